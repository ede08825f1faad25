namespace TienLenAI;

public sealed partial class AI
{
    /// <summary>Answers the play on the table: the robot plays a higher play or a bomb, or passes.</summary>
    public void PlayByObj(CardGroupData lastCGD) => Send(AnswerTo(lastCGD));

    /// <summary>
    /// The robot's answer to <paramref name="lastCGD"/>, not yet sent: a play that beats it, or a pass. The robot
    /// answers at once when a seat could go out; otherwise it weighs what each answer does to the split of its hand,
    /// how surely it wins, and its memory, and may hold back an ace or a 2 or refuse to break its hand.
    /// </summary>
    public CardGroupData AnswerTo(CardGroupData lastCGD)
    {
        var t = NodeOf(lastCGD);
        var hand = Hand;
        var P = hand.CalcPowerValue();
        float u = P.totalPower;
        var V = hand.GetNodesGreaterThan(t, false);
        if (V.Count == 0) return CardGroupData.Pass();

        var best = V[^1];
        int o = OtherLeft();
        int c = lastCGD.list.Count;
        var maker = lastCGD.player;

        // Somebody could go out: answer with what the seats' card counts call for.
        if ((c <= 2 && MatchLeft(c) && LetItGo(match, c)) || (maker is not null && maker.pokerList.Count <= 2))
            return PlayOf(choose(V, c, best));

        var less = new List<AINode>();
        var equal = new List<AINode>();
        var more = new List<AINode>();
        bool nothingWorth = true;
        foreach (var node in V)
        {
            int rating = RankOfHand(node, false);
            node.count = node.cards.Count;
            node.rank = rating;
            bool winner = rating == 3 || (rating == 2 && testNode_Cards(node));
            if (node.leftHandNum < P.handNum)
            {
                less.Add(node);
                nothingWorth = false;
            }
            else if (node.leftHandNum == P.handNum)
            {
                equal.Add(node);
                bool singleOrPair = node.cardType is AINode.Single or AINode.Pair;
                if (node.cardType == AINode.Straight || (singleOrPair && (rating == 2 || winner))) nothingWorth = false;
            }
            else
            {
                more.Add(node);
                if (winner) nothingWorth = false;
            }
        }

        if (nothingWorth)
        {
            var L = new List<AINode>(equal.Count + more.Count);
            L.AddRange(equal);
            L.AddRange(more);
            if (L.Count == 0) return CardGroupData.Pass();
            best = L[^1];
            int c2 = best.cards.Count;
            if ((c2 <= 3 && MatchLeft(c2) && LetItGo(match, c2)) || (o <= 3 && game.activeCount(c2) == 2 && run == maker))
                return PlayOf(choose(L, c2, best));
            return CardGroupData.Pass();
        }

        var T = less.Count > 0 ? less : equal.Count > 0 ? EqualBeforeBrokenStraight(equal, P) : more;
        best = T[^1];
        bool forced = false;
        if (c <= 3 && MatchLeft(c))
        {
            best = choose(T, c, best);
            forced = true;
        }

        AINode? bomb = null;
        foreach (var node in T)
        {
            if (node.cardType < AINode.ThreePairs) continue;
            if (bomb is null || node.cardType < best.cardType || (node.cardType == best.cardType && node.value < best.value)) bomb = node;
        }
        if (bomb is not null)
        {
            best = bomb;
            forced = true;
        }

        if (!forced && best.cardType != AINode.Straight && best.value >= 14 && HoldBack(best, P)) best.mainNum = 0;

        if (best.cardType < AINode.ThreePairs)
        {
            float cost = u - best.aggregate;
            if (cost > 10)
            {
                double passChance = cost > 250 ? 0.97 : cost > 200 ? 0.8 : cost > 150 ? 0.6 : cost > 100 ? 0.4 : cost > 50 ? 0.2 : cost > 25 ? 0.1 : 0.05;
                int bestCount = best.cards.Count;
                if (o <= 3 && o >= bestCount)
                {
                    if (o == 1) passChance = 0;
                    else if (bestCount == o && o == 2) passChance = 0.1;
                }
                if (Draw() < passChance) best.mainNum = 0;
            }
        }
        return PlayOf(best);
    }

    /// <summary>
    /// The Equal candidates up to, not including, the first single whose rank lies in a straight of the hand's split
    /// (all of them when that leaves none). The rank decides, not the card object: the split is remembered by shape
    /// for every seat of the deal, so its cards may be another seat's.
    /// </summary>
    private static List<AINode> EqualBeforeBrokenStraight(List<AINode> equal, OneHand P)
    {
        for (int i = 0; i < equal.Count; i++)
        {
            var node = equal[i];
            if (node.cardType != AINode.Single) continue;
            int rank = node.cards[0].number;
            foreach (var play in P.nodeList)
                if (play.cardType == AINode.Straight && play.cards.Exists(p => p.number == rank))
                    return i == 0 ? equal : equal.GetRange(0, i);
        }
        return equal;
    }

    /// <summary>
    /// Whether to hold back an ace or a 2 rather than spend it on this answer: a draw against a keep chance Z made
    /// from the candidate's rating, the singles and high plays of the split, the plays it leaves, the robot's bombs
    /// and 2s, and the seats still able to bomb.
    /// </summary>
    private bool HoldBack(AINode best, OneHand P)
    {
        float r = Draw();
        int W = bombLeft();
        int s = 0, X = 0;
        foreach (var play in P.nodeList)
        {
            bool single = play.mainNum == 1 && play.seralNum == 1;
            if (single && play.value <= 13) s++;
            bool counted = single || play.mainNum == 2 || (play.mainNum == 3 && play.seralNum == 1);
            if (counted && play.value >= 14) X++;
        }
        int m = best.mainNum, h = best.leftHandNum;
        int E = player.eList.Count > 0 ? 1 : 0;
        int F2 = player.fList.Count > 0 ? 1 : 0;
        int G = player.fList.Count > m ? 1 : 0;
        int N = game.playerList.Count;
        bool ace = best.value == 14;
        double Z = best.rank switch
        {
            2 when ace => (E == 1 ? 1.15 : 1) - (0.12 * s + 0.5 * (m - 1) + 0.25 * (h - E - F2 - 2.5) - 0.12 * (X - m) + 0.1 * (N - 3)),
            2 => (E == 1 ? 1.15 : 1) - (0.05 * W + 0.15 * s + 0.15 * (m - 1) + 0.25 * (h - E - G - 2.5) - 0.1 * (X - m) + 0.1 * (N - 3)),
            3 when ace => 1 + 0.12 * (X - m) - (0.08 * s + 0.1 * (m - 1) + 0.2 * (h - F2 - 3)),
            3 => 1 - (0.05 * W + 0.1 * s + 0.1 * (m - 1) + 0.2 * (h - G - 3) - 0.1 * (X - m)),
            _ => 1,
        };
        return r > Z;
    }

    /// <summary>The play to beat as a candidate node, with a sorted copy of its cards.</summary>
    public static AINode NodeOf(CardGroupData play)
    {
        var cards = new List<Poker>(play.list);
        Tool.SortCards(cards);
        var node = new AINode { cards = cards };
        (int kind, int mainNum, int seralNum, Poker valueCard, Poker suitCard) = play.cgType switch
        {
            CardGroupType.one => (AINode.Single, 1, 1, cards[0], cards[0]),
            CardGroupType.two => (AINode.Pair, 2, 1, cards[0], cards[1]),
            CardGroupType.three => (AINode.Triple, 3, 1, cards[0], cards[2]),
            CardGroupType.bomb when play.specialType == CardGroupData.ThreePairsBomb => (AINode.ThreePairs, 2, 3, cards[5], cards[5]),
            CardGroupType.bomb when play.specialType == CardGroupData.FourOfAKindBomb => (AINode.FourOfAKind, 4, 1, cards[3], cards[3]),
            CardGroupType.bomb when play.specialType == CardGroupData.FourPairsBomb => (AINode.FourPairs, 2, 4, cards[7], cards[7]),
            _ => (AINode.Straight, 1, cards.Count, cards[^1], cards[^1]),
        };
        node.cardType = kind;
        node.mainNum = mainNum;
        node.seralNum = seralNum;
        node.value = valueCard.number;
        node.top_type = suitCard.type;
        return node;
    }
}
