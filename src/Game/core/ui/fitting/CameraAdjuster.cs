using Engine;

/// <summary>
/// Adapts a canvas, once when its scene starts, to a screen of the 4:3 shape (the canvas scaler then follows the
/// width) and to a camera that sees a very wide world (the background stretches and the reference becomes
/// 960 × 540). The app's screen stays portrait in every window shape, so neither case arises on the desktop.
/// </summary>
public sealed class CameraAdjuster : Behaviour
{
    /// <summary>The visible world width above which the background is stretched.</summary>
    public const float WideWorld = 18.2f;

    /// <summary>The background to stretch on a wide world, or none.</summary>
    public Transform? background;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var screen = GameUtils.ScreenSize;
        Adjust(screen.X, screen.Y);
    }

    /// <summary>Adapts the canvas for a screen of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Adjust(float width, float height)
    {
        var scaler = GetComponent<CanvasScaler>();
        var canvas = GetComponent<Canvas>();
        if (scaler is null || canvas is null || width <= 0 || height <= 0) return;
        if (Math.Round(height / width, 2, MidpointRounding.ToEven) == 0.75) scaler.MatchWidthOrHeight = 0f;
        var cam = canvas.WorldCamera;
        if (!EngineObject.IsAlive(cam) || !cam!.Orthographic) return;
        float w = 2f * cam.OrthographicSize * width / height;
        if (w <= WideWorld) return;
        if (EngineObject.IsAlive(background)) background!.LocalScale = new System.Numerics.Vector3(w / WideWorld, 1f, 1f);
        scaler.ReferenceResolution = new System.Numerics.Vector2(960f, 540f);
    }
}
