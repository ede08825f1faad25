namespace Engine;

/// <summary>Which property of its target a <see cref="PropertyTween"/> animates.</summary>
internal enum PropertyKind : byte
{
    Position,
    LocalPosition,
    Anchored,
    Scale,
    LocalRotation,
    WorldRotation,
    WorldRotationShortest,
    Shake,
    Alpha,
    Color,
    Fill,
    FloatValue,
    Vector2Value,
    Vector3Value,
    ColorValue,
}
