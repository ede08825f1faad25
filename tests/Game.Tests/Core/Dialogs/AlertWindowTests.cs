/*
 * Shows the alert in a real window and judges it by captured pixels rather than by object state.
 * One capture is taken once the pop-in has finished and another after a real click has closed the
 * alert; comparing the same spot in both gives the strength of the dimming. Screen areas are
 * worked out from live objects, so they must be measured while the alert is open.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using KestTienLenPoker;
using Language;

namespace Game.Tests.Core.Dialogs;

/// <summary>The not-enough-chips alert in the real window: it pops in over the felt, and a click through the X server on its shop button answers and closes it.</summary>
[Collection(WindowCollection.Name)]
public class AlertWindowTests
{
    [WindowFact]
    public void TheAlertShowsOverTheDimmedScreenAndAClickOnItsButtonClosesIt()
    {
        using var window = new GameWindow("alert");
        var host = window.Host;
        // The message check below counts ink pixels, so a missing font is reported here by its own
        // cause.
        Assert.True(host.HasTrueTypeFont, "no TrueType font was found");
        KestTienLenPokeGame.getInstance();
        var canvas = UiKit.Canvas("Canvas");
        var felt = UiKit.Picture("felt", canvas.Transform, UiSprites.Felt(0), Place.Fill());
        UiKit.Label("title", canvas.Transform, "Tongits", Place.At(Edge9.Top, new Vector2(0, -120), new Vector2(900, 140)), Look.TitleSize, outline: true);
        window.Frames(2);

        // The key doubles as the fallback, so a missing translation shows as its key.
        string Text(string key) => LanguageService.Instance.GetFromFile("Language", key, key);
        var template = Engine.Resources.Load<GameObject>(SimpleAlertTemplate.Path)!;
        var alert = SimpleAlertDialog.createAndAdd(template, canvas.Transform, SimpleAlertDialog.VideoTitleCode, Text("Home.alert_dialog.content2"));
        alert.setButtons(Text("Home.alert_dialog.button1"), Text("Home.alert_dialog.button3"));
        var pressed = new List<int>();
        // Collects the index of each button pressed; the shop button reports 0.
        alert.onButton = pressed.Add;
        // Forty frames carry the alert past its pop-in, so the capture shows it at its final size.
        window.Frames(40);
        window.SaveShot("alert-open");
        var open = window.Capture();

        // The paper panel is cream, framed and titled in gold; its buttons gold and teal; the badge red.
        var panel = GameWindow.AreaOf(alert.GetComponent<DialogAnimation>()!.panel!.GameObject);
        Assert.True(open.CountNear(panel, Look.Paper, 0.04f) > 2000, "the cream paper is not visible");
        var bar = GameWindow.AreaOf(alert.outOfMoney!);
        // Pixels near either gold count towards the one minimum.
        Assert.True(open.CountNear(bar, Look.GoldLight, 0.15f) + open.CountNear(bar, Look.GoldDeep, 0.15f) > 200, "the gold picture title is not visible");
        Assert.True(open.CountNear(GameWindow.AreaOf(alert.button!.GameObject), Look.GoldDeep, 0.2f) > 300, "the gold button is not visible");
        Assert.True(open.CountNear(GameWindow.AreaOf(alert.negativeBtn!.GameObject), Look.Teal, 0.15f) > 300, "the teal button is not visible");
        Assert.True(open.CountNear(GameWindow.AreaOf(alert.AD!), Look.Danger, 0.2f) > 40, "the video badge is not visible");
        var msg = GameWindow.AreaOf(alert.msg!.GameObject);
        Assert.True(open.CountNear(msg, Look.Ink, 0.25f) > 150, "the message is not written");
        // Outside the panel the felt is dimmed to 40% of its brightness (60% black).
        var spot = new Vector2(200, 200);
        var dimmed = open.At(spot.X, spot.Y);

        window.Click(alert.button.GameObject, () => pressed.Count > 0, "the shop button");
        Assert.Equal(new[] { 0 }, pressed);
        // The callback comes before the alert is gone, so the closing has to be waited for
        // separately.
        window.RunUntil(() => !alert.Alive, "the alert to close");
        window.Frames(2);
        window.SaveShot("alert-closed");
        var closed = window.Capture();
        var bright = closed.At(spot.X, spot.Y);
        // A 60% black mask leaves 0.4 of the brightness; the range allows 0.1 either way.
        float ratio = (dimmed.R + dimmed.G + dimmed.B) / (bright.R + bright.G + bright.B);
        Assert.InRange(ratio, 0.3f, 0.5f);
        // The panel's area was measured before the close, since the panel itself no longer exists
        // here.
        Assert.True(closed.CountNear(panel, Look.Paper, 0.04f) < 50, "the panel is still drawn after closing");
    }
}
