using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The end-of-game dialog: the human's result (win, lose or burned), the chip changes shown on the seats with their
/// chips flying to the winner, the pot-won animation when the pot was taken this game, a details button for the
/// per-seat breakdown, and a count-down that goes on to the next game by itself (or leaves when the human can no
/// longer stay); the leave and next-game buttons take the same paths at once.
/// </summary>
public partial class EndDialog : TemplateDialog
{
    /// <summary>The human's result.</summary>
    public enum EndType
    {
        /// <summary>The human won.</summary>
        Win = 0,

        /// <summary>The human lost.</summary>
        Lose = 1,

        /// <summary>The human was burned in a fight.</summary>
        Burned = 2,
    }

    /// <summary>Seconds before the dialog goes on by itself; after a pot was won, longer.</summary>
    public const int CountDownSeconds = 5, PotCountDownSeconds = 10;

    /// <summary>The count-down's wait after it shows 0, in seconds.</summary>
    public const float CountDownExtraDelay = 0.2f;

    /// <summary>The win panel.</summary>
    public GameObject? winItem;

    /// <summary>The lose panel.</summary>
    public GameObject? loseItem;

    /// <summary>The burned panel.</summary>
    public GameObject? burnedItem;

    /// <summary>Played with the win panel.</summary>
    public ParticleEffect? winPar;

    /// <summary>Played with the lose panel.</summary>
    public ParticleEffect? losePar;

    /// <summary>The pot-won group (cup and light), animated over the dialog.</summary>
    public RectTransform? hitpotRoot;

    /// <summary>The pot-won group's light.</summary>
    public Transform? hitpotLight;

    /// <summary>The pot-won group's cup.</summary>
    public Transform? hitpotCup;

    /// <summary>The burst when the human takes the pot.</summary>
    public ParticleEffect? hitpotWinPar;

    /// <summary>The result shown.</summary>
    public EndType type;

    /// <summary>The win, lose and burned ribbons, painted in each language.</summary>
    public Image? winBanner, loseBanner, burnedBanner;

    /// <summary>The details button: the per-seat breakdown.</summary>
    public Button? detailsBtn;

    /// <summary>The leave button.</summary>
    public Button? exitBtn;

    /// <summary>The next-game button.</summary>
    public Button? continueBtn;

    /// <summary>The whole-second count-down.</summary>
    public CountDownItem? countDownItem;

    /// <summary>The count-down's display, placed on the next-game button.</summary>
    public Transform? countDownRoot;

    /// <summary>The settlement of the human, the first robot and the second robot, in stakes.</summary>
    public GameEndHelpPara userData = new(), robot1Data = new(), robot2Data = new();

    /// <summary>The human has too few chips to stay and must leave.</summary>
    public bool kick;

    /// <summary>The running pot-won animation.</summary>
    public Sequence? hitpotSeq;

    private Action<Player>? onHitPot;

    private static TongitsGameManager? Ctrl => TongitsGameManager.instance;

    private static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    /// <summary>
    /// Takes the words and ribbons of the current language, hears "OnHitPot" as its only listener, and binds its
    /// buttons. It does not answer the back key (the key is still used up): its count-down is the only timer of the
    /// game's end, and the dialog lives until the table goes on or is left.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        responseESC = false;
        var words = TableWords.Current;
        TableDialogs.SetTitle(this, words.GameOver);
        TableDialogs.SetLabel(detailsBtn, words.Details);
        TableDialogs.SetLabel(exitBtn, words.Leave);
        TableDialogs.SetLabel(continueBtn, words.NextGame);
        EndDialogTemplates.ShowPicture(winBanner, EndSprites.WinBanner);
        EndDialogTemplates.ShowPicture(loseBanner, EndSprites.LoseBanner);
        EndDialogTemplates.ShowPicture(burnedBanner, EndSprites.BurnedBanner);
        onHitPot = OnHitPot;
        EventManager.ResetListening(HitpotUICtrl.HitPotEvent, onHitPot);
        detailsBtn?.OnClick.AddListener(OnDetailsBtn);
        continueBtn?.OnClick.AddListener(() =>
        {
            Sound?.playGameClick();
            ContinueGame();
        });
        exitBtn?.OnClick.AddListener(() =>
        {
            Sound?.playGameClick();
            Exit();
        });
    }

    protected override void OnDestroy()
    {
        if (onHitPot != null) EventManager.StopListening(HitpotUICtrl.HitPotEvent, onHitPot);
        onHitPot = null;
        base.OnDestroy();
    }

    /// <summary>
    /// Shows the result <paramref name="endType"/> with its sound, keeps the three records, shows the winner's flag,
    /// notes whether the human must leave, starts the pot's own animation when the pot was won this game, and starts
    /// the count-down (10 s after a pot win, else 5 s) to the next game, or to leaving.
    /// </summary>
    public void SetState(EndType endType, GameEndHelpPara user, GameEndHelpPara robot1, GameEndHelpPara robot2)
    {
        type = endType;
        if (endType == EndType.Win) Sound?.playNormalWin();
        else Sound?.playLoseOrBurned();

        countDownRoot?.GameObject.SetActive(true);
        if (hitpotRoot != null) hitpotRoot.GameObject.SetActive(false);
        hitpotWinPar?.Stop(clear: true);
        winItem?.SetActive(endType == EndType.Win);
        loseItem?.SetActive(endType == EndType.Lose);
        burnedItem?.SetActive(endType == EndType.Burned);
        winPar?.Stop(clear: true);
        losePar?.Stop(clear: true);

        userData = user;
        robot1Data = robot1;
        robot2Data = robot2;
        var ctrl = Ctrl;
        if (ctrl != null)
        {
            Player? winner = user.win ? ctrl.user : robot1.win ? ctrl.robots[0] : ctrl.robots[1];
            winner?.winFlag?.Show();
            kick = ctrl.user != null && !ctrl.user.CheckKickMoney();
        }

        var pot = ctrl?.hitpotCtrl;
        bool potWon = pot?.hitter2 != null;
        if (potWon) pot!.Hitpot(pot.hitter2!);

        exitBtn?.GameObject.SetActive(true);
        continueBtn?.GameObject.SetActive(true);
        if (countDownRoot != null && continueBtn != null) countDownRoot.SetParent(continueBtn.Transform, false);
        countDownItem?.StartCountDown(potWon ? PotCountDownSeconds : CountDownSeconds, OnCountDownEnd, CountDownExtraDelay, true);
        if (countDownRoot != null) countDownRoot.LocalScale = System.Numerics.Vector3.One;
    }

    private void OnCountDownEnd()
    {
        if (kick) Exit();
        else ContinueGame();
    }

    /// <summary>For the dialog's wiring: a 5-second count-down that ends in leaving the table.</summary>
    public void StartCountDownToExit() => countDownItem?.StartCountDown(CountDownSeconds, Exit, CountDownExtraDelay, true);

    /// <summary>For the dialog's wiring: a 5-second count-down that ends in the next game.</summary>
    public void StartCountDownToContinue() => countDownItem?.StartCountDown(CountDownSeconds, ContinueGame, CountDownExtraDelay, true);

    /// <summary>The dialog opens: the tutorial hides its tip, and the in-table menu folds up and hears of it.</summary>
    protected override void OnDialogOpen()
    {
        EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, "enddialog");
        if (Ctrl?.exitButton is { } menu)
        {
            menu.HideMainObj();
            menu.OnEndDialog();
        }
    }

    /// <summary>
    /// The dialog has opened: the result's particles and the end-coin sound; each seat shows its chip change, two
    /// chip flights go to the winner, and the chip texts are refreshed.
    /// </summary>
    protected override void AfterDialogOpen()
    {
        if (type == EndType.Win) winPar?.Play();
        else if (type == EndType.Lose) losePar?.Play();
        Sound?.playEndCoin();
        var ctrl = Ctrl;
        if (ctrl?.user is not { } user || ctrl.robots.Count < 2) return;
        Robot r1 = ctrl.robots[0], r2 = ctrl.robots[1];
        long bet = ctrl.bet;
        user.changeItem?.Change(userData.total * bet);
        r1.changeItem?.Change(robot1Data.total * bet);
        r2.changeItem?.Change(robot2Data.total * bet);
        if (userData.total >= 1)
        {
            ctrl.ShowAnimateChips(r1, user, null);
            ctrl.ShowAnimateChips(r2, user, null);
        }
        else
        {
            Player winner = robot1Data.total >= 1 ? r1 : r2, other = ReferenceEquals(winner, r1) ? r2 : r1;
            ctrl.ShowAnimateChips(user, winner, null);
            ctrl.ShowAnimateChips(other, winner, null);
        }
        user.UpdateMoneyText();
        r1.UpdateMoneyText();
        r2.UpdateMoneyText();
    }

    /// <summary>The dialog closes: the result's particles stop and every winner's flag hides.</summary>
    protected override void OnDialogClose()
    {
        winPar?.Stop(clear: true);
        losePar?.Stop(clear: true);
        foreach (var seat in Ctrl?.Seats() ?? Enumerable.Empty<Player>()) seat.winFlag?.Hide();
    }

    /// <summary>The close button: the click sound, then the dialog closes.</summary>
    protected override void OnBtnClose()
    {
        Sound?.playGameClick();
        base.OnBtnClose();
    }

    private void OnDetailsBtn()
    {
        var details = DialogManager.instance?.Open<EndDetailsDialog>(DialogOpenType.Overlay);
        details?.Init(userData, robot1Data, robot2Data);
        Sound?.playGameClick();
    }

    /// <summary>
    /// The leave path (also the leave button): unused resources released, the count-down and the pot-won animation
    /// stopped, and the table left (put out when the human may not stay).
    /// </summary>
    public void Exit()
    {
        StopForLeaving();
        Ctrl?.ExitGame(kick);
    }

    /// <summary>
    /// The continue path (also the next-game button): as leaving, but when the human may stay every dialog closes and
    /// the next game starts; when he may not, the table is left.
    /// </summary>
    public void ContinueGame()
    {
        StopForLeaving();
        if (kick)
        {
            Ctrl?.ExitGame(true);
            return;
        }
        DialogManager.instance?.CloseAllAndStopWaiting();
        Ctrl?.ContinueGame();
    }

    private void StopForLeaving()
    {
        Resources.UnloadUnusedAssets();
        countDownRoot?.GameObject.SetActive(false);
        countDownItem?.StopAndHide();
        if (hitpotSeq is { IsActive: true }) hitpotSeq.Kill();
    }
}
