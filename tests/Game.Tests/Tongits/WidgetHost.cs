using Engine;

namespace Game.Tests.Tongits;

/// <summary>
/// A guarded headless host for the table widgets: frames of exactly 1/64 s (so seconds count up exactly), the
/// app's pictures registered, and the widgets built the way the table builds them, inside a scene build on a
/// reference-sized canvas.
/// </summary>
internal static class WidgetHost
{
    /// <summary>The frame step: 64 frames make a second exactly.</summary>
    public const float Step = 1f / 64f;

    /// <summary>Frames in a second.</summary>
    public const int PerSecond = 64;

    /// <summary>A host with the pictures registered.</summary>
    public static TestHost Make()
    {
        var host = new TestHost(new HostOptions { FixedStep = Step, Seed = 5, WriteLogFile = false });
        GameApp.RegisterResources(host.Resources);
        return host;
    }

    /// <summary>Builds what <paramref name="build"/> makes on the canvas of a new scene, loads it and runs its first frame.</summary>
    public static T Build<T>(TestHost host, Func<RectTransform, T> build)
    {
        T made = default!;
        host.Scenes.Register("Widgets", () => made = build(UiKit.Canvas("Canvas").RectTransform));
        host.Scenes.LoadNow("Widgets");
        host.RunFrame();
        return made;
    }
}
