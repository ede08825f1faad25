using KestTienLenPoker;

public partial class HomePageUIManager
{
    /// <summary>The profile panel.</summary>
    public PersonalPanelHolder? personal_panel;

    /// <summary>The settings panel.</summary>
    public SettingDialogHolder? settingDialog;

    /// <summary>The rules panel.</summary>
    public RuleDialog? ruleDialog;

    /// <summary>The player's own profile: the button sound, then the profile of his record.</summary>
    public void openLocalPlayerInfoDialog()
    {
        PlayButtonSound();
        if (KestTienLenPokeGame.getInstance()?.player is { } record) openPersonalInfoDialog(record);
    }

    /// <summary>Shows the profile panel for <paramref name="data"/>.</summary>
    public void openPersonalInfoDialog(PlayerData data)
    {
        if (personal_panel is null) return;
        personal_panel.Show();
        personal_panel.setUserPlayerData(data);
    }

    /// <summary>The settings button: the settings open or close through the panel switch.</summary>
    public void onClickSettings() => toggleDialogPanel(settingDialog?.GameObject);

    /// <summary>The rules button: the rules open or close through the panel switch.</summary>
    public void onClickRules() => toggleDialogPanel(ruleDialog?.GameObject);
}
