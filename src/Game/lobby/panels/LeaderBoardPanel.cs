using Engine;

/// <summary>Builds the home page's weekly leaderboard panel, "Canvas/leaderBoard".</summary>
public static class LeaderBoardPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "leaderBoard";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static LeaderBoardHolder Build(Transform canvas) => HomePanelKit.Placeholder<LeaderBoardHolder>(ObjectName, canvas, "Home.title.leaderboard");
}
