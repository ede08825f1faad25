/*
 * Drives standard dialogs through opening, closing and reopening on a DialogStage, and checks
 * their scale, fade, hook order and hold on input. Tests that look inside an animation count
 * single frames, while the others call Settle, which runs half a second and so passes the end of
 * any of them. The recording dialogs list their hooks as they run. The stage's full-screen button
 * behind the dialogs counts its clicks, which shows whether a tap got through.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Core.Dialogs;

/// <summary>The standard dialog's hooks and animations, and input while it animates.</summary>
public class TemplateDialogTests
{
    [Fact]
    public void OpenAndClosePlayTheirAnimationsAndRunTheHooksInOrder()
    {
        using var stage = new DialogStage();
        var a = stage.Manager.Open<DialogA>(DialogOpenType.Overlay);
        // No frame has run yet: Open itself calls the first hook and puts the panel's scale and
        // the dialog's alpha at zero.
        Assert.Equal(new[] { "OnDialogOpen" }, a.Calls);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(0f, a.dialog!.LocalScale.X);
        Assert.Equal(0f, a.canvasGroup.Alpha);

        // The panel overshoots on its way to full size; the dim reaches 60% black; the dialog fades in.
        float peak = 0f;
        // Seventeen frames stop one short of the end, as AfterDialogOpen comes on the eighteenth.
        // The highest scale is kept because the overshoot is over by the time the loop ends.
        for (int i = 0; i < 17; i++)
        {
            stage.Host.RunFrame();
            peak = MathF.Max(peak, a.dialog.LocalScale.X);
        }
        Assert.True(peak > 1.05f, $"the panel peaked at {peak}");
        Assert.DoesNotContain("AfterDialogOpen", a.Calls);
        stage.Host.RunFrames(1);
        Assert.Equal(new[] { "OnDialogOpen", "AfterDialogOpen" }, a.Calls);
        Assert.Equal(Vector3.One, a.dialog.LocalScale);
        Assert.Equal(0.6f, a.bg!.Color.A, 3);
        Assert.Equal(Color.Black.WithAlpha(0.6f), a.bg.Color);
        Assert.Equal(1f, a.canvasGroup.Alpha);

        // The stack lets go at once; the dialog stays drawn until its animation has played.
        a.Close(false);
        Assert.Null(stage.Manager.CurrentDialog);
        Assert.Equal("OnDialogClose", a.Calls[^1]);
        // Still shrinking after seventeen frames, and inactive two frames later, when the last
        // hook has run.
        stage.Host.RunFrames(17);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.True(a.dialog.LocalScale.X is > 0f and < 1f);
        stage.Host.RunFrames(2);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal("AfterDialogClose", a.Calls[^1]);
        Assert.Equal(0f, a.bg.Color.A);
    }

    [Fact]
    public void ClosingWhileOpeningSkipsTheOpenEndAndReopeningWhileClosingKeepsTheDialog()
    {
        using var stage = new DialogStage();
        var a = stage.Manager.Open<DialogA>(DialogOpenType.Overlay);
        // Five frames fall well inside the eighteen-frame opening, so Close interrupts it, and the
        // abandoned opening must not run AfterDialogOpen later.
        stage.Host.RunFrames(5);
        a.Close(false);
        stage.Settle();
        Assert.DoesNotContain("AfterDialogOpen", a.Calls);
        Assert.False(a.GameObject.ActiveSelf);

        stage.Manager.Open(a, DialogOpenType.Overlay);
        stage.Settle();
        a.Close(false);
        stage.Host.RunFrames(5);
        // Reopens the same instance five frames into its closing. If the interrupted closing still
        // ran to its end, it would deactivate a dialog that is current again.
        stage.Manager.Open(a, DialogOpenType.Overlay);
        stage.Settle();
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Same(a, stage.Manager.CurrentDialog);
        Assert.Equal(1f, a.canvasGroup.Alpha);
    }

    [Fact]
    public void ARealTimeDialogAnimatesWhileTheGameIsPaused()
    {
        using var stage = new DialogStage();
        // A time scale of zero freezes animations on game time. The stage registers RealTimeDialog
        // with useRealTime set, so only that one reaches full size, while the other stays at scale
        // zero without its end hook.
        Time.TimeScale = 0f;
        var real = stage.Manager.Open<RealTimeDialog>(DialogOpenType.Overlay);
        var scaled = stage.Manager.Open<DialogA>(DialogOpenType.Overlay);
        stage.Settle();
        Assert.Equal(Vector3.One, real.dialog!.LocalScale);
        Assert.Equal(Vector3.Zero, scaled.dialog!.LocalScale);
        Assert.Contains("AfterDialogOpen", real.Calls);
        Assert.DoesNotContain("AfterDialogOpen", scaled.Calls);
    }

    [Fact]
    public void NoTapActsWhileADialogOpensOrCloses()
    {
        using var stage = new DialogStage();
        var a = stage.Manager.Open<DialogA>(DialogOpenType.Overlay);
        var close = a.closeBtn!.GameObject;
        stage.Host.RunFrames(3);
        Assert.True(stage.Manager.IsInputBlocked);
        // Three frames into the opening the tap is dropped; the identical tap after Settle closes
        // the dialog, so the block alone makes the difference.
        stage.Host.Tap(close);
        Assert.Same(a, stage.Manager.CurrentDialog);

        stage.Settle();
        Assert.False(stage.Manager.IsInputBlocked);
        stage.Host.Tap(close);
        Assert.Null(stage.Manager.CurrentDialog);

        // While the dialog shrinks away, a tap on the screen behind it does nothing; afterwards it works.
        stage.Host.RunFrames(2);
        // The manager has no current dialog by now, yet input stays blocked until the shrinking is
        // over.
        stage.Host.Tap(stage.SceneButton.GameObject);
        Assert.Equal(0, stage.SceneClicks);
        stage.Settle();
        stage.Host.Tap(stage.SceneButton.GameObject);
        Assert.Equal(1, stage.SceneClicks);
    }

    [Fact]
    public void TheDimTakesTapsAndClosesOnlyWhenAsked()
    {
        using var stage = new DialogStage();
        var a = stage.Manager.Open<DialogA>(DialogOpenType.Overlay);
        stage.Settle();
        // The dim swallows a tap outside the panel; it does not close this dialog.
        stage.Host.Tap(new Vector2(540, 100));
        stage.Settle();
        Assert.Same(a, stage.Manager.CurrentDialog);
        // The button fills the screen, so a count of zero means the dim took the tap.
        Assert.Equal(0, stage.SceneClicks);
        a.Close(false);
        stage.Settle();

        stage.Manager.Open<TapOutsideDialog>(DialogOpenType.Overlay);
        stage.Settle();
        // The stage registers this dialog with bgClickClose set. The manager drops it on the tap,
        // so no Settle is needed before the check.
        stage.Host.Tap(new Vector2(540, 100));
        Assert.Null(stage.Manager.CurrentDialog);
    }
}
