using Engine;

/// <summary>
/// The home page's main layer (the object "base_layer" under the page's canvas): hidden by a panel that covers the page
/// and shown again, it plays the buttons' intro anew. Its first showing plays nothing (the page's start does).
/// </summary>
public sealed class HomeBaseLayer : Behaviour
{
    /// <summary>The layer's object name under the page's canvas.</summary>
    public const string ObjectName = "base_layer";

    /// <summary>The page's controller.</summary>
    public HomePageUIManager? homeManager;

    /// <summary>The intro is due when the layer shows again.</summary>
    public bool show;

    /// <inheritdoc/>
    protected override void OnDisable() => show = true;

    /// <summary>Plays the intro again when the layer comes back.</summary>
    protected override void OnEnable()
    {
        if (!show) return;
        show = false;
        homeManager?.showSceneAnimation();
    }
}
