/*
 * Builds the four seats of the Tien Len table. Build calls BuildSeat for seats 0 to 3 in turn;
 * each call makes a root node with a PlayerUI and fills that view's fields with the pictures,
 * labels and anchor panels it creates. BuildBacks adds what a robot shows in place of a hand, and
 * BuildResults, through Result, adds the ribbons. Last, a PlayerTL is tied to the finished view
 * and both join the game's lists, so the two lists receive the seats in the same index order.
 */
using System.Numerics;
using Engine;

public static partial class TienLenTableScene
{
    /// <summary>
    /// One seat: its player (the user at seat 0, robots at 1 to 3) and its view: the turn light, the avatar with its
    /// ring, the name and the chips, the robots' card backs with the cards-left badge and the one-card light, the
    /// timer, the pass mark, the card area where dealt cards land, the revealed-hand holders and the results.
    /// </summary>
    private static void BuildSeat(Game game, Transform parent, int index, bool english)
    {
        bool robot = index != 0;
        var root = UiKit.Node($"seat{index}", parent, Place.Centre(Layout.SeatAt[index], Layout.Avatar), typeof(PlayerUI));
        var view = root.GameObject.GetComponent<PlayerUI>()!;
        view.index = index;
        view.showCardType = index switch { 1 => 1, 3 => 2, _ => 0 };

        view.lightCircle = UiKit.Picture("light", root, TableSprites.Glow, Place.Centre(Vector2.Zero, Layout.Light)).GameObject;
        view.head = UiKit.Picture("head", root, SeatSprites.GuestFace, Place.Fill(6f));
        view.frame = UiKit.Picture("frame", root, SeatSprites.AvatarRing, Place.Fill());
        view.sitDown = UiKit.Picture("sitDown", root, SeatSprites.EmptySeat, Place.Fill()).GameObject;

        // Seats 0 and 2 have their text to the right of the avatar, left aligned; seats 1 and 3
        // have centred lines of another width.
        var (nameAt, chipsAt, line, align) = index switch
        {
            0 => (Layout.UserNameAt, Layout.UserChipsAt, Layout.UserLine, TextAnchor.MiddleLeft),
            2 => (Layout.TopNameAt, Layout.TopChipsAt, Layout.UserLine, TextAnchor.MiddleLeft),
            _ => (Layout.RobotNameAt, Layout.RobotChipsAt, Layout.RobotLine, TextAnchor.MiddleCenter),
        };
        bool beside = align == TextAnchor.MiddleLeft;
        var lineEdge = beside ? Edge9.Right : Edge9.Centre;
        // Layout offsets are measured from the avatar's centre, but a line beside it is anchored
        // to the avatar's right edge, so half the avatar's width is taken off. An offset of half
        // the width plus 10 thus starts the text 10 units past the edge.
        Place Line(Vector2 at) => beside
            ? new Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), at - new Vector2(Layout.Avatar.X / 2f, 0f), line)
            : Place.At(lineEdge, at, line);
        view.nickName = UiKit.Label("name", root, "", Line(nameAt), Look.NameSize, align: align, outline: true, fit: true);
        var chips = UiKit.Picture("chips", root, SeatSprites.Plate, Line(chipsAt));
        UiKit.Picture("coin", chips.Transform, UiSprites.Chip, Place.At(Edge9.Left, new Vector2(4f, 0f), new Vector2(38f, 38f)));
        // Stretches with the plate: 52 narrower and shifted 20 right leaves 46 free on the left
        // and 6 on the right, which clears the coin that ends at 4 + 38 = 42.
        view.sore = UiKit.Label("money", chips.Transform, "", new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(20f, 0f), new Vector2(-52f, 0f)),
            Look.NameSize, Look.GoldLight, outline: true, fit: true);

        // The user's seat gets an empty array, not null, so code that loops over the backs needs
        // no special case.
        view.cards = robot ? BuildBacks(root, index, view) : Array.Empty<Image>();

        var timer = UiKit.Node("timer", root, Place.Centre(Layout.TimerAt[index], Layout.Timer), typeof(TimerAppear));
        UiKit.Picture("badge", timer, TableWidgetSprites.TimeBadge, Place.Fill());
        var seconds = UiKit.Label("seconds", timer, PlayerTL.FullTimer, Place.Fill(8f), Look.BodySize, Look.GoldLight, outline: true);
        // The view holds the whole timer node, while the seconds label goes to the PlayerTL below,
        // which is created with it.
        view.timer = timer;
        timer.GameObject.SetActive(false);

        // Index 0 is the other language's mark and index 1 the English one; keep this order in
        // step with the flag given to Pass.
        view.passSprites = new[] { Resources.Load<Sprite>(TienLenSprites.Pass(false)), Resources.Load<Sprite>(TienLenSprites.Pass(true)) };
        var pass = UiKit.Picture("pass", root, TienLenSprites.Pass(english), Place.Centre(Layout.PassAt[index], Layout.PassMark));
        pass.GameObject.AddComponent<PassAppear>();
        view.passImage = pass;

        view.showCard = CardSpace("showCard", root, Vector2.Zero, Layout.SeatCardScale);
        // CardSpace has centred the area; only seat 3 is then moved, to its own height.
        view.showCard.LocalPosition = index == 3 ? new Vector3(0f, PlayerUI.RightSeatCardY, 0f) : Vector3.Zero;
        // Dealt cards land on the seat's backs.
        view.startPososion = UiKit.Panel("landing", view.showCard, Place.Centre(Layout.BacksAt[index] / Layout.SeatCardScale, Vector2.Zero));
        // Both fields refer to the same panel, so moving one moves the other.
        view.startPosition = view.startPososion;
        if (robot)
        {
            // Both holders start at the same spot and scale. The user's seat gets neither, so
            // these two fields are not set for seat 0.
            view.handCardTS1 = CardSpace("handCard1", root, Layout.RevealAt[index], Layout.RevealScale);
            view.handCardTS2 = CardSpace("handCard2", root, Layout.RevealAt[index], Layout.RevealScale);
        }

        BuildResults(view, root, index);

        // Comes after the view is filled. The same view object goes into the PlayerTL and into
        // puiList.
        var seat = new PlayerTL(index) { pui = view, timer = seconds, isRobot = robot };
        game.playerList_wait.Add(seat);
        game.puiList.Add(view);
    }

    /// <summary>A robot's six card backs (the first nearest its avatar), the cards-left badge over them and the one-card light.</summary>
    private static Image[] BuildBacks(Transform root, int index, PlayerUI view)
    {
        var holder = UiKit.Panel("backs", root, Place.Centre(Layout.BacksAt[index], Vector2.Zero));
        // The top seat's backs run leftwards from its avatar, toward its timer; the side seats' backs face the table.
        float step = index == 3 ? Layout.BackStep : -Layout.BackStep;
        var backs = new Image[PlayerUI.Backs];
        // Runs from the last back to the first because later siblings are drawn over earlier ones:
        // back 0, nearest the avatar, is made last and lies on top. The array index still matches
        // the distance from the avatar.
        for (int i = PlayerUI.Backs - 1; i >= 0; i--)
            backs[i] = UiKit.Picture($"back{i}", holder, CardSprites.Back, Place.Centre(new Vector2(step * i, 0f), Layout.Back));
        // With six backs at steps 0 to 5 the middle is at 2.5 steps, so the badge is centred under
        // the fan for either sign of the step, 6 units below the backs' lower edge.
        var badge = UiKit.Picture("count", holder, TableSprites.CountBadge, Place.Centre(new Vector2(step * 2.5f, -Layout.Back.Y / 2f - 6f), Layout.CountBadge));
        view.left = UiKit.Label("left", badge.Transform, "", Place.Fill(4f), Look.SmallSize, Color.White, outline: true);
        view.warningLight = UiKit.Picture("warning", root, TienLenSprites.Warning, Place.At(Edge9.TopRight, new Vector2(10f, 10f), new Vector2(54f, 54f))).GameObject;
        return backs;
    }

    /// <summary>The result places and the win and lose ribbons with their word and amount.</summary>
    private static void BuildResults(PlayerUI view, RectTransform root, int index)
    {
        var at = Layout.ResultAt[index];
        // These panels have no size; they only mark positions.
        view.pos_win = UiKit.Panel("pos_win", root, Place.Centre(at, Vector2.Zero));
        view.pos_lose = UiKit.Panel("pos_lose", root, Place.Centre(at, Vector2.Zero));
        view.pos_bomb = UiKit.Panel("pos_bomb", root, Place.Centre(at + Layout.PoolPaymentAbove, Vector2.Zero));
        view.resultTransform = UiKit.Panel("result", root, Place.Centre(at, Vector2.Zero));
        view.resultWinTS = Result(view.resultTransform, "win", TienLenSprites.ResultWin, win: true);
        view.resultLoseTS = Result(view.resultTransform, "lose", TienLenSprites.ResultLose, win: false);
        // Robots got this label in BuildBacks. The user has no badge, so an empty label of no size
        // fills the field and every seat's view has one.
        if (index == 0) view.left = UiKit.Label("left", root, "", Place.Centre(Vector2.Zero, Vector2.Zero), Look.SmallSize);
    }

    /// <summary>
    /// Makes one ribbon and hands its parts to the ResultTextMove on it. Both labels start empty in
    /// the same centred rectangle, with colours chosen by the win flag.
    /// </summary>
    private static RectTransform Result(RectTransform parent, string name, string ribbon, bool win)
    {
        var display = UiKit.Node(name, parent, Place.Centre(Vector2.Zero, Layout.Ribbon), typeof(ResultTextMove));
        var move = display.GameObject.GetComponent<ResultTextMove>()!;
        move.win = win;
        move.backGround = UiKit.Picture("back", display, ribbon, Place.Fill());
        move.text_type = UiKit.Label("word", display, "", Place.Centre(Vector2.Zero, Layout.Ribbon), Look.ButtonSize, win ? Color.White : new Color(0.9f, 0.92f, 0.95f),
            outline: true, fit: true);
        move.text_number = UiKit.Label("amount", display, "", Place.Centre(Vector2.Zero, Layout.Ribbon), Look.ButtonSize, win ? Look.GoldLight : new Color(1f, 0.6f, 0.55f),
            outline: true, fit: true);
        if (win)
        {
            // The sparkle belongs to the win ribbon only and starts whenever its object is
            // enabled; on the lose ribbon winPs is not set here.
            var sparkle = UiKit.Burst(display, Edge9.Centre, Vector2.Zero, TableSprites.Glow, Look.GoldLight, 16, 220f, size: 26f);
            sparkle.PlayOnEnable = true;
            move.winPs = sparkle.GameObject;
        }
        return display;
    }
}
