using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// Where every card of a table is: the stock, the discard pile, each seat's hand and each seat's exposed melds. A card
/// held in two of them, or twice in one, is a fault; so is a hand whose entries and cards disagree, and a revealed
/// meld or round-end strip showing a card that its seat's hand does not hold.
/// </summary>
public static class CardCensus
{
    /// <summary>
    /// The faults of <paramref name="table"/>, one line each; with <paramref name="deck"/> set, every id below it must
    /// also be somewhere.
    /// </summary>
    public static List<string> Faults(TongitsGameManager table, int deck = 0)
    {
        var places = new Dictionary<int, List<string>>();
        void Count(string where, IEnumerable<TongitsCard> cards)
        {
            foreach (var card in cards)
            {
                if (!places.TryGetValue(card.info.id, out var list)) places[card.info.id] = list = new List<string>();
                list.Add(where);
            }
        }
        var faults = new List<string>();
        Count("stock", table.cardCenter!.cards);
        Count("pile", table.cribCardPlace!.cards);
        foreach (var seat in table.Seats())
        {
            var name = seat.GameObject.Name;
            var hand = seat.cardList!;
            Count(name + " hand", hand.cards);
            Count(name + " melds", seat.cardPlace!.groups.SelectMany(g => g.cards));
            var entries = hand.items.SelectMany(i => i).ToList();
            if (seat is User && !entries.SequenceEqual(hand.cards))
                faults.Add($"{name}'s entries hold {HandText.Show(entries)}, its cards {HandText.Show(hand.cards)}");
            var held = hand.cards.ToHashSet();
            var shown = seat.cardPlace.exGroups.SelectMany(g => g.cards).Concat(hand.notMeldCardList?.cards ?? Enumerable.Empty<TongitsCard>());
            foreach (var card in shown.Where(c => !held.Contains(c)))
                faults.Add($"{name} shows {HandText.Name(card.info.id)} at the round's end without holding it");
        }
        foreach (var (id, list) in places.OrderBy(p => p.Key))
            if (list.Count > 1) faults.Add($"{HandText.Name(id)} is in {string.Join(" and ", list)}");
        for (int id = 0; id < deck; id++)
            if (!places.ContainsKey(id)) faults.Add($"{HandText.Name(id)} is nowhere");
        return faults;
    }
}
