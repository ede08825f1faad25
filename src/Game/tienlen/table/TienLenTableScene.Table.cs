/*
 * Builds what lies between and around the seats: the centre of the table, the user's hand with its
 * controls, and the effects. Build calls BuildCentre, BuildHand and BuildEffects in that order,
 * and BuildEffects relies on the table containers that BuildCentre stores in the game. Each method
 * creates its nodes and hands the references to Game, to the page's shell or to its language
 * manager, which work with them afterwards. Sibling order decides what is drawn over what, so
 * moving a creation step can change the picture.
 */
using System.Numerics;
using Engine;

public static partial class TienLenTableScene
{
    /// <summary>The centre: the table where plays lie, the special area over it, the deck, the count-down, the shuffle and the chip pool.</summary>
    private static void BuildCentre(Game game, Transform parent, TienLenTexts texts)
    {
        // The three card containers share one centre and the default card scale. Made in this
        // order, the special area is drawn over the table and the deck over both.
        game.table = CardSpace("table", parent, Layout.TableAt);
        game.table_special = CardSpace("table_special", parent, Layout.TableAt);
        // A child of the special area, so its drop is in card units and its drawn scale is
        // CardScale times InstantWinScale.
        game.table_win = UiKit.Panel("table_win", game.table_special, Place.Centre(new Vector2(0f, Layout.InstantWinDrop), Vector2.Zero));
        game.table_win.LocalScale = new Vector3(Layout.InstantWinScale);
        game.cards = CardSpace("cards", parent, Layout.TableAt);

        var countDown = UiKit.Panel("countDown", parent, Place.Centre(Layout.TableAt, Layout.Digit));
        UiKit.Label("label", countDown, texts.NextHand, Place.At(Edge9.Top, new Vector2(0f, 60f), new Vector2(520f, 56f)), Look.BodySize, outline: true, fit: true);
        // The game keeps the digit picture, but it is the parent panel that is hidden below, so
        // the digit shows only once that parent is active.
        game.countDown = UiKit.Picture("digit", countDown, TienLenSprites.Digit(5), Place.Fill());
        countDown.GameObject.SetActive(false);

        // This node is not inside a CardSpace, so the card size is multiplied by the scale here
        // instead.
        var shuffle = UiKit.Node("shuffle", parent, Place.Centre(Layout.TableAt, PokerView.Size * Layout.CardScale), typeof(ShuffleAnimation));
        var riffle = shuffle.GameObject.GetComponent<ShuffleAnimation>()!;
        // The backs all fill the same rectangle; the list holds them from the bottom of the pile
        // to the top.
        for (int i = 0; i < ShuffleAnimation.Cards; i++)
            riffle.cards.Add((RectTransform)UiKit.Picture($"back{i}", shuffle, CardSprites.Back, Place.Fill()).Transform);
        game.shuffleAnimation = shuffle.GameObject;
        shuffle.GameObject.SetActive(false);

        var pool = UiKit.Picture("pool", parent, SeatSprites.Plate, Place.Centre(Layout.PoolAt, Layout.PoolSize));
        UiKit.Picture("chips", pool.Transform, UiSprites.Chip, Place.At(Edge9.Left, new Vector2(6f, 0f), new Vector2(48f, 48f)));
        UiKit.Label("label", pool.Transform, texts.Pool, Place.At(Edge9.Top, new Vector2(0f, 34f), new Vector2(220f, 36f)), Look.SmallSize, outline: true, fit: true);
        // 64 narrower than the plate and shifted 24 right: 56 is left free on the left, past the
        // chip that ends at 6 + 48 = 54, and 8 on the right.
        game.poolText = UiKit.Label("amount", pool.Transform, "", new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(24f, 0f), new Vector2(-64f, 0f)),
            Look.NameSize, Look.GoldLight, outline: true, fit: true);
        game.poolView = pool.GameObject;
        pool.GameObject.SetActive(false);
    }

    /// <summary>
    /// The user's hand: the touch band, the hand area over it, the play controls (pass, hint and play, and the pointer
    /// when nothing beats the table) and the sort button.
    /// </summary>
    private static void BuildHand(Game game, GamePageUIManager shell, Transform parent, TienLenTexts texts)
    {
        // Made before the hand area and the buttons, so those lie over it. The image is fully
        // transparent but remains a raycast target, which lets the band take touches without being
        // seen.
        var band = UiKit.Node("handTouch", parent, Place.BottomBand(Layout.TouchBand), typeof(Image), typeof(RayDemo));
        var touch = band.GameObject.GetComponent<Image>()!;
        touch.Color = Color.White.WithAlpha(0f);
        touch.RaycastTarget = true;
        game.handArea = UiKit.Panel("handArea", parent, Place.At(Edge9.Bottom, Layout.HandAt, Vector2.Zero));
        game.handArea.LocalScale = new Vector3(Layout.CardScale);

        // The row holds three buttons and two gaps, and slots -1, 0 and 1 are one step apart. With
        // buttons 200 wide and gaps of 20, the row is 640 and the step 220, so an outer button
        // ends at 220 + 100 = 320, exactly the row's edge.
        var row = UiKit.Panel("Play", parent, Place.At(Edge9.Bottom, Layout.ButtonsAt, new Vector2(3 * Layout.Button.X + 2 * Layout.ButtonGap, Layout.Button.Y)));
        float step = Layout.Button.X + Layout.ButtonGap;
        Button Control(string name, string sprite, string label, int slot, Action onClick) =>
            UiKit.Button(name, row, sprite, label, Place.Centre(new Vector2(step * slot, 0f), Layout.Button), onClick);
        // The pass and play handlers read game.User when clicked, not while the scene is being
        // built.
        game.passBtn = Control("passBtn", UiSprites.ButtonRed, texts.Pass, -1, () => game.User.PlayByString(Poker.PassText));
        game.hintBtn = Control("hintBtn", UiSprites.ButtonTeal, texts.Hint, 0, game.Hint);
        game.playBtn = Control("playBtn", UiSprites.ButtonGold, texts.Play, 1, () => game.User.PlayByPokerList());
        // One step to the left is the slot of the pass button, so the pointer stands above that
        // button.
        var arrow = UiKit.Panel("arrow", row, Place.Centre(new Vector2(-step, Layout.Button.Y / 2f + 56f), Layout.ArrowSize));
        var pointer = UiKit.Picture("pointer", arrow, TienLenSprites.Arrow, Place.Fill());
        // The right edge lies 330 past the arrow's and the width is 320, so the words start 10
        // units to the right of the arrow.
        UiKit.Label("words", arrow, texts.NoPlay, Place.At(Edge9.Right, new Vector2(330f, 0f), new Vector2(320f, 44f)), Look.SmallSize, Look.GoldLight,
            align: TextAnchor.MiddleLeft, outline: true, fit: true);
        pointer.GameObject.AddComponent<BobbingImage>().image = pointer;
        game.arrow = arrow.GameObject;
        // Game and shell share this one object: hiding it through either hides the three buttons
        // and the arrow. The sort button below has another parent and is not affected.
        game.Play = row.GameObject;
        shell.actionBtnGroup = row.GameObject;

        var sort = UiKit.Button("SortBtn", parent, UiSprites.ButtonTeal, texts.Sort, Place.At(Edge9.BottomRight, Layout.SortAt, Layout.SortSize), game.onSortBtnClicked,
            labelSize: Look.NameSize);
        game.SortBtn = sort.GameObject;
    }

    /// <summary>The bomb's burst and titles, the hit of a 2, the instant-win banner and title, and the layer of flying chips.</summary>
    private static void BuildEffects(Game game, Transform parent, RectTransform page, bool english)
    {
        // The burst lies behind the bomb's cards, its title over them.
        var explosion = UiKit.Panel("explosion", parent, Place.Centre(Layout.TableAt, Layout.Burst));
        // Taking the table's index pushes the table one place later, so it is drawn over the
        // burst. This needs both to have the same parent and the table to exist already.
        explosion.SetSiblingIndex(game.table.GetSiblingIndex());
        UiKit.Picture("burst", explosion, TienLenSprites.Burst, Place.Fill());
        // The titles are children of the burst, which is drawn behind the cards, so they need a
        // layer of their own to come out on top. Its order stays 10 below the menu's.
        var titles = UiKit.Layer("titles", explosion, Layout.MenuOrder - 10, Place.Fill());
        // A black copy of the title at 45% opacity, 4 right and 6 down, made first so that it lies
        // behind the title as a shadow.
        game.explosion1 = UiKit.Picture("glow", titles.Transform, TienLenSprites.BombTitle(english, 0), Place.Centre(Layout.BombTitleAt + new Vector2(4f, -6f), Layout.BombTitle),
            tint: new Color(0f, 0f, 0f, 0.45f));
        game.explosion2 = UiKit.Picture("title", titles.Transform, TienLenSprites.BombTitle(english, 0), Place.Centre(Layout.BombTitleAt, Layout.BombTitle));
        game.explosion = explosion.GameObject;

        // Inside the special area, so 220 is in card units and is drawn multiplied by CardScale.
        var hit = UiKit.Picture("hit_2", game.table_special, TienLenSprites.Hit, Place.Centre(Vector2.Zero, new Vector2(220f, 220f)));
        game.hit_2 = hit.GameObject;
        hit.GameObject.SetActive(false);

        var banner = UiKit.Panel("directlyWin", parent, Place.Centre(Layout.TableAt + Layout.BannerAt, Layout.Banner));
        var heading = UiKit.Picture("heading", banner, TienLenSprites.Banner(english), Place.Fill());
        game.winTitle = UiKit.Picture("title", banner, TienLenSprites.WinTitle(english, 0), Place.Centre(Layout.WinTitleAt, Layout.WinTitle));
        game.directlyWinGO = banner.GameObject;
        banner.GameObject.SetActive(false);

        // The component was added when Build created the page node, so the page passed in must be
        // that node.
        var words = page.GameObject.GetComponent<GamePageLanguageManager>()!;
        // The three arrays run in parallel: a picture added here needs its English and its
        // Vietnamese sprite at the same index.
        words.images = new[] { heading };
        words.english = new[] { Resources.Load<Sprite>(TienLenSprites.Banner(true)) };
        words.vietnamese = new[] { Resources.Load<Sprite>(TienLenSprites.Banner(false)) };
        // The position in the list is the kind number given to BombTitle, 0 to 2, and must be the
        // same in both languages.
        words.bombList_en = Enumerable.Range(0, 3).Select(k => Resources.Load<Sprite>(TienLenSprites.BombTitle(true, k))).ToArray();
        words.bombList_vi = Enumerable.Range(0, 3).Select(k => Resources.Load<Sprite>(TienLenSprites.BombTitle(false, k))).ToArray();
        // The length follows WinKinds, so both languages' lists grow with it and keep its order.
        words.directlyWinList_en = Enumerable.Range(0, TienLenSprites.WinKinds.Length).Select(k => Resources.Load<Sprite>(TienLenSprites.WinTitle(true, k))).ToArray();
        words.directlyWinList_v = Enumerable.Range(0, TienLenSprites.WinKinds.Length).Select(k => Resources.Load<Sprite>(TienLenSprites.WinTitle(false, k))).ToArray();

        var chips = UiKit.Layer("movingChipsLayer", parent, Layout.ChipsOrder, Place.Fill());
        game.movingChipsLayer = chips.Transform;
        // When the template cannot be loaded, this stores null instead of failing while the scene
        // is built.
        game.chipTemplate = Resources.Load<GameObject>(AnimateChips.TemplatePath)?.GetComponent<AnimateChips>();
        game.chipScale = Layout.ChipScale;
    }
}
