using Engine;

public sealed partial class Game
{
    /// <summary>How long a card takes to rise or drop.</summary>
    public const float LiftSeconds = 0.2f;

    /// <summary>The user's hand analyser, rescanned.</summary>
    private LordCards UserHand
    {
        get
        {
            var hand = gameInfo.seatHands[0] ?? throw new InvalidOperationException("The user has no hand analyser.");
            hand.ScanToTable(false, false);
            return hand;
        }
    }

    /// <summary>
    /// Raises or lowers a card of the user's hand: <paramref name="state"/> 0 toggles, 1 only raises, -1 only lowers.
    /// A plain raise (neither a drag, nor the table's, nor the hint's) goes on to auto-selection. Answers whether the
    /// card is raised afterwards.
    /// </summary>
    public bool PickPoker(Poker poker, int state, bool onDrag, bool Auto, bool hint)
    {
        if (!hint) indexForHintList = -1;
        if (state != -1 && !poker.selected)
        {
            if (showCircle)
            {
                foreach (var c in User.pokerList) ViewOf(c).HideCircle();
                showCircle = false;
            }
            poker.selected = true;
            pickupList.Add(poker);
            ViewOf(poker).Transform.MoveLocalYTo(RaisedY, LiftSeconds);
            if (!onDrag && !Auto) AutoSelect();
        }
        else if (state != 1 && poker.selected)
        {
            poker.selected = false;
            pickupList.Remove(poker);
            ViewOf(poker).Transform.MoveLocalYTo(LoweredY, LiftSeconds);
        }
        return poker.selected;
    }

    private void Raise(Poker p) => PickPoker(p, 1, false, true, false);

    private void Lower(Poker p) => PickPoker(p, -1, false, true, false);

    /// <summary>
    /// Completes a play around a plain tap. Leading, a second raised card raises every group of three or more cards
    /// holding both; following a single, a second card replaces the first; with one card raised, the rest of a pair,
    /// triple or straight that beats the table is raised, and against 2s or a bomb the bomb holding the card.
    /// </summary>
    public void AutoSelect()
    {
        var user = User;
        var T = user.GetLastObj();
        if (T is null)
        {
            if (pickupList.Count != 2) return;
            user.SortPokerByType();
            var (a, b) = (pickupList[0], pickupList[1]);
            foreach (var group in user.typeList.ToList())
            {
                if (group.Count < 3 || !Contain(group, a) || !Contain(group, b)) continue;
                if (a.number == b.number && containCount(group, a.number) < 2) continue;
                SetectList(group);
            }
            return;
        }
        if (T.cgType == CardGroupType.one && pickupList.Count == 2)
        {
            Lower(pickupList[0]);
            return;
        }
        if (pickupList.Count != 1) return;
        var P = pickupList[0];
        var hand = UserHand;
        var ofP = hand.m_fillCards[P.number];
        int n = T.list.Count;
        var t = T.list[^1];
        bool raised = false;
        switch (T.cgType)
        {
            case CardGroupType.two:
                raised = Complete(P, ofP, user, t);
                break;
            case CardGroupType.three:
                if (ofP.Count >= 3 && P.number > t.number)
                {
                    foreach (var c in ofP.Where(c => c != P).Take(2).ToList()) Raise(c);
                }
                return;
            case CardGroupType.oneList:
                raised = CompleteStraight(P, hand, n, t);
                break;
        }
        bool chopping = Tool.Contain2(T) && T.cgType is not CardGroupType.three and not CardGroupType.bomb;
        if (raised || !(chopping || T.cgType == CardGroupType.bomb)) return;

        if (ofP.Count == 4)
        {
            var quad = new List<Poker>(ofP);
            if (chopping || (T.specialType != CardGroupData.FourPairsBomb && Tool.CompareBombList(quad, T.list)))
            {
                foreach (var c in quad.Where(c => c != P).ToList()) Raise(c);
                return;
            }
        }
        if (P.number == 15) return;
        bool set = false;
        specialFun(T.list, T.list, 4, P, chopping, ref set);
        if (!set && T.specialType == CardGroupData.ThreePairsBomb && T.list.Count == 1) specialFun(T.list, T.list, 3, P, chopping, ref set);
    }

    /// <summary>The rest of a pair round the raised card <paramref name="P"/> that beats the pair whose top is <paramref name="t"/>.</summary>
    private bool Complete(Poker P, List<Poker> ofP, PlayerTL user, Poker t)
    {
        if (ofP.Count < 2) return false;
        var c = ofP.FirstOrDefault(x => Tool.CompareFunction(x, t));
        if (c is null) return false;
        if (c == P) Raise(ofP.First(x => x != P));
        else if (ofP.Count == 2) Raise(c);
        else if (user.dList.Any(s => s.Contains(c))) Raise(ofP.First(x => x != P && x != c));
        else Raise(c);
        return true;
    }

    /// <summary>The rest of a straight of <paramref name="n"/> cards round <paramref name="P"/> that beats the straight whose top is <paramref name="t"/>.</summary>
    private bool CompleteStraight(Poker P, LordCards hand, int n, Poker t)
    {
        if (P.number == 15) return false;
        for (int r = Math.Min(P.number + n - 1, 14); r >= P.number; r--)
        {
            if (hand.cardsTable[1, r] < n) continue;
            if (r == P.number)
            {
                if (!Tool.CompareFunction(P, t)) continue;
                for (int k = r - 1; k > r - n; k--) Raise(hand.m_fillCards[k][0]);
                return true;
            }
            var top = hand.m_fillCards[r][^1];
            if (!Tool.CompareFunction(top, t)) continue;
            Raise(top);
            for (int k = r - 1; k > r - n; k--)
                if (k != P.number) Raise(hand.m_fillCards[k][0]);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Raises every card of <paramref name="list"/> but those standing for the two raised cards: a raised card of the
    /// group stands for itself, another for the group's first card of its number.
    /// </summary>
    public void SetectList(List<Poker> list)
    {
        var skipped = new HashSet<Poker>();
        foreach (var raised in pickupList.Take(2).ToList())
        {
            if (list.Contains(raised)) skipped.Add(raised);
            else if (list.FirstOrDefault(c => c.number == raised.number && !skipped.Contains(c)) is { } stand) skipped.Add(stand);
        }
        foreach (var c in list)
            if (!skipped.Contains(c)) Raise(c);
    }

    /// <summary>
    /// Raises a run of <paramref name="num"/> consecutive pairs holding the raised card <paramref name="selected"/>
    /// that beats the play <paramref name="one"/> (any run when <paramref name="couldBomb"/>: chopping 2s), trying
    /// the highest top first; <paramref name="set"/> tells whether one was raised.
    /// </summary>
    public void specialFun(List<Poker> one, List<Poker> lastCGDList, int num, Poker selected, bool couldBomb, ref bool set)
    {
        var hand = UserHand;
        var top = one[^1];
        for (int j = Math.Min(selected.number + num - 1, 14); j >= selected.number; j--)
        {
            if (hand.cardsTable[2, j] < num) continue;
            var ofJ = hand.m_fillCards[j];
            if (j == selected.number)
            {
                var p = couldBomb ? ofJ[0] : ofJ.FirstOrDefault(c => Tool.CompareFunction(c, top));
                if (p is null) continue;
                Raise(p == selected ? ofJ.First(c => c != selected) : p);
                for (int k = j - 1; k > j - num; k--) RaiseLowest(hand.m_fillCards[k], 2);
            }
            else
            {
                var high = ofJ[^1];
                if (!couldBomb && !Tool.CompareFunction(high, top)) continue;
                Raise(high);
                Raise(ofJ[0]);
                for (int k = j - 1; k > j - num; k--)
                {
                    if (k == selected.number) Raise(hand.m_fillCards[k].First(c => c != selected));
                    else RaiseLowest(hand.m_fillCards[k], 2);
                }
            }
            set = true;
            return;
        }
    }

    private void RaiseLowest(List<Poker> ofRank, int count)
    {
        foreach (var c in ofRank.Take(count).ToList()) Raise(c);
    }

    /// <summary>True when <paramref name="list"/> holds a card of <paramref name="poker"/>'s number.</summary>
    public static bool Contain(List<Poker> list, Poker poker) => list.Exists(c => c.number == poker.number);

    /// <summary>How many cards of number <paramref name="num"/> <paramref name="list"/> holds.</summary>
    public static int containCount(List<Poker> list, int num) => list.Count(c => c.number == num);

    /// <summary>Lowers every raised card of the user's hand (while the hand is played).</summary>
    public void CancellSelect()
    {
        if (stage != PlayStage || pickupList.Count == 0) return;
        indexForHintList = -1;
        foreach (var c in User.pokerList)
        {
            c.selected = false;
            ViewOf(c).Transform.MoveLocalYTo(LoweredY, LiftSeconds);
        }
        pickupList.Clear();
    }

    /// <summary>The sort button: the hand switches between rank order and the order of its play kinds; raised cards stay raised.</summary>
    public void onSortBtnClicked()
    {
        Sound?.playButtonHitSound();
        var user = User;
        if (sortByTypeFlag)
        {
            user.SortPoker();
            ShowCardAnim(user.pokerList);
        }
        else
        {
            user.SortPokerByType();
            ShowCardAnim(user.pokerList_type);
        }
        sortByTypeFlag = !sortByTypeFlag;
    }
}
