namespace Engine;

/// <summary>
/// A state of a <see cref="StateAnimator"/>: a named clip of <see cref="Duration"/> seconds that loops or plays once;
/// after a single play the animator moves on to <see cref="Next"/> when one is named.
/// </summary>
public sealed record AnimatorState(string Name, float Duration, bool Loop = false, string? Next = null);
