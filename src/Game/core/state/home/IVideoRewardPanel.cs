/// <summary>
/// A home-page panel that receives the reward of a watched video: the free-videos panel ("Canvas/videoReward_dialog")
/// and the relief-chips panel ("Canvas/charityPanel"). The ads facade finds the panel by its path when the video
/// ends, and a panel that is not there gets nothing.
/// </summary>
public interface IVideoRewardPanel
{
    /// <summary>Grants the panel's reward for the video just watched.</summary>
    void afterAD();
}
