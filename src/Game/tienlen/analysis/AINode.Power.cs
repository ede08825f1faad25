public sealed partial class AINode
{
    /// <summary>
    /// The power of the candidate as one play of a split: low plays cost, high plays cost less, straights cost more
    /// per card the more another seat could beat them and the lower they start, and a bomb is worth most while the
    /// other seats still hold 2s to chop and nobody is about to go out.
    /// </summary>
    /// <remarks>
    /// With a = 15 − value: a triple −(2a + 43.3) − 100, a pair −(1.5a + 43.7) − 100, a single or a straight of L
    /// cards −(1.51a + 43.5 + c(L − 1)) − 100. For a straight, c is 1 when no other seat in the round can beat it
    /// (2 otherwise), plus 1.5 when it starts at 3, 1.4 at 4, 1.3 at 5 or 6. A bomb of base b (four of a kind
    /// 470 − 10a, three pairs 320 − 10a, four pairs 620 − 10a, longer runs of pairs 0) is b − 100 while the other seats
    /// hold a 2 and nobody in the round is below five cards, −b/2 − 100 when somebody holds three or four, else
    /// −b − 100. Example: the single 3 (a = 12) is −(18.12 + 43.5) − 100 = −161.62; the straight 3-4-5 that nobody
    /// can beat is −(1.51·10 + 43.5 + 2.5·2) − 100 = −163.6. The sums are formed in double precision and rounded
    /// once to single precision before the last − 100, which decides close calls the same way every time.
    /// </remarks>
    public float GetPower() => PowerOf(mainNum, seralNum, value, Index, theGame);

    /// <summary>The power of a play of this shape and top rank made by seat <paramref name="index"/> of <paramref name="game"/>.</summary>
    internal static float PowerOf(int mainNum, int seralNum, int value, int index, GameInfo? game)
    {
        int a = 15 - value;
        if (mainNum == 3) return (float)-(2 * a + 43.3) - 100f;
        if (mainNum == 2 && seralNum < 3) return (float)-(1.5 * a + 43.7) - 100f;
        if (mainNum == 4) return BombPower(470 - 10 * a, index, game);
        if (mainNum == 2) return BombPower(seralNum switch { 3 => 320 - 10 * a, 4 => 620 - 10 * a, _ => 0 }, index, game);

        float c = 2f;
        int d = 0;
        if (mainNum == 1 && seralNum >= 3)
        {
            int length = seralNum;
            c = SerialSafe(length, value, index, game) ? 1f : 2f;
            int start = value - length + 1;
            if (start == 3) c = (float)(c + 1.5);
            else if (start == 4) c = (float)(c + 1.4);
            else if (start < 7) c = (float)(c + 1.3);
            d = length - 1;
        }
        float cd = c * d;
        return (float)-(1.51 * a + 43.5 + cd) - 100f;
    }

    private static float BombPower(int bombBase, int index, GameInfo? game)
    {
        int twosOut = 0, fewest = 13;
        if (game is not null)
        {
            foreach (var p in game.players)
                if (p.index != index) twosOut += p.fList.Count;
            if (game.SeatAt(index)?.ai is { } ai) fewest = ai.OtherLeft();
        }
        if (twosOut > 0 && fewest > 4) return bombBase - 100f;
        if (twosOut > 0 && fewest >= 3) return -0.5f * bombBase - 100f;
        return -bombBase - 100f;
    }

    /// <summary>
    /// False when another seat still in the round holds, among the straights of its grouping, one of at least
    /// <paramref name="count"/> cards whose top rank is above <paramref name="value"/>; true otherwise. Every seat's
    /// hand is sorted ascending on the way.
    /// </summary>
    public bool test_serial(int count, int value) => SerialSafe(count, value, Index, theGame);

    private static bool SerialSafe(int count, int value, int index, GameInfo? game)
    {
        if (game is null) return true;
        bool safe = true;
        foreach (var p in game.players)
        {
            p.SortPoker();
            if (!safe || p.index == index || p.pass) continue;
            foreach (var straight in p.dList)
                if (straight.Count >= count && straight[^1].number > value)
                {
                    safe = false;
                    break;
                }
        }
        return safe;
    }
}
