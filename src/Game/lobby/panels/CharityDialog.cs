/// <summary>
/// The relief-chips panel, which the pop-up chain opens for a player short of chips and the ads facade finds at
/// "Canvas/charityPanel". For now the panel opens empty, with its frame, title and close cross.
/// </summary>
public class CharityDialog : HomePanel, IVideoRewardPanel
{
    /// <summary>The reward of a watched relief video (none yet).</summary>
    public void afterAD()
    {
    }

    /// <summary>The close button: the panel is hidden and nothing of the pop-up chain follows.</summary>
    public override void closeDialog()
    {
        HomePageUIManager.PlayButtonSound();
        HomePageUIManager.Find()?.OnPanelClosed(GameObject);
        GameObject.SetActive(false);
    }
}
