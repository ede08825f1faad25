using Engine;

/// <summary>
/// The app's one visual language: the palette and the type sizes every screen is built with, at the 1080 × 1920
/// reference canvas. A redesign is an edit of this table.
/// </summary>
public static class Look
{
    private static Color Hex(string hex) => Color.FromHex(hex) ?? throw new ArgumentException(hex);

    /// <summary>Felt of the four table colours, centre (light) and rim (dark), by desk colour 0 to 3.</summary>
    public static readonly (Color Centre, Color Rim)[] Felt =
    {
        (Hex("#0E6B3A"), Hex("#08492A")),
        (Hex("#16507F"), Hex("#0C3358")),
        (Hex("#8A1F2B"), Hex("#5E1219")),
        (Hex("#4E2A7A"), Hex("#331B52")),
    };

    /// <summary>The wood rim around the play area.</summary>
    public static readonly Color Wood = Hex("#5A3A1E");

    /// <summary>Gold: chips, balances, prizes, frames.</summary>
    public static readonly Color Gold = Hex("#E2B65A");

    /// <summary>Top of the gold gradient of primary buttons and chips.</summary>
    public static readonly Color GoldLight = Hex("#FFD874");

    /// <summary>Bottom of the gold gradient.</summary>
    public static readonly Color GoldDeep = Hex("#E49B1F");

    /// <summary>The dark outline of gold things.</summary>
    public static readonly Color GoldOutline = Hex("#7A4A0C");

    /// <summary>Top of the teal gradient of secondary buttons.</summary>
    public static readonly Color Teal = Hex("#1E8C7E");

    /// <summary>Bottom of the teal gradient.</summary>
    public static readonly Color TealDeep = Hex("#136457");

    /// <summary>Danger and leave.</summary>
    public static readonly Color Danger = Hex("#C8413B");

    /// <summary>Cream paper of panels and dialogs.</summary>
    public static readonly Color Paper = Hex("#FFF6E3");

    /// <summary>Text on cream paper.</summary>
    public static readonly Color Ink = Hex("#3B2A1A");

    /// <summary>Red suits.</summary>
    public static readonly Color SuitRed = Hex("#C62828");

    /// <summary>Black suits.</summary>
    public static readonly Color SuitBlack = Hex("#1B1B1B");

    /// <summary>The dim behind an open panel (60% black).</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>The toast's pill (75% black).</summary>
    public static readonly Color ToastBack = new(0f, 0f, 0f, 0.75f);

    /// <summary>The outline of numbers over busy backgrounds.</summary>
    public static readonly Color TextOutline = new(0f, 0f, 0f, 0.8f);

    /// <summary>Screen titles.</summary>
    public const int TitleSize = 72;

    /// <summary>Dialog titles.</summary>
    public const int DialogTitleSize = 56;

    /// <summary>Button labels.</summary>
    public const int ButtonSize = 44;

    /// <summary>Body text.</summary>
    public const int BodySize = 36;

    /// <summary>Seat names.</summary>
    public const int NameSize = 32;

    /// <summary>Small labels; nothing is drawn smaller than 24.</summary>
    public const int SmallSize = 26;

    /// <summary>Height of primary buttons.</summary>
    public const float PrimaryButtonHeight = 110f;

    /// <summary>Height of secondary buttons.</summary>
    public const float SecondaryButtonHeight = 88f;

    /// <summary>How long a pressed button takes to shrink or grow back, in seconds.</summary>
    public const float PressTime = 0.08f;

    /// <summary>The scale of a pressed button.</summary>
    public const float PressScale = 0.95f;

    /// <summary>The tints of a button: pressed darkens by 15%, disabled fades to 45% with its label kept.</summary>
    public static readonly ColorBlock ButtonTints = new(Color.White, new Color(1.0f, 1.0f, 1.0f), new Color(0.85f, 0.85f, 0.85f), new Color(1f, 1f, 1f, 0.45f));
}
