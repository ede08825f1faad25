/// <summary>
/// The bonus wheel behind the free gift. For now the panel opens empty, with its frame, title and close cross.
/// </summary>
public class DailyBonusController : HomePanel
{
}
