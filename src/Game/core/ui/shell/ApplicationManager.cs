using Engine;

/// <summary>
/// The app shell: every frame it notes the primary pointer, routes the back key to the top dialog or, with no dialog
/// open, to the scene's controller, and after the frame's updates announces a change of the screen's size
/// ("ScreenChange", in screen units: the app's portrait screen is 1080 wide and 1920 or more tall, whatever the window's
/// shape). It announces the app's focus changes too. Placed once, in the first scene, and kept across scenes
/// (<see cref="AppShell.Place"/>); the back key and the screen watch work only while it exists.
/// </summary>
public sealed partial class ApplicationManager : MonoSingleton<ApplicationManager>
{
    private static readonly HostLocal<bool> pressed = new(false);

    /// <summary>The primary pointer is down (set when it goes down, cleared when it goes up).</summary>
    public static bool press
    {
        get => pressed.Value;
        set => pressed.Value = value;
    }

    /// <summary>The last known screen size, width and height in screen units.</summary>
    public (int width, int height) screenSize;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        GetDefaultScreenData();
    }

    /// <summary>Reads the screen's size again into <see cref="screenSize"/>.</summary>
    public void GetDefaultScreenData() => screenSize = CurrentScreenSize();

    /// <summary>The screen's size now, in whole screen units.</summary>
    public static (int width, int height) CurrentScreenSize() => ((int)MathF.Round(Screen.Width), (int)MathF.Round(Screen.Height));

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Input.PointerWentDown) press = true;
        if (Input.PointerWentUp) press = false;
        if (!Input.BackPressed) return;
        if (!DialogManager.IsNull() && DialogManager.instance is { } dialogs && dialogs.OnESCBtnClick()) return;
        GameSceneManager.OnESCBtnClick();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        var now = CurrentScreenSize();
        if (now == screenSize) return;
        EventManager.TriggerEvent(EventKey.Common.ScreenChange, now);
        EditorDebug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ScreenChange:{0}", now));
        screenSize = now;
    }

    /// <inheritdoc/>
    protected override void OnFocus(bool hasFocus) =>
        EventManager.TriggerEvent(hasFocus ? EventKey.Common.AppFocus : EventKey.Common.AppLostFocus);
}
