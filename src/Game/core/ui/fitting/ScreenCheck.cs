using Engine;

/// <summary>Writes its rectangle's width and height to the debug log whenever they change.</summary>
public sealed class ScreenCheck : Behaviour, IRectDimensionsHandler
{
    private RectTransform? rect;

    /// <summary>The element's rectangle, looked up on first use.</summary>
    public RectTransform? rectTransform => EngineObject.IsAlive(rect) ? rect : rect = Transform as RectTransform;

    /// <inheritdoc/>
    public void OnRectDimensionsChanged()
    {
        var r = rectTransform;
        if (r is null) return;
        EditorDebug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", r.Size.X, r.Size.Y));
    }
}
