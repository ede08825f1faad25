namespace Engine.Tests.Window;

/// <summary>
/// The tests that open the real window or call into Raylib (fonts, the window's host): Raylib keeps one window and
/// one set of global state per process and is not safe from several threads, so they run one after another, while
/// every other test class runs beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
