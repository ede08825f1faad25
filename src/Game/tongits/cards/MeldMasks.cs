using System.Numerics;

namespace Tongits;

/// <summary>
/// Cards as bits: bit <c>id</c> of a 64-bit mask stands for the card of that id (rank + 13 × suit), so suit r
/// occupies bits 13r to 13r + 12 and the jokers sit at bits 52 and 53. A 13-bit row mask holds one suit, bit p
/// for rank p. The tables below answer the run and score questions of one row in a single look-up.
/// </summary>
internal static class MeldMasks
{
    /// <summary>Every natural card (ids 0 to 51).</summary>
    public const ulong Naturals = (1UL << 52) - 1;

    /// <summary>The ids of the two jokers and their bits.</summary>
    public const int SmallJokerId = 52, BigJokerId = 53;

    /// <summary>The small joker's bit.</summary>
    public const ulong SmallJoker = 1UL << SmallJokerId;

    /// <summary>The big joker's bit.</summary>
    public const ulong BigJoker = 1UL << BigJokerId;

    /// <summary>The 13 bits of one suit row.</summary>
    public const int RowMask = 0x1FFF;

    /// <summary>For a row mask, the cells that lie in a stretch of 3 or more neighbouring cards.</summary>
    public static readonly ushort[] RunCover = new ushort[1 << 13];

    /// <summary>For a row mask, how many stretches of 3 or more neighbouring cards it holds.</summary>
    public static readonly byte[] RunCount = new byte[1 << 13];

    /// <summary>For a row mask, the sum of the scores of its ranks (ace 1, two to ten face value, courts 10).</summary>
    public static readonly ushort[] ScoreOf = new ushort[1 << 13];

    static MeldMasks()
    {
        for (int m = 0; m < 1 << 13; m++)
        {
            int cover = 0, runs = 0, score = 0;
            int p = 0;
            while (p < 13)
            {
                if ((m >> p & 1) == 0)
                {
                    p++;
                    continue;
                }
                int start = p;
                while (p < 13 && (m >> p & 1) != 0) p++;
                if (p - start >= 3)
                {
                    cover |= ((1 << (p - start)) - 1) << start;
                    runs++;
                }
            }
            for (int q = 0; q < 13; q++)
                if ((m >> q & 1) != 0) score += Score(q);
            RunCover[m] = (ushort)cover;
            RunCount[m] = (byte)runs;
            ScoreOf[m] = (ushort)score;
        }
    }

    /// <summary>The score of a natural card of rank <paramref name="point"/>.</summary>
    public static int Score(int point) => point >= 9 ? 10 : point + 1;

    /// <summary>Row <paramref name="row"/> (a suit, 0 to 3) of a card mask.</summary>
    public static int Row(ulong mask, int row) => (int)(mask >> (13 * row)) & RowMask;

    /// <summary>The ranks held by at least 3 of the four suit rows.</summary>
    public static int AtLeastThree(int a, int b, int c, int d) => (a & b & (c | d)) | (c & d & (a | b));

    /// <summary>The ranks held by at least 2 of the four suit rows.</summary>
    public static int AtLeastTwo(int a, int b, int c, int d) => (a & (b | c | d)) | (b & (c | d)) | (c & d);

    /// <summary>The natural cards of one rank in a mask.</summary>
    public static ulong Column(ulong mask, int point) => mask & (0x0008004002001UL << point);

    /// <summary>The score sum of the natural cards of a mask (jokers score 0).</summary>
    public static int ScoreSum(ulong mask) =>
        ScoreOf[Row(mask, 0)] + ScoreOf[Row(mask, 1)] + ScoreOf[Row(mask, 2)] + ScoreOf[Row(mask, 3)];

    /// <summary>The number of cards of a mask.</summary>
    public static int Count(ulong mask) => BitOperations.PopCount(mask);
}
