/*
 * Builds the home page's top bar, mode cards, bottom row and overlays as UI nodes. Each of the
 * four page builders takes the page controller and a parent, creates its nodes, stores in the
 * controller's fields the ones it works on later, and ties taps to the controller's methods. The
 * controller reads the buttons' animators once, in OnStart, so the builders must have run by then.
 * BuildBottomRow also reads the bonus wheel's panel from the controller, so that panel has to be
 * assigned earlier. ModeArt and RoundButton are helpers for one card's picture and one round
 * button.
 */
using System.Numerics;
using Engine;
using Tongits;

public static partial class HomeScene
{
    /// <summary>The text keys of the page's own words.</summary>
    public const string PlayNowKey = "Home.play_now", SignKey = "Home.button.sign", VideosKey = "Home.button.videos", RankingKey = "Home.button.ranking",
        SettingsKey = "Home.button.settings", ShopKey = "Home.button.shop", EnteringKey = "Home.entering";

    /// <summary>The text keys of the mode cards' lines, in the order Normal, Hitpot, Joker.</summary>
    public static readonly string[] ModeLineKeys = { "Home.normal.sub", "Home.hitpot.sub", "Home.joker.sub" };

    /// <summary>
    /// The player's bar on the top band: the avatar (with its blink) and the name, which open the profile; the chips
    /// pill, where reward chips fly; the rules button and the shop button.
    /// </summary>
    private static void BuildTopBar(HomePageUIManager home, Transform layer)
    {
        var band = UiKit.Picture("topBand", layer, LobbySprites.TopBand, Place.TopBand(Layout.TopBandHeight));
        var bar = band.Transform;
        // The tap area is its own node beneath the avatar and the name, so one button covers both.
        // The next line sets its picture's alpha to 0: the disc is not seen but still serves as
        // the button's target.
        var profile = UiKit.Surface("profileArea", bar, UiSprites.Disc, Place.At(Edge9.TopLeft, Layout.ProfileAt, Layout.ProfileSize));
        ((Image)profile.TargetGraphic!).Color = Color.White.WithAlpha(0f);
        profile.OnClick.AddListener(home, h => h.openLocalPlayerInfoDialog());

        var info = UiKit.Node("playerInfo", bar, Place.Fill(), typeof(PlayerInfoHolder)).GameObject.GetComponent<PlayerInfoHolder>()!;
        var avatar = UiKit.Picture("avatar", bar, AvatarSprites.Path(1), Place.At(Edge9.TopLeft, Layout.AvatarAt, Layout.AvatarSize));
        var lids = UiKit.Picture("lids", avatar.Transform, AvatarSprites.LidsPath(AvatarSprites.Name(1))!, Place.Fill());
        // The blink has to be added before the info holder fetches it from the same object two
        // lines below; in the other order the holder would get no blink component.
        AvatarBlink.AddTo((RectTransform)avatar.Transform, lids);
        info.head = avatar;
        info.blink = avatar.GameObject.GetComponent<AvatarBlink>();
        info.playername = UiKit.Label("name", bar, "", Place.At(Edge9.TopLeft, Layout.NameAt, Layout.NameSize), Look.NameSize + 4, align: TextAnchor.MiddleLeft, outline: true, fit: true);
        var chips = UiKit.Picture("chips", bar, UiSprites.Pill, Place.At(Edge9.TopLeft, Layout.ChipsAt, Layout.ChipsSize), Color.Black.WithAlpha(0.55f));
        var chip = UiKit.Picture("chip", chips.Transform, UiSprites.Chip, Place.At(Edge9.Left, new Vector2(6f, 0f), Layout.ChipSize));
        // The chip ends at 6 + 56 = 62 in a pill 340 wide, so the free room's middle is at 201.
        // Moving the filled area 30 to the right puts its centre at 170 + 30 = 200, which keeps
        // the amount centred beside the chip.
        info.money = UiKit.Label("money", chips.Transform, "", Place.Fill(8f).Moved(new Vector2(30f, 0f)), Look.BodySize, Look.GoldLight, outline: true, fit: true);
        home.playerInfo = info;
        home.avatar = avatar.GameObject;
        // Reward chips fly to the chip picture itself, not to the pill or the amount, so it must
        // stay a live node of the bar.
        home.coinTarget = chip.Transform;

        var rules = UiKit.IconButton("rulesBtn", bar, MenuSprites.IconRules, Place.At(Edge9.TopRight, Layout.RulesAt, Layout.RulesSize));
        rules.OnClick.AddListener(home, h => h.onClickRules());
        var shop = UiKit.Button("shopBtn", bar, UiSprites.ButtonGold, null, Place.At(Edge9.TopRight, Layout.ShopAt, Layout.ShopSize));
        UiKit.Picture("bag", shop.Transform, LobbyIcons.Bag, Place.At(Edge9.Left, new Vector2(16f, 4f), Layout.BagSize), Look.GoldOutline);
        // The label runs from the bag to the button's right edge.
        var labelPlace = new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((Layout.ShopLabelLeft - 14f) / 2f, 2f), new Vector2(-(Layout.ShopLabelLeft + 14f), -16f));
        // With a button 236 wide, the place above gives a width of 236 - 98 = 138 and a centre 35
        // right of the middle, at 153. The label therefore runs from 84, just past the bag, to
        // 222, leaving 14 at the right edge.
        UiKit.Label("label", shop.Transform, LobbyTexts.Of(ShopKey), labelPlace, Look.ButtonSize, Color.White, outline: true, fit: true);
        shop.OnClick.AddListener(home, h => h.onShopBtnClick());
    }

    /// <summary>The three mode cards (Normal, Hitpot, Joker), each with its art, name and line, and play-now below them.</summary>
    private static void BuildModes(HomePageUIManager home, Transform layer)
    {
        string[] names = { LobbyTexts.Of("Home.normal", "Normal"), LobbyTexts.Of("Home.hitpot", "Hitpot"), LobbyTexts.Of("Home.joker", "Joker") };
        var cards = new GameObject[3];
        // The index picks the name, the line key and the card sprite and is also cast to
        // TongitsMode, so those arrays and the enum's values must keep the same order: Normal 0,
        // Hitpot 1, Joker 2.
        for (int mode = 0; mode < 3; mode++)
        {
            // Centres the row on the middle card: modes 0, 1 and 2 land at x = -350, 0 and 350.
            var place = Place.At(Edge9.Top, Layout.ModesAt + new Vector2((mode - 1) * Layout.ModePitch, 0f), Layout.ModeSize);
            var card = UiKit.Button("mode" + mode, layer, LobbySprites.ModeCards[mode], null, place);
            // The group has no size of its own; it only moves the origin, so ModeArt's offsets
            // count from a point 104 above the card's centre.
            var art = UiKit.Panel("art", card.Transform, Place.Centre(Layout.ArtAt, Vector2.Zero));
            ModeArt((TongitsMode)mode, art);
            UiKit.Label("name", card.Transform, names[mode], Place.At(Edge9.Bottom, Layout.ModeNameAt, Layout.ModeNameSize), Look.TitleSize - 12, outline: true, fit: true);
            UiKit.Label("line", card.Transform, LobbyTexts.Of(ModeLineKeys[mode]), Place.At(Edge9.Bottom, Layout.ModeLineAt, Layout.ModeLineSize), Look.SmallSize,
                Color.White.WithAlpha(0.92f), fit: true);
            // The motion sits on the card's root because the controller looks for the
            // StateAnimator on the very object stored in its button fields; a button without one
            // is skipped by the intro and the outro.
            ButtonMotion.AddTo((RectTransform)card.Transform, Layout.ModeHiddenOffset);
            cards[mode] = card.GameObject;
        }
        cards[0].GetComponent<Button>()!.OnClick.AddListener(home, h => h.NormalModeSelect());
        cards[1].GetComponent<Button>()!.OnClick.AddListener(home, h => h.HitpotModeSelect());
        cards[2].GetComponent<Button>()!.OnClick.AddListener(home, h => h.JokerModeSelect());
        // The field names do not follow the modes: sngBtn holds Hitpot and roomBtn holds Joker.
        // The intro delays them by 0.15 and 0.3 seconds, so the cards come in from left to right;
        // swapping the two fields would break that order.
        home.startBtn = cards[0];
        home.sngBtn = cards[1];
        home.roomBtn = cards[2];

        var play = UiKit.Button("playNow", layer, UiSprites.ButtonGold, LobbyTexts.Of(PlayNowKey), Place.At(Edge9.Top, Layout.PlayNowAt, Layout.PlayNowSize),
            labelSize: Layout.PlayNowTextSize);
        play.GameObject.AddComponent<BreathScale>();
        play.OnClick.AddListener(home, h => h.PlayNow());
    }

    /// <summary>
    /// A mode card's art: for Normal a run of three hearts, for Hitpot the pot's cup on a pile of chips, for Joker the
    /// joker over a card back.
    /// </summary>
    private static void ModeArt(TongitsMode mode, Transform art)
    {
        void Card(string name, string sprite, Vector2 at, float tilt)
        {
            var card = UiKit.Picture(name, art, sprite, Place.Centre(at, Layout.ArtCard));
            card.Transform.LocalEulerAngles = new Vector3(0f, 0f, tilt);
        }
        switch (mode)
        {
            case TongitsMode.Normal:
                Card("five", CardSprites.Face(17), new Vector2(-62f, -6f), 14f);
                Card("seven", CardSprites.Face(19), new Vector2(62f, -6f), -14f);
                // The middle card is added last so that it lies over both neighbours: the centres
                // are 62 apart while a card is 118 wide. The outer two mirror each other in place
                // and tilt.
                Card("six", CardSprites.Face(18), new Vector2(0f, 8f), 0f);
                break;
            case TongitsMode.Hitpot:
                UiKit.Picture("pile", art, AlertSprites.ChipPile, Place.Centre(new Vector2(0f, -40f), new Vector2(270f, 153f)));
                UiKit.Picture("cup", art, PotSprites.Cup, Place.Centre(new Vector2(0f, 46f), new Vector2(150f, 150f)));
                break;
            // Joker has no case of its own, so a mode added to the enum would also get the joker's
            // art here.
            default:
                Card("back", CardSprites.Back, new Vector2(-40f, -4f), 12f);
                Card("joker", CardSprites.BigJoker, new Vector2(36f, 6f), -8f);
                break;
        }
    }

    /// <summary>
    /// The bottom band with its round buttons: the sign-in board (with the red dot), the free videos (with the "free"
    /// tag of the language), the free gift, the weekly ranking (with the week's countdown) and the settings.
    /// </summary>
    private static void BuildBottomRow(HomePageUIManager home, Transform layer)
    {
        var band = UiKit.Picture("bottomBar", layer, LobbySprites.BottomBand, Place.BottomBand(Layout.BottomBandHeight));
        ButtonMotion.AddTo((RectTransform)band.Transform, Layout.BottomHiddenOffset);
        home.bottomBar = band.GameObject;
        var row = band.Transform;
        // Slots 0 to 4 sit at x = -408, -204, 0, 204 and 408. The place is measured to the
        // button's bottom edge while RoundY is the height of its centre, hence the subtraction of
        // half the size: 176 - 75 = 101.
        Place Slot(int i) => Place.At(Edge9.Bottom, new Vector2((i - 2) * Layout.RoundPitch, Layout.RoundY - Layout.RoundSize.Y / 2f), Layout.RoundSize);

        var sign = RoundButton("signBtn", row, LobbyIcons.Calendar, LobbyTexts.Of(SignKey), Slot(0));
        sign.OnClick.AddListener(home, h => h.onClickShowSignDialog());
        var dot = UiKit.Picture("point", sign.Transform, UiSprites.Disc, Place.At(Edge9.TopRight, Layout.DotAt, Layout.DotSize), Look.Danger);
        UiKit.Picture("ring", dot.Transform, UiSprites.Disc, Place.Fill(9f), Color.White.WithAlpha(0.85f));
        // The dot is left active here; OnStart hides it before the pop-up chain runs.
        home.point = dot.GameObject;

        var videos = RoundButton("videoBtn", row, LobbyIcons.Video, LobbyTexts.Of(VideosKey), Slot(1));
        videos.OnClick.AddListener(home, h => h.showADRewardDialog());
        // The tag starts with the English sprite, the same entry that the language component gets
        // as its English picture below. Its three arrays hold one entry each, for this one tag.
        var tag = UiKit.Picture("free", videos.Transform, LobbySprites.FreeTags[1], Place.At(Edge9.Top, Layout.FreeTagAt, new Vector2(140f, 56f)));
        var language = videos.GameObject.AddComponent<HomePageLanguageManager>();
        language.images = new[] { tag };
        language.english = new[] { Engine.Resources.Load<Sprite>(LobbySprites.FreeTags[1]) };
        language.filipino = new[] { Engine.Resources.Load<Sprite>(LobbySprites.FreeTags[0]) };

        // Without the wheel's panel no gift button is built and freeGift stays unset. The middle
        // slot is then left empty, as the other buttons have fixed slots and do not close up.
        if (home.dailyBonus is not null) home.freeGift = FreeGiftButton.Build(row, Slot(2), home.dailyBonus);

        var ranking = RoundButton("rankBtn", row, LobbyIcons.Trophy, LobbyTexts.Of(RankingKey), Slot(3));
        ranking.OnClick.AddListener(home, h => h.onClickLeaderBoard());
        var badge = UiKit.Picture("week", ranking.Transform, UiSprites.Pill, Place.At(Edge9.Bottom, Layout.BadgeAt, Layout.BadgeSize), Color.Black.WithAlpha(0.7f));
        home.refreshTime = UiKit.Label("refreshTime", badge.Transform, "", Place.Fill(4f), Look.SmallSize - 2, Look.GoldLight, fit: true);

        var settings = RoundButton("settingBtn", row, LobbyIcons.Gear, LobbyTexts.Of(SettingsKey), Slot(4));
        settings.OnClick.AddListener(home, h => h.onClickSettings());
    }

    /// <summary>A round icon button of the bottom row with its label under it.</summary>
    public static Button RoundButton(string name, Transform parent, string icon, string label, Place place)
    {
        var button = UiKit.IconButton(name, parent, icon, place);
        // The label hangs outside the button: 44 high and starting 48 below the bottom edge, it
        // ends 4 short of the button. In the bottom row it takes the heights 53 to 97.
        UiKit.Label("label", button.Transform, label, Place.At(Edge9.Bottom, Layout.RoundLabelAt, Layout.RoundLabelSize), Look.SmallSize + 2, outline: true, fit: true);
        return button;
    }

    /// <summary>Over everything: the reward pop-up, the toast, the loading cover and the layer of flying chips.</summary>
    private static void BuildOverlays(HomePageUIManager home, Transform c)
    {
        var popup = EngineObject.Instantiate(Engine.Resources.Load<GameObject>(RewardPopupTemplate.Path)!, c);
        // The leaderboard reward listener reads this field when the event arrives, not when it is
        // registered, so it may be filled after the listener is set up.
        home.getMoney = popup.GetComponent<RewardAnimationController>();

        var toast = UiKit.Picture("toast", c, UiSprites.Pill, Place.At(Edge9.Bottom, Layout.ToastAt, Layout.ToastSize), Look.ToastBack);
        home.ActionGroup = toast.GameObject.AddComponent<CanvasGroup>();
        home.inActionMsg = UiKit.Label("msg", toast.Transform, "", Place.Fill(20f), Look.BodySize, fit: true);
        home.inActionImg = toast.GameObject;
        toast.GameObject.SetActive(false);

        // The cover is touchable so that it takes the taps while the table loads, instead of the
        // buttons beneath it. It stays inactive until enterRoom shows it.
        var loading = UiKit.Fill("loading", c, Look.Dim, Place.Fill(), touchable: true);
        var spinner = UiKit.Picture("spinner", loading.Transform, UiSprites.Chip, Place.Centre(Vector2.Zero, Layout.SpinnerSize));
        spinner.GameObject.AddComponent<CustomRot>().dura = 1.2f;
        UiKit.Label("words", loading.Transform, LobbyTexts.Of(EnteringKey), Place.Centre(Layout.EnteringAt, Layout.EnteringSize), Look.BodySize, outline: true, fit: true);
        home.loading = loading.GameObject;
        loading.GameObject.SetActive(false);

        // Added after the cover and the toast, so the flying chips pass above both.
        home.movingChipsLayer = UiKit.Panel("movingChips", c, Place.Fill());
    }
}
