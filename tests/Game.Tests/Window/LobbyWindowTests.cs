using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Engine;
using Engine.Tests.Window;
using KestTienLenPoker;
using Language;
using Tongits;

namespace Game.Tests.Window;

/// <summary>
/// The app as a new player meets it, in the real window and clicked the quick way: from an empty data folder through
/// the loading page to the home page, into a Hitpot table by its card and the stakes panel, a whole game played to its
/// end dialog, out by the table's menu, and home again with the chips the record saved; under an English and a
/// Filipino locale, with screenshots of every screen. Under Filipino no screen shows an English text.
/// </summary>
[Collection(WindowCollection.Name)]
public class LobbyWindowTests
{
    [WindowTheory]
    [InlineData("en-US", "en")]
    [InlineData("fil-PH", "fil")]
    public void AFreshStartGoesHomeIntoAHitpotTableAndBackWithItsChips(string culture, string tag)
    {
        using var window = new GameWindow("lobby " + tag);
        var host = window.Host;
        host.Platform.Device = new DeviceInfo(_ => null, (_, _) => { }, new CultureInfo(culture));
        var english = EnglishOnlyTexts(tag == "fil");
        GameApp.RegisterScenes(host.Scenes);
        host.Scenes.LoadNow(GameApp.FirstScene);

        var page = GameObject.FindObjectOfType<LodingPageUIManager>()!;
        window.RunUntil(() => page.progress!.FillAmount > 0.4f, "the loading bar to fill");
        window.SaveShot($"lobby-loading-{tag}");
        NoEnglish(english, "the loading page");
        Assert.Equal(tag == "fil" ? 0 : 1, LanguageService.languageIndex);

        // A first start with today's sign-in unclaimed: the board opens a second after the home page; it is closed.
        window.RunUntil(() => HomePageUIManager.Find()?.signDialog?.GameObject.ActiveSelf == true, "the sign-in board");
        var home = HomePageUIManager.Find()!;
        window.Frames(30);
        window.SaveShot($"lobby-board-{tag}");
        var board = home.signDialog!;
        window.Click(board.GetComponentsInChildren<Button>().Single(b => b.Name == "closeBtn").GameObject, () => !board.GameObject.ActiveSelf, "the board to close");
        window.Frames(40);
        window.SaveShot($"lobby-home-{tag}");
        NoEnglish(english, "the home page");
        Assert.Equal("50K", home.playerInfo!.money!.Content);

        window.Click(home.sngBtn!, () => home.stakesSelect!.GameObject.ActiveSelf, "the stakes panel");
        window.Frames(30);
        window.SaveShot($"lobby-stakes-{tag}");
        NoEnglish(english, "the stakes panel");
        var stakes = home.stakesSelect!;
        Assert.Equal(LanguageService.Instance.GetFromFile("Language", "Home.hitpot", "?"), stakes.title!.Content);
        window.Click(stakes.createBtn!.GameObject, () => home.loading!.ActiveSelf || !EngineObject.IsAlive(home), "the way to the table");
        window.RunUntil(() => TongitsGameManager.instance?.state is PlayState, "the Hitpot table's first turn");
        var table = TongitsGameManager.instance!;
        Assert.Equal((TongitsMode.Hitpot, 2_000L, true), (table.tongitsMode, table.bet, table.create));
        window.Frames(30);
        window.SaveShot($"lobby-table-{tag}");
        NoEnglish(english, "the table");

        // The human's turns run out and play themselves; game time runs six times faster than the frames.
        var watch = Stopwatch.StartNew();
        EndDialog? end = null;
        while (!DialogManager.instance!.TryGetOpenDialog(out end))
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(4), $"the game did not end (state {table.state?.GetType().Name})");
            host.RunFrame(0.1f);
        }
        window.Frames(40);
        window.SaveShot($"lobby-end-{tag}");
        NoEnglish(english, "the end dialog");

        // Out by the menu: once the end dialog has given way to the next game's first turn, the menu, leave, and its
        // confirmation.
        window.RunUntil(() => !DialogManager.instance!.TryGetOpenDialog<EndDialog>(out _), "the end dialog to close");
        window.RunUntil(() => table.state is PlayState, "the next game's first turn");
        var menu = table.exitButton!;
        window.Click(menu.mainBtn!.GameObject, () => menu.isShowing, "the table's menu");
        window.Click(menu.exitBtn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<ReturnHomeDialog>(out _), "the leave confirmation");
        DialogManager.instance!.TryGetOpenDialog<ReturnHomeDialog>(out var leave);
        window.Frames(30);
        window.Click(leave!.quitBtn!.GameObject, () => HomePageUIManager.Find() is not null, "the home page again");
        home = HomePageUIManager.Find()!;
        window.Frames(60);
        window.SaveShot($"lobby-back-{tag}");
        NoEnglish(english, "the home page after the table");

        // The chips shown are the balance saved in the data folder.
        long saved = window.SavedMoney();
        Assert.Equal(KestTienLenPokeGame.getInstance()!.player!.getTotalMoney(), saved);
        Assert.Equal(KestTienLenPokeGame.getShotStrForChips(saved), home.playerInfo!.money!.Content);
        Assert.NotEqual(50_000L, saved);
    }

    /// <summary>
    /// The app's English words that Filipino says otherwise: the English language file's texts and the table's English
    /// words, less those both languages share ("Normal", "Tongits", "OK"). Empty when English is the language.
    /// </summary>
    private static HashSet<string> EnglishOnlyTexts(bool filipino)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (!filipino) return set;
        var en = Texts("English");
        var fil = Texts("Filipino");
        foreach (var (key, value) in en)
            if (!fil.TryGetValue(key, out var other) || other != value) set.Add(value);
        foreach (var (a, b) in Words(TableWords.English, TableWords.Filipino).Concat(Words(TableTexts.English, TableTexts.Filipino)))
            if (a != b) set.Add(a);
        set.RemoveWhere(string.IsNullOrWhiteSpace);
        return set;

        static Dictionary<string, string> Texts(string language) =>
            Resources.LoadAllTexts(LanguageService.FolderPrefix + language + "/").SelectMany(a => JsonObjectReader.ReadTexts(a.Text))
                .ToDictionary(p => p.Key, p => p.Value);

        static IEnumerable<(string, string)> Words<T>(T english, T filipino) =>
            typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.PropertyType == typeof(string))
                .Select(p => ((string)p.GetValue(english)!, (string)p.GetValue(filipino)!));
    }

    /// <summary>No text the window shows now is one of <paramref name="english"/>.</summary>
    private static void NoEnglish(HashSet<string> english, string where)
    {
        if (english.Count == 0) return;
        var shown = Host.Current!.Scenes.LoadedScenes.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<Text>())
            .Where(t => t.GameObject.ActiveInHierarchy && t.Content.Length > 0).Select(t => t.Content);
        var found = shown.Where(english.Contains).ToList();
        Assert.True(found.Count == 0, $"English on {where}: " + string.Join(" | ", found));
    }
}
