using System.Numerics;
using Engine;

namespace Game.Tests.Core.Dialogs;

/// <summary>A headless screen with a canvas and an offset panel under which alerts are made, as the home page does.</summary>
public sealed class AlertStage : IDisposable
{
    public AlertStage()
    {
        Host = new TestHost(new HostOptions { Seed = 3 });
        GameApp.RegisterResources(Host.Resources);
        SoundRecipes.Register(Host.Resources);
        Canvas = UiKit.Canvas("Canvas");
        // Off the canvas's centre: an alert made under it must still cover it, centred.
        Parent = UiKit.Panel("mCanvas", Canvas.Transform, Place.Centre(120, -80, 1080, 1920));
        Host.RunFrame();
        Template = Engine.Resources.Load<GameObject>(SimpleAlertTemplate.Path)!;
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Parent { get; }

    public GameObject Template { get; }

    public SimpleAlertDialog Create(string title, string message = "A message") => SimpleAlertDialog.createAndAdd(Template, Parent, title, message);

    /// <summary>The world centre of a rectangle.</summary>
    public static Vector2 Centre(RectTransform rect)
    {
        var w = rect.TransformPoint(new Vector3(rect.Rect.Center, 0));
        return new Vector2(w.X, w.Y);
    }

    public void Dispose() => Host.Dispose();
}
