using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// A hand counted by the rules from its raw cards and their meld marks, for the ledger: the cards a hand keeps
/// together in one group are melded when they form a meld (a set of 3 or 4 cards of one rank, jokers standing in for
/// any of them; a run of 3 or more cards of one suit in consecutive ranks, ace low, no joker); every other card is
/// unmelded. Points are the unmelded cards' values (ace 1, two to ten their rank, faces 10, jokers 0); a special
/// meld is a meld of 4 or more cards; aces are counted melded or not.
/// </summary>
public readonly record struct HandCount(int Unmelded, int Points, int Specials, int Aces)
{
    /// <summary>Counts <paramref name="hand"/>.</summary>
    public static HandCount Of(IReadOnlyList<TongitsCard> hand)
    {
        var melded = new HashSet<TongitsCard>();
        int specials = 0;
        foreach (var group in hand.Select(c => c.itemRoot).OfType<CardGroup>().Distinct())
        {
            var ids = group.cards.Select(c => c.info.id).ToList();
            if (!group.cards.All(hand.Contains) || !IsMeld(ids)) continue;
            melded.UnionWith(group.cards);
            if (ids.Count >= 4) specials++;
        }
        int unmelded = 0, points = 0, aces = 0;
        foreach (var card in hand)
        {
            int id = card.info.id;
            if (id < 52 && id % 13 == 0) aces++;
            if (melded.Contains(card)) continue;
            if (id < 52) unmelded++;
            points += Value(id);
        }
        return new HandCount(unmelded, points, specials, aces);
    }

    /// <summary>A card's value in a hand's points.</summary>
    public static int Value(int id) => id >= 52 ? 0 : Math.Min(id % 13 + 1, 10);

    /// <summary>Whether the cards of <paramref name="ids"/> form one meld.</summary>
    public static bool IsMeld(IReadOnlyList<int> ids)
    {
        if (ids.Count < 3) return false;
        var naturals = ids.Where(id => id < 52).ToList();
        if (ids.Count <= 4 && naturals.Count > 0 && naturals.All(id => id % 13 == naturals[0] % 13)) return true;
        if (naturals.Count != ids.Count || ids.Any(id => id / 13 != ids[0] / 13)) return false;
        var ranks = ids.Select(id => id % 13).Order().ToList();
        return ranks.Zip(ranks.Skip(1)).All(p => p.Second == p.First + 1);
    }
}
