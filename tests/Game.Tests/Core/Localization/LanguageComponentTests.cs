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

    private static Scene Build(HeadlessHost host, int index)
    {
        LanguageService.languageIndex = index;
        LanguageService.Instance.LoadContent();
        var scene = new Scene();
        host.Scenes.Register("Home", () =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            scene.Title = Label(canvas, "title", "authored", "Home.noAD");
            scene.Missing = Label(canvas, "missing", "authored text", "Home.no_such_key");

            var pair = new GameObject("banner");
            pair.Transform.SetParent(canvas.Transform, false);
            scene.Filipino = Child(pair, "banner_fil");
            scene.English = Child(pair, "banner_en");
            pair.AddComponent<LanguageObjCtrl>().objs = new[] { scene.Filipino, scene.English };

            var single = new GameObject("single");
            single.Transform.SetParent(canvas.Transform, false);
            scene.Lone = Child(single, "only_fil");
            single.AddComponent<LanguageObjCtrl>().objs = new[] { scene.Lone };

            var chips = new GameObject("chips");
            chips.Transform.SetParent(canvas.Transform, false);
            scene.Chips = chips.AddComponent<Text>();
            scene.Chips.Content = "1.234.567";
            chips.AddComponent<LanguageCoinStrCtrl>();
        });
        host.Scenes.LoadNow("Home");
        host.RunFrame();
        return scene;
    }

    private static Text Label(GameObject parent, string name, string authored, string key)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var text = go.AddComponent<Text>();
        text.Content = authored;
        var lt = go.AddComponent<LanguageText>();
        lt.File = "Language";
        lt.Key = key;
        return text;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Theory]
    [InlineData(0, "Walang video sa ngayon. Pakisubukan ulit mamaya.")]
    [InlineData(1, "No video is available right now. Please try again later.")]
    public void ASceneShowsTheTextsAndVersionsOfTheLanguage(int index, string noAd)
    {
        using var host = CoreHost.InMemory();
        var scene = Build(host, index);
        Assert.Equal(noAd, scene.Title.Content);
        Assert.Equal("authored text", scene.Missing.Content);
        Assert.Same(LanguageService.Instance, scene.Title.GetComponent<LanguageText>()!.Localization);
        Assert.Equal(index == 0, scene.Filipino.ActiveSelf);
        Assert.Equal(index != 0, scene.English.ActiveSelf);
        // A lone version shows in Filipino only.
        Assert.Equal(index == 0, scene.Lone.ActiveSelf);
        Assert.Equal("1,234,567", scene.Chips.Content);
    }
}
