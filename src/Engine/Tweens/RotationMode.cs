namespace Engine;

/// <summary>How a rotation tween reaches an absolute target angle.</summary>
public enum RotationMode
{
    /// <summary>Takes the shortest way to the target orientation (each axis turns by at most half a turn).</summary>
    Shortest,

    /// <summary>Turns by the plain difference between target and start angles, so a target past 360° makes whole turns.</summary>
    BeyondFullTurn,
}
