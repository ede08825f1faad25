public partial class HomePageUIManager
{
    /// <summary>The weekly leaderboard's panel.</summary>
    public LeaderBoardHolder? leaderBoardHolder;

    /// <summary>
    /// Last week's rank reward for place <paramref name="rankPos"/> (0 to 2); any other place gets nothing. The reward's
    /// cup and pop-up come with the leaderboard panel; until then nothing is shown.
    /// </summary>
    public override void DelayGetLeaderBoardReward(int rankPos)
    {
    }

    /// <summary>The ranking button: the leaderboard opens or closes through the panel switch.</summary>
    public void onClickLeaderBoard() => toggleDialogPanel(leaderBoardHolder?.GameObject);
}
