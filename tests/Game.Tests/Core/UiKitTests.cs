/*
 * Tests the helpers that build the game's interface in code: placement presets, buttons, switches
 * and the shared pictures. Open registers the resources, loads a small scene with one control of
 * each kind and returns the host with handles to them. The tests then send taps or raw pointer
 * samples through the host and run frames, since input and animations only advance with frames.
 * The placement and picture tests need no scene and use a bare host.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Core;

public class UiKitTests
{
    /// <summary>
    /// Handles to the controls of the test scene. The scene's builder fills them in, so they are
    /// null until the scene has been loaded.
    /// </summary>
    private sealed class Screen
    {
        public Button Play = null!;
        public Toggle Sound = null!;
        public Slider Stake = null!;
        public Text Title = null!;
        public int Clicks;
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it, which is why each test wraps it in
    /// a using block.
    /// </summary>
    private static (HeadlessHost host, Screen screen) Open()
    {
        var host = new TestHost();
        GameApp.RegisterResources(host.Resources);
        var s = new Screen();
        host.Scenes.Register("Kit", () =>
        {
            var canvas = UiKit.Canvas("Canvas");
            UiKit.Picture("felt", canvas.Transform, UiSprites.Felt(0), Place.Fill());
            s.Title = UiKit.Label("title", canvas.Transform, "Tongits", Place.At(Edge9.Top, new Vector2(0, -80), new Vector2(800, 120)), Look.TitleSize);
            s.Play = UiKit.Button("play", canvas.Transform, UiSprites.ButtonGold, "Play", Place.Centre(0, 0, 420, Look.PrimaryButtonHeight), () => s.Clicks++);
            s.Sound = UiKit.Switch("sound", canvas.Transform, Place.Centre(0, -300, 160, 70), isOn: true);
            s.Stake = UiKit.Slider("stake", canvas.Transform, Place.Centre(0, -500, 700, 36), 0, 7, 2, wholeNumbers: true);
        });
        host.Scenes.LoadNow("Kit");
        // Gives the new scene two frames before a test locates or taps anything in it.
        host.RunFrames(2);
        return (host, s);
    }

    [Fact]
    public void PresetsPlaceRectanglesByTheirParentsEdges()
    {
        // Centres are measured from the lower left corner of a 1080 by 1920 canvas. For TopLeft
        // with offset (20, -30) and size 100 by 50, x is 20 + 50 = 70 and y is 1920 - 30 - 25 =
        // 1865. Fill(40) takes 40 off each side, so 1080 becomes 1000.
        var cases = new (Place place, Vector2 centre, Vector2 size)[]
        {
            (Place.Fill(), new(540, 960), new(1080, 1920)),
            (Place.Fill(40), new(540, 960), new(1000, 1840)),
            (Place.At(Edge9.TopLeft, new(20, -30), new(100, 50)), new(70, 1865), new(100, 50)),
            (Place.At(Edge9.BottomRight, new(-20, 30), new(100, 50)), new(1010, 55), new(100, 50)),
            (Place.Centre(10, -20, 300, 100), new(550, 940), new(300, 100)),
            (Place.TopBand(200, 10), new(540, 1810), new(1080, 200)),
            (Place.BottomBand(120), new(540, 60), new(1080, 120)),
        };
        using var host = new TestHost();
        var root = UiKit.Canvas("Canvas").RectTransform;
        // The canvas gets a frame before its rectangle is used as the parent for measuring.
        host.RunFrame();
        foreach (var (place, centre, size) in cases)
        {
            var rect = UiKit.Panel("p", root, place);
            Assert.Equal(size, rect.Size);
            var world = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
            // Subtracting the canvas's own corner makes the result independent of where the canvas
            // lies in the world.
            var corner = root.TransformPoint(new Vector3(root.Rect.Min, 0));
            Assert.Equal(centre, new Vector2(world.X - corner.X, world.Y - corner.Y));
        }
    }

    [Fact]
    public void ATappedButtonCallsItsHandlerAndShrinksWhilePressed()
    {
        var (host, s) = Open();
        using (host)
        {
            host.Tap(s.Play.GameObject);
            host.RunFrames(2);
            Assert.Equal(1, s.Clicks);
            Assert.Equal("Play", UiKit.LabelOf(s.Play)!.Content);

            // A disabled button must ignore the second tap: the count stays at 1 and the scale
            // stays at full size.
            s.Play.Interactable = false;
            host.Tap(s.Play.GameObject);
            host.RunFrames(2);
            Assert.Equal(1, s.Clicks);
            Assert.Equal(Vector3.One, s.Play.Transform.LocalScale);
        }
    }

    [Fact]
    public void APressShrinksTheButtonAndTheReleaseRestoresIt()
    {
        var (host, s) = Open();
        using (host)
        {
            var at = host.Input.LocateOnScreen(s.Play.GameObject);
            // Twelve pressed samples for twelve frames hold the pointer down long enough for the
            // shrinking to finish. A single tap would release it too early to measure.
            host.Input.Inject(Enumerable.Repeat(new PointerSample(at, true), 12).ToArray());
            host.RunFrames(12);
            Assert.Equal(Look.PressScale, s.Play.Transform.LocalScale.X, 3);
            // The release needs frames of its own, as the button grows back gradually.
            host.Input.Inject(new PointerSample(at, false));
            host.RunFrames(12);
            Assert.Equal(1f, s.Play.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void ASwitchSlidesItsKnobToTheSideItShows()
    {
        var (host, s) = Open();
        using (host)
        {
            var knob = (RectTransform)s.Sound.Transform.Find("knob")!;
            // The switch was built on, so its knob is anchored to the right edge, x = 1.
            Assert.Equal(new Vector2(1, 0.5f), knob.AnchorMin);
            host.Tap(s.Sound.GameObject);
            // Leaves time for the slide to end; the anchor and the position are only compared at
            // rest.
            host.RunSeconds(0.3f);
            Assert.False(s.Sound.IsOn);
            Assert.Equal(new Vector2(0, 0.5f), knob.AnchorMin);
            // When off, the knob rests 6 units in from the left edge.
            Assert.Equal(new Vector2(6, 0), knob.AnchoredPosition);
        }
    }

    [Fact]
    public void EverySharedPictureIsRegistered()
    {
        using var host = new TestHost();
        GameApp.RegisterResources(host.Resources);
        // The pictures are looked up by name, so one missing from the registration would only be
        // noticed when a screen asks for it; loading them here shows it at once.
        string[] names = [UiSprites.ButtonGold, UiSprites.ButtonTeal, UiSprites.ButtonRed, UiSprites.Paper, UiSprites.Shadow,
            UiSprites.TitleBar, UiSprites.Track, UiSprites.TrackFill, UiSprites.Knob, UiSprites.Pill, UiSprites.Disc,
            UiSprites.RoundPlate, UiSprites.Chip, UiSprites.Close, UiSprites.Felt(0), UiSprites.Felt(3)];
        foreach (var name in names) Assert.NotNull(host.Resources.Load<Sprite>(name));
    }
}
