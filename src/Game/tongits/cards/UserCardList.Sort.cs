using Engine;

namespace Tongits;

public partial class UserCardList
{
    /// <summary>Sorts the entries by rank (groups first, in their order), deselecting them; no layout.</summary>
    public void SortByPoint() => SortItems(CardListItemCompareByPoint);

    /// <summary>Sorts the entries by suit (groups first, in their order), deselecting them; no layout.</summary>
    public void SortByDecor() => SortItems(CardListItemCompareByDecor);

    private void SortItems(Comparison<ICardListItem> comparison)
    {
        StableSort.Sort(items, comparison);
        foreach (var item in items) item.isSelect = false;
        SetItemsToCards();
        SetItemsToSiblingIndex();
    }

    /// <summary>Groups compare equal and come before loose cards; loose cards by rank (jokers first).</summary>
    public static int CardListItemCompareByPoint(ICardListItem a, ICardListItem b) => CompareItems(a, b, TongitsCard.CardCompare);

    /// <summary>Groups compare equal and come before loose cards; loose cards by suit (jokers first).</summary>
    public static int CardListItemCompareByDecor(ICardListItem a, ICardListItem b) => CompareItems(a, b, TongitsCard.CardDecorCompare);

    private static int CompareItems(ICardListItem a, ICardListItem b, Comparison<TongitsCard> loose)
    {
        bool ga = a is CardGroup, gb = b is CardGroup;
        if (ga && gb) return 0;
        if (ga) return -1;
        if (gb) return 1;
        return loose(((CardItem)a).card, ((CardItem)b).card);
    }

    /// <summary>Whether the loose entries (after the groups) are in rank order.</summary>
    public bool ItemsCardIsSortByPoint() => LooseInOrder(CardListItemCompareByPoint);

    /// <summary>Whether the loose entries (after the groups) are in suit order.</summary>
    public bool ItemsCardIsSortByDecor() => LooseInOrder(CardListItemCompareByDecor);

    private bool LooseInOrder(Comparison<ICardListItem> comparison)
    {
        for (int i = Math.Max(GroupCount(), 1); i < items.Count; i++)
            if (comparison(items[i - 1], items[i]) > 0) return false;
        return true;
    }

    /// <summary>The number of group entries.</summary>
    public int GroupCount()
    {
        int n = 0;
        foreach (var item in items)
            if (item is CardGroup) n++;
        return n;
    }

    /// <summary>The number of cards whose entry is a group; nothing calls it.</summary>
    public int GroupCardCount()
    {
        int n = 0;
        foreach (var card in cards)
            if (card.itemRoot is CardGroup) n++;
        return n;
    }

    /// <summary>
    /// The sort button (and the end of the deal): the hand takes its best grouping, groups first, sorted by the
    /// current kind; pressed again while it already shows that grouping, it switches the loose cards between the two
    /// sorts. Nothing outside the play state, nor during a finishing effect.
    /// </summary>
    public void AutoMeld(bool canAutoSort)
    {
        if (!Ctrl.CompareStateType<PlayState>() || isFinishing) return;
        Sound?.playAutoMeld();
        curSelects.Clear();
        curSelectCards.Clear();
        FollowChowSelection();
        Ctrl.sMeldHintManager?.Clear();
        HideGroupBtn();
        PointBestGroups(cardsDirty || bestGroups is null ? GameGroupHelp.CompareTo : null);
        bool shown = canAutoSort && CompareGroups(bestGroups!);
        RebuildFromBestGroups();
        if (shown) AutoSort();
        else ForceSort();
        ResetIsSelectState();
        UpdateTongitsBtn();
        CheckColor();
        ShowScore();
    }

    /// <summary>Sets the rank sort and melds the hand; the end of the deal's flip runs it.</summary>
    public void AutoMeldByPointSort()
    {
        sort_Num = true;
        AutoMeld(false);
    }

    /// <summary>
    /// Points the cards at the best grouping of the hand, computed anew by <paramref name="recompute"/> (none keeps the
    /// last one); the meld engine's search points cards at its trial groups, so the links are cleared on both sides.
    /// </summary>
    private void PointBestGroups(GameGroupHelp.GroupsCompare? recompute)
    {
        ClearCardsItemRoot();
        if (recompute is not null)
        {
            bestGroups = BestGroups(recompute);
            cardsDirty = false;
        }
        ClearCardsItemRoot();
        foreach (var g in bestGroups!) g.FoeceOverrideCardItemRoot();
    }

    private List<CardGroup> BestGroups(GameGroupHelp.GroupsCompare ranking) =>
        Ctrl.tongitsMode == TongitsMode.Joker
            ? Ctrl.scoreHelp.GetBestGroups_Joker(cards, ranking)
            : Ctrl.scoreHelp.GetBestGroups(cards, ranking);

    /// <summary>The entries become the best groups, then a loose entry for every card in no group, in hand order.</summary>
    private void RebuildFromBestGroups()
    {
        var loose = new List<TongitsCard>();
        foreach (var card in cards)
            if (card.itemRoot is null) loose.Add(card);
        items.Clear();
        items.AddRange(bestGroups!);
        foreach (var card in loose) items.Add(new CardItem(card));
    }

    /// <summary>Whether the hand's groups are, position by position, the groups of <paramref name="gs"/> (or hold the same cards in the same order).</summary>
    public bool CompareGroups(IReadOnlyList<CardGroup> gs)
    {
        if (GroupCount() != gs.Count) return false;
        for (int i = 0; i < gs.Count; i++)
        {
            if (i >= items.Count || items[i] is not CardGroup g) return false;
            if (ReferenceEquals(g, gs[i])) continue;
            if (g.cards.Count != gs[i].cards.Count) return false;
            for (int k = 0; k < g.cards.Count; k++)
                if (!ReferenceEquals(g.cards[k], gs[i].cards[k])) return false;
        }
        return true;
    }

    /// <summary>The sort button when the hand already shows its best grouping: the loose cards switch sorts.</summary>
    public void AutoSort()
    {
        if (sort_Num)
        {
            if (ItemsCardIsSortByPoint())
            {
                sort_Num = false;
                SortByDecor();
            }
            else SortByPoint();
        }
        else
        {
            if (ItemsCardIsSortByDecor())
            {
                sort_Num = true;
                SortByPoint();
            }
            else SortByDecor();
        }
        UpdateCardPosition(CardAnimaData.CardSortDura, HintSMeldAndCheckMeldGuide, null, null);
    }

    /// <summary>Sorts by the current kind and lays the hand out, showing the meld markers and tips at the end.</summary>
    public void ForceSort()
    {
        if (sort_Num) SortByPoint();
        else SortByDecor();
        UpdateCardPosition(CardAnimaData.CardSortDura, HintSMeldAndCheckMeldGuide, null, null);
    }

    /// <summary>
    /// Another seat called a fight: the hand regroups with the most points in melds, groups first by rank, so that
    /// the table reads its special melds. Nothing outside the fight state.
    /// </summary>
    public void OnFightAutoSort()
    {
        if (!Ctrl.CompareStateType<FightState>()) return;
        sort_Num = true;
        Sound?.playAutoMeld();
        curSelects.Clear();
        curSelectCards.Clear();
        Ctrl.sMeldHintManager?.Clear();
        HideGroupBtn();
        PointBestGroups(GameGroupHelp.Compare_Score_Count);
        RebuildFromBestGroups();
        ForceSort();
        ResetIsSelectState();
        CheckColor();
        ShowScore();
    }

    /// <summary>Tints the hand's groups in the table's group colours in turn; loose cards untinted.</summary>
    public void CheckColor()
    {
        foreach (var card in cards) card.HideColorMask();
        var colors = Ctrl.colorConfig?.meldColors;
        if (colors is not { Length: > 0 }) return;
        int c = 0;
        foreach (var item in items)
        {
            if (item is not CardGroup g) continue;
            foreach (var card in g.cards) card.ShowColorMask(colors[c]);
            c = (c + 1) % colors.Length;
        }
    }

    /// <summary>Every entry points its cards at itself.</summary>
    public void ResetItemRoot()
    {
        foreach (var item in items) item.FoeceOverrideCardItemRoot();
    }

    /// <summary>No card points at an entry.</summary>
    public void ClearCardsItemRoot()
    {
        foreach (var card in cards) card.itemRoot = null;
    }

    /// <summary>Loose non-jokers, and every card of a group without the meld mark: the cards that keep a hand from going out.</summary>
    public override int GetNotMeldCardCount()
    {
        int n = 0;
        foreach (var item in items)
        {
            if (item is CardItem loose) n += loose.card.decor == CardDecor.Joker ? 0 : 1;
            else if (item is CardGroup { isMeld: false } g) n += g.cards.Count;
        }
        return n;
    }

    /// <summary>The deadwood: the scores of the loose cards and of the cards of groups without the meld mark.</summary>
    public override int GetCurCardScoreSum()
    {
        int sum = 0;
        foreach (var item in items)
            if (item is CardItem || item is CardGroup { isMeld: false }) sum += item.GetScoreSum();
        return sum;
    }

    /// <summary>Whether the hand holds a group (with or without the meld mark).</summary>
    public override bool HaveMelds() => GroupCount() > 0;

    /// <summary>The group entries, in order, lazily.</summary>
    public override IEnumerable<CardGroup> GetMelds()
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i] is CardGroup g) yield return g;
    }

    /// <summary>The cards of the loose entries, in order, lazily.</summary>
    public override IEnumerable<TongitsCard> GetNotMeldCards()
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i] is CardItem loose) yield return loose.card;
    }

    /// <summary>The same as <see cref="GetNotMeldCards"/>; nothing calls it.</summary>
    public IEnumerable<TongitsCard> GetItemCardsIE() => GetNotMeldCards();
}
