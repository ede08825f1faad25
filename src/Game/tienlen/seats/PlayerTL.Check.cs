using Engine;

public sealed partial class PlayerTL
{
    /// <summary>
    /// The check of a play the seat has chosen (its cards already out of the hand, or the single text "pass"): sends
    /// it and answers true when it is legal, otherwise puts the cards back in the hand and answers false. A pass is
    /// always accepted. A lead may be any play, but must hold the 3 of spades while the first-lead rule is on. An
    /// answer must be of the play's kind (a straight of its length) and higher, or be a bomb chopping a play that
    /// holds a 2 and is not three 2s (three consecutive pairs chop only a single 2).
    /// </summary>
    public bool HandleList(List<object>? list)
    {
        if (list is null)
        {
            Log.Info("你没有此牌!");
            return false;
        }

        var cgd = Poker.GetObjByPokerList(list);
        if (cgd is null)
        {
            ListBackToPokerList(CardsOf(list));
            Log.Info("牌型错误!");
            return false;
        }
        if (cgd.cgType == CardGroupType.pass)
        {
            SendPoker(cgd);
            return true;
        }

        var lastObj = GetLastObj();
        if (lastObj is null)
        {
            if (Table.spade3First)
            {
                if (!testForSpadez(cgd.list))
                {
                    ListBackToPokerList(cgd.list);
                    Log.Info("首轮出牌要带黑桃三");
                    return false;
                }
                Table.spade3First = false;
            }
            SendPoker(cgd);
            return true;
        }

        if (cgd.cgType == lastObj.cgType)
        {
            bool sameShape = cgd.cgType != CardGroupType.oneList || cgd.list.Count == lastObj.list.Count;
            if (sameShape)
            {
                if (CompareTwoObj(cgd, lastObj))
                {
                    SendPoker(cgd);
                    return true;
                }
                ListBackToPokerList(cgd.list);
                Log.Info("必须大于 " + Poker.PokerListToString(lastObj.list));
                return false;
            }
        }
        else if (CanChop(cgd, lastObj))
        {
            SendPoker(cgd);
            return true;
        }

        ListBackToPokerList(cgd.list);
        Log.Info("牌型不是 " + lastObj.cgType + "!");
        return false;
    }

    /// <summary>
    /// A bomb answering a play of another kind: only a play holding a 2 that is not three 2s, and three consecutive
    /// pairs only on a single card.
    /// </summary>
    private static bool CanChop(CardGroupData play, CardGroupData lastObj) =>
        play.cgType == CardGroupType.bomb
        && Tool.Contain2(lastObj)
        && lastObj.cgType != CardGroupType.three
        && (lastObj.list.Count == 1 || play.list.Count != 6);

    private static List<Poker> CardsOf(List<object> list)
    {
        var cards = new List<Poker>(list.Count);
        foreach (var item in list)
            if (item is Poker p) cards.Add(p);
        return cards;
    }

    /// <summary>True when one of the cards is the 3 of spades.</summary>
    public static bool testForSpadez(List<Poker> list)
    {
        foreach (var p in list)
            if (p.index == 3) return true;
        return false;
    }

    /// <summary>
    /// True when <paramref name="obj1"/> beats <paramref name="obj2"/> of the same kind: singles by the card, pairs,
    /// triples and straights by their highest cards, bombs by class then top card; any other kind never.
    /// </summary>
    public static bool CompareTwoObj(CardGroupData obj1, CardGroupData obj2) => obj1.cgType switch
    {
        CardGroupType.one => ComparePoker(obj1.list[0], obj2.list[0]),
        CardGroupType.two or CardGroupType.three or CardGroupType.oneList => ComparePokerList(obj1.list, obj2.list),
        CardGroupType.bomb => Tool.CompareBomb(obj1, obj2),
        _ => false,
    };

    /// <summary>True when card <paramref name="a"/> ranks above card <paramref name="b"/>.</summary>
    public static bool ComparePoker(Poker a, Poker b) => Tool.CompareFunction(a, b);

    /// <summary>Sorts both lists, then true when <paramref name="a"/>'s highest card ranks above <paramref name="b"/>'s.</summary>
    public static bool ComparePokerList(List<Poker> a, List<Poker> b) => Tool.ComparePokerList(a, b);
}
