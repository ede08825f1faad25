/// <summary>
/// One sector of the bonus wheel: its number <see cref="top"/> (1 to 8; its award picture is entry top − 1 of the
/// wheel's award list), its chip prize <see cref="name"/>, the range of stop angles in degrees that lands on it and
/// its chance of being drawn.
/// </summary>
public sealed class AwardsData
{
    /// <summary>The sector's number, 1 to 8.</summary>
    public int top;

    /// <summary>The chip prize.</summary>
    public int name;

    /// <summary>The largest stop angle of the sector, in degrees.</summary>
    public float max;

    /// <summary>The smallest stop angle of the sector, in degrees.</summary>
    public float min;

    /// <summary>The chance of the sector being drawn.</summary>
    public float probability;
}
