namespace Engine.Tests.Window;

/// <summary>
/// The tests that open the real window: Raylib keeps one window per process, so they run one after another, while
/// every other test class runs beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
