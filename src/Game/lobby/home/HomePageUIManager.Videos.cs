using System.Globalization;

public partial class HomePageUIManager
{
    /// <summary>The free-videos panel, at "Canvas/videoReward_dialog".</summary>
    public VideoRewardDialog? videoRewardDialog;

    /// <summary>
    /// The free-videos button: on a day with no video yet the count starts again at 0; the panel opens showing the
    /// day's videos done and the number left.
    /// </summary>
    public void showADRewardDialog()
    {
        PlayButtonSound();
        var panel = videoRewardDialog;
        if (panel is null) return;
        var saved = GameData.instance;
        panel.isNewDay = Today != saved.ADREWAR;
        if (panel.isNewDay) saved.ADREWARTIMES = 0;
        int times = saved.ADREWARTIMES;
        panel.setup(times);
        panel.Show();
        if (panel.left is not null)
            panel.left.Content = panel.leftStr + (VideoRewardDialog.DailyVideos - panel.times_).ToString(CultureInfo.InvariantCulture);
    }
}
