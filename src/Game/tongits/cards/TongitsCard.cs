using Engine;

namespace Tongits;

/// <summary>
/// The table object of one card: its identity, face and back, overlays, animations and touch events, and the
/// links the hands, meld areas, stock and seats keep on it.
/// </summary>
public partial class TongitsCard : Behaviour, ICardAnima
{
    /// <summary>The size of the deck without jokers.</summary>
    public const int maxCard = 52;

    private CardInfo _info;

    /// <summary>Cleared by <see cref="Clear"/>, <see cref="Enable"/> and <see cref="OnlyEnableTouch"/>; the hands keep their selection themselves.</summary>
    public bool isSelect;

    /// <summary>The card raises touch events only while this is set.</summary>
    public bool canSelect;

    /// <summary>A drag of this card is under way.</summary>
    public bool isDrag;

    /// <summary>The hand entry holding the card, or none.</summary>
    public ICardListItem? itemRoot;

    /// <summary>The container told when the card is tapped, or none.</summary>
    public ICanTouchCardContainer? touchRoot;

    /// <summary>The drop target told when another card is released on this one, or none.</summary>
    public ICanPlaceCard? placeRoot;

    /// <summary>The seat holding the card, or none.</summary>
    public Player? holder;

    /// <summary>The card's identity.</summary>
    public CardInfo info => _info;

    /// <summary>The card's rank.</summary>
    public CardPoint point => _info.point;

    /// <summary>The card's suit.</summary>
    public CardDecor decor => _info.decor;

    /// <summary>The card's value in deadwood sums.</summary>
    public int score => _info.score;

    /// <summary>Gives the card its identity and names its object "{suit}{rank}" ("Spade_1", "Joker_2").</summary>
    internal void SetIdentity(CardInfo value)
    {
        _info = value;
        GameObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", value.decor, value.point);
    }

    public override string ToString() => _info.ToString();
}
