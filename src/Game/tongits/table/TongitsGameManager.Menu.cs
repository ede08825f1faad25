using KestTienLenPoker;

namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>The table's fold-out menu with its leave, rules, music and sound controls.</summary>
    public TongitsExitButton? exitButton;

    /// <summary>The details button: a click and the table details over the table.</summary>
    public void ShowGameDetalisDialog()
    {
        KestTienLenPokeGame.getInstance()?.soundCenter?.playGameClick();
        DialogManager.instance?.Open<GameDetailsDialog>(DialogOpenType.Overlay);
    }
}
