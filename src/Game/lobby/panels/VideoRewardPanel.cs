using Engine;

/// <summary>Builds the home page's free-videos panel, "Canvas/videoReward_dialog".</summary>
public static class VideoRewardPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "videoReward_dialog";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static VideoRewardDialog Build(Transform canvas) => HomePanelKit.Placeholder<VideoRewardDialog>(ObjectName, canvas, "Home.title.videos");
}
