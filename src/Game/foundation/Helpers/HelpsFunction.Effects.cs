using Engine;

/// <summary>Effect conveniences.</summary>
public static partial class HelpsFunction
{
    /// <summary>With a positive <paramref name="duraTime"/>, sets the effect's main duration to it and starts it; otherwise does nothing.</summary>
    public static void PlayByDura(ParticleEffect effect, float duraTime)
    {
        if (duraTime <= 0) return;
        effect.Duration = duraTime;
        effect.Play();
    }
}
