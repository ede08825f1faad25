namespace TienLenAI;

public sealed partial class AI
{
    /// <summary>Leads a round: the robot chooses a play from everything its hand can make and sends it.</summary>
    public void PlayFirst() => Send(ChooseLead());

    /// <summary>
    /// The robot's lead, not yet sent. It looks at every play of its hand with what each leaves, keeps the first-lead
    /// rule, breaks its bombs once nobody else holds a 2, and then prefers a lead that a sure follow-up covers, keeps
    /// plays away from a seat about to go out, and otherwise picks among the plays that leave the strongest hand.
    /// </summary>
    public CardGroupData ChooseLead()
    {
        var hand = Hand;
        var P = hand.CalcPowerValue();
        int h = P.handNum;
        var L = hand.GetNodesGreaterThan(AINode.Empty(), true);
        if (L.Count == 0) return PlayOf(null);

        // What each candidate's remainder can lead next, when that takes the remainder one play closer to going out.
        var R = new Dictionary<AINode, List<AINode>>(L.Count);
        foreach (var X in L)
            R[X] = X.leftHand is { } rest ? rest.nodeList_all.FindAll(Y => Y.leftHandNum + 1 == X.leftHandNum) : new List<AINode>();

        if (game.spade3First) KeepWhereAny(L, X => PlayerTL.testForSpadez(X.cards));

        if (player.eList.Count > 0 && left2() == 0)
        {
            int bombs = player.eList.Count;
            KeepWhereAny(L, X => BombRanksLeft(hand, X) < bombs);
        }

        int o = OtherLeft();
        if (L.Count == 1) return PlayOf(L[0]);

        KeepWhereAny(L, X => X.leftHandNum < h);
        var lowStarters = new List<AINode>();
        foreach (var X in L)
        {
            X.rank = RankOfHand(X, true);
            X.count = X.cards.Count;
            if (X.value == 3 || (X.cardType == AINode.Straight && X.value - X.seralNum + 1 == 3)) lowStarters.Add(X);
        }
        bool oneShape = L.TrueForAll(X => X.cardType == L[0].cardType && (X.cardType != AINode.Straight || X.seralNum == L[0].seralNum));
        if (L.Count == 1) return PlayOf(L[0]);

        if (h == 3)
        {
            if (SureFollowUp(L, R) is { } covered) return PlayOf(covered);
            if (StraightChance(L, R) is { } chance) return PlayOf(chance);
        }
        else if (h == 2)
        {
            return PlayOf(LeadOfTwoPlays(L, oneShape, hand));
        }

        if (o <= 2 && MatchLeft(L[^1].cards.Count)) return PlayOf(AwayFromLastCards(L));
        return PlayOf(FreeLead(L, R, lowStarters));
    }

    /// <summary>Keeps the candidates that pass <paramref name="keep"/>, unless none does: then the list stays whole rather than empty.</summary>
    private static void KeepWhereAny(List<AINode> L, Predicate<AINode> keep)
    {
        if (L.Exists(keep)) L.RemoveAll(X => !keep(X));
    }

    /// <summary>The ranks 3 to ace at which the hand without the candidate still holds a run of three or four pairs, or four cards.</summary>
    private static int BombRanksLeft(LordCards hand, AINode X)
    {
        var rest = new List<Poker>(hand.theCards);
        foreach (var p in X.cards) rest.Remove(p);
        var counted = new LordCards(rest);
        counted.ScanToTable(false, false);
        int ranks = 0;
        for (int r = 3; r <= 14; r++)
        {
            int pairRun = counted.cardsTable[2, r];
            if (pairRun == 3 || pairRun == 4 || counted.cardsTable[0, r] == 4) ranks++;
        }
        return ranks;
    }

    private static bool SameShape(AINode a, AINode b) => a.mainNum == b.mainNum && a.seralNum == b.seralNum;

    /// <summary>A round-winning play of the same shape that the remainder still holds.</summary>
    private bool IsSure(AINode Y)
    {
        int rating = RankOfHand(Y, true);
        return rating == 3 || Compare(Y) || (rating == 2 && testNode_Cards(Y));
    }

    /// <summary>
    /// With three plays in the hand: the last candidate (from the end of the list) whose remainder holds a sure winner
    /// of the same shape and another top, unless a seat that could answer it with its last cards plays next.
    /// </summary>
    private AINode? SureFollowUp(List<AINode> L, Dictionary<AINode, List<AINode>> R)
    {
        for (int i = L.Count - 1; i >= 0; i--)
        {
            var X = L[i];
            foreach (var Y in R[X])
            {
                if (!SameShape(Y, X) || Y.value == X.value || !IsSure(Y)) continue;
                int n = X.cards.Count;
                if (n <= 2 && MatchLeft(n) && LetItGo(match, n)) continue;
                return X;
            }
        }
        return null;
    }

    /// <summary>
    /// With three plays in the hand: a straight whose remainder holds another straight of its length, taken on a draw
    /// that favours the better-rated follow-up (0.5, 0.8 or 1 for ratings 1, 2 and 3).
    /// </summary>
    private AINode? StraightChance(List<AINode> L, Dictionary<AINode, List<AINode>> R)
    {
        AINode? choice = null;
        for (int i = L.Count - 1; i >= 0; i--)
        {
            var X = L[i];
            if (X.cardType != AINode.Straight) continue;
            foreach (var Y in R[X])
            {
                int rating = Y.cardType == AINode.Straight && Y.seralNum == X.seralNum && Y.value != X.value ? RankOfHand(Y, true) : -1;
                if (rating >= 1)
                {
                    double chance = rating == 1 ? 0.5 : rating == 2 ? 0.8 : 1;
                    if (Draw() < chance)
                    {
                        choice = X;
                        break;
                    }
                }
                if (choice is not null) break;
            }
        }
        return choice;
    }

    /// <summary>
    /// With two plays in the hand: between plays of one shape the first, when a seat that plays next could otherwise go
    /// out, else the last; otherwise a play likely to win its round, or else the first play of a remainder that holds
    /// more cards than its candidate, and failing both the last candidate.
    /// </summary>
    private AINode LeadOfTwoPlays(List<AINode> L, bool oneShape, LordCards hand)
    {
        if (oneShape)
        {
            int c = L[0].cards.Count;
            return c <= 3 && MatchLeft(c) && LetItGo(match, c) ? L[0] : L[^1];
        }
        for (int i = L.Count - 1; i >= 0; i--)
        {
            var X = L[i];
            if (X.rank == 3 || MoreThanLeft(X.count) || Compare(X) || (X.cardType != AINode.Straight && X.rank == 2 && testNode_Cards(X)))
                return X;
        }

        AINode? pick = null;
        int excess = 0;
        for (int i = L.Count - 1; i >= 0; i--)
        {
            var X = L[i];
            if (X.leftHand is not { nodeList.Count: > 0 } rest) continue;
            var F = rest.nodeList[0];
            int more = F.mainNum * F.seralNum - X.cards.Count;
            if (more <= 0 || (pick is not null && more <= excess)) continue;
            var own = OwnPlay(hand, F);
            if (own is null || (game.spade3First && !PlayerTL.testForSpadez(own.cards))) continue;
            pick = own;
            excess = more;
        }
        return pick ?? L[^1];
    }

    /// <summary>
    /// The play of <paramref name="shape"/>'s shape and ranks made of the robot's own lowest-suited cards (a remembered
    /// split may have been made from another seat's cards); none when the hand cannot make it.
    /// </summary>
    private AINode? OwnPlay(LordCards hand, AINode shape)
    {
        hand.ScanToTable(false, false);
        int low = shape.value - shape.seralNum + 1;
        if (low < 3) return null;
        var cards = new List<Poker>(shape.mainNum * shape.seralNum);
        for (int r = low; r <= shape.value; r++)
        {
            var ofRank = hand.m_fillCards[r];
            if (ofRank.Count < shape.mainNum) return null;
            for (int k = 0; k < shape.mainNum; k++) cards.Add(ofRank[k]);
        }
        return AINode.Make(shape.mainNum, shape.seralNum, shape.value, hand.m_fillCards[shape.value][^1].type, hand.Index, hand.theGame, cards);
    }

    /// <summary>
    /// A seat at one or two cards could answer the last candidate with its last cards: lead the last candidate that
    /// it cannot (more than two cards, another count, a 2, or an ace on a 0.8 draw), moving the others to the front.
    /// </summary>
    private AINode AwayFromLastCards(List<AINode> L)
    {
        for (int tries = L.Count; tries > 0; tries--)
        {
            var X = L[^1];
            int n = X.cards.Count;
            if (n > 2 || !MatchLeft(n) || X.value == 15 || (X.value == 14 && Draw() < 0.8)) return X;
            L.RemoveAt(L.Count - 1);
            L.Insert(0, X);
        }
        return MatchLeft(L[^1].cards.Count) ? L[0] : L[^1];
    }

    /// <summary>
    /// The lead with no seat close to going out: a play the memory calls safe on a draw; a low single or pair whose
    /// remainder has no follow-up of its shape gives way to the candidate before it when that one has; otherwise one
    /// of the candidates whose remainder is within 1.5 of the best, by follow-up, low start, or a draw.
    /// </summary>
    private AINode FreeLead(List<AINode> L, Dictionary<AINode, List<AINode>> R, List<AINode> lowStarters)
    {
        var flagged = new HashSet<int>();
        foreach (var X in L)
            if (X.cardType is AINode.Pair or AINode.Triple or AINode.Straight && !Compare(X)) flagged.Add(X.cardType);
        for (int i = L.Count - 1; i >= 0; i--)
            if (!flagged.Contains(L[i].cardType) && NoElse(L[i])) return L[i];

        var last = L[^1];
        if (last.cardType < AINode.Triple && !R[last].Exists(Y => SameShape(Y, last)) && L.Count >= 2)
        {
            var before = L[^2];
            if (R[before].Exists(Y => SameShape(Y, before))) return before;
        }

        var D = new List<AINode> { last };
        for (int i = L.Count - 2; i >= 0; i--)
        {
            var X = L[i];
            if (last.aggregate - X.aggregate >= 1.5f) break;
            int n = X.cards.Count;
            if (n <= 2 && MatchLeft(n) && LetItGo(match, n)) break;
            D.Add(X);
        }
        if (D.Count == 1) return D[0];

        AINode? covered = null;
        foreach (var X in D)
            if (R[X].Exists(Y => SameShape(Y, X) && RankOfHand(Y, true) == 3)) covered = X;
        if (covered is not null) return covered;
        foreach (var X in D)
            if (lowStarters.Contains(X)) return X;

        float r = Draw();
        for (int i = 0; i < D.Count; i++)
            if (r < (i + 1) / (float)D.Count) return D[i];
        return D[^1];
    }
}
