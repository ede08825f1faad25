/// <summary>
/// The weekly leaderboard. For now the panel opens empty, with its frame, title and close cross.
/// </summary>
public class LeaderBoardHolder : HomePanel
{
}
