using System.Collections;
using System.Globalization;
using System.Text;
using Engine;

public sealed partial class Game
{
    /// <summary>Seconds after a round ends before the pass marks go.</summary>
    public const float PassMarksLinger = 0.5f;

    /// <summary>Starts play: the instant win when there is a <paramref name="winner"/>, else the first turn, the leader's.</summary>
    public void St(PlayerTL? winner)
    {
        if (winner is not null)
        {
            StartInstantWin(winner);
            return;
        }
        currentPlayer = first;
        if (currentPlayer is null) return;
        gameInfo.curSeatId = currentPlayer.index;
        StartRoutine(TimeLoop());
        StartTurn(currentPlayer, showPass: false);
    }

    /// <summary>The seat's timer and light come on; a robot starts deciding, the user gets his play controls.</summary>
    private void StartTurn(PlayerTL seat, bool showPass)
    {
        seat.timer?.Transform.Parent?.GameObject.SetActive(true);
        seat.pui?.SetLight(true);
        if (seat.isRobot)
        {
            StopRobotTurn();
            robotTurn = StartRoutine(seat.PlayByAI());
        }
        else
        {
            Play?.SetActive(true);
            updateButton(showPass);
        }
    }

    private void StopRobotTurn()
    {
        if (robotTurn is not null) StopRoutine(robotTurn);
        robotTurn = null;
    }

    /// <summary>The turn timer: once a second while the hand is played, the counter goes down; at 0 the table acts for the seat.</summary>
    private IEnumerator TimeLoop()
    {
        while (stage == PlayStage)
        {
            second--;
            if (second == 0) Timeout();
            else if (currentPlayer?.timer is { } text) text.Content = second.ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>The turn ran out: the seat passes when there is a play to beat, otherwise it leads its lowest card.</summary>
    public void Timeout()
    {
        Log.Info("Timeout");
        var seat = currentPlayer;
        if (seat is null) return;
        if (seat.GetLastObj() is not null)
        {
            seat.PlayByString(Poker.PassText);
            return;
        }
        seat.Timeout();
        indexForHintList = -1;
        foreach (var p in User.pokerList)
        {
            p.selected = false;
            SetY(ViewOf(p).Transform, LoweredY);
        }
        pickupList.Clear();
    }

    /// <summary>
    /// Records a play or pass of the seat in turn and moves the game on: the pool counts it, the table shows it, the
    /// robots learn from a pass on a 2, and the hand ends when the seat has played its last card.
    /// </summary>
    public void SomeOneSendPoker(CardGroupData cgd)
    {
        PrintInfo(cgd);
        Recorded?.Invoke(cgd);
        var seat = cgd.player ?? currentPlayer!;
        bool pass = cgd.cgType == CardGroupType.pass;
        // Every seat is grouped afresh after each of its plays: the robots' choices read the groupings.
        if (!pass) Regroup(seat);
        AddChipPool(cgd);
        ShowOnTable(cgd);
        ClearDesk();
        if (!pass)
        {
            Sound?.play_Card();
            deskPokerObj = biggestCGD = cgd;
        }
        else
        {
            seat.pui?.Pass(true);
            seat.pass = true;
            if (seat.GetLastObj() is { } beaten && Tool.Contain2(beaten) && beaten.cgType != CardGroupType.three)
                foreach (var p in playerList)
                    if (p.isRobot && p != seat) p.ai?.analysis.noBomb(seat);
        }
        if (CheckGameOver())
        {
            bool paid = GetChipPool();
            lastWinner = currentPlayer;
            StartRoutine(GameOver(false, paid));
            return;
        }
        Next(pass);
    }

    /// <summary>Groups the seat's hand afresh.</summary>
    private static void Regroup(PlayerTL seat)
    {
        seat.pokerList_type.Clear();
        seat.SortPokerByType();
    }

    /// <summary>Moves the play lying on the table to the covered plays.</summary>
    public void ClearDesk()
    {
        if (deskPokerObj is null) return;
        oldPokerList.Add(deskPokerObj);
        deskPokerObj = null;
    }

    /// <summary>True when the seat in turn holds no card.</summary>
    public bool CheckGameOver() => currentPlayer is { pokerList.Count: 0 };

    /// <summary>
    /// Passes the turn to the next seat that has not passed, paying the pool when the turn comes back to its
    /// beneficiary (or to a payer nobody chopped); when nothing is left to beat, the round ends and the table clears.
    /// </summary>
    public void Next(bool pass)
    {
        StopRobotTurn();
        var now = currentPlayer!;
        now.timer?.Transform.Parent?.GameObject.SetActive(false);
        second = MaxSecond;
        now.pui?.SetLight(false);

        var next = now.next!;
        while (next != now && next.pass) next = next.next!;
        if ((pass && next == chipPool_beneficiary) || (next == chipPool_payer && chipPool_beneficiary is null)) GetChipPool();

        currentPlayer = next;
        next.pui?.SetLight(true);
        gameInfo.curSeatId = next.index;
        var toBeat = next.GetLastObj();
        if (toBeat is null)
        {
            foreach (var p in playerList) p.pass = false;
            if (biggestCGD is { } won)
                foreach (var p in playerList)
                    if (p.isRobot) p.ai?.analysis.setBiggest(won);
            biggestCGD = null;
            DelayInvoke(PassMarksLinger, () =>
            {
                foreach (var p in playerList) p.pui?.Pass(false);
            });
            ClearTable();
        }
        if (next.timer != null) next.timer.Content = PlayerTL.FullTimer;
        StartTurn(next, showPass: toBeat is not null);
    }

    /// <summary>Writes a play or pass to the log.</summary>
    public void PrintInfo(CardGroupData cgd)
    {
        var name = cgd.player?.pname ?? "";
        if (cgd.cgType == CardGroupType.pass)
        {
            Log.Info("玩家 " + name + " PASS");
            return;
        }
        var line = new StringBuilder("玩家 ").Append(name).Append(" 出牌: ");
        foreach (var p in cgd.list) line.Append(cardSuits[p.type]).Append(p.number).Append(' ');
        Log.Info(line.ToString());
    }

    /// <summary>Fills the turn counter again.</summary>
    public void ResetTime() => second = MaxSecond;

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public Routine DelayInvoke(float delay, Action? action) => StartRoutine(_DelayInvoke(delay, action));

    private static IEnumerator _DelayInvoke(float delay, Action? action)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }
}
