using System.Globalization;
using System.Text;
using Engine;
using KestTienLenPoker;

/// <summary>
/// The settings panel: the music, sound, notification and vibration switches, saved the moment they change (the
/// sound manager reads the music and sound switches before it plays); the privacy page, the feedback mail and the
/// quit button. Links open in the desktop's browser or mail program; nothing runs through a shell.
/// </summary>
public partial class SettingDialogHolder : HomePanel
{
    /// <summary>The text the feedback mail's subject starts with, and what follows it.</summary>
    public const string FeedbackKey = "Home.settings_dialog.feedback", SubjectEnd = " - Tongits";

    /// <summary>The music, sound and notification switches.</summary>
    public Toggle? musicToggle, soundToggle, notificationToggle;

    /// <summary>The vibration switch.</summary>
    public Toggle? vibrateToggle;

    /// <summary>The switches' "on" marks.</summary>
    public GameObject? musicMark, soundMark, notificationMark;

    /// <summary>The switches' states.</summary>
    public bool music, sound, notification, vibrate;

    /// <summary>The switches take the saved states.</summary>
    protected override void OnCreate()
    {
        music = isMusicOn();
        sound = isSoundOn();
        notification = isNotificationOn();
        vibrate = isVibrateOn();
        Show(musicToggle, musicMark, music);
        Show(soundToggle, soundMark, sound);
        Show(notificationToggle, notificationMark, notification);
        Show(vibrateToggle, null, vibrate);
    }

    private static void Show(Toggle? toggle, GameObject? mark, bool on)
    {
        toggle?.SetIsOnWithoutNotify(on);
        mark?.SetActive(on);
    }

    /// <summary>The music switch: saved; the home page's music starts, or the music stops.</summary>
    public void onMusic(bool ison)
    {
        HomePageUIManager.PlayButtonSound();
        GameData.Music = ison;
        music = ison;
        musicMark?.SetActive(ison);
        var sounds = KestTienLenPokeGame.getInstance()?.soundCenter;
        if (ison) sounds?.playBGM(HomePageUIManager.Music);
        else sounds?.stopBGM();
    }

    /// <summary>The sound switch: saved.</summary>
    public void onSound(bool ison)
    {
        HomePageUIManager.PlayButtonSound();
        GameData.Sound = ison;
        sound = ison;
        soundMark?.SetActive(ison);
    }

    /// <summary>The notification switch: saved.</summary>
    public void onNotification(bool ison)
    {
        HomePageUIManager.PlayButtonSound();
        SaveTool.SetInt(NOTIFICATION, ison ? 1 : 0);
        notification = ison;
        notificationMark?.SetActive(ison);
    }

    /// <summary>The vibration switch: saved, without the button sound.</summary>
    public void onVibrate(bool ison)
    {
        SaveTool.SetInt(VIBRATE, ison ? 1 : 0);
        vibrate = ison;
    }

    /// <summary>The privacy button: the privacy policy page opens in the browser.</summary>
    public void OnPrivacyBtnClick()
    {
        HomePageUIManager.PlayButtonSound();
        PlatformServices.Current.OpenUrl(AppLinks.PrivacyPolicyUrl);
    }

    /// <summary>The feedback button: a mail to the support address opens, with the device's and the player's details.</summary>
    public void OnContactUsBtnClick()
    {
        HomePageUIManager.PlayButtonSound();
        PlatformServices.Current.OpenUrl(FeedbackMail());
    }

    /// <summary>
    /// The feedback mail's link: the support address, the subject (the feedback word and " - Tongits") and a body of
    /// the device's model, screen, system and app version and the player's games, wins and chips, both escaped.
    /// </summary>
    public static string FeedbackMail()
    {
        var device = PlatformServices.Current.Device;
        var data = GameData.instance;
        int wins = data.WinTimes, losses = data.LoseTimes;
        long chips = KestTienLenPokeGame.getInstance()?.player?.getTotalMoney() ?? 0;
        string subject = LobbyTexts.Of(FeedbackKey) + SubjectEnd;
        var body = new StringBuilder()
            .Append("Device Name:").Append(device.Model)
            .Append("\nResolution:").Append(Screen.WindowWidth.ToString(CultureInfo.InvariantCulture)).Append('x').Append(Screen.WindowHeight.ToString(CultureInfo.InvariantCulture))
            .Append("\nOperating System:").Append(device.OperatingSystem)
            .Append("\nAppVersion:").Append(device.AppVersion)
            .Append("\nInfo:").Append((wins + losses).ToString(CultureInfo.InvariantCulture)).Append('-').Append(wins.ToString(CultureInfo.InvariantCulture))
            .Append('-').Append(chips.ToString(CultureInfo.InvariantCulture))
            .Append("\n\n");
        return "mailto:" + AppLinks.SupportEmail + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body.ToString());
    }

    /// <summary>
    /// <paramref name="text"/> escaped for a link's parameter: every character but letters, digits and "-._~" as
    /// percent escapes of its UTF-8 bytes, so a blank is "%20" and a "+" is "%2B".
    /// </summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text ?? "");

    /// <summary>The quit button: the game closes.</summary>
    public void logout()
    {
        HomePageUIManager.PlayButtonSound();
        App.Quit();
    }
}
