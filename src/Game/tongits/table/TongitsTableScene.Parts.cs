using System.Numerics;
using Engine;

namespace Tongits;

public static partial class TongitsTableScene
{
    private static Robot BuildRobot(TongitsGameManager ctrl, Transform c, Transform surfaces, string name, bool left)
    {
        var corner = left ? Edge9.TopLeft : Edge9.TopRight;
        float side = left ? 1f : -1f;
        var seatAt = new Vector2(Layout.SeatAt.X * side, Layout.SeatAt.Y);
        var seat = UiKit.Node(name, c, Place.At(corner, seatAt, Layout.SeatSize), typeof(Robot), typeof(RobotCardList));
        var edge = left ? Edge9.Left : Edge9.Right;
        var icon = UiKit.Picture("icon", seat, UiSprites.RoundPlate, Place.At(edge, Vector2.Zero, Layout.IconSize));
        var stack = UiKit.Panel("cards", seat, Place.At(edge, new Vector2(Layout.StackAt.X * side, Layout.StackAt.Y), Layout.Card));
        stack.LocalScale = new Vector3(Layout.StackScale);
        var badge = UiKit.Picture("count", seat, TableSprites.CountBadge, Place.At(edge, new Vector2(Layout.CountAt.X * side, Layout.CountAt.Y), new Vector2(64f, 64f)));
        var count = UiKit.Label("text", badge.Transform, "", Place.Fill(), Look.SmallSize);

        var hand = seat.GameObject.GetComponent<RobotCardList>()!;
        hand.cardsRoot = stack;
        hand.cardCountText = count;
        hand.notMeldCardList = Strip(c, name + "Strip", Place.At(corner, new Vector2(Layout.RobotPlaceAt.X * side, Layout.RobotStripAt.Y), Layout.StripSize),
            left ? NotMeldCardList.AlignType.Left : NotMeldCardList.AlignType.Right);

        var placeAt = Place.At(corner, new Vector2(Layout.RobotPlaceAt.X * side, Layout.RobotPlaceAt.Y), Layout.RobotPlaceSize);
        var area = UiKit.Node(name + "Place", c, placeAt, typeof(BoxCollider), typeof(RobotCardPlace));
        var place = area.GameObject.GetComponent<RobotCardPlace>()!;
        place.root = area;
        place.leftAlign = left;
        place.selfBtn = Surface(name + "Surface", surfaces, TableSprites.Area, placeAt);

        var robot = seat.GameObject.GetComponent<Robot>()!;
        robot.iconRoot = icon.Transform;
        robot.Bind(hand, place);
        return robot;
    }

    private static NotMeldCardList Strip(Transform c, string name, Place place, NotMeldCardList.AlignType align)
    {
        var strip = UiKit.Node(name, c, place, typeof(NotMeldCardList)).GameObject.GetComponent<NotMeldCardList>()!;
        strip.root = (RectTransform)strip.Transform;
        strip.alignType = align;
        return strip;
    }

    private static void BuildCentre(TongitsGameManager ctrl, Transform c)
    {
        var stockObj = UiKit.Node("Stock", c, Place.Centre(Layout.StockAt, Layout.Card), typeof(CardCenter));
        stockObj.LocalScale = new Vector3(Layout.PileScale);
        var stock = stockObj.GameObject.GetComponent<CardCenter>()!;
        stock.cardsRoot = UiKit.Panel("cards", stockObj, Place.Fill());
        stock.canTouchFlag = UiKit.Picture("canTouch", stockObj, TableSprites.Marker, Place.Fill(-10f)).GameObject;
        var layer = UiKit.Layer("countLayer", stockObj, 5, Place.At(Edge9.Bottom, new Vector2(0f, -34f), new Vector2(56f, 56f)));
        UiKit.Picture("badge", layer.Transform, TableSprites.CountBadge, Place.Fill());
        stock.cardCountText = UiKit.Label("count", layer.Transform, "", Place.Fill(), Look.SmallSize);
        stock.cardCountCanvas = layer;
        ctrl.cardCenter = stock;

        var pileObj = UiKit.Node("Pile", c, Place.Centre(Layout.PileAt, Layout.Card), typeof(BoxCollider), typeof(CribCardPlace));
        pileObj.LocalScale = new Vector3(Layout.PileScale);
        var pile = pileObj.GameObject.GetComponent<CribCardPlace>()!;
        pile.selfBtn = Surface("surface", pileObj, TableSprites.Area, Place.Fill(-6f));
        pile.cardRoot = UiKit.Panel("cards", pileObj, Place.Fill());
        pile.canTouchFlag = UiKit.Picture("canTouch", pileObj, TableSprites.Marker, Place.Fill(-10f)).GameObject;
        pile.btn = UiKit.Button("showAll", c, UiSprites.ButtonTeal, "Discards", Place.Centre(Layout.ShowAllAt, Layout.ShowAllSize), labelSize: Look.SmallSize);
        ctrl.cribCardPlace = pile;
    }

    private static void BuildUser(TongitsGameManager ctrl, Transform c, Transform surfaces, Type userHand)
    {
        if (!typeof(UserCardList).IsAssignableFrom(userHand) || userHand.IsAbstract)
            throw new ArgumentException("The human hand must be a concrete UserCardList.", nameof(userHand));
        var placeAt = Place.At(Edge9.Bottom, Layout.UserPlaceAt - new Vector2(0f, Layout.UserPlaceSize.Y / 2f), Layout.UserPlaceSize);
        var area = UiKit.Node("UserPlace", c, placeAt, typeof(BoxCollider), typeof(UserCardPlace));
        var place = area.GameObject.GetComponent<UserCardPlace>()!;
        place.root = area;
        place.selfBtn = Surface("UserSurface", surfaces, TableSprites.Area, placeAt);

        var seat = UiKit.Node("User", c, Place.At(Edge9.BottomLeft, Layout.UserIconAt, Layout.UserIconSize), typeof(User));
        var icon = UiKit.Picture("icon", seat, UiSprites.RoundPlate, Place.Fill());

        var handObj = UiKit.Node("UserHand", c, Place.At(Edge9.Bottom, Layout.HandAt - new Vector2(0f, Layout.HandSize.Y * Layout.HandScale / 2f), Layout.HandSize), userHand, typeof(HandFan));
        handObj.LocalScale = new Vector3(Layout.HandScale);
        var hand = (UserCardList)handObj.GameObject.GetComponent(userHand)!;
        hand.cardsRoot = UiKit.Panel("cards", handObj, Place.Fill());
        hand.notMeldCardList = Strip(handObj, "UserStrip", Place.Fill(), NotMeldCardList.AlignType.Center);

        // The badge moves back to x 0 when hidden: its place is its parent's.
        var scoreAt = UiKit.Panel("ScoreRoot", c, Place.At(Edge9.BottomLeft, Layout.ScoreAt, Layout.ScoreSize));
        var score = UiKit.Node("Score", scoreAt, Place.Fill(), typeof(UserScoreShow));
        UiKit.Picture("badge", score, TableSprites.Badge, Place.Fill());
        var scoreShow = score.GameObject.GetComponent<UserScoreShow>()!;
        scoreShow.text = UiKit.Label("text", score, "", Place.Fill(), Look.NameSize, Look.GoldOutline);
        hand.scoreShow = scoreShow;

        var user = seat.GameObject.GetComponent<User>()!;
        user.iconRoot = icon.Transform;
        user.Bind(hand, place);
        ctrl.user = user;
    }

    private static void BuildHints(TongitsGameManager ctrl, Transform c, Transform frames)
    {
        var sapaw = frames.GameObject.AddComponent<SapawHintManager>();
        sapaw.root = frames;
        var frame = UiKit.Node("frame", frames, Place.Centre(Vector2.Zero, new Vector2(Layout.Card.X, Layout.FrameHeight)), typeof(CanvasGroup), typeof(GroupSapawHint));
        var hint = frame.GameObject.GetComponent<GroupSapawHint>()!;
        hint.button = Surface("rim", frame, TableSprites.SapawFrame, Place.Fill());
        hint.arrow = UiKit.Picture("arrow", frame, TableSprites.SapawArrow, Place.At(Edge9.Top, new Vector2(0f, 44f), new Vector2(48f, 48f))).GameObject;
        sapaw.groupSapawHint = hint;
        ctrl.sapawHintManager = sapaw;

        var badges = UiKit.Panel("badges", c, Place.Fill());
        var smeld = badges.GameObject.AddComponent<SMeldHintManager>();
        smeld.root = badges;
        smeld.template = Badge(badges, "smeld", "4+");
        smeld.jokerTemplate = Badge(badges, "jokerMeld", "Joker");
        ctrl.sMeldHintManager = smeld;

        var sagasa = badges.GameObject.AddComponent<SagasaHintManager>();
        sagasa.root = badges;
        var label = UiKit.Node("sagasa", badges, Place.Centre(Vector2.Zero, new Vector2(220f, 72f)), typeof(SagasaHintItem));
        UiKit.Picture("pill", label, TableSprites.Badge, Place.Fill());
        UiKit.Label("text", label, "Sagasa!", Place.Fill(), Look.NameSize, Look.GoldOutline);
        sagasa.sagasatemplate = label.GameObject.GetComponent<SagasaHintItem>();
        ctrl.sagasaHintManager = sagasa;
    }

    private static SMeldHintItem Badge(Transform parent, string name, string text)
    {
        var badge = UiKit.Node(name, parent, Place.Centre(Vector2.Zero, new Vector2(96f, 48f)), typeof(SMeldHintItem));
        var pill = UiKit.Picture("pill", badge, TableSprites.Badge, Place.Fill());
        // The badge sits on the meld's first card, up at its top edge.
        ((RectTransform)pill.Transform).AnchoredPosition = new Vector2(0f, 110f);
        UiKit.Label("text", pill.Transform, text, Place.Fill(), Look.SmallSize, Look.GoldOutline);
        return badge.GameObject.GetComponent<SMeldHintItem>()!;
    }

    private static void BuildButtons(TongitsGameManager ctrl, Transform c)
    {
        Button Action(string name, string sprite, string label, Vector2 at) =>
            UiKit.Button(name, c, sprite, label, Place.At(Edge9.Bottom, at - new Vector2(0f, Layout.ButtonSize.Y / 2f), Layout.ButtonSize));
        ctrl.sortBtn = Action("sortBtn", UiSprites.ButtonTeal, "Sort", Layout.SortAt);
        ctrl.chowBtn = Action("chowBtn", UiSprites.ButtonGold, "Chow", Layout.ActAt);
        ctrl.dumpBtn = Action("dumpBtn", UiSprites.ButtonGold, "Dump", Layout.ActAt);
        ctrl.dropBtn = Action("dropBtn", UiSprites.ButtonGold, "Drop", Layout.ActAt);
        ctrl.sapawBtn = Action("sapawBtn", UiSprites.ButtonGold, "Sapaw", Layout.ActAt);
        ctrl.fightBtn = Action("fightBtn", UiSprites.ButtonRed, "Fight", Layout.FightAt);
        ctrl.tongitsBtn = Action("tongitsBtn", UiSprites.ButtonGold, "Tongits", Layout.FightAt);
    }
}
