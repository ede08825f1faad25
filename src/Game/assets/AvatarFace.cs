using Engine;

/// <summary>How an avatar's hair is cut.</summary>
public enum AvatarHair
{
    /// <summary>Short, with a soft fringe.</summary>
    Crop,

    /// <summary>Short and spiked up.</summary>
    Spiky,

    /// <summary>Short, parted and combed to one side.</summary>
    SidePart,

    /// <summary>Clipped close.</summary>
    Buzz,

    /// <summary>Short curls.</summary>
    Curly,

    /// <summary>Short with a high front.</summary>
    Quiff,

    /// <summary>Bald on top, a little hair over the ears.</summary>
    Bald,

    /// <summary>Long and straight with a full fringe.</summary>
    Long,

    /// <summary>A chin-length bob with a straight fringe.</summary>
    Bob,

    /// <summary>Tied back in a tail.</summary>
    Ponytail,

    /// <summary>Up in a bun.</summary>
    Bun,

    /// <summary>Two tails, one on each side.</summary>
    Pigtails,

    /// <summary>Long curls.</summary>
    LongCurly,

    /// <summary>Long with the fringe swept to one side.</summary>
    SideSwept,

    /// <summary>A short cut with a swept fringe.</summary>
    Pixie,
}

/// <summary>An avatar's collar.</summary>
public enum AvatarCollar
{
    /// <summary>A round neck.</summary>
    Round,

    /// <summary>A V neck.</summary>
    V,

    /// <summary>A shirt collar (a boy's with a tie).</summary>
    Shirt,

    /// <summary>A hood lying behind the neck.</summary>
    Hoodie,
}

/// <summary>What an avatar wears or shows besides hair and clothes.</summary>
[Flags]
public enum AvatarExtra
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Round glasses.</summary>
    Glasses = 1,

    /// <summary>A peaked cap in the accent colour.</summary>
    Cap = 2,

    /// <summary>A full beard.</summary>
    Beard = 4,

    /// <summary>A moustache.</summary>
    Moustache = 8,

    /// <summary>Gold earrings.</summary>
    Earrings = 16,

    /// <summary>A bow in the hair, in the accent colour.</summary>
    Bow = 32,

    /// <summary>A flower in the hair, in the accent colour.</summary>
    Flower = 64,

    /// <summary>A headband in the accent colour.</summary>
    Headband = 128,

    /// <summary>Freckles.</summary>
    Freckles = 256,
}

/// <summary>An avatar's mouth.</summary>
public enum AvatarMouth
{
    /// <summary>A closed smile.</summary>
    Smile,

    /// <summary>An open, laughing smile.</summary>
    Open,
}

/// <summary>
/// The look of one avatar: whether it is a girl, skin, hair cut and colour, eyes (closed in a laugh when
/// <paramref name="Happy"/>), clothes and collar, the background of the disc, extras and the accent colour they
/// use, and the mouth.
/// </summary>
public sealed record AvatarFace(bool Girl, Color Skin, AvatarHair Hair, Color HairColor, Color Eyes, bool Happy, Color Clothes,
    AvatarCollar Collar, Color Background, AvatarExtra Extras, Color Accent, AvatarMouth Mouth);
