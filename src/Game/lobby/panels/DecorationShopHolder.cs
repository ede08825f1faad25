/// <summary>
/// The avatar picker. For now the panel opens empty, with its frame, title and close cross.
/// </summary>
public class DecorationShopHolder : HomePanel
{
}
