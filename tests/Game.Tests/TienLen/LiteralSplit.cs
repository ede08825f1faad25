namespace Game.Tests.TienLen;

/// <summary>
/// The best split written literally from the rules, over rank counts, for a hand with no other seats (straights are
/// then never beaten, and no 2 is out to make a bomb worth keeping): every play holding the top rank, in the tried
/// order, with the best split of the rest, and the replacement rule with its 1.0 window.
/// </summary>
internal static class LiteralSplit
{
    public static (float Total, List<(int MainNum, int SeralNum, int Top)> Plays) Of(IEnumerable<Poker> hand)
    {
        var counts = new int[16];
        foreach (var p in hand) counts[p.number]++;
        return Split(counts, new Dictionary<string, (float, List<(int, int, int)>)>());
    }

    private static (float, List<(int, int, int)>) Split(int[] counts, Dictionary<string, (float, List<(int, int, int)>)> memo)
    {
        int top = Enumerable.Range(3, 13).LastOrDefault(r => counts[r] > 0);
        if (top == 0) return (0f, new List<(int, int, int)>());
        string key = string.Concat(Enumerable.Range(3, 13).Where(r => counts[r] > 0).Select(r => $"{r}:{counts[r]},"));
        if (memo.TryGetValue(key, out var known)) return known;

        var tried = new List<(int Main, int Length)> { (1, 1) };
        for (int length = 3; length <= Run(counts, top, 1); length++) tried.Add((1, length));
        if (counts[top] >= 2)
        {
            tried.Add((2, 1));
            for (int length = 3; length <= Run(counts, top, 2); length++) tried.Add((2, length));
        }
        if (counts[top] >= 3) tried.Add((3, 1));
        if (counts[top] >= 4) tried.Add((4, 1));

        float bestTotal = -1e9f, bestPower = Power(0, 0, 0);
        List<(int, int, int)> bestPlays = new();
        foreach (var (main, length) in tried)
        {
            var rest = (int[])counts.Clone();
            for (int r = top - length + 1; r <= top; r++) rest[r] -= main;
            var (restTotal, restPlays) = Split(rest, memo);
            float power = Power(main, length, top);
            float total = restTotal + power;
            if (total > bestTotal || (Math.Abs(total - bestTotal) < 1f && bestPower > power))
            {
                bestTotal = total;
                bestPower = power;
                bestPlays = restPlays.Append((main, length, top)).ToList();
            }
        }
        memo[key] = (bestTotal, bestPlays);
        return (bestTotal, bestPlays);
    }

    private static int Run(int[] counts, int top, int k)
    {
        if (top == 15) return counts[15] >= k ? 1 : 0;
        int length = 0;
        for (int r = top; r >= 3 && counts[r] >= k; r--) length++;
        return length;
    }

    /// <summary>The power formulas, with no other seat: straights unbeaten (c = 1 plus the start bonus), bombs at −base − 100.</summary>
    private static float Power(int main, int length, int value)
    {
        int a = 15 - value;
        if (main == 3) return (float)-(2 * a + 43.3) - 100f;
        if (main == 2 && length < 3) return (float)-(1.5 * a + 43.7) - 100f;
        if (main == 4) return -(470 - 10 * a) - 100f;
        if (main == 2) return -(length == 3 ? 320 - 10 * a : length == 4 ? 620 - 10 * a : 0) - 100f;
        float c = 2f;
        int d = 0;
        if (main == 1 && length >= 3)
        {
            int start = value - length + 1;
            c = start == 3 ? 2.5f : start == 4 ? (float)(1 + 1.4) : start < 7 ? (float)(1 + 1.3) : 1f;
            d = length - 1;
        }
        return (float)-(1.51 * a + 43.5 + c * d) - 100f;
    }
}
