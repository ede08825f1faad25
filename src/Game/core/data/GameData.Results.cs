/// <summary>The player's win and loss figures, kept the same way by every table.</summary>
public sealed partial class GameData
{
    /// <summary>
    /// Counts one finished game of the player: a win adds to the wins, the week's wins and the winning streak (and its
    /// record) and ends the losing streak, keeping the largest win; a loss adds to the losses and the losing streak and
    /// ends the winning streak.
    /// </summary>
    public void RecordGame(bool won, long amount)
    {
        if (won)
        {
            WinTimes++;
            WEEKWIN++;
            WINNING_STREAK_CURRENT++;
            LOSE_STREAK_CURRENT = 0;
            if (WINNING_STREAK_CURRENT > WINNING_STREAK_RECORD) WINNING_STREAK_RECORD = WINNING_STREAK_CURRENT;
            if (amount > MAXAMOUNT) MAXAMOUNT = amount;
        }
        else
        {
            LoseTimes++;
            LOSE_STREAK_CURRENT++;
            WINNING_STREAK_CURRENT = 0;
        }
    }
}
