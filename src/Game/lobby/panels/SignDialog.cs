/// <summary>
/// The seven-day sign-in board. For now the panel opens empty, with its frame, title and close cross.
/// </summary>
public class SignDialog : HomePanel
{
    /// <summary>Today's reward is already claimed.</summary>
    public bool isSameDay;

    /// <summary>Prepares the board for a day not yet claimed, or for today claimed when <paramref name="isSameDay"/>.</summary>
    public void setup(bool isContinuously, bool isSameDay) => this.isSameDay = isSameDay;

    /// <summary>The close button: the panel closes, and the home page's pop-up chain goes on as after a board closed without a claim.</summary>
    public override void closeDialog()
    {
        base.closeDialog();
        HomePageUIManager.Find()?.OnSignBoardClosed();
    }
}
