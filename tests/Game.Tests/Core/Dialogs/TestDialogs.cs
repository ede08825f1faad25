using System.Numerics;
using Engine;

namespace Game.Tests.Core.Dialogs;

/// <summary>A standard dialog that records its hooks, as the table's dialogs fill them in.</summary>
public class RecordingDialog : TemplateDialog
{
    public readonly List<string> Calls = new();

    protected override void OnDialogOpen() => Calls.Add("OnDialogOpen");

    protected override void AfterDialogOpen() => Calls.Add("AfterDialogOpen");

    protected override void OnDialogClose() => Calls.Add("OnDialogClose");

    protected override void AfterDialogClose() => Calls.Add("AfterDialogClose");
}

public class DialogA : RecordingDialog
{
}

public sealed class DialogB : RecordingDialog
{
}

public sealed class DialogC : RecordingDialog
{
}

public sealed class DialogD : RecordingDialog
{
}

/// <summary>A dialog of a class derived from <see cref="DialogA"/>, for the per-class input switches.</summary>
public sealed class DialogA2 : DialogA
{
}

/// <summary>A dialog that does not answer the back key.</summary>
public sealed class StickyDialog : RecordingDialog
{
}

/// <summary>A dialog on real time, whose animations ignore the time scale.</summary>
public sealed class RealTimeDialog : RecordingDialog
{
}

/// <summary>A dialog that a tap on its dim closes.</summary>
public sealed class TapOutsideDialog : RecordingDialog
{
}

/// <summary>A dialog whose template was never registered.</summary>
public sealed class UnregisteredDialog : RecordingDialog
{
}

/// <summary>A scene controller that counts its back-key calls.</summary>
public sealed class CountingSceneCtrl : SceneCtrl
{
    public int BackKeys;

    public override void OnESCBtnClick() => BackKeys++;
}

/// <summary>
/// A headless scene with a canvas, a full-screen button behind the dialogs, the app shell and a dialog manager, and
/// templates for the test dialogs built with the dialog kit.
/// </summary>
public sealed class DialogStage : IDisposable
{
    public const string SceneName = "DialogStage";

    public DialogStage(bool withShell = true, bool withManager = true, bool withController = false)
    {
        Host = new TestHost(new HostOptions { Seed = 7 });
        GameApp.RegisterResources(Host.Resources);
        Register<DialogA>();
        Register<DialogA2>();
        Register<DialogB>();
        Register<DialogC>();
        Register<DialogD>();
        Register<StickyDialog>(d => d.responseESC = false);
        Register<RealTimeDialog>(d => d.useRealTime = true);
        Register<TapOutsideDialog>(d => d.bgClickClose = true);
        Host.Scenes.Register(SceneName, () =>
        {
            Canvas = UiKit.Canvas("Canvas");
            SceneButton = UiKit.Button("behind", Canvas.Transform, UiSprites.ButtonTeal, "Behind", Place.Fill(), () => SceneClicks++);
            if (withShell) AppShell.Place();
            if (withController) Controller = new GameObject("SceneCtrl").AddComponent<CountingSceneCtrl>();
            if (withManager) DialogKit.Manager(Canvas.Transform);
        });
        Host.Scenes.LoadNow(SceneName);
        Host.RunFrame();
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; private set; } = null!;

    public Button SceneButton { get; private set; } = null!;

    public int SceneClicks { get; private set; }

    public CountingSceneCtrl? Controller { get; private set; }

    public DialogManager Manager => DialogManager.instance!;

    /// <summary>Runs past every open, close and fade animation.</summary>
    public void Settle() => Host.RunSeconds(0.5f);

    private void Register<T>(Action<T>? configure = null) where T : TemplateDialog =>
        DialogKit.Register<T>(Host.Resources, () =>
        {
            var d = DialogKit.Frame<T>(new Vector2(800, 600), typeof(T).Name, out var frame);
            UiKit.Label("message", frame.Body, "Body of " + typeof(T).Name, Place.Fill(), color: Look.Ink);
            configure?.Invoke(d);
            return d.GameObject;
        });

    public void Dispose() => Host.Dispose();
}
