namespace Engine;

/// <summary>A named animation of a skeletal view and how long one play of it lasts, in seconds.</summary>
public sealed record SkeletalClip(string Name, float Duration);
