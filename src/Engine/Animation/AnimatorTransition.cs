namespace Engine;

/// <summary>A move of a <see cref="StateAnimator"/> from state <see cref="From"/> to <see cref="To"/> while a bool parameter has a value.</summary>
public sealed record AnimatorTransition(string From, string To, string Parameter, bool Value);
