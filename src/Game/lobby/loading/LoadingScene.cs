using System.Numerics;
using Engine;

/// <summary>
/// Builds the loading page "Loading": the title logo centred on the felt, the gold progress bar with its running spark,
/// "Loading" above it and the percentage below, and the version small at the bottom. It paints only a few pictures,
/// so its first frame comes at once.
/// </summary>
public static class LoadingScene
{
    /// <summary>The loading page's design at the reference size.</summary>
    public static class Layout
    {
        /// <summary>The logo's centre.</summary>
        public static readonly Vector2 LogoAt = new(0f, 220f);

        /// <summary>The bar's centre, its own size (the marker runs from -249 to 249 along it) and its scale on screen.</summary>
        public static readonly Vector2 BarAt = new(0f, -300f), BarSize = new(498f, 30f);

        /// <summary>The bar's scale on screen.</summary>
        public const float BarScale = 1.5f;

        /// <summary>The spark on the bar, in the bar's units.</summary>
        public static readonly Vector2 SparkSize = new(64f, 64f);

        /// <summary>The word above the bar and the percentage below it: centres and size.</summary>
        public static readonly Vector2 WordAt = new(0f, -230f), PercentAt = new(0f, -372f), LabelSize = new(600f, 64f);

        /// <summary>The version line from the bottom edge.</summary>
        public static readonly Vector2 VersionAt = new(0f, 40f), VersionSize = new(600f, 40f);
    }

    /// <summary>Builds the scene.</summary>
    public static void Build()
    {
        var canvas = UiKit.Canvas("Canvas");
        var c = canvas.Transform;
        UiKit.Picture("felt", c, UiSprites.Felt(0), Place.Fill());
        var logo = TitleLogo.Build(c, Place.Centre(Layout.LogoAt, TitleLogo.Layout.Size));

        var bar = UiKit.Panel("bar", c, Place.Centre(Layout.BarAt, Layout.BarSize));
        bar.LocalScale = new Vector3(Layout.BarScale, Layout.BarScale, 1f);
        UiKit.Picture("track", bar, UiSprites.Track, Place.Fill(-6f));
        var fill = UiKit.Picture("progress", bar, LobbySprites.BarFill, Place.Fill());
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        var head = UiKit.Picture("head", bar, LobbySprites.BarSpark, Place.Centre(Vector2.Zero, Layout.SparkSize));

        // The words come once the page has chosen the language and the texts are loaded (at its start).
        var word = UiKit.Label("word", c, "", Place.Centre(Layout.WordAt, Layout.LabelSize), Look.BodySize, outline: true);
        var percent = UiKit.Label("percent", c, "0%", Place.Centre(Layout.PercentAt, Layout.LabelSize), Look.ButtonSize, Look.GoldLight, outline: true);
        var version = UiKit.Label("version", c, "", Place.At(Edge9.Bottom, Layout.VersionAt, Layout.VersionSize), Look.SmallSize, Color.White.WithAlpha(0.7f));

        var page = UiKit.Node("LodingPageUIManager", c, Place.Fill(), typeof(LodingPageUIManager)).GameObject.GetComponent<LodingPageUIManager>()!;
        page.logo = (RectTransform)logo.Transform.Parent!;
        page.progress = fill;
        page.head = head.Transform;
        page.percent = percent;
        page.word = word;
        page.version = version;
    }
}
