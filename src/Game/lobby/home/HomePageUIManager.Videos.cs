public partial class HomePageUIManager
{
    /// <summary>The free-videos panel, at "Canvas/videoReward_dialog".</summary>
    public VideoRewardDialog? videoRewardDialog;

    /// <summary>The free-videos button: the panel opens.</summary>
    public void showADRewardDialog()
    {
        PlayButtonSound();
        videoRewardDialog?.Show();
    }
}
