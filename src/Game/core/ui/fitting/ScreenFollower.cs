using Engine;

/// <summary>
/// Base of the screen-fitting components: they fit their element at creation and, with <see cref="autoUpdate"/>,
/// again at every "ScreenChange" of the app shell and after every frame's updates.
/// </summary>
public abstract class ScreenFollower : Behaviour
{
    private Action<(int width, int height)>? onScreenChange;

    /// <summary>Follow screen changes: re-apply at every "ScreenChange" and after every frame's updates.</summary>
    public bool autoUpdate;

    /// <summary>Fits the element for the current screen.</summary>
    protected abstract void Apply();

    /// <summary>Fits the element for the announced screen size; by default as for the current screen.</summary>
    protected virtual void OnScreenChange((int width, int height) size) => Apply();

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Apply();
        if (!autoUpdate) return;
        onScreenChange = OnScreenChange;
        EventManager.StartListening(EventKey.Common.ScreenChange, onScreenChange);
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (autoUpdate) Apply();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (onScreenChange is not null) EventManager.StopListening(EventKey.Common.ScreenChange, onScreenChange);
        onScreenChange = null;
    }
}
