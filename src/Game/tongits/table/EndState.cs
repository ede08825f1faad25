using System.Collections;
using System.Globalization;
using Engine;

namespace Tongits;

/// <summary>
/// The end of a game: it decides how the game ended and who won, settles the chips in stakes, updates the human's
/// statistics, feeds the weekly ranking, reports the game, lets the pot be won, shows the hands down, may show an
/// interstitial and opens the end-of-game dialog.
/// </summary>
public partial class EndState : StateBase<TongitsGameManager>
{
    /// <summary>How a game ended.</summary>
    public enum GameEndType
    {
        /// <summary>A seat went out with no unmelded card.</summary>
        Tongits = 0,

        /// <summary>The stock ran out.</summary>
        Normal = 1,

        /// <summary>A fight was called.</summary>
        Fight = 2,
    }

    private static readonly HostLocal<int> gameCount = new(0);

    /// <summary>Games finished since the last interstitial of this visit.</summary>
    public static int tempGameCount
    {
        get => gameCount.Value;
        set => gameCount.Value = value;
    }

    /// <summary>Settings key set to 1 once the rate dialog was shown.</summary>
    public const string DoRTKey = "doRT";

    /// <summary>The least time between two interstitials, in ticks of 100 ns (30 s).</summary>
    public const long InterstitialGapTicks = 300_000_000;

    /// <summary>How this game ended.</summary>
    public GameEndType endType;

    /// <summary>The human's result.</summary>
    public EndDialog.EndType userEndType;

    /// <summary>The settlement of the human, the first robot and the second robot.</summary>
    public GameEndHelpPara userPara = new(), robot1Para = new(), robot2Para = new();

    /// <summary>The winning seat.</summary>
    public Player? winner;

    /// <summary>The rate dialog was shown (read from the settings).</summary>
    public bool doRT;

    private bool showing;

    /// <summary>Settles the game at once and starts the show-down.</summary>
    public override void OnEnter()
    {
        var c = controller;
        TongitsTouchManager.instance?.Clear();
        c.StopStateRoutines();
        c.sapawHintManager?.ClearCardGroupAbout();
        c.exitButton?.OnEndState();
        foreach (var seat in c.Seats()) seat.changeItem?.OnEndState();
        Settle();
        if (c.stateCoroCtrl != null) c.stateCoroCtrl.StartRoutine(ShowDown());
    }

    /// <inheritdoc/>
    public override void OnUpdate() { }

    /// <summary>Stops every pending step (the show-down wherever it is).</summary>
    public override void OnExit() => controller.StopStateRoutines();

    private Player[] SeatsInRing() => new Player[] { controller.user!, controller.robots[0], controller.robots[1] };

    /// <summary>The end type, the winner, the payments, the statistics, the reports, the chips, the weekly feed and the pot.</summary>
    private void Settle()
    {
        var c = controller;
        var seats = SeatsInRing();
        var unmelded = seats.Select(s => s.cardList?.GetNotMeldCardCount() ?? 0).ToArray();
        int Index(Player? p) => Math.Max(0, Array.IndexOf(seats, p));
        int w;
        FightType[]? parts = null;
        if (c.fightHelp.initiator != null)
        {
            endType = GameEndType.Fight;
            w = Index(c.fightHelp.winner ?? c.fightHelp.initiator);
            parts = seats.Select(c.fightHelp.GetPlayerType).ToArray();
            userEndType = w == 0 ? EndDialog.EndType.Win : c.fightHelp.abstainer.Contains(seats[0]) ? EndDialog.EndType.Burned : EndDialog.EndType.Lose;
        }
        else
        {
            endType = TongitsSettlement.EndTypeOf(unmelded);
            w = endType == GameEndType.Tongits
                ? TongitsSettlement.TongitsWinner(Index(c.banker), unmelded)
                : TongitsSettlement.NormalWinner(seats.Select(s => s.GetCardScoreSum()).ToArray(), Index(c.lastEnterPlayer));
            userEndType = w == 0 ? EndDialog.EndType.Win : EndDialog.EndType.Lose;
        }
        winner = seats[w];
        var records = TongitsSettlement.Pay(endType, w, winner.GetS_MeldCount(), winner.GetACardCount(), parts);
        (userPara, robot1Para, robot2Para) = (records[0], records[1], records[2]);
        c.lastWinner = winner;

        UpdateStatistics(userEndType == EndDialog.EndType.Win, userPara.total * c.bet);
        AdjustHelper.adjustPlayedCount++;
        var saved = GameData.instance;
        AdjustHelper.OnGameEnd(saved.WinTimes + saved.LoseTimes);
        GameDataReportingManager.ReportingCommon.GamePlayed((int)c.tongitsMode, userEndType == EndDialog.EndType.Win);
        GameDataReportingManager.ReportingCommon.ModePlayed((int)c.tongitsMode);

        for (int i = 0; i < 3; i++) c.ChangeCoin(seats[i], records[i].total * c.bet, false, false);
        c.UpdateRankList(winner);

        if (c.tongitsMode != TongitsMode.Normal && c.hitpotCtrl is { } pot)
        {
            pot.SetHitter(winner, false);
            if (ReferenceEquals(pot.hitter2, winner))
            {
                winner.SetCurCoinTextBuf();
                c.ChangeCoin(winner, pot.pot, false, false);
            }
        }
    }

    private void UpdateStatistics(bool won, long amount)
    {
        var saved = GameData.instance;
        saved.RecordGame(won, amount);
        doRT = SaveTool.GetInt(DoRTKey, 0) == 1;
        if (doRT) saved.GameTimesAfterRate++;
    }

    /// <summary>The interstitial threshold after this game's count: 4 games below 30 rated games, 3 below 60, then 2.</summary>
    public static int InterstitialThreshold(int gameTimesAfterRate) => gameTimesAfterRate < 30 ? 4 : gameTimesAfterRate < 60 ? 3 : 2;

    /// <summary>
    /// After a rated game with ads on: the game counts, and an interstitial shows once the count reaches the threshold
    /// and 30 s have passed since the last one (an unreadable stamp counts as 0).
    /// </summary>
    public static bool InterstitialDue(long nowTicks, string lastStamp, int gameTimesAfterRate)
    {
        tempGameCount++;
        if (!long.TryParse(lastStamp, NumberStyles.Integer, CultureInfo.InvariantCulture, out long last)) last = 0;
        if (nowTicks - last < InterstitialGapTicks || tempGameCount < InterstitialThreshold(gameTimesAfterRate)) return false;
        tempGameCount = 0;
        return true;
    }

    private IEnumerator ShowDown()
    {
        var c = controller;
        var seats = SeatsInRing();
        var sound = KestTienLenPoker.KestTienLenPokeGame.getInstance()?.soundCenter;
        if (endType == GameEndType.Fight)
        {
            yield return new WaitForSeconds(0.6f);
            foreach (var seat in seats) seat.HideFightFlag();
            yield return new WaitForSeconds(0.3f);
            yield return WaitForEndOfFrame.Instance;
        }
        showing = true;
        if (endType != GameEndType.Tongits) c.sMeldHintManager?.Clear();
        bool turned = false;
        switch (endType)
        {
            case GameEndType.Fight:
            {
                var callers = seats.Where(s => c.fightHelp.GetPlayerType(s) is FightType.Fight or FightType.Challenge).ToList();
                if (Expose(callers))
                {
                    sound?.playPickOrDumpOrDrop();
                    yield return new WaitForSeconds(1.05f);
                }
                foreach (var seat in seats)
                {
                    turned |= callers.Contains(seat) ? seat.cardList!.ShowAllNotMeldCard(seat, true) : seat.cardList!.ShowAllCard(seat, true);
                    seat.fightFlagInShowHandCard?.Show(c.fightHelp.GetPlayerType(seat));
                }
                yield return new WaitForSeconds(0.35f);
                break;
            }
            case GameEndType.Normal:
                yield return new WaitForSeconds(1.5f);
                if (Expose(seats)) yield return new WaitForSeconds(1.05f);
                foreach (var seat in seats) turned |= seat.cardList!.ShowAllNotMeldCard(seat, true);
                yield return new WaitForSeconds(0.35f);
                break;
            default:
            {
                bool shown = false;
                c.OpenTongitsWin(winner!, () => shown = true);
                while (!shown) yield return null;
                var others = new[] { c.GetNext(winner)!, c.GetNext(c.GetNext(winner))! };
                if (Expose(others))
                {
                    sound?.playPickOrDumpOrDrop();
                    yield return new WaitForSeconds(1.05f);
                }
                foreach (var seat in others) turned |= seat.cardList!.ShowAllNotMeldCard(seat, true);
                yield return new WaitForSeconds(0.35f);
                break;
            }
        }
        if (turned)
        {
            sound?.playCardFlip();
            yield return new WaitForSeconds(0.35f);
        }
        yield return new WaitForSeconds(1.3f);
        showing = false;
        while (showing) yield return null;

        if (c.tongitsMode != TongitsMode.Normal && c.hitpotCtrl != null)
        {
            c.hitpotCtrl.UpdateMsg();
            var guide = TongitsGameGuideManager.instance;
            bool seen = guide == null || guide.HaveGuide("hitter");
            guide?.TryShowGuide("hitter", TongitsGameGuideManager.GetPlayerIdx(winner));
            if (!seen && guide!.HaveGuide("hitter")) yield return new WaitForSeconds(4.4f);
        }

        if (doRT && GameData.instance.REMOVEAD != 1 &&
            InterstitialDue(Clock.Ticks, GameData.instance.last_interAD_time, GameData.instance.GameTimesAfterRate))
            ADManager.instance?.showInterstitialAd("Game");

        c.OpenEndDialog(userEndType, userPara, robot1Para, robot2Para);
    }

    private static bool Expose(IEnumerable<Player> seats)
    {
        bool moved = false;
        foreach (var seat in seats) moved |= seat.cardList!.DropAllMeld_AnimaOnly(seat);
        return moved;
    }
}
