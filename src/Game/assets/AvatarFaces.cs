/*
 * Holds a fixed table of avatar descriptions and hands them out by a number that starts at one.
 * Each row is built by one of two helpers, which turn a skin index into a colour, fill in defaults
 * and set the girl flag that the painter later reads for lashes, brows, lips and ties. The table
 * is made once, when the class is first used. Static fields initialise in textual order, so the
 * palettes must stay above the table, or its rows would pick up unset colours.
 */
using Engine;

/// <summary>
/// The looks of the 31 avatars, by number: 1 to 19 girls, 20 to 31 boys, across seven skin tones and a spread of
/// hair, clothes and backgrounds, no two alike.
/// </summary>
public static class AvatarFaces
{
    /// <summary>
    /// A null from the parser becomes an exception here. As this runs in field initialisers, one
    /// bad string surfaces as a TypeInitializationException on first use, and the whole class stays
    /// unusable, not just one colour.
    /// </summary>
    private static Color Hex(string hex) => Color.FromHex(hex) ?? throw new ArgumentException(hex);

    // Skin tones, fair to deep.
    private static readonly Color[] Skin =
    {
        Hex("#FBE0C8"), Hex("#F3C9A3"), Hex("#E7B48A"), Hex("#D59A6A"), Hex("#BD7F50"), Hex("#9A5E36"), Hex("#6E3F22"),
    };

    /// <summary>
    /// Hair colours. The painter also uses them for brows, beard and moustache, so even the bald
    /// look needs one.
    /// </summary>
    private static readonly Color Black = Hex("#1C1714"), DarkBrown = Hex("#3A2418"), Brown = Hex("#6B4226"), Chestnut = Hex("#8A4B2A"),
        Auburn = Hex("#A3452A"), Blonde = Hex("#D8B060"), Grey = Hex("#A9A9A9"), Plum = Hex("#5A2E5E");

    private static readonly Color EyeBrown = Hex("#5B3A1E"), EyeDark = Hex("#2A1A10"), EyeBlue = Hex("#3F78B5"), EyeGreen = Hex("#4E8A3E"), EyeHazel = Hex("#8A6A2E");

    /// <summary>
    /// Colours for clothes, also used as accents.
    /// </summary>
    private static readonly Color Red = Hex("#D9534F"), Blue = Hex("#3B7DD8"), Green = Hex("#3FA65A"), Yellow = Hex("#F2C14E"), Purple = Hex("#8E5CC4"),
        Orange = Hex("#F08A3C"), Pink = Hex("#E86AA6"), Teal = Hex("#1E8C7E"), Navy = Hex("#2C3E66"), White = Hex("#F2F2F2"), Slate = Hex("#6F7886"),
        Maroon = Hex("#8C2F39"), Mint = Hex("#6CC7A8"), Coral = Hex("#FF7F66"), Olive = Hex("#7A8B3A");

    /// <summary>
    /// Backgrounds for the disc; the painter lightens them at the top and darkens them at the
    /// bottom.
    /// </summary>
    private static readonly Color Sky = Hex("#86CBE6"), MintBack = Hex("#A8D8BC"), Peach = Hex("#F7C59F"), Lavender = Hex("#C6B4E4"), PinkBack = Hex("#F4AEC0"),
        Butter = Hex("#FFE08A"), Seafoam = Hex("#96CFC0"), Periwinkle = Hex("#B3C5F2"), Salmon = Hex("#F2B09C"), Lime = Hex("#CDE7A4"), Lilac = Hex("#E2C6F8"),
        Apricot = Hex("#FFD2AE"), Aqua = Hex("#B3E2D4"), Powder = Hex("#A9C8EA");

    /// <summary>
    /// The skin argument indexes the seven tones, so it must be 0 to 6. Hair, eyes, clothes and
    /// back are all plain colours, so the compiler won't notice if two are swapped. The accent
    /// colours the headband, bow and flower, but also the hair ties of Ponytail, Bun and Pigtails:
    /// avatar 3 names no accent and so gets a pink tie.
    /// </summary>
    private static AvatarFace Girl(int skin, AvatarHair hair, Color hairColor, Color eyes, Color clothes, AvatarCollar collar, Color back,
        AvatarExtra extras = AvatarExtra.None, Color? accent = null, AvatarMouth mouth = AvatarMouth.Smile, bool happy = false) =>
        new(true, Skin[skin], hair, hairColor, eyes, happy, clothes, collar, back, extras, accent ?? Pink, mouth);

    /// <summary>
    /// Differs from the girls' helper in the flag and the default accent. For a boy the accent
    /// colours a cap, and also the tie worn with a Shirt collar: avatar 21 has no cap, yet its Navy
    /// accent shows as a navy tie.
    /// </summary>
    private static AvatarFace Boy(int skin, AvatarHair hair, Color hairColor, Color eyes, Color clothes, AvatarCollar collar, Color back,
        AvatarExtra extras = AvatarExtra.None, Color? accent = null, AvatarMouth mouth = AvatarMouth.Smile, bool happy = false) =>
        new(false, Skin[skin], hair, hairColor, eyes, happy, clothes, collar, back, extras, accent ?? Red, mouth);

    /// <summary>
    /// A row's position is its avatar number less one, so inserting, removing or reordering rows
    /// gives existing numbers another look; add new ones at the end. Extras are flags and may be
    /// joined with |. Naming the mouth or happy argument skips the accent and leaves its default.
    /// </summary>
    private static readonly AvatarFace[] Faces =
    {
        Girl(3, AvatarHair.Long, Black, EyeBrown, Red, AvatarCollar.V, Sky, AvatarExtra.Earrings),
        Girl(1, AvatarHair.Bob, Brown, EyeBrown, Blue, AvatarCollar.Round, PinkBack, AvatarExtra.Bow, Red),
        Girl(4, AvatarHair.Ponytail, DarkBrown, EyeDark, Yellow, AvatarCollar.Round, Lavender, mouth: AvatarMouth.Open),
        Girl(0, AvatarHair.SideSwept, Blonde, EyeBlue, Pink, AvatarCollar.V, MintBack, AvatarExtra.Earrings),
        Girl(2, AvatarHair.Bun, Chestnut, EyeBrown, Teal, AvatarCollar.Shirt, Peach, AvatarExtra.Glasses),
        Girl(5, AvatarHair.LongCurly, Black, EyeDark, Orange, AvatarCollar.Round, Seafoam, AvatarExtra.Earrings, mouth: AvatarMouth.Open),
        Girl(3, AvatarHair.Pigtails, DarkBrown, EyeBrown, Purple, AvatarCollar.Round, Butter, AvatarExtra.Bow, Yellow, AvatarMouth.Open, happy: true),
        Girl(6, AvatarHair.Pixie, Black, EyeDark, Coral, AvatarCollar.V, Periwinkle, AvatarExtra.Earrings),
        Girl(1, AvatarHair.Long, Auburn, EyeGreen, Green, AvatarCollar.Round, Lilac, AvatarExtra.Headband, Teal),
        Girl(2, AvatarHair.Ponytail, Black, EyeBrown, Navy, AvatarCollar.Shirt, Salmon, AvatarExtra.Glasses),
        Girl(4, AvatarHair.Bob, Plum, EyeBrown, Mint, AvatarCollar.V, Apricot, AvatarExtra.Flower, Coral),
        Girl(3, AvatarHair.LongCurly, Brown, EyeBrown, Pink, AvatarCollar.Round, Sky, AvatarExtra.Flower, Yellow, AvatarMouth.Open),
        Girl(0, AvatarHair.Bun, Grey, EyeBlue, Maroon, AvatarCollar.Shirt, Lime, AvatarExtra.Glasses),
        Girl(5, AvatarHair.Long, DarkBrown, EyeDark, Yellow, AvatarCollar.V, Lavender, AvatarExtra.Headband, Red, happy: true),
        Girl(2, AvatarHair.Pigtails, Blonde, EyeGreen, Red, AvatarCollar.Round, Aqua, AvatarExtra.Freckles, Blue, AvatarMouth.Open),
        Girl(4, AvatarHair.SideSwept, Black, EyeBrown, White, AvatarCollar.Shirt, PinkBack, AvatarExtra.Earrings),
        Girl(1, AvatarHair.Pixie, Chestnut, EyeHazel, Teal, AvatarCollar.Round, Butter, AvatarExtra.Freckles | AvatarExtra.Earrings),
        Girl(6, AvatarHair.Bun, Black, EyeDark, Green, AvatarCollar.V, Peach, AvatarExtra.Earrings, mouth: AvatarMouth.Open),
        Girl(3, AvatarHair.Bob, Black, EyeBrown, Purple, AvatarCollar.Shirt, MintBack, AvatarExtra.Glasses),
        Boy(3, AvatarHair.Crop, Black, EyeBrown, Blue, AvatarCollar.Round, Peach),
        Boy(1, AvatarHair.SidePart, Brown, EyeBlue, White, AvatarCollar.Shirt, Sky, AvatarExtra.Glasses, Navy),
        Boy(5, AvatarHair.Buzz, Black, EyeDark, Red, AvatarCollar.Round, MintBack, AvatarExtra.Beard, mouth: AvatarMouth.Open),
        Boy(2, AvatarHair.Spiky, DarkBrown, EyeBrown, Orange, AvatarCollar.Hoodie, Lavender, mouth: AvatarMouth.Open, happy: true),
        Boy(4, AvatarHair.Quiff, Black, EyeBrown, Navy, AvatarCollar.Shirt, Butter, AvatarExtra.Moustache, Red),
        Boy(0, AvatarHair.Curly, Auburn, EyeGreen, Green, AvatarCollar.Round, PinkBack, AvatarExtra.Freckles),
        Boy(6, AvatarHair.Bald, Black, EyeDark, Olive, AvatarCollar.V, Powder, AvatarExtra.Beard),
        Boy(3, AvatarHair.Crop, Black, EyeBrown, Teal, AvatarCollar.Round, Salmon, AvatarExtra.Cap, Red, AvatarMouth.Open),
        Boy(2, AvatarHair.SidePart, Grey, EyeBrown, Maroon, AvatarCollar.Shirt, Periwinkle, AvatarExtra.Glasses | AvatarExtra.Moustache, Yellow),
        Boy(5, AvatarHair.Curly, Black, EyeDark, Yellow, AvatarCollar.Hoodie, Seafoam, mouth: AvatarMouth.Open, happy: true),
        Boy(1, AvatarHair.Spiky, Blonde, EyeBlue, Purple, AvatarCollar.V, Apricot),
        Boy(4, AvatarHair.Crop, DarkBrown, EyeBrown, Slate, AvatarCollar.Hoodie, Lime, AvatarExtra.Glasses | AvatarExtra.Cap, Blue),
    };

    /// <summary>The look of avatar <paramref name="number"/> (1 to 31).</summary>
    public static AvatarFace Of(int number)
    {
        // Both ends are checked before indexing, so 0 and 32 throw an ArgumentOutOfRangeException
        // that names the argument. The upper bound follows the table's length.
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, Faces.Length);
        // Avatar 1 is at index 0 and avatar 31 at index 30.
        return Faces[number - 1];
    }

    /// <summary>The number of looks; one per avatar.</summary>
    public static int Count => Faces.Length;
}
