using Engine;

/// <summary>Builds the home page's settings panel, "Canvas/settingDialog".</summary>
public static class SettingsPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "settingDialog";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static SettingDialogHolder Build(Transform canvas) => HomePanelKit.Placeholder<SettingDialogHolder>(ObjectName, canvas, "Home.title.settings");
}
