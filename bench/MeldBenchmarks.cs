/*
 * Times the search for the best card groups over four fixed sets of 512 hands. Setup makes one
 * object per card id and deals all four sets from a single seeded generator, so the order of the
 * Deal calls decides which hands each set holds. Each benchmark walks a whole set, and
 * OperationsPerInvoke divides the time and allocations back to one hand.
 */
using BenchmarkDotNet.Attributes;
using Engine;
using Tongits;

namespace Benchmarks;

/// <summary>
/// The best grouping of 13-card hands, per hand: a fixed seeded set of hands dealt from the whole deck (uniform)
/// and from 4 to 6 neighbouring ranks (dense), without and with jokers. Allocations per hand are the result's.
/// </summary>
[MemoryDiagnoser]
public class MeldBenchmarks
{
    private const int Hands = 512;

    private HeadlessHost host = null!;
    private GameGroupHelp engine = null!;
    private List<TongitsCard>[] uniform = null!, dense = null!, uniformJoker = null!, denseJoker = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        engine = new GameGroupHelp();
        // Ids 0 to 51 are four suits of 13 ranks, and 52 and 53 are the jokers. The hands share
        // these 54 objects, so one card can sit in many hands.
        var cards = new TongitsCard[54];
        for (int id = 0; id < 54; id++)
        {
            var go = new GameObject("card");
            go.SetActive(false);
            cards[id] = go.AddComponent<TongitsCard>();
            cards[id].SetIdentity(new CardInfo(id));
        }
        var rng = new Random(20240613);
        uniform = Deal(rng, cards, denseRanks: false, jokers: false);
        dense = Deal(rng, cards, denseRanks: true, jokers: false);
        uniformJoker = Deal(rng, cards, denseRanks: false, jokers: true);
        denseJoker = Deal(rng, cards, denseRanks: true, jokers: true);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    private static List<TongitsCard>[] Deal(Random rng, TongitsCard[] cards, bool denseRanks, bool jokers)
    {
        var hands = new List<TongitsCard>[Hands];
        for (int h = 0; h < Hands; h++)
        {
            var pool = new List<int>();
            if (denseRanks)
            {
                // The width is 4 to 6, and low stops at 13 - width so the ranks stay within one
                // suit. With width 5 and low 2, suit 1 gives ids 15 to 19. Even width 4 puts 16
                // cards in the pool, enough for a hand of 13.
                int width = rng.Next(4, 7), low = rng.Next(0, 14 - width);
                for (int s = 0; s < 4; s++)
                    for (int p = low; p < low + width; p++) pool.Add(p + 13 * s);
            }
            else pool.AddRange(Enumerable.Range(0, 52));
            // Jokers only join the pool, so a hand may hold none, one or two.
            if (jokers) pool.AddRange(new[] { 52, 53 });
            var hand = new List<TongitsCard>(13);
            while (hand.Count < 13)
            {
                int k = rng.Next(pool.Count);
                hand.Add(cards[pool[k]]);
                pool.RemoveAt(k);
            }
            hands[h] = hand;
        }
        return hands;
    }

    /// <summary>
    /// Returning the group count gives BenchmarkDotNet a result to consume, which keeps the calls
    /// from being optimised away.
    /// </summary>
    private int Run(List<TongitsCard>[] hands, bool joker)
    {
        int groups = 0;
        foreach (var hand in hands)
            groups += (joker ? engine.GetBestGroups_Joker(hand, GameGroupHelp.CompareTo) : engine.GetBestGroups(hand, GameGroupHelp.CompareTo)).Count;
        return groups;
    }

    [Benchmark(OperationsPerInvoke = Hands)]
    public int GetBestGroups_Uniform() => Run(uniform, false);

    [Benchmark(OperationsPerInvoke = Hands)]
    public int GetBestGroups_Dense() => Run(dense, false);

    [Benchmark(OperationsPerInvoke = Hands)]
    public int GetBestGroups_Joker_Uniform() => Run(uniformJoker, true);

    [Benchmark(OperationsPerInvoke = Hands)]
    public int GetBestGroups_Joker_Dense() => Run(denseJoker, true);

    /// <summary>The deadwood, which makes groups only to link the cards: the search's own cost.</summary>
    [Benchmark(OperationsPerInvoke = Hands)]
    public int GetCardsBestScore_Joker_Dense()
    {
        int sum = 0;
        foreach (var hand in denseJoker) sum += engine.GetCardsBestScore(TongitsMode.Joker, hand, null);
        return sum;
    }
}
