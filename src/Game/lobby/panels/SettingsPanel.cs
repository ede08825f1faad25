using System.Numerics;
using Engine;

/// <summary>
/// Builds the home page's settings panel, "Canvas/settingDialog": four rows, each an icon, its name and its switch
/// (music, sound, notifications, vibration), then the privacy and feedback buttons side by side and the quit button.
/// </summary>
public static class SettingsPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "settingDialog";

    /// <summary>The text keys of the panel's words.</summary>
    public const string MusicKey = "Home.settings_dialog.music", SoundKey = "Home.settings_dialog.sound", NotificationKey = "Home.settings_dialog.notification",
        VibrationKey = "Home.settings_dialog.vibration", PrivacyKey = "Home.settings_dialog.privacy", QuitKey = "Home.settings_dialog.quit";

    /// <summary>The settings' design at the reference canvas: sizes and places in the panel's body.</summary>
    public static class Layout
    {
        /// <summary>The panel's paper.</summary>
        public static readonly Vector2 Size = new(940f, 1050f);

        /// <summary>The first row's top from the body's top edge, the distance between rows, and a row's size.</summary>
        public static readonly Vector2 FirstRowAt = new(0f, -12f), RowSize = new(860f, 116f);

        /// <inheritdoc cref="FirstRowAt"/>
        public const float RowPitch = 132f;

        /// <summary>A row's icon and its name, from the row's left edge; its switch from the right edge.</summary>
        public static readonly Vector2 IconAt = new(18f, 0f), IconSize = new(92f, 92f), NameAt = new(132f, 0f), NameSize = new(480f, 80f),
            SwitchAt = new(-26f, 0f), SwitchSize = new(172f, 76f);

        /// <summary>The privacy and feedback buttons: their centres from the body's top edge, and a button's size.</summary>
        public static readonly Vector2 LinksAt = new(0f, -560f), LinkSize = new(414f, 110f);

        /// <summary>The gap between the privacy and feedback buttons.</summary>
        public const float LinkGap = 32f;

        /// <summary>The quit button, from the body's top edge, and its size.</summary>
        public static readonly Vector2 QuitAt = new(0f, -700f), QuitSize = new(560f, 110f);

        /// <summary>A button's icon, from its left edge.</summary>
        public static readonly Vector2 ButtonIconAt = new(22f, 2f), ButtonIconSize = new(66f, 66f);
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static SettingDialogHolder Build(Transform canvas)
    {
        var panel = HomePanelKit.Frame<SettingDialogHolder>(ObjectName, canvas, "Home.title.settings", Layout.Size, p => p.closeDialog(), out var body, out _);

        panel.musicToggle = SwitchRow(body, 0, "music", MenuSprites.IconMusic, MusicKey, SettingDialogHolder.isMusicOn(), out panel.musicMark);
        panel.musicToggle.OnValueChanged.AddListener(panel, (p, on) => p.onMusic(on));
        panel.soundToggle = SwitchRow(body, 1, "sound", MenuSprites.IconSound, SoundKey, SettingDialogHolder.isSoundOn(), out panel.soundMark);
        panel.soundToggle.OnValueChanged.AddListener(panel, (p, on) => p.onSound(on));
        panel.notificationToggle = SwitchRow(body, 2, "notification", PanelIcons.Bell, NotificationKey, SettingDialogHolder.isNotificationOn(), out panel.notificationMark);
        panel.notificationToggle.OnValueChanged.AddListener(panel, (p, on) => p.onNotification(on));
        panel.vibrateToggle = SwitchRow(body, 3, "vibration", PanelIcons.Vibrate, VibrationKey, SettingDialogHolder.isVibrateOn(), out _);
        panel.vibrateToggle.OnValueChanged.AddListener(panel, (p, on) => p.onVibrate(on));

        float half = (Layout.LinkSize.X + Layout.LinkGap) / 2f;
        var privacy = IconLabelButton("privacyBtn", body, UiSprites.ButtonTeal, PanelIcons.Shield, LobbyTexts.Of(PrivacyKey), Layout.LinksAt + new Vector2(-half, 0f), Layout.LinkSize);
        privacy.OnClick.AddListener(panel, p => p.OnPrivacyBtnClick());
        var feedback = IconLabelButton("feedbackBtn", body, UiSprites.ButtonTeal, PanelIcons.Mail, LobbyTexts.Of(SettingDialogHolder.FeedbackKey), Layout.LinksAt + new Vector2(half, 0f),
            Layout.LinkSize);
        feedback.OnClick.AddListener(panel, p => p.OnContactUsBtnClick());
        var quit = IconLabelButton("quitBtn", body, UiSprites.ButtonRed, PanelIcons.Power, LobbyTexts.Of(QuitKey), Layout.QuitAt, Layout.QuitSize);
        quit.OnClick.AddListener(panel, p => p.logout());
        return panel;
    }

    // A row of the switches: the icon on its round plate, the name, the switch; mark is the switch's gold "on" fill.
    private static Toggle SwitchRow(RectTransform body, int index, string name, string icon, string key, bool on, out GameObject? mark)
    {
        var row = UiKit.Picture(name + "Row", body, ShopSprites.Row, Place.At(Edge9.Top, Layout.FirstRowAt - new Vector2(0f, index * Layout.RowPitch), Layout.RowSize));
        var plate = UiKit.Picture("plate", row.Transform, UiSprites.RoundPlate, Place.At(Edge9.Left, Layout.IconAt, Layout.IconSize));
        UiKit.Picture("icon", plate.Transform, icon, Place.Fill(Layout.IconSize.X * 0.22f));
        UiKit.Label("name", row.Transform, LobbyTexts.Of(key), Place.At(Edge9.Left, Layout.NameAt, Layout.NameSize), Look.ButtonSize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);
        var toggle = UiKit.Switch(name + "Toggle", row.Transform, Place.At(Edge9.Right, Layout.SwitchAt, Layout.SwitchSize), on);
        mark = toggle.Transform.Find("on")?.GameObject;
        return toggle;
    }

    private static Button IconLabelButton(string name, RectTransform body, string sprite, string icon, string label, Vector2 at, Vector2 size)
    {
        var button = UiKit.Button(name, body, sprite, null, Place.At(Edge9.Top, at, size));
        UiKit.Picture("icon", button.Transform, icon, Place.At(Edge9.Left, Layout.ButtonIconAt, Layout.ButtonIconSize));
        UiKit.Label("label", button.Transform, label, Place.Fill(12f) with { Position = new Vector2(Layout.ButtonIconSize.X / 2f + 10f, 2f), Size = new Vector2(-(Layout.ButtonIconSize.X + 44f), -24f) },
            Look.ButtonSize - 4, outline: true, fit: true);
        return button;
    }
}
