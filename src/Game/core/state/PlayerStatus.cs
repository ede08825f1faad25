namespace KestTienLenPoker;

/// <summary>The state of a player's seat.</summary>
public enum PlayerStatus
{
    Watching = 0,
    WaitForAction = 1,
    InAction = 2,
    WinGame = 3,
    LoseGame = 4,
    Fold = 5,
    StandUp = 6,
}
