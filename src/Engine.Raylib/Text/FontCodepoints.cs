namespace Engine.Raylib;

/// <summary>The characters the app's texts need: Latin with its Latin-1 and extended letters (Filipino and English), digits and punctuation, money and card symbols.</summary>
internal static class FontCodepoints
{
    /// <summary>The codepoints loaded from a TrueType font.</summary>
    public static readonly int[] All = Build();

    private static int[] Build()
    {
        var list = new List<int>();
        void Range(int from, int to)
        {
            for (int c = from; c <= to; c++) list.Add(c);
        }
        Range(0x20, 0x7E);      // Basic Latin
        Range(0xA0, 0xFF);      // Latin-1: ñ, é, ×, ·, «»
        Range(0x100, 0x17F);    // Latin Extended-A
        Range(0x180, 0x24F);    // Latin Extended-B
        Range(0x2010, 0x2027);  // dashes, quotes, bullet, ellipsis
        Range(0x2030, 0x203A);  // per mille, primes, angle quotes
        list.Add(0x20AC);       // euro
        list.Add(0x20B1);       // peso
        Range(0x2190, 0x2193);  // arrows
        Range(0x2605, 0x2606);  // stars
        Range(0x2660, 0x2667);  // card suits
        list.Add(0x2713);       // check mark
        list.Add(0x2715);       // multiplication x
        return list.ToArray();
    }
}
