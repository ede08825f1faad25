namespace Tongits;

/// <summary>
/// The identity of one card: rank, suit, id (rank + 13 × suit; 52 is the small joker, 53 the big joker) and the
/// card's value in deadwood sums. Two values are equal exactly when their ids are equal.
/// </summary>
public readonly struct CardInfo : IEquatable<CardInfo>
{
    /// <summary>The rank.</summary>
    public readonly CardPoint point;

    /// <summary>The suit.</summary>
    public readonly CardDecor decor;

    /// <summary>The card id, from 0 to 53.</summary>
    public readonly int id;

    /// <summary>The card's value in deadwood sums: 0 for a joker, otherwise the rank value from 1 to 10.</summary>
    public readonly int score;

    /// <summary>Makes the card of the given rank and suit.</summary>
    public CardInfo(CardPoint point, CardDecor decor)
    {
        this.point = point;
        this.decor = decor;
        id = GetID(point, decor);
        score = decor == CardDecor.Joker ? 0 : Math.Clamp((int)point + 1, 1, 10);
    }

    /// <summary>Makes the card of the given id.</summary>
    public CardInfo(int cardID)
    {
        point = (CardPoint)(cardID % 13);
        decor = (CardDecor)(cardID / 13);
        id = cardID;
        // Every id of the joker row scores nothing, whatever its rank.
        score = cardID is >= 52 and <= 64 ? 0 : Math.Clamp((int)point + 1, 1, 10);
    }

    /// <summary>
    /// Whether the card is a bonus card: an ace, melded or not; jokers never count (the small joker shares the
    /// ace's rank). A seat is paid for each one it holds when it wins, and the hand marks them.
    /// </summary>
    public bool IsBonusAce => point == CardPoint._1 && decor != CardDecor.Joker;

    /// <summary>The id of the card of the given rank and suit.</summary>
    public static int GetID(CardPoint point, CardDecor decor) => (int)point + 13 * (int)decor;

    /// <summary>The card of the given id.</summary>
    public static CardInfo GetCardInfo(int cardID) => new(cardID);

    /// <summary>True when both values have the same id.</summary>
    public bool Equals(CardInfo other) => id == other.id;

    public override bool Equals(object? obj) => obj is CardInfo other && id == other.id;

    public override int GetHashCode() => id.GetHashCode();

    /// <summary>True when both values have the same id.</summary>
    public static bool operator ==(CardInfo a, CardInfo b) => a.id == b.id;

    /// <summary>True when the ids differ.</summary>
    public static bool operator !=(CardInfo a, CardInfo b) => a.id != b.id;

    /// <summary>The suit's name followed by the rank's name: "Spade_1", "Club_10", "HeartK", "Joker_1".</summary>
    public override string ToString() => decor.ToString() + point.ToString();
}
