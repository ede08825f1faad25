using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tests.Window;
using KestTienLenPoker;

namespace Game.Tests.Window;

/// <summary>
/// The app started in the real window the way a player starts it, from the loading page to the home page, on a
/// device of a chosen language. Its calendar runs at the real pace from a chosen start (a Wednesday morning unless
/// told otherwise), today's sign-in is claimed so that no board comes up, and saved values can be put in place first.
/// </summary>
internal static class HomeWindow
{
    /// <summary>A Wednesday morning, when the week's ranking is full.</summary>
    public static readonly DateTime Wednesday = new(2026, 3, 4, 10, 0, 0);

    /// <summary>A clock that starts at a chosen time and runs on at the real pace.</summary>
    public sealed class RunningClock(DateTime start) : IClock
    {
        private readonly DateTime began = DateTime.Now;

        public DateTime Now => DateTime.SpecifyKind(start + (DateTime.Now - began), DateTimeKind.Local);
    }

    /// <summary>Opens the home page in <paramref name="window"/> and waits for its buttons to have come in.</summary>
    public static HomePageUIManager Open(GameWindow window, string culture, Action? before = null, DateTime? start = null)
    {
        var host = window.Host;
        host.Clock = new RunningClock(start ?? Wednesday);
        host.Platform.Device = new DeviceInfo(_ => null, (_, _) => { }, new CultureInfo(culture));
        GameApp.RegisterScenes(host.Scenes);
        GameData.instance.SIGN_AWARD = RankingWeek.Day(Clock.Now);
        before?.Invoke();
        host.Scenes.LoadNow(GameApp.FirstScene);
        window.RunUntil(() => host.Scenes.ActiveScene.Name == HomePageUIManager.SceneName && HomePageUIManager.Find() is not null, "the home page");
        var home = HomePageUIManager.Find()!;
        window.RunUntil(() => home.bottomBar!.GetComponent<CanvasGroup>()!.Alpha > 0.99f, "the home page's buttons");
        return home;
    }

    /// <summary>The window pixel at the middle of <paramref name="go"/>, moved by <paramref name="by"/> screen units (y up).</summary>
    public static Vector2 PixelOf(GameWindow window, GameObject go, Vector2 by = default) =>
        window.Host.Screen.ScreenToWindow(window.Host.Input.LocateOnScreen(go) + by);

    /// <summary>The X window of <paramref name="window"/>.</summary>
    public static string XWindow(GameWindow window) => XDo.FindWindow(window.Title);

    /// <summary>Runs frames until the pop animation of the panel <paramref name="panel"/> has brought it to its full size.</summary>
    public static void UntilOpen(GameWindow window, GameObject panel, string what) =>
        window.RunUntil(() => panel.ActiveInHierarchy && panel.Transform.Find("panel") is { } paper && !Tweening.IsTweening(paper)
            && MathF.Abs(paper.LocalScale.X - 1f) < 1e-3f, what);
}
