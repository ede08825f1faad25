/// <summary>
/// The settings panel. For now the panel opens empty, with its frame, title and close cross.
/// </summary>
public class SettingDialogHolder : HomePanel
{
}
