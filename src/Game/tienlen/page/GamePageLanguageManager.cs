using Engine;
using Language;

/// <summary>
/// The page's pictures that carry words: the images that depend on the language, and the bomb and instant-win titles
/// the table shows. With the language index 0 the second sets are chosen (painted in Filipino), otherwise English.
/// </summary>
public sealed class GamePageLanguageManager : Behaviour
{
    private static readonly HostLocal<GamePageLanguageManager?> current = new();

    /// <summary>The page's language pictures, or none.</summary>
    public static GamePageLanguageManager? instance
    {
        get => current.Value;
        private set => current.Value = value;
    }

    /// <summary>The page images whose pictures depend on the language.</summary>
    public Image[] images = Array.Empty<Image>();

    /// <summary>The pictures of <see cref="images"/>, in the same order: in English, and in the second language.</summary>
    public Sprite?[] english = Array.Empty<Sprite?>(), vietnamese = Array.Empty<Sprite?>();

    /// <summary>Bomb titles (three pairs, four of a kind, four pairs) in each language.</summary>
    public Sprite?[] bombList_en = Array.Empty<Sprite?>(), bombList_vi = Array.Empty<Sprite?>();

    /// <summary>Instant-win titles, in the table's order of instant-win kinds, in each language.</summary>
    public Sprite?[] directlyWinList_en = Array.Empty<Sprite?>(), directlyWinList_v = Array.Empty<Sprite?>();

    /// <summary>The chosen bomb titles.</summary>
    public Sprite?[] bombList = Array.Empty<Sprite?>();

    /// <summary>The chosen instant-win titles.</summary>
    public Sprite?[] directlyWinList = Array.Empty<Sprite?>();

    protected override void OnCreate()
    {
        instance = this;
        bool en = LanguageService.languageIndex != 0;
        var set = en ? english : vietnamese;
        bombList = en ? bombList_en : bombList_vi;
        directlyWinList = en ? directlyWinList_en : directlyWinList_v;
        for (int i = 0; i < images.Length && i < set.Length; i++)
        {
            images[i].Sprite = set[i];
            images[i].SetNativeSize();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
