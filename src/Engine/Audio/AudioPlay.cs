namespace Engine;

/// <summary>One sound started on an output: which clip, how loud, and when (frame and unscaled game time).</summary>
public readonly record struct AudioPlay(string Clip, float Volume, int Frame, float Time, float Length, bool OneShot)
{
    /// <summary>True while a one-shot started at <see cref="Time"/> still sounds at <paramref name="now"/>.</summary>
    public bool SoundsAt(float now) => now >= Time && now < Time + Length;
}
