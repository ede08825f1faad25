/*
 * Opens a dialog and a toast in a real window, compares captured pixels with the palette colours,
 * then clicks the close cross and captures again. The steps depend on their order: the template is
 * registered before the manager opens it, and the panel's screen area is measured while the dialog
 * is open, because the same area is searched again after closing.
 */
using System.Numerics;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;

namespace Game.Tests.Core.Dialogs;

/// <summary>A standard dialog of the stack and a toast in the real window; the dialog's close cross is clicked through the X server.</summary>
[Collection(WindowCollection.Name)]
public class DialogWindowTests
{
    [WindowFact]
    public void AStandardDialogPopsInWithItsToastAndItsCloseCrossClosesIt()
    {
        using var window = new GameWindow("dialog");
        var host = window.Host;
        DialogKit.Register<DialogA>(host.Resources, () =>
        {
            var d = DialogKit.Frame<DialogA>(new Vector2(860, 700), "Settings", out var frame);
            UiKit.Label("message", frame.Body, "Music and sound, language and the rules of the game.", Place.Fill(20f), color: Look.Ink);
            return d.GameObject;
        });
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Picture("felt", canvas.Transform, UiSprites.Felt(1), Place.Fill());
        var manager = DialogKit.Manager(canvas.Transform);
        window.Frames(2);

        var dialog = manager.Open<DialogA>(DialogOpenType.Overlay);
        manager.Toast("Welcome back!");
        // Gives the pop-in time to play, so that the capture and the measured areas show the panel
        // at its full size.
        window.Frames(30);
        window.SaveShot("dialog-open");
        var open = window.Capture();
        var panel = GameWindow.AreaOf(dialog.dialog!.GameObject);
        Assert.True(open.CountNear(panel, Look.Paper, 0.04f) > 2000, "the cream paper is not visible");
        Assert.True(open.CountNear(GameWindow.AreaOf(dialog.closeBtn!.GameObject), Look.Danger, 0.2f) > 100, "the close cross is not visible");
        var pill = GameWindow.AreaOf(manager.gameToast!.obj!.GameObject);
        Assert.True(open.CountNear(pill, Color.White, 0.2f) > 50, "the toast's text is not visible");

        window.Click(dialog.closeBtn.GameObject, () => manager.CurrentDialog is null, "the close cross");
        // The manager lets go of the dialog at the click, while its object stays active until the
        // closing animation ends, so the two are waited for separately.
        window.RunUntil(() => !dialog.GameObject.ActiveSelf, "the dialog to shrink away");
        window.Frames(2);
        var closed = window.Capture();
        Assert.True(closed.CountNear(panel, Look.Paper, 0.04f) < 50, "the panel is still drawn after closing");
    }
}
