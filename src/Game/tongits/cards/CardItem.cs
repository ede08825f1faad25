using System.Collections;
using Engine;

namespace Tongits;

/// <summary>One loose card of a hand.</summary>
public class CardItem : ICardListItem
{
    /// <summary>The card.</summary>
    public readonly TongitsCard card;

    private bool _isSelect;
    private string _signature = "";

    /// <summary>Makes the entry of <paramref name="card"/> and points the card's hand entry at it.</summary>
    public CardItem(TongitsCard card)
    {
        this.card = card;
        card.itemRoot = this;
    }

    /// <inheritdoc/>
    public virtual bool isSelect
    {
        get => _isSelect;
        set => _isSelect = value;
    }

    /// <inheritdoc/>
    public virtual bool IsMe(GameObject gameObject) => card != null && card.GameObject == gameObject;

    /// <inheritdoc/>
    public virtual void FoeceOverrideCardItemRoot() => card.itemRoot = this;

    /// <summary>The card's id in decimal, built the first time it is asked while the card is there.</summary>
    public virtual string signature
    {
        get
        {
            if (_signature.Length == 0 && card != null) _signature = card.info.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return _signature;
        }
    }

    /// <inheritdoc/>
    public virtual bool haveJoker => card.info.decor == CardDecor.Joker;

    /// <inheritdoc/>
    public virtual int GetScoreSum() => card.info.score;

    /// <inheritdoc/>
    public virtual void StartDrag() => card.OnStartDragByTouch();

    /// <inheritdoc/>
    public virtual void EndDrag() => card.OnEndDragByTouch();

    /// <inheritdoc/>
    public virtual IEnumerable<TongitsCard> getAntiForeach()
    {
        yield return card;
    }

    /// <summary>Yields the one card once.</summary>
    public virtual IEnumerator<TongitsCard> GetEnumerator()
    {
        yield return card;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The card's name; empty text when there is no card.</summary>
    public override string ToString() => card != null ? card.info.ToString() : "";
}
