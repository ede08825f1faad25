/// <summary>
/// One card of the Tien Len deck: its rank <see cref="number"/> (3 to 10 as printed, 11 jack, 12 queen, 13 king,
/// 14 ace, 15 the 2), its suit <see cref="type"/> (0 spades, 1 clubs, 2 diamonds, 3 hearts) and its
/// <see cref="index"/>. The suit order is this game's own: spades lowest, hearts highest.
/// </summary>
/// <remarks>
/// This is the card as the rules see it, with no scene behind it, so that the play checks, the hand analysis and
/// the robots run and are tested without a host. The picture, back, ring and mask that show the card belong to the
/// card's view, which points at its <see cref="Poker"/>.
/// </remarks>
public sealed partial class Poker
{
    /// <summary>The rank text, <see cref="NumberToText(int)"/> of <see cref="number"/>; also the card's <see cref="ToString"/>.</summary>
    public string text = "";

    /// <summary>The rank: 3 to 10 as printed, 11 jack, 12 queen, 13 king, 14 ace, 15 the 2.</summary>
    public int number;

    /// <summary>The suit: 0 spades, 1 clubs, 2 diamonds, 3 hearts.</summary>
    public int type;

    /// <summary><see cref="number"/> + 13 × <see cref="type"/>: 3 to 15 spades, 16 to 28 clubs, 29 to 41 diamonds, 42 to 54 hearts.</summary>
    public int index;

    /// <summary>Picked by the user for the next play.</summary>
    public bool selected;

    /// <summary>A card with no identity yet; <see cref="SetPoker"/> gives it one.</summary>
    public Poker()
    {
    }

    /// <summary>The card of one rank and suit.</summary>
    public Poker(int number, int type) => Assign(number, type);

    /// <summary>
    /// Gives the card its identity from a record with "number" (required) and "type" (optional: without it the
    /// suit stays as it was).
    /// </summary>
    public void SetPoker(IReadOnlyDictionary<string, int> param)
    {
        if (!param.TryGetValue("number", out int n)) throw new ArgumentException("A card needs a \"number\".", nameof(param));
        Assign(n, param.TryGetValue("type", out int t) ? t : type);
    }

    private void Assign(int number, int type)
    {
        this.number = number;
        this.type = type;
        text = NumberToText(number);
        index = number + 13 * type;
    }

    /// <summary>The rank text: "3" to "10", "J", "Q", "K", "A", "2", and "S" and "X" for 16 and 17; "error" otherwise.</summary>
    public static string NumberToText(int number) => number switch
    {
        >= 3 and <= 10 => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        15 => "2",
        16 => "S",
        17 => "X",
        _ => "error",
    };

    /// <summary>The cards' rank texts joined with nothing between, for example "345" or "1010".</summary>
    public static string PokerListToString(IEnumerable<Poker> pokerList) => string.Concat(pokerList.Select(p => p.text));

    /// <summary>The rank text.</summary>
    public override string ToString() => text;
}
