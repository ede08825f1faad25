using System.Collections;
using System.Numerics;
using Engine;

public sealed partial class Game
{
    /// <summary>Seconds the shuffle shows, between two dealt cards, and of the pauses after the deal.</summary>
    public const float ShuffleSeconds = 1.8f, DealStep = 0.05f;

    /// <summary>Cards dealt to each player.</summary>
    public const int HandSize = 13;

    /// <summary>
    /// The deal: the shuffle shows while the deck is shuffled and dealt, the cards fly one by one to the seats, the
    /// robots count their cards and start their memories, the hands are grouped and shown, the leader and any single
    /// instant winner are found, and play begins.
    /// </summary>
    private IEnumerator DealAnim()
    {
        stage = Deal;
        _ = Page;
        directlyWinGO?.SetActive(false);
        shuffleAnimation?.SetActive(true);
        Sound?.playShuffle();
        Shuffle(pokerList);
        for (int k = 1; k < playerList_wait.Count; k++)
        {
            var seat = playerList_wait[k];
            if (!seat.ready && seat.pui != null && seat.pui.GameObject.ActiveSelf) seat.pui.GameObject.SetActive(false);
        }
        yield return new WaitForSeconds(ShuffleSeconds);

        shuffleAnimation?.SetActive(false);
        cards.GameObject.SetActive(true);
        var receiver = playerList[0].last!;
        if (firstGetCard != 0 && firstGetCard < playerList.Count && playerList[firstGetCard].last is { } before) receiver = before;
        foreach (var p in playerList)
        {
            if (p.isRobot && p.pui != null) p.pui.showCard.GameObject.SetActive(true);
            p.pokerList.Clear();
        }
        foreach (var (seat, i) in DealOrder(receiver))
        {
            var card = pokerList[i];
            seat.AddPoker(card);
            if (seat.index == 0) FlyToUser(ViewOf(card), seat.pokerList.Count);
            else FlyToRobot(ViewOf(card), seat);
            if (i % 2 == 0 && i % HandSize >= 5) Sound?.dealcard();
            yield return new WaitForSeconds(DealStep);
        }

        gameInfo.Init(playerList);
        cards.GameObject.SetActive(false);
        yield return new WaitForSeconds(0.2f);

        foreach (var p in pokerList)
        {
            var t = ViewOf(p).Transform;
            if (t.Parent == cards) t.LocalEulerAngles = Vector3.Zero;
        }
        foreach (var p in playerList)
        {
            p.pokerList_type.Clear();
            p.SortPokerByType();
            if (p.isRobot)
            {
                p.pui?.UpdateCount(p.pokerList.Count, 0);
                p.ai?.analysis.Init(p.pokerList, playerList.Where(o => o != p).ToList());
                p.pui?.Pass(false);
                if (showCard) StartRoutine(p.showHand(false, true));
            }
            else
            {
                sortByTypeFlag = true;
                ShowCardAnim(p.pokerList_type);
                p.pui?.Pass(false);
            }
        }
        yield return new WaitForSeconds(0.5f);

        GetFirstPlayer();
        var winners = TianHu();
        winner_tianhu = winners.Count == 1 ? winners[0] : null;
        if (winner_tianhu is null) showHighValueCards();
        yield return new WaitForSeconds(0.5f);

        stage = PlayStage;
        St(winner_tianhu);
        SortBtn?.SetActive(true);
    }

    /// <summary>
    /// The deck positions from its top (51) down, 13 for each player, each with its receiver: the successive players
    /// of the ring after <paramref name="before"/>.
    /// </summary>
    private List<(PlayerTL Seat, int Position)> DealOrder(PlayerTL before)
    {
        var receiver = before;
        int n = playerList.Count;
        var order = new List<(PlayerTL, int)>(HandSize * n);
        for (int i = pokerList.Count - 1; i >= pokerList.Count - HandSize * n; i--)
        {
            receiver = receiver.next!;
            order.Add((receiver, i));
        }
        return order;
    }

    /// <summary>
    /// Shuffles the deck (one Fisher-Yates pass with the table's draws), puts a developer's rigged cards where the
    /// first receiver gets them, deals 13 cards to every seated player, finds the leader and the instant winners, and
    /// deals again from empty hands while two or more players hold an instant win. The deck is then stacked in deal order.
    /// </summary>
    public void Shuffle(List<Poker> list)
    {
        int n = playerList.Count;
        while (true)
        {
            for (int i = list.Count; i >= 2; i--)
            {
                int j = random.Range(0, i);
                (list[i - 1], list[j]) = (list[j], list[i - 1]);
            }
            if (DeveloperRigs)
            {
                if (getWinList != 8) Rig(list, list_win[getWinList], n);
                if (bombType != 3) Rig(list, list_Bomb[bombType], n);
            }
            foreach (var p in playerList) p.pokerList.Clear();
            foreach (var (seat, i) in DealOrder(playerList[0].last!)) seat.AddPoker(list[i]);
            gameInfo.Init(playerList);
            GetFirstPlayer();
            var winners = TianHu();
            if (winners.Count < 2)
            {
                winner_tianhu = winners.Count == 1 ? winners[0] : null;
                break;
            }
        }
        for (int p = 0; p < list.Count; p++)
        {
            var t = ViewOf(list[p]).Transform;
            t.SetSiblingIndex(p);
            t.LocalPosition = new Vector3(0f, (p - 52) * 0.2f, 0f);
        }
    }

    /// <summary>
    /// Moves the cards of <paramref name="rig"/> (by index) to where the player who gets the first card receives them:
    /// the k-th of L ends at position 51 − n × (L − k).
    /// </summary>
    private static void Rig(List<Poker> list, IReadOnlyList<int> rig, int n)
    {
        var picked = list.Where(p => rig.Contains(p.index)).ToList();
        foreach (var p in picked) list.Remove(p);
        int L = picked.Count, S = list.Count;
        for (int k = 1; k <= L; k++) list.Insert(Math.Min(list.Count, n * (k - 1) + n + S - L * (n - 1) - 1), picked[k - 1]);
    }

    /// <summary>
    /// The leader of the hand: the last hand's winner; else the holder of the 3 of spades, who must lead it; else the
    /// holder of the lowest card in suit-major order (every spade before every club, and so on).
    /// </summary>
    public void GetFirstPlayer()
    {
        // Decided afresh for every deal: a deal made again must not keep the rule of a 3 of spades it no longer deals.
        spade3First = false;
        first = lastWinner;
        if (DeveloperRigs && special && seatIndex < playerList.Count)
        {
            first = playerList[seatIndex];
            spade3First = false;
        }
        if (first is null)
        {
            int lowest = 54;
            foreach (var p in playerList)
            {
                foreach (var c in p.pokerList)
                {
                    int key = c.number + 13 * c.type - 3;
                    if (key == 0)
                    {
                        first = p;
                        spade3First = true;
                        goto found;
                    }
                    if (key < lowest)
                    {
                        lowest = key;
                        first = p;
                    }
                }
            }
        }
    found:
        if (first is not null) gameInfo.curSeatId = first.index;
    }

    /// <summary>The seated players holding an instant win; the kinds only a leader may claim count for the leader alone.</summary>
    public List<PlayerTL> TianHu()
    {
        var winners = new List<PlayerTL>();
        foreach (var p in playerList)
        {
            var hand = gameInfo.seatHands[p.index];
            if (hand is null) continue;
            hand.ScanToTable(true, p == first);
            if (hand.winList.Count > 0) winners.Add(p);
        }
        return winners;
    }

    /// <summary>
    /// The instant win: the winner takes the hand; his winning cards are shown on the table, and when the showing ends
    /// the hand ends as an instant win without a chip pool.
    /// </summary>
    private void StartInstantWin(PlayerTL winner)
    {
        currentPlayer = first;
        lastWinner = currentPlayer = winner;
        gameInfo.curSeatId = winner.index;
        var hand = gameInfo.seatHands[winner.index];
        int kind = -1;
        if (hand is not null)
            foreach (var k in hand.winList.Keys)
                kind = Math.Max(kind, k);
        if (kind < 0 || hand is null)
        {
            Log.Info("天胡 error here !!!");
            return;
        }
        Log.Info(winner.pname + " 天胡  牌型：" + kind);
        var cards = winner.GetListByList(hand.winList[kind]) ?? new List<Poker>();
        var cgd = CardGroupData.Of(CardGroupType.win, cards, kind);
        cgd.player = winner;
        Recorded?.Invoke(cgd);
        ShowOnTable(cgd);
    }
}
