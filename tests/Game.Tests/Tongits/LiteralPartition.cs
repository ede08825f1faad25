/*
 * Finds the best way to split a hand into melds by trying every choice, as a plain yardstick for
 * tests. Best and FirstFull each fill a Grid from card ids and pass a callback to its Search.
 * Search gives each conflict card to a set or a run in the shared use marks, and once all are
 * decided it builds one candidate and hands it to the callback. The callback's answer decides
 * whether the walk goes on. Ids are row * 13 + column, with suits in rows 0 to 3 and the jokers,
 * 52 and 53, in row 4.
 */
namespace Game.Tests.Tongits;

/// <summary>
/// The best-partition search written out step by step, without any pruning: a grid of
/// suits by ranks, the conflict cards in grid order, every one of the 2^k choices (set before run, the last
/// conflict card changing fastest), the candidate builders, and "replace only when strictly better".
/// Groups come back as id lists in the builder's card order.
/// </summary>
public static class LiteralPartition
{
    private enum Use { All, Run, Kind }

    /// <summary>
    /// Returns an empty list when nothing melds. A mustHold of 0 or more admits only candidates
    /// with that card in some group, so the result is also empty when no candidate melds it; a
    /// negative value turns the filter off.
    /// </summary>
    public static List<List<int>> Best(IReadOnlyList<int> ids, bool jokerMode, bool scoreFirst, int mustHold = -1)
    {
        var grid = new Grid(ids, jokerMode);
        var best = new List<List<int>>();
        grid.Search(0, candidate =>
        {
            // Filtered before the comparison, so a stronger candidate without the card cannot
            // displace a weaker one that holds it.
            if (mustHold >= 0 && !candidate.Any(g => g.Contains(mustHold))) return false;
            if (Compare(best, candidate, scoreFirst) < 0)
            {
                best = candidate;
            }
            // False keeps the walk going: the best candidate is known only after all 2^k choices.
            return false;
        });
        return best;
    }

    /// <summary>The first candidate in search order that melds every card.</summary>
    public static List<List<int>>? FirstFull(IReadOnlyList<int> ids, bool jokerMode)
    {
        var grid = new Grid(ids, jokerMode);
        List<List<int>>? full = null;
        grid.Search(0, candidate =>
        {
            // The builders put a card in at most one group, so equal counts mean that nothing is
            // left loose. An empty hand gives an empty list, not null; null means no candidate was
            // full.
            if (candidate.Sum(g => g.Count) != ids.Count) return false;
            full = candidate;
            return true;
        });
        return full;
    }

    public static (int cards, int score, int groups) Totals(IEnumerable<List<int>> groups) =>
        (groups.Sum(g => g.Count), groups.Sum(g => g.Sum(MeldOracle.Score)), groups.Count());

    // Negative when the candidate is better.
    private static int Compare(List<List<int>> best, List<List<int>> candidate, bool scoreFirst)
    {
        var a = Totals(best);
        var b = Totals(candidate);
        // The group count is negated so that fewer groups win a tie: with equal cards and score,
        // (6, 40, -1) beats (6, 40, -2). A complete tie compares as 0 and keeps the earlier
        // candidate.
        var ka = scoreFirst ? (a.score, a.cards, -a.groups) : (a.cards, a.score, -a.groups);
        var kb = scoreFirst ? (b.score, b.cards, -b.groups) : (b.cards, b.score, -b.groups);
        return -kb.CompareTo(ka);
    }

    private sealed class Grid
    {
        private readonly bool[,] has = new bool[5, 13];
        /// <summary>
        /// Cells start as All, which both builders accept. Only conflict cards are marked
        /// otherwise, and just while Search is deciding them.
        /// </summary>
        private readonly Use[,] use = new Use[5, 13];
        private readonly List<(int row, int col)> conflicts = new();
        private readonly bool jokerMode;
        private readonly int jokers;

        public Grid(IReadOnlyList<int> ids, bool jokerMode)
        {
            this.jokerMode = jokerMode;
            foreach (int id in ids) has[id / 13, id % 13] = true;
            jokers = (has[4, 0] ? 1 : 0) + (has[4, 1] ? 1 : 0);
            for (int r = 0; r < 5; r++)
                for (int c = 0; c < 13; c++)
                {
                    if (!has[r, c]) continue;
                    int points = Enumerable.Range(0, 4).Count(s => has[s, c]);
                    bool canRun = Stretch(r, c) >= 3;
                    // A card conflicts when it could serve in a run and also in a set. Jokers
                    // lower the bar for the set: with one joker, two cards of a rank are enough (1
                    // + 2 > 2), and with two jokers a lone card is. A card outside this list can
                    // serve on one side at most, so it needs no choice.
                    bool conflict = jokerMode ? canRun && jokers + points > 2 : canRun && points > 2;
                    if (conflict) conflicts.Add((r, c));
                }
        }

        private int Stretch(int r, int c)
        {
            // Counts neighbours of the same suit without wrapping, so columns 12 and 0 are not
            // adjacent.
            int lo = c, hi = c;
            while (lo > 0 && has[r, lo - 1]) lo--;
            while (hi < 12 && has[r, hi + 1]) hi++;
            return hi - lo + 1;
        }

        /// <summary>Walks the choices; stops when <paramref name="visit"/> answers true.</summary>
        public bool Search(int i, Func<List<List<int>>, bool> visit)
        {
            if (i == conflicts.Count) return visit(jokerMode ? BuildJoker() : Build());
            var (r, c) = conflicts[i];
            // Set before run fixes the order of candidates, which settles ties in Best and the
            // answer of FirstFull.
            use[r, c] = Use.Kind;
            if (Search(i + 1, visit)) return true;
            use[r, c] = Use.Run;
            if (Search(i + 1, visit)) return true;
            use[r, c] = Use.All;
            return false;
        }

        private List<int> KindCards(int c) =>
            Enumerable.Range(0, 4).Where(s => has[s, c] && use[s, c] != Use.Run).Select(s => c + 13 * s).ToList();

        private List<List<int>> Runs()
        {
            var runs = new List<List<int>>();
            for (int r = 0; r < 4; r++)
            {
                var stretch = new List<int>();
                // Column 13 holds no card; the extra pass closes a stretch that reaches column 12.
                for (int c = 0; c <= 13; c++)
                {
                    if (c < 13 && has[r, c] && use[r, c] != Use.Kind)
                    {
                        stretch.Add(c + 13 * r);
                        continue;
                    }
                    // Cards marked Kind split a stretch: with five in a row and the middle one
                    // given to a set, two pairs remain and neither is kept.
                    if (stretch.Count >= 3) runs.Add(stretch);
                    stretch = new List<int>();
                }
            }
            return runs;
        }

        private List<List<int>> Build()
        {
            var groups = new List<List<int>>();
            for (int c = 0; c < 13; c++)
            {
                var set = KindCards(c);
                if (set.Count > 2) groups.Add(set);
            }
            groups.AddRange(Runs());
            return groups;
        }

        private List<List<int>> BuildJoker()
        {
            var fours = new List<List<int>>();
            var triples = new List<List<int>>();
            var pairs = new List<List<int>>();
            var singles = new List<List<int>>();
            for (int c = 0; c < 13; c++)
            {
                var set = KindCards(c);
                if (set.Count == 4) fours.Add(set);
                else if (set.Count == 3) triples.Add(set);
                else if (set.Count == 2) pairs.Add(set);
                else if (set.Count == 1 && jokers == 2) singles.Add(set);
            }
            if (jokers > 0)
            {
                // Stable sort by card count, then score sum: the last entry is the biggest.
                Comparison<List<int>> byGroup = (a, b) => (a.Count, a.Sum(MeldOracle.Score)).CompareTo((b.Count, b.Sum(MeldOracle.Score)));
                singles = singles.OrderBy(g => g, Comparer<List<int>>.Create(byGroup)).ToList();
                pairs = pairs.OrderBy(g => g, Comparer<List<int>>.Create(byGroup)).ToList();
                triples = triples.OrderBy(g => g, Comparer<List<int>>.Create(byGroup)).ToList();
            }
            const int small = 52, big = 53;
            int only = has[4, 0] ? small : big;
            var jokerSets = new List<List<int>>();
            if (jokers == 2)
            {
                // Jokers go first where they meld the most new cards. Completing a pair brings in
                // three, while joining a finished triple adds only the joker itself. For example,
                // pairs of 5s and 9s with two jokers become two sets of three, the better pair
                // taking the big joker.
                if (pairs.Count >= 2)
                {
                    jokerSets.Add(pairs[^2].Append(small).ToList());
                    jokerSets.Add(pairs[^1].Append(big).ToList());
                }
                else if (pairs.Count == 1) jokerSets.Add(pairs[0].Append(small).Append(big).ToList());
                else if (singles.Count >= 1) jokerSets.Add(singles[^1].Append(small).Append(big).ToList());
                else if (triples.Count >= 2)
                {
                    jokerSets.Add(triples[^2].Append(small).ToList());
                    jokerSets.Add(triples[^1].Append(big).ToList());
                    // These triples now live in jokerSets; left here, their cards would be added
                    // to the groups twice.
                    triples.RemoveRange(triples.Count - 2, 2);
                }
                else if (triples.Count == 1)
                {
                    // The lone triple takes only the small joker, and the big one stays loose.
                    jokerSets.Add(triples[0].Append(small).ToList());
                    triples.Clear();
                }
            }
            else if (jokers == 1)
            {
                if (pairs.Count >= 1) jokerSets.Add(pairs[^1].Append(only).ToList());
                else if (triples.Count >= 1)
                {
                    jokerSets.Add(triples[^1].Append(only).ToList());
                    triples.RemoveAt(triples.Count - 1);
                }
            }
            var groups = new List<List<int>>();
            groups.AddRange(fours);
            groups.AddRange(triples);
            groups.AddRange(jokerSets);
            groups.AddRange(Runs());
            return groups;
        }
    }
}
