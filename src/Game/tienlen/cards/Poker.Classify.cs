public sealed partial class Poker
{
    /// <summary>The item that stands for a pass in a list handed to <see cref="GetObjByPokerList"/>.</summary>
    public const string PassText = "pass";

    /// <summary>
    /// Classifies the chosen cards (or the single text "pass") into a new play, or gives none when they form no valid
    /// kind: a single, a pair, a triple, a straight of 3 to 12 ranks below the 2, four of a kind, three or four
    /// consecutive pairs without a 2. Anything else (two different cards, a pair and a single, five consecutive pairs,
    /// a run holding a 2) is no play.
    /// </summary>
    public static CardGroupData? GetObjByPokerList(IReadOnlyList<object> pList)
    {
        if (pList.Count == 0) return null;
        if (pList[0] is string s && s == PassText) return CardGroupData.Pass();

        var cards = new List<Poker>(pList.Count);
        foreach (var item in pList)
        {
            if (item is not Poker p) return null;
            cards.Add(p);
        }
        Tool.SortCards(cards);
        int n = cards.Count;

        // Cut into runs of equal rank and count them by size.
        int groups = 0, pairs = 0, triples = 0, fours = 0;
        for (int i = 0; i < n;)
        {
            int j = i;
            while (j < n && cards[j].number == cards[i].number) j++;
            groups++;
            switch (j - i)
            {
                case 2: pairs++; break;
                case 3: triples++; break;
                case 4: fours++; break;
            }
            i = j;
        }

        int low = cards[0].number, high = cards[^1].number;
        CardGroupType kind = CardGroupType.error;
        int special = 0;
        bool tryStraight = false;
        switch (n)
        {
            case 1:
                kind = CardGroupType.one;
                break;
            case 2:
                if (pairs == 1) kind = CardGroupType.two;
                break;
            case 3:
                if (triples == 1) kind = CardGroupType.three;
                else tryStraight = true;
                break;
            case 4:
                if (fours == 1)
                {
                    kind = CardGroupType.bomb;
                    special = CardGroupData.FourOfAKindBomb;
                }
                else tryStraight = true;
                break;
            default:
                tryStraight = true;
                break;
        }

        if (tryStraight)
        {
            if (high <= 14 && groups == n && low + n - 1 == high) kind = CardGroupType.oneList;
            else if (n == 6 && high <= 14 && pairs == 3 && groups == 3 && low + 2 == high)
            {
                kind = CardGroupType.bomb;
                special = CardGroupData.ThreePairsBomb;
            }
            else if (n == 8 && high <= 14 && pairs == 4 && groups == 4 && low + 3 == high)
            {
                kind = CardGroupType.bomb;
                special = CardGroupData.FourPairsBomb;
            }
        }

        return kind == CardGroupType.error ? null : CardGroupData.Of(kind, cards, special);
    }
}
