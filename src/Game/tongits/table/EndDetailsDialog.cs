using KestTienLenPoker;

namespace Tongits;

/// <summary>The breakdown of a game's settlement: one row per seat with what it won or paid for each kind of payment.</summary>
public class EndDetailsDialog : TemplateDialog
{
    /// <summary>The human's row.</summary>
    public EndPlayerItem? userItem;

    /// <summary>The first robot's row.</summary>
    public EndPlayerItem? robotItem1;

    /// <summary>The second robot's row.</summary>
    public EndPlayerItem? robotItem2;

    /// <summary>The labels of the payment lines, in the rows' amount order.</summary>
    public Engine.Text[] lineLabels = System.Array.Empty<Engine.Text>();

    /// <summary>Takes the title and line labels of the current language.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        var words = TableWords.Current;
        TableDialogs.SetTitle(this, words.GameDetails);
        for (int i = 0; i < lineLabels.Length && i < words.DetailLines.Length; i++) lineLabels[i].Content = words.DetailLines[i];
    }

    /// <summary>Fills the three rows from the settlement of the human, the first and the second robot at the table's stake.</summary>
    public void Init(GameEndHelpPara userData, GameEndHelpPara robot1Data, GameEndHelpPara robot2Data)
    {
        var ctrl = TongitsGameManager.instance;
        if (ctrl?.user is not { } user || ctrl.robots.Count < 2) return;
        long bet = ctrl.bet;
        userItem?.Init(user, bet, userData);
        robotItem1?.Init(ctrl.robots[0], bet, robot1Data);
        robotItem2?.Init(ctrl.robots[1], bet, robot2Data);
    }

    /// <summary>The close button: the click sound, then the dialog closes.</summary>
    protected override void OnBtnClose()
    {
        KestTienLenPokeGame.getInstance()?.soundCenter?.playGameClick();
        base.OnBtnClose();
    }
}
