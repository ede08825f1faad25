using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Window;

/// <summary>
/// The real window: it opens a scene of painted pictures, TrueType text and a button; a click arrives through the
/// X server and the real input path and changes the button; the saved screenshot shows the scene.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowSmokeTests
{
    [WindowFact]
    public void TheWindowShowsTheSceneAndAClickChangesIt()
    {
        Assert.True(XDo.Installed, "xdotool is needed to click the window");
        string title = $"Tongits smoke {Environment.ProcessId}";
        var dir = Path.Combine(Path.GetTempPath(), "tongits-smoke-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new RaylibHost(new HostOptions { WriteLogFile = false, Seed = 1, DataDirectory = dir, AppName = title });
            Assert.True(host.HasTrueTypeFont, "no TrueType font was found");
            var scene = SmokeScene.Register(host);
            host.Scenes.LoadNow(SmokeScene.Name);
            for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
            Assert.True(host.PaintedSprites >= 5, $"only {host.PaintedSprites} pictures were painted");

            var renderer = (RaylibRenderer)host.Renderer;
            var before = ScreenPixels.Capture(host);
            var labelArea = ScreenPixels.AreaOf(scene.Label.GameObject);

            // A quick click on the button through the X server, as a touchpad tap gives.
            var point = host.Input.LocateOnScreen(scene.Button);
            XDo.Click(XDo.FindWindow(title), host.Screen.ScreenToWindow(point));
            Waits.TryRunUntil(host, () => scene.Clicks > 0);
            Assert.Equal(1, scene.Clicks);
            Assert.Equal("Tapped 1", scene.Label.Content);
            for (int i = 0; i < 2; i++) host.RunFrame(1f / 60f);

            var shot = Path.Combine(dir, "ScreenShot.png");
            Assert.True(host.Platform.CaptureScreenshot("ScreenShot.png"));
            host.RunFrame(1f / 60f);
            Assert.True(File.Exists(shot), "the screenshot was not written");
            Assert.True(new FileInfo(shot).Length > 1000);

            var after = ScreenPixels.Capture(host);
            Assert.True(after.DistinctColours() >= 12, $"the window shows only {after.DistinctColours()} colours");
            // The title is drawn: white pixels inside its box, on the green felt.
            var titleArea = ScreenPixels.AreaOf(scene.Title.GameObject);
            Assert.True(after.CountNear(titleArea, Color.White, 0.15f) > 300, "the title's text is not visible");
            // The click changed the button's look: its label and colour differ from before.
            int changed = 0, total = 0;
            var a = host.Screen.ScreenToWindow(new Vector2(labelArea.XMin, labelArea.YMax));
            var b = host.Screen.ScreenToWindow(new Vector2(labelArea.XMax, labelArea.YMin));
            for (int y = (int)a.Y; y < (int)b.Y; y++)
                for (int x = (int)a.X; x < (int)b.X; x++)
                {
                    total++;
                    if (!ScreenPixels.Near(before.AtPixel(x, y), after.AtPixel(x, y), 0.05f)) changed++;
                }
            Assert.True(changed > total / 3, $"only {changed} of {total} button pixels changed after the click");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
