extern alias GameApp;
using Engine;
using TienLenGame = GameApp::Game;

namespace Game.Tests.TienLen;

/// <summary>
/// The table's draws in a test: scripted numbers first (whole numbers and fractions of their own), then a default
/// for fractions when one is set, then a seeded source. A deck queued with <see cref="Deal"/> is what the next
/// shuffle makes: its Fisher-Yates draws are answered so that the shuffled deck deals the given hands.
/// </summary>
public sealed class TableDraws : IRandomSource
{
    private readonly SeededRandom fallback;
    private readonly Queue<float> floats = new();
    private readonly Queue<int> ints = new();
    private readonly Queue<Poker[]> decks = new();
    private List<Poker>? shuffling;
    private Poker[]? target;

    public TableDraws(int seed = 3) => fallback = new SeededRandom(seed);

    /// <summary>The table whose deck the queued deals are made from.</summary>
    public TienLenGame? Table { get; set; }

    /// <summary>The fraction every unscripted float draw gives (as a fraction of its range), or none for seeded draws.</summary>
    public float? FloatDefault { get; set; }

    /// <summary>Queues fractions for the coming float draws.</summary>
    public TableDraws Floats(params float[] values)
    {
        foreach (var v in values) floats.Enqueue(v);
        return this;
    }

    /// <summary>Queues results for the coming whole-number draws.</summary>
    public TableDraws Ints(params int[] values)
    {
        foreach (var v in values) ints.Enqueue(v);
        return this;
    }

    /// <summary>
    /// Queues a deal: the seated players, in seat order from the user, get the given hands (card texts); the cards
    /// left over lie at the bottom of the deck.
    /// </summary>
    public TableDraws Deal(IReadOnlyList<int> seats, params string[] hands)
    {
        var deck = new Poker?[52];
        int n = seats.Count;
        for (int s = 0; s < n; s++)
        {
            var cards = Cards.Of(hands[s]);
            if (cards.Count != 13) throw new ArgumentException($"seat {seats[s]} is given {cards.Count} cards");
            for (int k = 0; k < 13; k++) deck[51 - (k * n + s)] = cards[k];
        }
        var rest = new Queue<Poker>(Cards.All.Where(c => !deck.Contains(c)));
        for (int p = 0; p < 52; p++) deck[p] ??= rest.Dequeue();
        decks.Enqueue(deck!);
        return this;
    }

    public int Range(int min, int max)
    {
        if (min == 0 && max == 52 && decks.Count > 0 && Table is not null)
        {
            target = decks.Dequeue();
            shuffling = new List<Poker>(Table.pokerList);
        }
        if (target is not null && shuffling is not null && min == 0 && max >= 2)
        {
            // The table's cards are its own objects: the target is matched by card index.
            int i = max;
            int j = shuffling.FindIndex(c => c.index == target[i - 1].index);
            (shuffling[i - 1], shuffling[j]) = (shuffling[j], shuffling[i - 1]);
            if (i == 2)
            {
                target = null;
                shuffling = null;
            }
            return j;
        }
        if (ints.Count > 0) return ints.Dequeue();
        return fallback.Range(min, max);
    }

    public float Range(float min, float max)
    {
        if (floats.Count > 0) return min + (max - min) * floats.Dequeue();
        if (FloatDefault is { } f) return min + (max - min) * f;
        return fallback.Range(min, max);
    }
}
