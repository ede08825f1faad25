using System.Collections;
using System.Text;
using Engine;

namespace Tongits;

/// <summary>
/// Several cards kept together: a meld of a hand, a candidate meld, an exposed meld or a group of a round-end
/// strip. Its members are fixed when it is made (only their order may change); one group is shared by every list
/// that holds it. The group owns a plain card list of its own, so nothing has to hand a list back when it goes.
/// </summary>
public class CardGroup : ICardListItem
{
    /// <summary>Unused flag kept with the group.</summary>
    public bool isAutoMeld;

    /// <summary>The group's cards in their current order.</summary>
    public readonly List<TongitsCard> cards;

    /// <summary>The number of cards put in when the group was made.</summary>
    public readonly int count;

    /// <summary>The score sum of the cards put in when the group was made.</summary>
    public readonly int scoreSum;

    /// <summary>The meld mark.</summary>
    public bool isMeld;

    private bool _isSelect;
    private string _signature = "";
    private bool _haveJoker;

    /// <summary>Makes a group of <paramref name="cards"/> in order and points each card's hand entry at it.</summary>
    public CardGroup(IEnumerable<TongitsCard> cards)
    {
        this.cards = new List<TongitsCard>();
        foreach (var card in cards) Put(card, ref count, ref scoreSum);
        CheckJoker();
    }

    /// <summary>Makes a group of <paramref name="cards"/> followed by <paramref name="others"/>.</summary>
    public CardGroup(IEnumerable<TongitsCard> cards, params TongitsCard[] others)
    {
        this.cards = new List<TongitsCard>();
        foreach (var card in cards) Put(card, ref count, ref scoreSum);
        foreach (var card in others) Put(card, ref count, ref scoreSum);
        CheckJoker();
    }

    /// <summary>Makes a group of the given cards without going through an enumerator.</summary>
    internal CardGroup(ReadOnlySpan<TongitsCard> cards)
    {
        this.cards = new List<TongitsCard>(cards.Length);
        foreach (var card in cards) Put(card, ref count, ref scoreSum);
        CheckJoker();
    }

    private void Put(TongitsCard card, ref int n, ref int sum)
    {
        cards.Add(card);
        card.itemRoot = this;
        n++;
        sum += card.info.score;
    }

    /// <inheritdoc/>
    public virtual bool isSelect
    {
        get => _isSelect;
        set => _isSelect = value;
    }

    /// <summary>Sets the joker flag from the current cards.</summary>
    public void CheckJoker()
    {
        _haveJoker = false;
        foreach (var card in cards)
            if (card.info.decor == CardDecor.Joker) _haveJoker = true;
    }

    /// <summary>Sorts the cards by <paramref name="comparison"/>, keeping ties in order.</summary>
    public void Sort(Comparison<TongitsCard> comparison) => StableSort.Sort(cards, comparison);

    /// <summary>Sorts the cards jokers last, rank ascending, suit descending.</summary>
    public void DefaultSort() => Sort(TongitsCard.CardCompare_AntiDecor);

    /// <summary>Sets the meld mark from the meld test of the current cards and returns it.</summary>
    public bool CheckMeld()
    {
        isMeld = GameGroupHelp.CheckMeld(cards);
        return isMeld;
    }

    /// <inheritdoc/>
    public virtual bool IsMe(GameObject gameObject)
    {
        foreach (var card in cards)
            if (card != null && card.GameObject == gameObject) return true;
        return false;
    }

    /// <inheritdoc/>
    public virtual void FoeceOverrideCardItemRoot()
    {
        foreach (var card in cards) card.itemRoot = this;
    }

    /// <summary>
    /// Each card's id followed by a comma ("4,17,30,"), built the first time it is asked while the group holds a
    /// card, and kept from then on.
    /// </summary>
    public virtual string signature
    {
        get
        {
            if (_signature.Length == 0 && cards.Count > 0)
            {
                var text = new StringBuilder();
                foreach (var card in cards) text.Append(card.info.id).Append(',');
                _signature = text.ToString();
            }
            return _signature;
        }
    }

    /// <inheritdoc/>
    public virtual bool haveJoker => _haveJoker;

    /// <inheritdoc/>
    public virtual int GetScoreSum()
    {
        int sum = 0;
        foreach (var card in cards) sum += card.info.score;
        return sum;
    }

    /// <inheritdoc/>
    public virtual void StartDrag()
    {
        foreach (var card in cards) card.OnStartDragByTouch();
    }

    /// <inheritdoc/>
    public virtual void EndDrag()
    {
        foreach (var card in cards) card.OnEndDragByTouch();
    }

    /// <inheritdoc/>
    public virtual IEnumerable<TongitsCard> getAntiForeach()
    {
        for (int i = cards.Count - 1; i >= 0; i--) yield return cards[i];
    }

    /// <summary>Walks the current cards forwards.</summary>
    public virtual IEnumerator<TongitsCard> GetEnumerator()
    {
        for (int i = 0; i < cards.Count; i++) yield return cards[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The cards' names joined with ","; a missing card reads as empty text.</summary>
    public override string ToString() => HelpsFunction.ListToString(cards, c => c != null ? c.info.ToString() : "");
}
