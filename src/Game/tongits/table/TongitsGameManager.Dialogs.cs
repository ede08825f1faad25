using Engine;

namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>How long the Tongits win show holds the show-down before the other seats reveal, in seconds.</summary>
    public const float TongitsWinShowSeconds = 3.2f;

    /// <summary>Opens the game-start banner before the deal animations; the table's dialogs complete it (none yet).</summary>
    public void OpenGameStartDialog() { }

    /// <summary>Whether the game-start banner is still showing (the deal waits for it).</summary>
    public bool GameStartShowing() => false;

    /// <summary>
    /// The Tongits win show for <paramref name="winner"/>: the winner's flag, and <paramref name="onShown"/> once the
    /// show has ended.
    /// </summary>
    public void OpenTongitsWin(Player winner, Action onShown)
    {
        winner.winFlag?.Show();
        Sound()?.playTongitsWin();
        if (stateCoroCtrl == null)
        {
            onShown();
            return;
        }
        MyInvokeManager.DelayPlay(stateCoroCtrl, onShown, TongitsWinShowSeconds);
    }

    /// <summary>Opens the end-of-game dialog, replacing all dialogs, with the human's result and the three records.</summary>
    public void OpenEndDialog(EndDialog.EndType endType, GameEndHelpPara userPara, GameEndHelpPara robot1Para, GameEndHelpPara robot2Para)
    {
        var dialog = DialogManager.instance?.Open<EndDialog>(DialogOpenType.ReplaceAll);
        dialog?.SetState(endType, userPara, robot1Para, robot2Para);
    }

    private static SoundManager? Sound() => KestTienLenPoker.KestTienLenPokeGame.getInstance()?.soundCenter;
}
