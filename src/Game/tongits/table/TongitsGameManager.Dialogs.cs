namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>Opens the game-start banner, replacing all dialogs, before the deal animations.</summary>
    public void OpenGameStartDialog() => DialogManager.instance?.Open<GameStartDialog>(DialogOpenType.ReplaceAll);

    /// <summary>Whether the game-start banner is still showing (the deal waits for it).</summary>
    public bool GameStartShowing() => GameStartDialog.activing;

    /// <summary>
    /// The Tongits win show for <paramref name="winner"/>, replacing all dialogs; <paramref name="onShown"/> runs once
    /// the show has ended (at once when the table has no dialogs).
    /// </summary>
    public void OpenTongitsWin(Player winner, Action onShown)
    {
        var dialogs = DialogManager.instance;
        if (dialogs is null)
        {
            onShown();
            return;
        }
        dialogs.Open<TongitsWinDialog>(DialogOpenType.ReplaceAll).Init(winner, onShown);
    }

    /// <summary>Opens the end-of-game dialog, replacing all dialogs, with the human's result and the three records.</summary>
    public void OpenEndDialog(EndDialog.EndType endType, GameEndHelpPara userPara, GameEndHelpPara robot1Para, GameEndHelpPara robot2Para)
    {
        var dialog = DialogManager.instance?.Open<EndDialog>(DialogOpenType.ReplaceAll);
        dialog?.SetState(endType, userPara, robot1Para, robot2Para);
    }
}
