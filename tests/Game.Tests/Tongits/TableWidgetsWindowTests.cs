/*
 * Lays the avatars and the table widgets out on one canvas, brings their timers to chosen moments
 * and checks the captured picture by counting pixels near known colours. The widgets are placed
 * first, then started one after another with fast-forwarded time between them, so that each is
 * caught in a telling phase in a single shot. The order of the starts and waits is therefore part
 * of the test: moving one changes what the counts see. A second, enlarged screenshot has no checks
 * and is meant for looking at.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The table's widgets and the 31 avatars on the green felt in the real window: two seats with their turn rings (one
/// turning red, one just started), the stock with its arrow, the your-turn banner, the jumping waiting text, the
/// count-down badge and a check box, under a grid of every avatar.
/// </summary>
[Collection(WindowCollection.Name)]
public class TableWidgetsWindowTests
{
    /// <summary>
    /// Seven cells with six gaps take 7 * 134 + 6 * 12 = 1010 units, inside the 1080 that the table
    /// panel below is wide.
    /// </summary>
    private const float AvatarCell = 134f, AvatarGap = 12f;
    private const int AvatarColumns = 7;
    /// <summary>
    /// The ring's size is worked out from the avatar's, so both can share one centre and the ring
    /// fits round the picture.
    /// </summary>
    private static readonly Vector2 SeatAvatar = new(150f, 150f), SeatRing = TableWidgets.RingSize(SeatAvatar);

    [WindowFact]
    public void TheWidgetsAndEveryAvatarLookRightOnTheFelt()
    {
        using var window = new GameWindow("widgets");
        var canvas = UiKit.Canvas("Canvas").RectTransform;
        UiKit.Picture("felt", canvas, UiSprites.Felt(0), Place.Fill());

        var avatars = new List<Image>();
        for (int n = 1; n <= AvatarSprites.Count; n++)
        {
            // Avatar numbers start at 1 but the grid counts from 0. Avatar 9 has index 8, so
            // column 1 and row 1: x = (1 - 3) * 146 = -292 and y = -40 - 146 = -186.
            int col = (n - 1) % AvatarColumns, row = (n - 1) / AvatarColumns;
            float x = (col - (AvatarColumns - 1) / 2f) * (AvatarCell + AvatarGap);
            var image = UiKit.Picture("avatar" + n, canvas, AvatarSprites.Path(n), Place.At(Edge9.Top, new Vector2(x, -40f - row * (AvatarCell + AvatarGap)), new Vector2(AvatarCell, AvatarCell)));
            // Replaces the sprite set by path with the one the game's loader returns for the
            // avatar's name, so the gold-ring check further down tests what that loader delivers.
            image.Sprite = KestTienLenPoker.KestTienLenPokeGame.loadSpriteFromTemplate(AvatarSprites.Name(n));
            avatars.Add(image);
        }

        var table = UiKit.Panel("table", canvas, Place.Centre(new Vector2(0f, -420f), new Vector2(1080f, 1000f)));
        // Puts a ring over an avatar at the same centre and hands back its countdown, which the
        // test starts later.
        PlayerCountDown Seat(string name, int avatar, float x)
        {
            UiKit.Picture(name, table, AvatarSprites.Path(avatar), Place.Centre(new Vector2(x, 300f), SeatAvatar));
            return TableWidgets.TurnRing(name + "Ring", table, Place.Centre(new Vector2(x, 300f), SeatRing));
        }
        var late = Seat("left", 3, -340f);
        var fresh = Seat("right", 21, 340f);
        // Each card is shifted by (-2, 3) from the one before, so the four backs read as a thick
        // stack; the last lies at (-6, 259).
        for (int i = 0; i < 4; i++)
            UiKit.Picture("stock" + i, table, CardSprites.Back, Place.Centre(new Vector2(-2f * i, 250f + 3f * i), new Vector2(120f, 158f)));
        var arrow = TableWidgets.StockArrow("arrow", table, Place.Centre(new Vector2(0f, 400f), TableWidgets.ArrowSize));
        var banner = TableWidgets.TurnBanner("turn", table, Place.Centre(new Vector2(0f, 90f), new Vector2(1080f, 220f)));
        var waiting = TableWidgets.JumpingText("wait", table, Place.Centre(new Vector2(0f, -110f), new Vector2(700f, 90f)), "Waiting for other players");
        var badge = TableWidgets.CountDownBadge("countdown", table, Place.Centre(new Vector2(-260f, -300f), TableWidgets.CountDownSize));
        var check = TableWidgets.CheckBox("autoSort", table, Place.Centre(new Vector2(180f, -300f), new Vector2(360f, 60f)), isOn: true, "Auto sort");
        window.Frames(2);

        // The left seat's turn began 14 s ago (its ring red, under a third left); the right seat's 3.5 s ago.
        late.StartCountDown(20f, null, 0f, autoHide: true);
        // This head start is what separates the two rings: 10.5 s pass before the right seat's
        // countdown begins.
        FastForward(window, 10.5f);
        fresh.StartCountDown(20f, null, 0f, autoHide: true);
        // The badge gets the 3 s below and the half second of the 30 frames, so about 3.5 of its 7
        // s are gone when it is read and it shows 4.
        badge.StartCountDown(7, null, 0.2f, autoHide: true, sharkNumber: 3);
        waiting.StartAnima();
        FastForward(window, 3f);
        // The banner is shown after the fast-forward because its whole run lasts 1.2 s; started
        // earlier, it would be gone. Half a second later it is in its hold, at the centre.
        banner.Show();
        window.Frames(30);
        window.SaveShot("table-widgets");
        var shot = window.Capture();

        Assert.True(shot.DistinctColours() > 800, "the picture is flat");
        // Counted avatar by avatar, so one picture that failed to load cannot hide behind the
        // others.
        foreach (var avatar in avatars)
            Assert.True(shot.CountNear(GameWindow.AreaOf(avatar.GameObject), Look.Gold, 0.16f) > 150, $"{avatar.Name} shows no gold ring");
        var lateRing = GameWindow.AreaOf(late.GameObject);
        var freshRing = GameWindow.AreaOf(fresh.GameObject);
        // Red and green are counted in both rings, since a ring must show its own colour and
        // almost nothing of the other.
        int lateRed = shot.CountNear(lateRing, TableWidgetSprites.Red, 0.2f), freshGreen = shot.CountNear(freshRing, TableWidgetSprites.Green, 0.2f);
        Assert.True(lateRed > 40, "the late seat's ring shows no red");
        Assert.True(shot.CountNear(lateRing, TableWidgetSprites.Green, 0.2f) < 10, "the late seat's ring is still green");
        // The fresh ring has 16.5 s left and the late one 6 s, a ratio of 2.75, so twice the late
        // ring's red is a bound with some room.
        Assert.True(freshGreen > 2 * lateRed, "the fresh seat's ring is not nearly full, or the late one not nearly empty");
        Assert.True(shot.CountNear(freshRing, TableWidgetSprites.Red, 0.2f) < 10, "the fresh seat's ring shows red");
        Assert.Equal("4", badge.timeText!.Content);
        Assert.True(shot.CountNear(GameWindow.AreaOf(badge.GameObject), Look.Danger.Darker(0.2f), 0.15f) > 200, "the count-down badge's face is not visible");
        // Measures the English picture, so this check depends on English being the current
        // language when the banner is shown.
        Assert.True(shot.CountNear(GameWindow.AreaOf(banner.english!.GameObject), Look.Teal, 0.15f) > 2000, "the banner is not visible");
        Assert.True(shot.CountNear(GameWindow.AreaOf(arrow.image!.GameObject), Look.GoldLight, 0.2f) > 100, "the arrow is not visible");
        Assert.True(check.IsOn);
        Assert.NotNull(waiting.Wave);

        // A close-up of the seats and the stock, for the eye.
        const float zoom = 1.25f;
        // Seats and stock lie around y = 300 in the panel. Scaling by 1.25 moves that height to
        // 375, and the shift by -375 brings it back to the middle of the canvas.
        table.LocalScale = new Vector3(zoom, zoom, 1f);
        table.AnchoredPosition = new Vector2(0f, -zoom * 300f);
        window.Frames(2);
        window.SaveShot("table-widgets-closeup");
    }

    // Runs the window quickly through game time: frames of 1/20 s.
    private static void FastForward(GameWindow window, float seconds)
    {
        // The small margin absorbs rounding in the repeated sum of 0.05. Three seconds should be
        // 60 frames; without it, a sum just under 3 would run one more.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f) window.Host.RunFrame(0.05f);
    }
}
