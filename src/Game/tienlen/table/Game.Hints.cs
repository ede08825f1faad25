using Engine;

public sealed partial class Game
{
    private static readonly Comparison<List<Poker>> byTopCard = Tool.SortPokerList, byBombClass = Tool.SortBombList;

    /// <summary>The candidate plays the hint button raises in turn, built at the start of each of the user's turns.</summary>
    public List<List<Poker>> forHintList = new();

    /// <summary>The candidate the hint button raised last; -1 when none.</summary>
    public int indexForHintList = -1;

    /// <summary>The pass, hint and play buttons.</summary>
    public Button? passBtn, hintBtn, playBtn;

    /// <summary>The pointer shown when nothing in the hand beats the table.</summary>
    public GameObject? arrow;

    /// <summary>
    /// At the start of each of the user's turns: the pass button is allowed when there is a play to beat
    /// (<paramref name="showPass"/>), the candidate plays are listed, and the play and hint buttons follow them (the
    /// pointer shows when nothing beats the table).
    /// </summary>
    public void updateButton(bool showPass)
    {
        if (passBtn != null) passBtn.Interactable = showPass;
        indexForHintList = -1;
        var hand = UserHand;
        forHintList = new List<List<Poker>>();
        var user = User;
        var T = user.GetLastObj();
        if (T is null)
        {
            Leads(user);
            SetPlayButtons(true);
            return;
        }
        Follows(user, hand, T);
        SetPlayButtons(forHintList.Count > 0);
    }

    private void SetPlayButtons(bool any)
    {
        if (playBtn != null) playBtn.Interactable = any;
        if (hintBtn != null) hintBtn.Interactable = any;
        arrow?.SetActive(!any);
    }

    private void Leads(PlayerTL user)
    {
        if (spade3First && first == user)
        {
            static bool Starts(List<Poker> g) => g.Count > 0 && g[0].index == 3;
            var group = user.aList.Take(1).Where(Starts)
                .Concat(user.bList.Take(1).Where(Starts))
                .Concat(user.cList.Take(1).Where(Starts))
                .Concat(user.dList.Where(Starts))
                .FirstOrDefault();
            if (group is not null) forHintList.Add(group);
            return;
        }
        if (user.aList.Count > 0) forHintList.Add(user.aList[0]);
        if (user.bList.Count > 0) forHintList.Add(user.bList[0]);
        if (user.cList.Count > 0) forHintList.Add(user.cList[0]);
        if (user.dList.Count > 0)
        {
            var straight = user.dList[0];
            for (int i = 1; i < user.dList.Count - 1; i++)
                if (Tool.CompareFunction(straight[0], user.dList[i][0])) straight = user.dList[i];
            forHintList.Add(straight);
        }
        if (user.eList.Count > 0) forHintList.Add(user.eList[0]);
    }

    private void Follows(PlayerTL user, LordCards hand, CardGroupData T)
    {
        var t = T.list[^1];
        int n = T.list.Count;
        var twos = hand.m_fillCards[15];
        switch (T.cgType)
        {
            case CardGroupType.one:
                foreach (var single in user.aList)
                    if (Tool.CompareFunction(single[0], t)) forHintList.Add(single);
                if (twos.Count >= 2 && twos.FirstOrDefault(c => Tool.CompareFunction(c, t)) is { } two) forHintList.Add(new List<Poker> { two });
                if (forHintList.Count == 0)
                    for (int r = 3; r <= 14; r++)
                        if (hand.m_fillCards[r].FirstOrDefault(c => Tool.CompareFunction(c, t)) is { } card) forHintList.Add(new List<Poker> { card });
                break;
            case CardGroupType.two:
                foreach (var pair in user.bList)
                    if (Tool.ComparePokerList(pair, T.list)) forHintList.Add(pair);
                if (twos.Count >= 3) forHintList.Add(twos.Take(2).ToList());
                if (forHintList.Count == 0)
                    for (int r = 4; r <= 14; r++)
                        if (hand.m_fillCards[r].Count >= 2 && hand.m_fillCards[r].Exists(c => Tool.CompareFunction(c, t))) forHintList.Add(hand.m_fillCards[r].Take(2).ToList());
                break;
            case CardGroupType.three:
                foreach (var triple in user.cList)
                    if (Tool.ComparePokerList(triple, T.list)) forHintList.Add(triple);
                if (forHintList.Count == 0)
                    for (int r = 4; r <= 14; r++)
                        if (hand.m_fillCards[r].Count >= 3 && hand.m_fillCards[r].Exists(c => Tool.CompareFunction(c, t))) forHintList.Add(hand.m_fillCards[r].Take(3).ToList());
                break;
            case CardGroupType.oneList:
                Straights(user, hand, n, t);
                break;
        }
        bool chopping = Tool.Contain2(T) && T.cgType != CardGroupType.three;
        if (chopping || T.cgType == CardGroupType.bomb)
            foreach (var bomb in user.eList)
                if (MayAnswer(bomb, T)) forHintList.Add(bomb);
        StableSort.Sort(forHintList, byBombClass);
    }

    /// <summary>
    /// The straights of <paramref name="n"/> cards that beat a straight topped by <paramref name="t"/>: every window of
    /// the hand's straights, or else runs gathered from the hand's cards; ascending by their top card.
    /// </summary>
    private void Straights(PlayerTL user, LordCards hand, int n, Poker t)
    {
        foreach (var s in user.dList)
        {
            if (s.Count < n || !Tool.CompareFunction(s[^1], t)) continue;
            for (int start = 0; start + n <= s.Count; start++)
                if (Tool.CompareFunction(s[start + n - 1], t)) forHintList.Add(s.GetRange(start, n));
        }
        if (forHintList.Count == 0)
        {
            int r = t.number;
            if (hand.cardsTable[1, r] >= n && hand.m_fillCards[r].FirstOrDefault(c => Tool.CompareFunction(c, t)) is { } top)
            {
                var run = new List<Poker> { top };
                for (int k = r - 1; k > r - n; k--) run.Add(hand.m_fillCards[k][0]);
                forHintList.Add(run);
            }
            for (int high = r + 1; high <= 14; high++)
            {
                if (hand.cardsTable[1, high] < n) continue;
                var run = new List<Poker>(n);
                for (int k = high; k > high - n; k--) run.Add(hand.m_fillCards[k][0]);
                forHintList.Add(run);
            }
        }
        StableSort.Sort(forHintList, byTopCard);
    }

    /// <summary>Whether a bomb of the hand may be offered against <paramref name="T"/> (a play of 2s or a bomb).</summary>
    private static bool MayAnswer(List<Poker> bomb, CardGroupData T)
    {
        int mine = Tool.BombClass(bomb.Count);
        bool tBomb = T.cgType == CardGroupType.bomb;
        int theirs = tBomb ? T.specialType : -1;
        if (tBomb && mine == CardGroupData.FourPairsBomb && theirs == CardGroupData.FourPairsBomb && Tool.CompareBombList(T.list, bomb)) return false;
        if (tBomb && mine == CardGroupData.FourOfAKindBomb
            && (theirs == CardGroupData.FourPairsBomb || (theirs == CardGroupData.FourOfAKindBomb && Tool.CompareBombList(T.list, bomb)))) return false;
        if (mine == CardGroupData.ThreePairsBomb)
        {
            if (theirs is CardGroupData.FourOfAKindBomb or CardGroupData.FourPairsBomb) return false;
            if (theirs == CardGroupData.ThreePairsBomb && Tool.CompareBombList(T.list, bomb)) return false;
            if (T.list.Count == 2) return false;
        }
        return true;
    }

    /// <summary>
    /// The hint button: raises the next candidate play in turn (the first after any manual change), lowering the
    /// raised cards outside it; one candidate already up stays as it is.
    /// </summary>
    public void Hint()
    {
        Sound?.playButtonHitSound();
        if (forHintList.Count == 0) return;
        if (indexForHintList != -1)
        {
            if (forHintList.Count == 1 && indexForHintList == 0) return;
            indexForHintList = (indexForHintList + 1) % forHintList.Count;
        }
        else indexForHintList = 0;
        var candidate = forHintList[indexForHintList];
        foreach (var c in pickupList.ToList())
            if (!candidate.Exists(x => x.index == c.index)) PickPoker(c, -1, false, true, true);
        foreach (var c in candidate) PickPoker(c, 1, false, true, true);
    }
}
