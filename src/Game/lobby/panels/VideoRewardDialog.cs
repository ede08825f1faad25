/// <summary>
/// The free-videos panel, which the ads facade finds at "Canvas/videoReward_dialog" when a video ends. For now the
/// panel opens empty, with its frame, title and close cross.
/// </summary>
public class VideoRewardDialog : HomePanel, IVideoRewardPanel
{
    /// <summary>The reward of a watched free video (none yet).</summary>
    public void afterAD()
    {
    }
}
