using System.Collections;
using System.Numerics;
using Engine;
using KestTienLenPoker;

public sealed partial class Game
{
    /// <summary>Chips per flight, seconds between two of them, and how long a pool payment's amounts stay after the last.</summary>
    public const int FlightChips = 6;

    /// <summary>Seconds between two chips of a flight.</summary>
    public const float FlightChipGap = 0.06f, PoolAmountsStay = 2f;

    /// <summary>Layout units in one world unit, in which the flight time is measured.</summary>
    public const float LayoutPerWorldUnit = 100f;

    /// <summary>
    /// The end of a hand: play stops, the losers' hands are grouped, their 2s and bombs marked and the robots' shown,
    /// the chips are settled, the winner's and the losers' results come in with flying chips, and the wait for the
    /// next hand begins.
    /// </summary>
    public IEnumerator GameOver(bool tianhu, bool getPool)
    {
        var winner = lastWinner!;
        if (!testModel) Log.Info("游戏结束! " + winner.pname + " [" + (winner.isRobot ? "robot" : "user") + "] 胜!");
        StopRobotTurn();
        CancellSelect();
        stage = Result;
        if (getPool) yield return new WaitForSeconds(1.5f);

        forHintList.Clear();
        foreach (var p in playerList)
        {
            if (p.isRobot)
                foreach (var c in p.pokerList) ViewOf(c).Alpha = 0f;
            Regroup(p);
            if (p.pui != null)
            {
                p.pui.passImage.KillTweens();
                p.pui.passImage.GameObject.SetActive(false);
                if (p.isRobot)
                {
                    p.pui.warningLight?.SetActive(false);
                    p.pui.showCard.GameObject.SetActive(false);
                }
            }
            if (p == currentPlayer)
            {
                p.pui?.SetLight(false);
                p.timer?.Transform.Parent?.GameObject.SetActive(false);
            }
        }
        SortBtn?.SetActive(false);
        Play?.SetActive(false);
        if (tianhu)
            foreach (var c in winner.pokerList) ViewOf(c).GameObject.SetActive(false);
        yield return new WaitForSeconds(1f);

        int revealed = 0;
        foreach (var p in playerList)
        {
            if (p.pui is { } view)
            {
                view.resultTransform.Position = (p == winner ? view.pos_win : view.pos_lose).Position;
                view.win.init();
                view.lose.init();
            }
            if (p == winner) continue;
            foreach (var bomb in p.eList)
                foreach (var c in bomb) ViewOf(c).SetColor(true);
            foreach (var c in p.fList) ViewOf(c).SetColor(true);
            if (p.isRobot && p.money > 0)
            {
                StartRoutine(p.showHand(true, true));
                revealed = Math.Max(revealed, p.pokerList.Count);
            }
            else if (!p.isRobot) ShowCardAnim(p.pokerList_type);
        }
        ClearTable();
        SettleMoney(tianhu);
        yield return new WaitForSeconds(revealed == 0 ? 0.1f : (revealed - 1) * PlayerTL.RevealStep + 0.1f);

        var losers = playerList.Where(p => p != winner).ToList();
        winner.pui?.win.win_appear(() =>
        {
            for (int i = 0; i < losers.Count; i++) losers[i].pui?.lose.lose_appear(i == 0 ? ShowAmounts : null);
        });
    }

    /// <summary>The settled amounts replace the result words, chips fly from every paying loser, and the wait for the next hand starts.</summary>
    private void ShowAmounts()
    {
        var winner = lastWinner!;
        bool flew = false;
        foreach (var p in playerList)
        {
            if (p.resultValue <= 0 || p.pui is not { } view) continue;
            string amount = KestTienLenPokeGame.getLongStrForChips(p.resultValue);
            if (p == winner)
            {
                view.win.text_number.Content = "+" + amount;
                view.win.textMove(false);
            }
            else
            {
                view.lose.text_number.Content = "-" + amount;
                view.lose.textMove(false);
                StartRoutine(showAnimateChips(p, winner, true));
                flew = true;
            }
        }
        StartRoutine(waitForNextGame(flew));
    }

    /// <summary>The amounts of a pool payment by both seats, and chips flying from the payer to the beneficiary.</summary>
    private void ShowPoolPayment(PlayerTL payer, PlayerTL beneficiary, long chips)
    {
        string amount = KestTienLenPokeGame.getLongStrForChips(chips);
        if (payer.pui is { } from)
        {
            from.resultTransform.Position = from.pos_bomb.Position;
            from.UpdateSore(payer.money);
            from.lose.init();
            from.lose.text_number.Content = "-" + amount;
            from.lose.bomb_appear_win();
        }
        if (beneficiary.pui is { } to)
        {
            to.resultTransform.Position = to.pos_bomb.Position;
            to.UpdateSore(beneficiary.money);
            to.win.init();
            to.win.text_number.Content = "+" + amount;
            to.win.bomb_appear_win();
        }
        StartRoutine(showAnimateChips(payer, beneficiary, false));
    }

    /// <summary>The flight time between two world positions: 0.125 s per world unit, held within 1 to 1.5 s.</summary>
    public static float FlightTime(Vector3 from, Vector3 to) => Math.Clamp(0.125f * Vector3.Distance(from, to) / LayoutPerWorldUnit, 1f, 1.5f);

    /// <summary>
    /// Six chips fly from the loser's seat to the winner's, one every 0.06 s; after a pool payment
    /// (<paramref name="result"/> false) both seats' amounts are reset 2 s after the last chip.
    /// </summary>
    public IEnumerator showAnimateChips(PlayerTL loser, PlayerTL winner, bool result)
    {
        if (loser.pui is not { } from || winner.pui is not { } to) yield break;
        if (chipTemplate != null && movingChipsLayer != null)
        {
            Vector3 start = from.Transform.Position, end = to.Transform.Position;
            float t = FlightTime(start, end);
            for (int i = 0; i < FlightChips; i++)
            {
                var chip = Instantiate(chipTemplate, movingChipsLayer);
                chip.Transform.LocalScale = new Vector3(chipScale);
                chip.GameObject.SetActive(true);
                bool firstChip = i == 0;
                chip.setStartAndDestinationAndSpeed(start, end, t, arrived =>
                {
                    if (firstChip) Sound?.coinCollection();
                    Destroy(arrived.GameObject);
                });
                yield return new WaitForSeconds(FlightChipGap);
            }
        }
        if (result) yield break;
        yield return new WaitForSeconds(PoolAmountsStay);
        from.lose.init();
        to.win.init();
    }

    /// <summary>Hides both seats' plain results 2 s from now.</summary>
    public IEnumerator turnOffResult(PlayerTL first, PlayerTL second)
    {
        yield return new WaitForSeconds(2f);
        first.pui?.hideResult();
        second.pui?.hideResult();
    }

    /// <summary>
    /// The wait for the next hand: players short of chips leave (the user leaves the table, and the wait ends), the
    /// user leaves when he asked to, otherwise the table is reset, a robot or two may leave, and the next deal starts
    /// at once when the table is full, or after the wait for robots.
    /// </summary>
    public IEnumerator waitForNextGame(bool wait)
    {
        yield return new WaitForSeconds(wait ? 3f : 0.5f);
        stage = Ready;
        if (checkMoney()) yield break;
        InterstitialAdTest(beLastWinner, waitToExit);
        yield return new WaitForSeconds(waitToExit ? 0.5f : 1f);

        if (waitToExit)
        {
            if (Page is { } page && page.quitRoom(false, beLastWinner)) yield break;
            // Nowhere to go: the user stays for the next hand.
            if (mbg != null) mbg.updateState();
            else waitToExit = false;
        }
        Rset();
        double r = Draw();
        if (r < 0.1 && Seated >= 2) RobotLeaveRoom(1);
        else if (playerCount == 4 && (float)r > 0.95f && Seated >= 3) RobotLeaveRoom(2);
        if (Seated == playerCount) SetReady();
        else StartRoutine(nameof(UpdateState));
    }
}
