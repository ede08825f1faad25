using System.Collections;
using Engine;
using Language;

namespace Tongits;

/// <summary>
/// The first state of every game: it clears the table, picks the banker, shuffles, helps a new player, builds the
/// stock, deals 13, 12 and 12 cards from the banker, seats arriving robots, takes the pot stake, and hands over to the
/// turns 2.65 seconds after the deal animations start.
/// </summary>
public class DealCardState : StateBase<TongitsGameManager>
{
    /// <summary>Seconds from the start of the deal animations to the first turn.</summary>
    public const float PlayDelay = 2.65f;

    /// <summary>The deal routine, kept for tests that wait on it.</summary>
    public Routine? dealRoutine;

    /// <summary>The table cleared and reset, the seats' marks of the last game cleared, the game start reported, and the deal routine started.</summary>
    public override void OnEnter()
    {
        var c = controller;
        c.StopStateRoutines();
        foreach (var seat in c.Seats()) seat.ClearGameMarks();
        c.ClearAnimateChips();
        c.CardContainerClear();
        c.HideUIInStart();
        c.fightHelp.Clear();
        c.factory?.Clear();
        c.HideAllBtn();
        c.exitButton?.OnStart();
        foreach (var seat in c.Seats()) seat.changeItem?.OnStart();
        GameDataReportingManager.ReportingCommon.GameStart((int)c.tongitsMode);
        if (c.stateCoroCtrl != null) dealRoutine = c.stateCoroCtrl.StartRoutine(Deal());
    }

    /// <inheritdoc/>
    public override void OnUpdate() { }

    /// <summary>Every pending step stopped and all buttons hidden.</summary>
    public override void OnExit()
    {
        controller.StopStateRoutines();
        controller.HideAllBtn();
    }

    /// <summary>The turns begin.</summary>
    public void Next() => controller.ChangeState<PlayState>();

    private IEnumerator Deal()
    {
        var c = controller;
        var robots = c.robots;
        bool pot = c.tongitsMode != TongitsMode.Normal && c.hitpotCtrl != null;

        Player banker;
        if (pot)
        {
            var hitpot = c.hitpotCtrl!;
            if (!c.create && c.continueCount == 0)
            {
                var chosen = robots[UniformRandom.Range(0, 2)];
                if (chosen.isKick) chosen = ReferenceEquals(chosen, robots[0]) ? robots[1] : robots[0];
                c.lastWinner = chosen;
                hitpot.RandomBasePot(c.bet);
                hitpot.SetHitter(chosen, false);
            }
            banker = hitpot.hitter ?? c.GetRandomPlayer()!;
        }
        else banker = c.GetRandomPlayer()!;
        foreach (var seat in c.Seats()) seat.type = PlayerType.Player;
        banker.type = PlayerType.Banker;

        if (c.tongitsMode == TongitsMode.Joker) c.RandomSortIDs_Joker();
        else c.RandomSortIDs_Normal();
        c.TryInterveneDealCard(banker);

        int count = c.tongitsMode == TongitsMode.Joker ? 54 : 52;
        var stock = c.cardCenter!;
        stock.InitCards(c.cardIDs.Take(count));
        var second = c.GetNext(banker)!;
        var third = c.GetNext(second)!;
        banker.roundCount = 1;
        second.roundCount = 0;
        third.roundCount = 0;
        yield return null;

        var cards = stock.cards;
        banker.InitCardList(cards.GetRange(count - 13, 13));
        second.InitCardList(cards.GetRange(count - 25, 12));
        third.InitCardList(cards.GetRange(count - 37, 12));

        float d1 = UniformRandom.Range(1f, 3f), d2 = 0f;
        bool k1 = robots[0].isKick, k2 = robots[1].isKick;
        if (k1 || k2)
        {
            if (c.waitTexts != null)
            {
                c.waitTexts.textsCtrl!.text = LanguageService.Instance.GetFromFile("Language", "Game.play.waitother", "") ?? "";
                c.waitTexts.StartAnima();
            }
            yield return new WaitForSeconds(0.1f);
            d2 = UniformRandom.Range(1f, 3f);
        }
        float hi = Math.Max(d1, d2), lo = Math.Min(d1, d2);
        if (k1 && k2)
        {
            int j = UniformRandom.Range(0, 2);
            yield return new WaitForSeconds(lo);
            c.CreateRobotMsg(c.bet, robots[j]);
            yield return new WaitForSeconds(hi - lo);
            c.CreateRobotMsg(c.bet, robots[1 - j]);
        }
        else if (k1 || k2)
        {
            yield return new WaitForSeconds(hi);
            c.CreateRobotMsg(c.bet, k1 ? robots[0] : robots[1]);
        }
        if (k1 || k2)
        {
            c.waitTexts?.HideAnima(() => c.waitTexts.textsCtrl?.Clear());
            yield return new WaitForSeconds(0.3f);
        }

        if (pot)
        {
            c.hitpotCtrl!.AddPot();
            TongitsGameGuideManager.instance?.TryShowGuide("potmoney", -1);
            yield return new WaitForSeconds(3f);
        }
        c.OpenGameStartDialog();
        while (c.GameStartShowing()) yield return null;

        var guide = TongitsGameGuideManager.instance;
        if (guide != null && guide.HaveGuide("auto"))
            guide.TryShowGuide(pot && c.hitpotCtrl!.hitter != null ? "potcup" : "quit", -1);

        banker.DealCardAnima(0.5f);
        second.DealCardAnima(0.6f);
        third.DealCardAnima(0.7f);
        c.cribCardPlace?.Init();
        MyInvokeManager.DelayPlay(c.stateCoroCtrl!, Next, PlayDelay);
    }
}
