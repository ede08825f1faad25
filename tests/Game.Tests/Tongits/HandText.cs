using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// Compact card text for tests: rank A 2-9 T (or 10) J Q K and suit s h c d ("5s", "Td", "Kc"); "SJ" and "BJ" for
/// the small and big joker. Groups print separated by " | " ("5s 5h 5c | 7d 8d 9d | Kc").
/// </summary>
public static class HandText
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "shcd";

    /// <summary>The id of one card text.</summary>
    public static int Id(string text)
    {
        if (text == "SJ") return 52;
        if (text == "BJ") return 53;
        string rank = text[..^1];
        int point = rank == "10" ? 9 : Ranks.IndexOf(char.ToUpperInvariant(rank[0]));
        int decor = Suits.IndexOf(char.ToLowerInvariant(text[^1]));
        if (rank.Length != 1 && rank != "10" || point < 0 || decor < 0) throw new FormatException($"Not a card: '{text}'.");
        return point + 13 * decor;
    }

    /// <summary>The ids of a space-separated card list; "|" separators are ignored.</summary>
    public static int[] Ids(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(t => t != "|").Select(Id).ToArray();

    /// <summary>The text of one card id.</summary>
    public static string Name(int id) => id switch
    {
        52 => "SJ",
        53 => "BJ",
        _ => $"{Ranks[id % 13]}{Suits[id / 13]}",
    };

    /// <summary>Cards in their order, space-separated.</summary>
    public static string Show(IEnumerable<TongitsCard> cards) => string.Join(" ", cards.Select(c => Name(c.info.id)));

    /// <summary>Ids in their order, space-separated.</summary>
    public static string Show(IEnumerable<int> ids) => string.Join(" ", ids.Select(Name));

    /// <summary>Groups in order, each in its card order, then the loose cards, separated by " | ".</summary>
    public static string Show(IEnumerable<CardGroup> groups, IEnumerable<TongitsCard>? loose = null)
    {
        var parts = groups.Select(g => Show(g.cards)).ToList();
        if (loose is not null)
        {
            var rest = Show(loose);
            if (rest.Length > 0) parts.Add(rest);
        }
        return string.Join(" | ", parts);
    }

    /// <summary>The card mask of a card list text (bit <c>id</c> for each card).</summary>
    public static ulong Mask(string text) => Mask(Ids(text));

    /// <summary>The card mask of ids.</summary>
    public static ulong Mask(IEnumerable<int> ids) => ids.Aggregate(0UL, (m, id) => m | 1UL << id);

    /// <summary>The ids of a card mask, ascending.</summary>
    public static IEnumerable<int> Ids(ulong mask)
    {
        for (int id = 0; id < 64; id++)
            if ((mask >> id & 1) != 0) yield return id;
    }

    /// <summary>The cards of a mask in the order melds show them: jokers last, rank ascending, suit descending.</summary>
    public static string ShowMeld(ulong mask) =>
        Show(Ids(mask).OrderBy(id => new CardInfo(id), Comparer<CardInfo>.Create(CardOrder.ByPointAntiDecor)));

    /// <summary>
    /// The groups of the search's last answer in its order, each in meld order, then the cards of <paramref name="hand"/>
    /// that no group holds, in hand order, separated by " | ".
    /// </summary>
    internal static string Show(PartitionSearch search, IEnumerable<int>? hand = null)
    {
        var groups = search.Groups.Take(search.GroupCount).ToList();
        var parts = groups.Select(ShowMeld).ToList();
        if (hand is not null)
        {
            ulong held = groups.Aggregate(0UL, (m, g) => m | g);
            var rest = Show(hand.Where(id => (held >> id & 1) == 0));
            if (rest.Length > 0) parts.Add(rest);
        }
        return string.Join(" | ", parts);
    }

    /// <summary>The cards of <paramref name="hand"/> that no group holds, in hand order.</summary>
    public static IEnumerable<TongitsCard> Loose(IEnumerable<TongitsCard> hand, IEnumerable<CardGroup> groups)
    {
        var held = groups.SelectMany(g => g.cards).ToHashSet();
        return hand.Where(c => !held.Contains(c));
    }
}
