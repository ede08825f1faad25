/// <summary>The settings panel's saved switches, as the sound manager and the lobby read them.</summary>
public partial class SettingDialogHolder
{
    /// <summary>The settings key of the notification switch (with the blank).</summary>
    public static readonly string NOTIFICATION = GameData.NOTIFICATION;

    /// <summary>The settings key of the vibration switch.</summary>
    public const string VIBRATE = "g_s_vibrate";

    /// <summary>True when the saved music switch is on ("g_s_music" is 1, or absent).</summary>
    public static bool isMusicOn() => GameData.Music;

    /// <summary>True when the saved sound switch is on ("g_s_sound" is 1, or absent).</summary>
    public static bool isSoundOn() => GameData.Sound;

    /// <summary>True when the saved vibration switch is on ("g_s_vibrate" is 1, or absent).</summary>
    public static bool isVibrateOn() => SaveTool.GetInt(VIBRATE, 1) == 1;

    /// <summary>True when the saved notification switch is on ("g_s_ notification" is 1, or absent).</summary>
    public static bool isNotificationOn() => GameData.instance.isNotificationOn();
}
