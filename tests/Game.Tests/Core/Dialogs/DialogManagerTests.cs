/*
 * Exercises DialogManager on a DialogStage, which supplies the host, the scene and, if asked, a
 * manager and a scene controller. Opening a dialog makes it from its template or reuses the live
 * instance, puts it on the stack and makes it the current one; the tests follow that through
 * delays, scene loads, the back key and the raycaster switches. Settle plays the animations to
 * their end, so it stands between a close or open and any step that relies on the result. The
 * toast is checked against the clock instead.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Core.Dialogs;

/// <summary>Making dialogs from templates, delayed opens, lookups, the back key, the input switches and the toast.</summary>
public class DialogManagerTests
{
    [Fact]
    public void DialogsAreMadeOnceFromTheirTemplatesUnderTheDialogRoot()
    {
        using var stage = new DialogStage();
        var m = stage.Manager;
        // Preloading makes the instance but leaves it inactive and off the stack; the open that
        // follows takes this same object.
        var pre = m.Preload<DialogA>();
        Assert.False(pre.GameObject.ActiveSelf);
        Assert.Same(m.DialogRoot, pre.Transform.Parent);
        Assert.False(m.TryGetOpenDialog<DialogA>(out _));

        var a = m.Open<DialogA>(DialogOpenType.Overlay);
        Assert.Same(pre, a);
        Assert.True(m.TryGetOpenDialog<DialogA>(out var found));
        Assert.Same(a, found);
        Assert.True(m.TryGetCurDialogType(out var type));
        Assert.Equal(typeof(DialogA), type);
        Assert.True(m.OpenDialogExists());
        Assert.Equal(new Dialog[] { a }, m.openDialogs);

        // A destroyed dialog is made again at its next open.
        a.Close(false);
        stage.Settle();
        EngineObject.Destroy(a.GameObject);
        // The frame lets the destruction take effect. The manager must then notice that the
        // instance it kept is dead, or it would reopen a destroyed dialog.
        stage.Host.RunFrame();
        var again = m.Open<DialogA>(DialogOpenType.Overlay);
        Assert.NotSame(a, again);
        Assert.True(again.Alive);
        Assert.Same(again, m.CurrentDialog);
    }

    [Fact]
    public void AClassThatIsNoDialogIsRefusedBeforeAnythingIsLoadedOrScheduled()
    {
        using var stage = new DialogStage();
        var m = stage.Manager;
        var e = Assert.Throws<ArgumentException>(() => m.Open(typeof(string), DialogOpenType.Overlay));
        Assert.StartsWith("Type must be Dialog or its subclass", e.Message);
        Assert.Throws<ArgumentException>(() => m.Open(typeof(GameToast), DialogOpenType.Overlay, 0.5f));
        // Waits past the 0.5 s delay, so an open scheduled in spite of the exception would show up
        // as the current dialog.
        stage.Host.RunSeconds(1f);
        Assert.Null(m.CurrentDialog);

        // This class is a dialog but has no template; the message gives the resource path, which
        // ends in the class name.
        var missing = Assert.Throws<InvalidOperationException>(() => m.Open<UnregisteredDialog>(DialogOpenType.Overlay));
        Assert.Contains("Prefabs/Dialog/UnregisteredDialog", missing.Message);
    }

    [Fact]
    public void ADelayedOpenWaitsItsGameTimeAndIsDroppedWithItsScene()
    {
        using var stage = new DialogStage();
        stage.Manager.Open<DialogA>(DialogOpenType.Overlay, 0.5f);
        // Sampled on both sides of the 0.5 s delay: nothing at 0.45 s, open at 0.55 s.
        stage.Host.RunSeconds(0.45f);
        Assert.Null(stage.Manager.CurrentDialog);
        stage.Host.RunSeconds(0.1f);
        Assert.IsType<DialogA>(stage.Manager.CurrentDialog);

        stage.Manager.Open(typeof(DialogB), DialogOpenType.Overlay, 0.5f);
        // The old manager is kept aside because stage.Manager gives the new scene's manager after
        // the load. The pending open must not reach that one, even though the run outlasts its
        // delay.
        var old = stage.Manager;
        stage.Host.Scenes.LoadNow(DialogStage.SceneName);
        stage.Host.RunSeconds(1f);
        Assert.False(old.Alive);
        Assert.Null(stage.Manager.CurrentDialog);
    }

    [Fact]
    public void AManagerMadeOnFirstUseEndsWithItsScene()
    {
        // With no manager in the scene, the first use of instance makes one inside the active
        // scene, so it ends with that scene. Its dialogs have no dialog root to go under and sit
        // at the top level.
        using var stage = new DialogStage(withManager: false);
        var first = DialogManager.instance!;
        Assert.Same(stage.Host.Scenes.ActiveScene, first.GameObject.Scene);
        var a = first.Open<DialogA>(DialogOpenType.Overlay);
        Assert.Null(a.Transform.Parent);
        stage.Host.Scenes.LoadNow(DialogStage.SceneName);
        Assert.False(first.Alive);
        Assert.False(a.Alive);
        Assert.True(DialogManager.IsNull());
    }

    [Fact]
    public void TheBackKeyGoesToTheTopDialogOrElseToTheSceneController()
    {
        using var stage = new DialogStage(withController: true);
        var ctrl = stage.Controller!;
        stage.Host.PressBack();
        Assert.Equal(1, ctrl.BackKeys);

        var sticky = stage.Manager.Open<StickyDialog>(DialogOpenType.Overlay);
        stage.Settle();
        stage.Host.PressBack();
        // The sticky dialog ignores the key but still uses it up: it stays open and the
        // controller's count stays at 1.
        Assert.Same(sticky, stage.Manager.CurrentDialog);
        Assert.Equal(1, ctrl.BackKeys);

        sticky.Close(false);
        stage.Settle();
        stage.Host.PressBack();
        Assert.Equal(2, ctrl.BackKeys);
    }

    [Fact]
    public void TheBackKeyWithNoDialogAndNoControllerDoesNothing()
    {
        using var stage = new DialogStage();
        // The log is captured because the key press must pass without even a warning, not just
        // without an exception.
        using var log = Log.Capture();
        stage.Host.PressBack();
        stage.Host.RunFrame();
        Assert.Null(stage.Manager.CurrentDialog);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void InputSwitchesTurnRaycastersOffForAllDialogsOrExactlyOneClass()
    {
        using var stage = new DialogStage();
        var m = stage.Manager;
        var a = m.Open<DialogA>(DialogOpenType.Overlay);
        var a2 = m.Open<DialogA2>(DialogOpenType.Overlay);
        var b = m.Open<DialogB>(DialogOpenType.Overlay);
        // One controller is tied to dialog a and the other belongs to the scene, so each switch
        // below can be checked for what it must leave alone.
        var dialogUi = MakeCtrl(stage, isDialogUI: true, a);
        var sceneUi = MakeCtrl(stage, isDialogUI: false, null);

        // Only the exact class is matched: DialogA2 and DialogB keep their raycasters, while the
        // controller tied to a follows its dialog.
        GameManager.CloseDialogRaycaster<DialogA>();
        Assert.Equal((false, true, true, false, true), (a.raycaster.Enabled, a2.raycaster.Enabled, b.raycaster.Enabled, dialogUi.raycaster!.Enabled, sceneUi.raycaster!.Enabled));
        DialogManager.OpenDialogRaycaster(typeof(DialogA));
        Assert.True(a.raycaster.Enabled && dialogUi.raycaster.Enabled);

        DialogManager.CloseAllDialogRaycaster();
        Assert.Equal((false, false, false, false, true), (a.raycaster.Enabled, a2.raycaster.Enabled, b.raycaster.Enabled, dialogUi.raycaster.Enabled, sceneUi.raycaster.Enabled));
        GameManager.OpenAllDialogRaycaster();
        Assert.True(a.raycaster.Enabled && a2.raycaster.Enabled && b.raycaster.Enabled && dialogUi.raycaster.Enabled);

        // The mirror image of the dialog switches: the scene's controller goes off and the
        // dialog's stays on.
        GameManager.CloseUIRaycaster();
        Assert.Equal((true, false), (dialogUi.raycaster.Enabled, sceneUi.raycaster.Enabled));
        GameManager.OpenUIRaycaster();
        Assert.True(sceneUi.raycaster.Enabled);

        // A dialog with its raycaster off lets the pointer through to what lies behind.
        stage.Settle();
        // Clears the stack so that only one dialog lies between the tap and the scene; another
        // with its raycaster on would catch the tap.
        m.CloseAllAndStopWaiting();
        var top = m.Open<DialogB>(DialogOpenType.Overlay);
        stage.Settle();
        top.CloseRaycaster();
        stage.Host.Tap(new Vector2(540, 100));
        Assert.Equal(1, stage.SceneClicks);
    }

    /// <summary>
    /// Builds a raycaster controller by registering a template and copying it under the stage's
    /// canvas. The flag is part of the path, so the two kinds do not share a template. The dialog
    /// is set on the copy, since it is a live object of the running test.
    /// </summary>
    private static GraphicRaycasterCtrl MakeCtrl(DialogStage stage, bool isDialogUI, Dialog? dialog)
    {
        // A template gives the controller its fields before its creation hook runs, as a scene build does.
        string path = "test/ctrl/" + isDialogUI;
        stage.Host.Resources.RegisterTemplate(path, () =>
        {
            var go = new GameObject("ctrl", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster), typeof(GraphicRaycasterCtrl));
            go.GetComponent<GraphicRaycasterCtrl>()!.isDialogUI = isDialogUI;
            return go;
        });
        var copy = EngineObject.Instantiate(Engine.Resources.Load<GameObject>(path)!, stage.Canvas.Transform);
        var ctrl = copy.GetComponent<GraphicRaycasterCtrl>()!;
        ctrl.dialog = dialog;
        return ctrl;
    }

    [Fact]
    public void AToastRisesStaysFadesAndHidesOverEveryDialog()
    {
        using var stage = new DialogStage();
        var m = stage.Manager;
        m.Open<DialogA>(DialogOpenType.Overlay);
        m.Toast("Not enough chips");
        var toast = m.gameToast!;
        var pill = toast.obj!;
        Assert.Same(m.DialogRoot, toast.Transform.Parent);
        Assert.Equal(GameToast.CanvasOrder, toast.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(pill.GameObject.ActiveSelf);
        // Read straight after the toast is shown, as the one-line height to compare the wrapped
        // message with.
        float oneLine = pill.Size.Y;
        Assert.True(oneLine > toast.messageText!.FontSize, $"the pill is {oneLine} high");

        // The samples fall at 0.55 s (risen, opaque), 1.1 s (still opaque), 1.4 s (partly faded)
        // and 1.7 s (hidden), each a little off the phase changes so that frame rounding does not
        // matter.
        stage.Host.RunSeconds(0.55f);
        Assert.Equal(GameToast.Rise, pill.AnchoredPosition.Y, 1);
        Assert.Equal(1f, toast.objCanvas!.Alpha);
        stage.Host.RunSeconds(0.55f);
        Assert.Equal(1f, toast.objCanvas.Alpha);
        stage.Host.RunSeconds(0.3f);
        Assert.True(toast.objCanvas.Alpha is > 0f and < 1f);
        stage.Host.RunSeconds(0.3f);
        Assert.False(pill.GameObject.ActiveSelf);

        // A long message wraps and the pill grows with it; a new toast restarts from the bottom.
        m.Toast("You have run out of chips for this table. Watch a video or visit the shop to get more chips.");
        Assert.Same(toast, m.gameToast);
        // No frame has run since the second toast, so its size and starting position must be set
        // within the call.
        Assert.True(pill.Size.Y > oneLine + 20, $"the pill stays {pill.Size.Y} high");
        Assert.Equal(0f, pill.AnchoredPosition.Y);
    }
}
