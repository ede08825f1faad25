/*
 * Builds a headless scene with the components that localize a label, switch objects per language
 * and regroup a chip amount, then checks what it shows under each language index. Build sets the
 * index, loads the texts, loads the scene and runs one frame, in that order, so the components
 * find loaded texts when they apply them.
 */
using Engine;
using Language;

namespace Game.Tests.Core.Localization;

public class LanguageComponentTests
{
    // A scene with a localized label, a label whose key is missing, a pair of language versions, a lone version and a
    // chip amount.
    private sealed class Scene
    {
        public Text Title = null!;
        public Text Missing = null!;
        public GameObject Filipino = null!, English = null!, Lone = null!;
        public Text Chips = null!;
    }

    /// <summary>
    /// The index has to be set before LoadContent, which picks the language from it; a later change
    /// would not reload the texts.
    /// </summary>
    private static Scene Build(HeadlessHost host, int index)
    {
        LanguageService.languageIndex = index;
        LanguageService.Instance.LoadContent();
        var scene = new Scene();
        // The factory fills the fields of the Scene object when LoadNow runs it, so they are null
        // until then.
        host.Scenes.Register("Home", () =>
        {
            var canvas = UiKit.Canvas("Canvas").Transform;
            scene.Title = Localized(UiKit.Label("title", canvas, "authored", Place.TopBand(100)), "Home.noAD");
            scene.Missing = Localized(UiKit.Label("missing", canvas, "authored text", Place.TopBand(100, 120)), "Home.no_such_key");

            var pair = UiKit.Panel("banner", canvas, Place.Centre(0, 0, 600, 200));
            scene.Filipino = UiKit.Panel("banner_fil", pair, Place.Fill()).GameObject;
            scene.English = UiKit.Panel("banner_en", pair, Place.Fill()).GameObject;
            // The position in the array is the language index: the first object shows for 0, the
            // second for 1.
            pair.GameObject.AddComponent<LanguageObjCtrl>().objs = new[] { scene.Filipino, scene.English };

            var single = UiKit.Panel("single", canvas, Place.Centre(0, -300, 600, 200));
            scene.Lone = UiKit.Panel("only_fil", single, Place.Fill()).GameObject;
            single.GameObject.AddComponent<LanguageObjCtrl>().objs = new[] { scene.Lone };

            scene.Chips = UiKit.Label("chips", canvas, "1.234.567", Place.BottomBand(100));
            scene.Chips.GameObject.AddComponent<LanguageCoinStrCtrl>();
        });
        host.Scenes.LoadNow("Home");
        host.RunFrame();
        return scene;
    }

    /// <summary>
    /// File and Key are set after the component is added, so it has to read them later than at its
    /// creation.
    /// </summary>
    private static Text Localized(Text text, string key)
    {
        var localized = text.GameObject.AddComponent<LanguageText>();
        localized.File = "Language";
        localized.Key = key;
        return text;
    }

    [Theory]
    [InlineData(0, "Walang video sa ngayon. Pakisubukan ulit mamaya.")]
    [InlineData(1, "No video is available right now. Please try again later.")]
    public void ASceneShowsTheTextsAndVersionsOfTheLanguage(int index, string noAd)
    {
        using var host = CoreHost.InMemory();
        var scene = Build(host, index);
        Assert.Equal(noAd, scene.Title.Content);
        // A missing key leaves the authored text in place instead of blanking the label.
        Assert.Equal("authored text", scene.Missing.Content);
        Assert.Same(LanguageService.Instance, scene.Title.GetComponent<LanguageText>()!.Localization);
        Assert.Equal(index == 0, scene.Filipino.ActiveSelf);
        Assert.Equal(index != 0, scene.English.ActiveSelf);
        // A lone version shows in Filipino only.
        Assert.Equal(index == 0, scene.Lone.ActiveSelf);
        // The dots of the authored "1.234.567" become commas under both indices.
        Assert.Equal("1,234,567", scene.Chips.Content);
    }
}
