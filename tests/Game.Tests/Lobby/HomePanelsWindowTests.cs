using System.Globalization;
using Engine;
using Engine.Tests.Window;
using Game.Tests.Window;
using KestTienLenPoker;
using Language;
using Tongits;

namespace Game.Tests.Lobby;

/// <summary>
/// The shop, the avatar picker, the profile, the rules and the settings in the real window, clicked and typed into
/// through the X server as a player would, in English and in Filipino, each saved as a screenshot; then the music
/// switched off in the settings stays off at the table.
/// </summary>
[Collection(WindowCollection.Name)]
public class HomePanelsWindowTests
{
    /// <summary>Opens the app on a device of <paramref name="culture"/> and runs it to the home page, today's sign-in claimed.</summary>
    private static HomePageUIManager StartHome(GameWindow window, string culture) =>
        HomeWindow.Open(window, culture, before: () =>
        {
            SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
            GameData.instance.Money = 50_000;
            GameData.instance.Image = "avatar3";
            GameData.instance.CharityDate = RankingWeek.Day(Clock.Now);
        });

    private static GameObject Close(Component panel) => panel.Transform.Find("panel/paper/titleBar/closeBtn")!.GameObject;

    /// <summary>Clicks the close cross of <paramref name="panel"/> and runs until it has closed.</summary>
    private static void ClosePanel(GameWindow window, Component panel) =>
        window.Click(Close(panel), () => !panel.GameObject.ActiveSelf, "the panel to close");

    /// <summary>Runs until a panel's pop animation is over, then saves the screenshot "<paramref name="name"/>-<paramref name="lang"/>".</summary>
    private static void Shot(GameWindow window, string name, string lang)
    {
        window.Frames(30);
        window.SaveShot(name + "-" + lang);
    }

    [WindowTheory]
    [InlineData("en-US", "eng")]
    [InlineData("fil-PH", "fil")]
    public void ThePanelsOpenAndAnswerClicksAndTheMusicSwitchedOffStaysOffAtTheTable(string culture, string lang)
    {
        using var window = new GameWindow("panels " + lang);
        var home = StartHome(window, culture);
        Assert.Equal(lang == "fil" ? 0 : 1, LanguageService.languageIndex);
        var record = KestTienLenPokeGame.getInstance()!.player!;
        var sounds = KestTienLenPokeGame.getInstance()!.soundCenter!;

        // The shop: a pack's chips fly into the shop's chip field and reach the balance.
        var shop = (ShopDialog)home.shopDialog!;
        window.Click(GameObject.Find("Canvas/base_layer/topBand/shopBtn")!, () => shop.GameObject.ActiveSelf, "the shop");
        Shot(window, "shop", lang);
        var popup = home.getMoney!;
        var buy = shop.Transform.Find("panel/paper/body/list/content/row_c2/buyBtn")!.GameObject;
        window.Click(buy, () => popup.GameObject.ActiveSelf, "the pack's pop-up");
        Shot(window, "shop-pack", lang);
        window.RunUntil(() => shop.movingList.Count > 0 && !popup.GameObject.ActiveSelf, "the chips flying into the shop");
        window.SaveShot("shop-chips-" + lang);
        window.RunUntil(() => !popup.chipsAnimaPlaying, "the chips to land");
        Assert.Equal(7_550_000, record.getTotalMoney());
        Assert.Equal(KestTienLenPokeGame.getLongStrForChips(7_550_000), shop.money!.Content);
        window.Click(shop.expendElements!, () => shop.hiddenElements.All(e => e.ActiveSelf) && shop.RemoveADElement!.ActiveSelf, "the extra packs");
        Shot(window, "shop-more", lang);
        // The mouse wheel brings the ad removal at the foot of the list into view; it removes the ads and goes.
        var list = shop.Transform.Find("panel/paper/body/list")!.GameObject;
        var scroll = list.GetComponent<ScrollView>()!;
        var x = XDo.FindWindow(window.Title);
        var over = window.Host.Screen.ScreenToWindow(window.Host.Input.LocateOnScreen(list));
        XDo.Run("mousemove", "--window", x, ((int)over.X).ToString(CultureInfo.InvariantCulture), ((int)over.Y).ToString(CultureInfo.InvariantCulture));
        for (int turn = 0; turn < 20 && scroll.VerticalNormalizedPosition > 0.01f; turn++)
        {
            XDo.Run("click", "5");
            window.Frames(3);
        }
        Assert.True(scroll.VerticalNormalizedPosition <= 0.01f, $"the list stopped at {scroll.VerticalNormalizedPosition}");
        Shot(window, "shop-foot", lang);
        window.Click(shop.RemoveADElement!.Transform.Find("buyBtn")!.GameObject, () => GameData.instance.REMOVEAD == 1 && !shop.RemoveADElement.ActiveSelf, "the ads to go");
        ClosePanel(window, shop);

        // The profile: the player renames himself by typing, then picks an avatar.
        var profile = home.personal_panel!;
        window.Click(GameObject.Find("Canvas/base_layer/topBand/profileArea")!, () => profile.GameObject.ActiveSelf, "the profile");
        Shot(window, "profile", lang);
        window.Click(profile.renameBtn!, () => profile.nameEditor!.ActiveSelf && profile.nameInput!.IsFocused, "the name editor");
        int length = profile.nameInput!.Text.Length;
        for (int i = 0; i < length; i++)
        {
            XDo.Key(x, "BackSpace");
            window.RunUntil(() => profile.nameInput.Text.Length == length - i - 1, "a letter to go");
        }
        // Typed a few letters at a time: the window keeps a short queue of typed letters between two frames.
        const string typed = "Maria <i>Clara</i>";
        XDo.Run("windowfocus", "--sync", x);
        for (int at = 0; at < typed.Length; at += 6)
        {
            string part = typed.Substring(at, Math.Min(6, typed.Length - at));
            XDo.Run("type", "--delay", "30", part);
            window.RunUntil(() => profile.nameInput.Text == typed[..(at + part.Length)], "the letters typed");
        }
        Shot(window, "profile-editor", lang);
        window.Click(profile.nameEditor!.Transform.Find("okBtn")!.GameObject, () => !profile.nameEditor.ActiveSelf, "the new name to be kept");
        Assert.Equal("Maria <i>Clara</i>", record.getName());
        Assert.Equal("Maria <i>Clara</i>", GameData.instance.Name);
        window.RunUntil(() => home.playerInfo!.playername!.Content == "Maria <i>Clara</i>", "the home bar's name");

        var picker = home.decorationShop!;
        window.Click(profile.profileImage!.GameObject, () => picker.GameObject.ActiveSelf && picker.list.Count == AvatarSprites.Count, "the avatar picker");
        Shot(window, "avatars", lang);
        window.Click(picker.list[9].GameObject, () => record.getProfileImage() == "avatar10", "the new avatar");
        Assert.True(picker.list[9].selected!.ActiveSelf);
        Assert.False(picker.list[2].selected!.ActiveSelf);
        Shot(window, "avatars-chosen", lang);
        ClosePanel(window, picker);
        window.RunUntil(() => profile.profileImage.Sprite == Resources.Load<Sprite>(AvatarSprites.Path(10)), "the new avatar on the profile");
        Shot(window, "profile-renamed", lang);
        ClosePanel(window, profile);

        // The rules of the device's language.
        var rules = home.ruleDialog!;
        window.Click(GameObject.Find("Canvas/base_layer/topBand/rulesBtn")!, () => rules.GameObject.ActiveSelf, "the rules");
        Assert.Same(rules.contents[LanguageService.languageIndex]!.Transform, rules.scroll!.Content);
        Shot(window, "rules", lang);
        ClosePanel(window, rules);

        // The settings: the music goes off, and stays off at the table.
        var settings = home.settingDialog!;
        window.Click(GameObject.Find("Canvas/base_layer/bottomBar/settingBtn")!, () => settings.GameObject.ActiveSelf, "the settings");
        Shot(window, "settings", lang);
        var music = sounds.bgAudioSource!;
        if (window.Host.Audio.HasDevice) Assert.True(music.IsPlaying, "the home page's music does not play");
        window.Click(settings.musicToggle!.GameObject, () => !SettingDialogHolder.isMusicOn(), "the music to go off");
        Assert.False(music.IsPlaying);
        Shot(window, "settings-music-off", lang);
        ClosePanel(window, settings);

        window.Click(home.startBtn!, () => TongitsGameManager.instance?.state is PlayState, "the table's first turn");
        Assert.StartsWith("game_bgm", music.Clip!.Name);
        Assert.False(music.IsPlaying);
        Assert.False(GameData.Music);
    }
}
