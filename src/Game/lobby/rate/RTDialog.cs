using Engine;
using KestTienLenPoker;
using Language;

/// <summary>
/// The five-star rate dialog that the home page's chain opens once in the app's life: the player taps a number of
/// stars and confirms. Five stars open the app's store page; one to four close the dialog; either way the rating is
/// reported. With no star chosen the stars shake and the dialog stays.
/// </summary>
public sealed class RTDialog : Behaviour
{
    /// <summary>Where the dialog's template is registered.</summary>
    public const string TemplatePath = "prefab/RT";

    /// <summary>The number of stars.</summary>
    public const int StarCount = 5;

    /// <summary>How long the stars shake, and how far (in layout units; the phone's one unit would not show).</summary>
    public const float ShakeTime = 1f, ShakeStrength = 12f;

    /// <summary>The stars' shake: moves per second and how much their directions vary, in degrees.</summary>
    public const int ShakeVibrato = 10;

    /// <inheritdoc cref="ShakeVibrato"/>
    public const float ShakeRandomness = 90f;

    /// <summary>0: the empty star, 1: the full star.</summary>
    public Sprite?[] sps = Array.Empty<Sprite?>();

    /// <summary>The title picture by language index (0 Filipino, 1 English).</summary>
    public Sprite?[] titles = Array.Empty<Sprite?>();

    /// <summary>The five stars, left to right.</summary>
    public Image?[] inamges = Array.Empty<Image?>();

    /// <summary>The title.</summary>
    public Image? title;

    /// <summary>The number of stars chosen, 0 to 5.</summary>
    public int currentIndex;

    /// <summary>Every star starts empty.</summary>
    protected override void OnEnable()
    {
        foreach (var star in inamges)
            if (star is not null) star.Sprite = Picture(0);
    }

    /// <summary>The title of the current language, at its own size.</summary>
    protected override void OnStart()
    {
        if (title is null) return;
        int language = LanguageService.languageIndex;
        if (language >= 0 && language < titles.Length) title.Sprite = titles[language];
        title.SetNativeSize();
    }

    private Sprite? Picture(int full) => full < sps.Length ? sps[full] : null;

    /// <summary>Chooses <paramref name="index"/> stars (0 to 5): exactly the first that many are full.</summary>
    public void Select(int index)
    {
        index = Math.Clamp(index, 0, StarCount);
        if (index > currentIndex)
            for (int i = currentIndex; i < index; i++) SetStar(i, 1);
        else if (index < currentIndex)
            for (int i = currentIndex - 1; i >= index; i--) SetStar(i, 0);
        currentIndex = index;
    }

    private void SetStar(int i, int full)
    {
        if (i < inamges.Length && inamges[i] is { } star) star.Sprite = Picture(full);
    }

    /// <summary>
    /// The confirm button. Five stars: the return to the app is no ad occasion, the store page opens, the dialog
    /// closes and 5 is reported. None: the stars shake and nothing else happens. One to four: the dialog closes and the
    /// rating is reported.
    /// </summary>
    public void Confirm()
    {
        if (currentIndex == 0)
        {
            HomePageUIManager.PlayButtonSound();
            foreach (var star in inamges)
                star?.Transform.Shake(ShakeTime, ShakeStrength, ShakeVibrato, ShakeRandomness, snapping: false, fadeOut: true, fullRandomness: true);
            return;
        }
        if (currentIndex == StarCount)
        {
            var central = KestTienLenPokeGame.getInstance();
            if (central is not null) central.dontShowInterAD = true;
            KestTienLenPokeGame.JumpToGoogle();
        }
        int rating = currentIndex;
        CloseDialog();
        GameDataReportingManager.ReportingCommon.Rate(rating);
    }

    /// <summary>
    /// The close button: the dialog closes with its pop animation and is destroyed, and the home page's interstitial
    /// check follows when it waits; without the animation the dialog is only hidden.
    /// </summary>
    public void CloseDialog()
    {
        HomePageUIManager.PlayButtonSound();
        if (GetComponent<DialogAnimation>() is { IsClosing: false } anim)
        {
            anim.Close(true);
            HomePageUIManager.Find()?.OnRateDialogClosed();
        }
        else if (GetComponent<DialogAnimation>() is null) GameObject.SetActive(false);
    }
}
