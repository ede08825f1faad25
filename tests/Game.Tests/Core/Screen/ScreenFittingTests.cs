/*
 * Checks the fitting components at chosen screen sizes. UIScaler, ImageBG and CameraAdjuster are
 * mostly called directly, with the size passed in or taken from a parent panel. The window-shape
 * test instead resizes the host's window, lets some frames run, and checks both the ScreenChange
 * notices and the elements that have autoUpdate set. Expected scales come from comparing a size
 * with the reference, and the data tables hold them worked out.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Core.Screen;

/// <summary>Screen fitting against the 1080 × 1920 reference, and the shell's screen-change notice, in several window shapes.</summary>
public class ScreenFittingTests
{
    /// <summary>
    /// Here a is the screen's width-to-height ratio over the reference's, 0.45 / 0.5625 = 0.8 at
    /// 1080 × 2400, and b is its inverse. A factor below 1 is raised to 1, so these cases never
    /// shrink. The match blends from the width's factor at 0 to the height's at 1, giving 1.125
    /// halfway; without keepSelfRatio the axes keep separate factors.
    /// </summary>
    public static TheoryData<UIScaler.ScaleMode, float, bool, float, float, float, float> ScalerCases => new()
    {
        // A taller screen than the reference: a = 0.8, b = 1.25.
        { UIScaler.ScaleMode.FollowScreenRatio, 0f, true, 1080, 2400, 1f, 1.25f },
        { UIScaler.ScaleMode.MatchWidthOrHeight, 1f, true, 1080, 2400, 1.25f, 1.25f },
        { UIScaler.ScaleMode.MatchWidthOrHeight, 0f, true, 1080, 2400, 1f, 1f },
        { UIScaler.ScaleMode.MatchWidthOrHeight, 0.5f, true, 1080, 2400, 1.125f, 1.125f },
        { UIScaler.ScaleMode.MatchWidthOrHeight, 1f, false, 1080, 2400, 1f, 1.25f },
        // The match is clamped.
        { UIScaler.ScaleMode.MatchWidthOrHeight, 3f, true, 1080, 2400, 1.25f, 1.25f },
        // The reference itself, at any size.
        { UIScaler.ScaleMode.FollowScreenRatio, 0f, true, 540, 960, 1f, 1f },
        // A wider screen: a = 16/9 ÷ 9/16.
        { UIScaler.ScaleMode.FollowScreenRatio, 0f, true, 1920, 1080, 256f / 81f, 1f },
        { UIScaler.ScaleMode.MatchWidthOrHeight, 0f, true, 1920, 1080, 256f / 81f, 256f / 81f },
        { UIScaler.ScaleMode.MatchWidthOrHeight, 1f, true, 1920, 1080, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(ScalerCases))]
    public void TheScalerStretchesByTheScreensShape(UIScaler.ScaleMode mode, float match, bool keep, float w, float h, float sx, float sy)
    {
        using var host = new TestHost();
        var canvas = UiKit.Canvas("Canvas");
        var scaler = UiKit.Node("scaled", canvas.Transform, Place.Fill(), typeof(UIScaler)).GameObject.GetComponent<UIScaler>()!;
        scaler.mode = mode;
        scaler.match = match;
        scaler.keepSelfRatio = keep;
        scaler.UpdateScale(mode, w, h);
        var s = scaler.Transform.LocalScale;
        Assert.Equal(sx, s.X, 4);
        Assert.Equal(sy, s.Y, 4);
        Assert.Equal(0f, s.Z);
    }

    /// <summary>
    /// A window narrower than 9:16 keeps the width at 1080 and grows in height: 600 × 1300 gives
    /// 1300 × 1080 / 600 = 2340, and 2340 / 1920 = 1.21875.
    /// </summary>
    public static TheoryData<int, int, int, int, float> WindowShapes => new()
    {
        // Window size → the app's screen (portrait, 1080 wide) → the scale a ratio-following element takes.
        { 540, 960, 1080, 1920, 1f },
        { 1080, 2400, 1080, 2400, 1.25f },
        { 600, 1300, 1080, 2340, 1.21875f },
        // Landscape and 4:3 windows show the portrait screen between bars: nothing stretches.
        { 1920, 1080, 1080, 1920, 1f },
        { 2048, 1536, 1080, 1920, 1f },
        { 1536, 2048, 1080, 1920, 1f },
    };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void InEveryWindowShapeTheShellAnnouncesTheScreenOnceAndFittedElementsFollow(int ww, int wh, int sw, int sh, float stretch)
    {
        using var host = new TestHost();
        var heard = new List<(int width, int height)>();
        // Listening begins before the scene loads, so a notice sent while loading would be counted
        // too; for shapes that leave the screen at 1080 × 1920 the list has to stay empty.
        EventManager.StartListening<(int width, int height)>(EventKey.Common.ScreenChange, heard.Add);
        host.Scenes.Register("Fit", () =>
        {
            AppShell.Place();
            var canvas = UiKit.Canvas("Canvas");
            var scaled = UiKit.Node("scaled", canvas.Transform, Place.Fill(), typeof(UIScaler));
            scaled.GameObject.GetComponent<UIScaler>()!.autoUpdate = true;
            var bg = UiKit.Node("bg", canvas.Transform, Place.Fill(), typeof(ImageBG)).GameObject.GetComponent<ImageBG>()!;
            bg.mode = ImageBG.BGShowMode.Fill;
            bg.autoUpdate = true;
        });
        host.Scenes.LoadNow("Fit");
        host.RunFrame();
        var scaledRect = GameObject.Find("Canvas/scaled")!.Transform;
        var bgRect = (RectTransform)GameObject.Find("Canvas/bg")!.Transform;

        host.Screen.SetWindowSize(ww, wh);
        host.RunFrames(3);
        var expected = (sw, sh) == (1080, 1920) ? new List<(int, int)>() : new List<(int, int)> { (sw, sh) };
        Assert.Equal(expected, heard);
        Assert.Equal(new Vector3(1f, stretch, 0f), scaledRect.LocalScale);
        // The background covers the canvas, whatever its shape.
        var canvasSize = ((RectTransform)bgRect.Parent!).Size;
        // Size times scale must reach the canvas on both axes; 0.01 allows for float rounding.
        Assert.True(bgRect.Size.X * bgRect.LocalScale.X >= canvasSize.X - 0.01f && bgRect.Size.Y * bgRect.LocalScale.Y >= canvasSize.Y - 0.01f);

        // Back to the reference: announced once more; an unchanged size, or a change undone within a frame, is not.
        host.Screen.SetWindowSize(540, 960);
        host.RunFrames(3);
        host.Screen.SetWindowSize(1080, 2400);
        host.Screen.SetWindowSize(540, 960);
        host.RunFrames(3);
        // For 600 × 1300 the list is now (1080, 2340), (1080, 1920); where the first resize
        // changed nothing, the way back is silent as well.
        if (expected.Count > 0) expected.Add((1080, 1920));
        Assert.Equal(expected, heard);
        Assert.Equal(new Vector3(1f, 1f, 0f), scaledRect.LocalScale);
    }

    /// <summary>
    /// UIScaler leaves a Z scale of 0, and a matrix with such a scale has no inverse in three
    /// dimensions, so the tap must find the button in spite of it. The check on Z guards this
    /// premise: without it the tap would prove little.
    /// </summary>
    [Fact]
    public void AStretchedButtonStillTakesTaps()
    {
        using var host = new TestHost();
        GameApp.RegisterResources(host.Resources);
        host.Screen.SetWindowSize(1080, 2400);
        int clicks = 0;
        var canvas = UiKit.Canvas("Canvas");
        var button = UiKit.Button("b", canvas.Transform, UiSprites.ButtonGold, "Go", Place.Centre(0, 0, 300, 110), () => clicks++);
        button.GameObject.AddComponent<UIScaler>();
        host.RunFrame();
        Assert.Equal(0f, button.Transform.LocalScale.Z);
        host.Tap(button.GameObject);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// c and d are the parent's width and height over the reference's: 1080 / 1080 and 2400 / 1920.
    /// Fill takes the larger, so nothing stays bare, Expand takes the smaller, and Scale leaves the
    /// scale at 1 and stretches the rectangle.
    /// </summary>
    public static TheoryData<ImageBG.BGShowMode, float, float> BackgroundCases => new()
    {
        // Parent 1080 × 2400: c = 1, d = 1.25.
        { ImageBG.BGShowMode.Fill, 20f, 1.25f },
        { ImageBG.BGShowMode.Expand, 20f, 1f },
        { ImageBG.BGShowMode.Scale, 20f, 1f },
    };

    [Theory]
    [MemberData(nameof(BackgroundCases))]
    public void TheBackgroundCoversFitsOrStretchesOverItsParent(ImageBG.BGShowMode mode, float ex, float scale)
    {
        using var host = new TestHost();
        var canvas = UiKit.Canvas("Canvas");
        var parent = UiKit.Panel("parent", canvas.Transform, Place.Centre(0, 0, 1080, 2400));
        var bg = UiKit.Node("bg", parent, Place.Fill(), typeof(ImageBG)).GameObject.GetComponent<ImageBG>()!;
        bg.exLength = ex;
        bg.UpdateSize(mode);
        var rect = (RectTransform)bg.Transform;
        Assert.Equal(new Vector3(scale, scale, mode == ImageBG.BGShowMode.Scale ? 1f : scale), rect.LocalScale);
        // Scale pins the anchors to the parent's corners and gets 1100 × 2420 from the parent's
        // size. The other modes anchor at the centre and start from 1080 × 1920 plus exLength, so
        // Fill ends up covering 1375 × 2425.
        if (mode == ImageBG.BGShowMode.Scale)
        {
            Assert.Equal((Vector2.Zero, Vector2.One), (rect.AnchorMin, rect.AnchorMax));
            Assert.Equal(new Vector2(1080 + ex, 2400 + ex), rect.Size);
        }
        else
        {
            Assert.Equal((new Vector2(0.5f), new Vector2(0.5f)), (rect.AnchorMin, rect.AnchorMax));
            Assert.Equal(new Vector2(1080 + ex, 1920 + ex), rect.Size);
        }
    }

    [Fact]
    public void TheCameraAdjusterFollowsTheWidthOnlyOnA4To3ScreenAndStretchesAVeryWideWorld()
    {
        using var host = new TestHost();
        var canvas = UiKit.Canvas("Canvas");
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        var adjuster = canvas.GameObject.AddComponent<CameraAdjuster>();
        // The upright 3:4 size leaves the match as it was; the same shape in landscape switches it
        // to the width.
        adjuster.Adjust(1536, 2048);
        Assert.Equal(UiKit.ScreenMatch, scaler.MatchWidthOrHeight);
        adjuster.Adjust(2048, 1536);
        Assert.Equal(0f, scaler.MatchWidthOrHeight);

        var cam = new GameObject("cam").AddComponent<Camera>();
        // The orthographic size is half the view's height, so the world is 10.8 high and, at 1920
        // × 1080, 19.2 wide; the background's scale is that width over WideWorld.
        cam.OrthographicSize = 5.4f;
        canvas.WorldCamera = cam;
        var background = UiKit.Panel("background", canvas.Transform, Place.Fill());
        adjuster.background = background;
        adjuster.Adjust(1080, 1920);
        Assert.Equal(ScreenState.Reference, scaler.ReferenceResolution);
        // The wide screen also replaces the portrait reference resolution with 960 × 540, half the
        // screen each way.
        adjuster.Adjust(1920, 1080);
        Assert.Equal(2f * 5.4f * 1920 / 1080 / CameraAdjuster.WideWorld, background.LocalScale.X, 4);
        Assert.Equal(new Vector2(960, 540), scaler.ReferenceResolution);
    }
}
