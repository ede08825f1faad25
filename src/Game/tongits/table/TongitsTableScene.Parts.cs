/*
 * Builds the playing parts of the table in code: the seats with their hands and drop areas, the
 * stock and discard pile, the hints, the action buttons, the top bar and the overlays. Each
 * builder creates nodes under the parent it is given, fills the fields of the components on them
 * and stores the result in the controller; BuildRobot returns its robot instead. Nodes under a
 * shared parent stack in creation order, so the order of calls also sets what covers what.
 * BuildMarks later reads the controller's robots, user and pot, so the seats and the top bar must
 * exist before it runs.
 */
using System.Numerics;
using Engine;

namespace Tongits;

public static partial class TongitsTableScene
{
    /// <summary>
    /// Builds one robot's seat, hand, strip of unmelded cards and meld area for either side of the
    /// table. The layout is written for the left robot; the right one uses the opposite corner and
    /// negated x offsets, so an x of 20 becomes -20 from the right edge while y stays the same.
    /// BuildMarks takes robots[0] as the left seat, so the robot built with left true has to come
    /// first in that list.
    /// </summary>
    private static Robot BuildRobot(TongitsGameManager ctrl, Transform c, Transform surfaces, string name, bool left)
    {
        var corner = left ? Edge9.TopLeft : Edge9.TopRight;
        float side = left ? 1f : -1f;
        var seatAt = new Vector2(Layout.SeatAt.X * side, Layout.SeatAt.Y);
        var seat = UiKit.Node(name, c, Place.At(corner, seatAt, Layout.SeatSize), typeof(Robot), typeof(RobotCardList));
        var robot = seat.GameObject.GetComponent<Robot>()!;
        var words = TableWords.Current;
        // The pop-up starts one gap beyond the far side of the count badge, so x adds up the
        // stack, the badge's offset, its width and the gap. Adding half the height to y centres
        // the pop-up on the stack's line, since it hangs from its top corner.
        var popUpAt = new Vector2((Layout.StackAt.X + Layout.CountFromStack.X + Layout.CountSize.X + Layout.PopUpGap) * side, Layout.StackAt.Y + Layout.RobotPopUpSize.Y / 2f);
        SeatViews(robot, seat, corner, Layout.IconSize, !left, words.Drawing, words.Playing, Place.At(corner, popUpAt, Layout.RobotPopUpSize));
        // The empty-seat picture has the avatar's corner and size and is created after the seat's
        // views, so it covers the avatar while it is active.
        var empty = UiKit.Picture("kickFlag", seat, SeatSprites.EmptySeat, Place.At(corner, Vector2.Zero, Layout.IconSize));
        UiKit.Label("text", empty.Transform, words.Waiting, Place.At(Edge9.Bottom, Layout.WaitingAt, Layout.WaitingSize), Look.SmallSize, outline: true);
        robot.kickFlag = empty.GameObject;

        // StackAt is the centre of the scaled stack, but the panel is placed by its corner, so
        // half the scaled card is taken off towards the corner. A card 100 wide at scale 0.5 moves
        // 25 sideways; the height works the same way, upwards.
        var stack = UiKit.Panel("cards", seat, Place.At(corner, new Vector2(Layout.StackAt.X * side, Layout.StackAt.Y) - new Vector2(CardCommonData.CardWidth * side, -CardCommonData.CardHeight) * Layout.StackScale / 2f, CardCommonData.CardSize));
        stack.LocalScale = new Vector3(Layout.StackScale);
        // The badge hangs on the seat and not on the stack, so StackScale does not shrink its
        // number.
        var badge = UiKit.Picture("count", seat, TableSprites.CountBadge, Place.At(corner, new Vector2((Layout.StackAt.X + Layout.CountFromStack.X) * side, Layout.StackAt.Y + Layout.CountFromStack.Y), Layout.CountSize));
        var count = UiKit.Label("text", badge.Transform, "", Place.Fill(), Look.SmallSize, outline: true);
        robot.seatViews.Add(badge.GameObject);

        var hand = seat.GameObject.GetComponent<RobotCardList>()!;
        hand.cardsRoot = stack;
        hand.cardCountText = count;
        // The strip is placed from the table's corner, not the seat's, and the right robot's strip
        // lies lower by SecondStripDrop.
        var stripAt = new Vector2(Layout.RobotStripAt.X * side, Layout.RobotStripAt.Y - (left ? 0f : Layout.SecondStripDrop));
        hand.notMeldCardList = Strip(c, name + "Strip", Place.At(corner, stripAt, Layout.StripSize),
            left ? NotMeldCardList.AlignType.Left : NotMeldCardList.AlignType.Right);

        // One placement serves both the collider area under the table and the touch surface under
        // the surfaces parent. They coincide only while both parents cover the same rectangle.
        var placeAt = Place.At(corner, new Vector2(Layout.RobotPlaceAt.X * side, Layout.RobotPlaceAt.Y), Layout.RobotPlaceSize);
        var area = UiKit.Node(name + "Place", c, placeAt, typeof(BoxCollider), typeof(RobotCardPlace));
        var place = area.GameObject.GetComponent<RobotCardPlace>()!;
        place.root = area;
        place.leftAlign = left;
        place.selfBtn = UiKit.Surface(name + "Surface", surfaces, TableSprites.Area, placeAt);

        // Bind comes last, once the hand and the place have their roots, texts and surface.
        robot.Bind(ctrl, hand, place);
        return robot;
    }

    /// <summary>
    /// Makes a strip that uses its own rectangle as the root for its cards. The caller chooses the
    /// alignment, left or right for the robots and centred for the human, and stores the strip in
    /// its hand.
    /// </summary>
    private static NotMeldCardList Strip(Transform c, string name, Place place, NotMeldCardList.AlignType align)
    {
        var strip = UiKit.Node(name, c, place, typeof(NotMeldCardList)).GameObject.GetComponent<NotMeldCardList>()!;
        strip.root = (RectTransform)strip.Transform;
        strip.alignType = align;
        return strip;
    }

    /// <summary>
    /// Builds the stock and the discard pile at card size and scales each node by PileScale, so
    /// sizes and offsets of their children are in unscaled card units.
    /// </summary>
    private static void BuildCentre(TongitsGameManager ctrl, Transform c)
    {
        var stockObj = UiKit.Node("Stock", c, Place.Centre(Layout.StockAt, CardCommonData.CardSize), typeof(CardCenter));
        stockObj.LocalScale = new Vector3(Layout.PileScale);
        var stock = stockObj.GameObject.GetComponent<CardCenter>()!;
        stock.controller = ctrl;
        stock.cardsRoot = UiKit.Panel("cards", stockObj, Place.Fill());
        // A negative inset makes the marker reach beyond the card on all sides: with MarkerOut 10
        // it is 20 wider and 20 higher than the card, before PileScale.
        stock.canTouchFlag = UiKit.Picture("canTouch", stockObj, TableSprites.Marker, Place.Fill(-Layout.MarkerOut)).GameObject;
        // The count has a layer of its own, so its draw order comes from StockCountOrder and not
        // from its position among the stock's children.
        var layer = UiKit.Layer("countLayer", stockObj, Layout.StockCountOrder, Place.At(Edge9.Bottom, Layout.StockCountAt, Layout.StockCountSize));
        UiKit.Picture("badge", layer.Transform, TableSprites.CountBadge, Place.Fill());
        stock.cardCountText = UiKit.Label("count", layer.Transform, "", Place.Fill(), Look.SmallSize);
        stock.cardCountCanvas = layer;
        ctrl.cardCenter = stock;

        var pileObj = UiKit.Node("Pile", c, Place.Centre(Layout.PileAt, CardCommonData.CardSize), typeof(BoxCollider), typeof(CribCardPlace));
        pileObj.LocalScale = new Vector3(Layout.PileScale);
        var pile = pileObj.GameObject.GetComponent<CribCardPlace>()!;
        pile.controller = ctrl;
        // The touch surface reaches beyond the pile by PileSurfaceOut and is created before the
        // cards, which therefore draw over it.
        pile.selfBtn = UiKit.Surface("surface", pileObj, TableSprites.Area, Place.Fill(-Layout.PileSurfaceOut));
        pile.cardRoot = UiKit.Panel("cards", pileObj, Place.Fill());
        pile.canTouchFlag = UiKit.Picture("canTouch", pileObj, TableSprites.Marker, Place.Fill(-Layout.MarkerOut)).GameObject;
        // The button belongs to the table and not to the pile, so it keeps its design size
        // whatever PileScale is.
        pile.btn = UiKit.Button("showAll", c, UiSprites.ButtonTeal, TableTexts.Current.Discards, Place.Centre(Layout.ShowAllAt, Layout.ShowAllSize), labelSize: Look.SmallSize);
        ctrl.cribCardPlace = pile;
    }

    /// <summary>
    /// Builds the human's drop area, seat, hand and deadwood badge. The hand's class is passed in
    /// as a type, so different rules of play can share this layout.
    /// </summary>
    private static void BuildUser(TongitsGameManager ctrl, Transform c, Transform surfaces, Type userHand)
    {
        // Checked before any node is made, so a wrong type leaves nothing half built. UserCardList
        // itself passes if it is concrete; a null type fails the first test and gives the same
        // exception.
        if (!typeof(UserCardList).IsAssignableFrom(userHand) || userHand.IsAbstract)
            throw new ArgumentException("The human hand must be a concrete UserCardList.", nameof(userHand));
        // UserPlaceAt is the area's centre, while the placement counts from the bottom edge, so
        // half the height is taken off.
        var placeAt = Place.At(Edge9.Bottom, Layout.UserPlaceAt - new Vector2(0f, Layout.UserPlaceSize.Y / 2f), Layout.UserPlaceSize);
        var area = UiKit.Node("UserPlace", c, placeAt, typeof(BoxCollider), typeof(UserCardPlace));
        var place = area.GameObject.GetComponent<UserCardPlace>()!;
        place.root = area;
        place.selfBtn = UiKit.Surface("UserSurface", surfaces, TableSprites.Area, placeAt);

        var seat = UiKit.Node("User", c, Place.At(Edge9.BottomLeft, Layout.UserSeatAt, Layout.UserSeatSize), typeof(User));
        var user = seat.GameObject.GetComponent<User>()!;
        var words = TableWords.Current;
        SeatViews(user, seat, Edge9.TopLeft, Layout.UserIconSize, false, words.YourDraw, words.YourPlay, Place.At(Edge9.TopLeft, Layout.UserPopUpAt, Layout.UserPopUpSize),
            labelBesideChips: true);

        // HandAt is the centre of the scaled hand. The node scales about its bottom edge, so half
        // of the scaled height is taken off: 200 high at scale 1.5 gives 150.
        var handObj = UiKit.Node("UserHand", c, Place.At(Edge9.Bottom, Layout.HandAt - new Vector2(0f, Layout.HandSize.Y * Layout.HandScale / 2f), Layout.HandSize), userHand, typeof(HandFan));
        handObj.LocalScale = new Vector3(Layout.HandScale);
        var hand = (UserCardList)handObj.GameObject.GetComponent(userHand)!;
        hand.pitch = Layout.HandPitch;
        hand.cardsRoot = UiKit.Panel("cards", handObj, Place.Fill());
        // This strip fills the hand node and so shares its scale, unlike the robots' strips, which
        // lie on the table.
        hand.notMeldCardList = Strip(handObj, "UserStrip", Place.Fill(), NotMeldCardList.AlignType.Center);

        // The badge moves back to x 0 when hidden: its place is its parent's.
        var scoreAt = UiKit.Panel("ScoreRoot", c, Place.At(Edge9.BottomRight, Layout.ScoreAt, Layout.ScoreSize));
        var score = UiKit.Node("Score", scoreAt, Place.Fill(), typeof(UserScoreShow));
        UiKit.Picture("badge", score, SeatSprites.Plate, Place.Fill());
        UiKit.Label("caption", score, words.Deadwood, Place.At(Edge9.Top, Layout.ScoreCaptionAt, Layout.ScoreCaptionSize), Look.SmallSize, Look.GoldLight);
        var scoreShow = score.GameObject.GetComponent<UserScoreShow>()!;
        scoreShow.text = UiKit.Label("text", score, "", Place.At(Edge9.Bottom, Layout.ScoreTextAt, Layout.ScoreTextSize), Look.BodySize, outline: true);
        hand.scoreShow = scoreShow;

        // The hand and its score display are complete before the user is bound and handed to the
        // controller.
        user.Bind(ctrl, hand, place);
        ctrl.user = user;
    }

    /// <summary>
    /// Builds one example of each hint and gives it to its manager as the template. The sapaw
    /// manager sits on the frames parent; the meld and sagasa managers share one full-size badges
    /// panel, which is the root for both.
    /// </summary>
    private static void BuildHints(TongitsGameManager ctrl, Transform c, Transform frames)
    {
        var sapaw = frames.GameObject.AddComponent<SapawHintManager>();
        sapaw.root = frames;
        var frame = UiKit.Node("frame", frames, Place.Centre(Vector2.Zero, new Vector2(CardCommonData.CardWidth, Layout.FrameHeight)), typeof(CanvasGroup), typeof(GroupSapawHint));
        var hint = frame.GameObject.GetComponent<GroupSapawHint>()!;
        // The rim fills the frame and the arrow is anchored to its top middle, so both follow when
        // the frame's size changes.
        hint.button = UiKit.Surface("rim", frame, TableSprites.SapawFrame, Place.Fill());
        hint.arrow = UiKit.Picture("arrow", frame, TableSprites.SapawArrow, Place.At(Edge9.Top, Layout.SapawArrowAt, Layout.SapawArrowSize)).GameObject;
        sapaw.groupSapawHint = hint;
        ctrl.sapawHintManager = sapaw;

        var badges = UiKit.Panel("badges", c, Place.Fill());
        var smeld = badges.GameObject.AddComponent<SMeldHintManager>();
        smeld.root = badges;
        smeld.template = Badge(badges, "smeld", "4+");
        smeld.jokerTemplate = Badge(badges, "jokerMeld", TableWords.Current.JokerMeld);
        ctrl.sMeldHintManager = smeld;

        var sagasa = badges.GameObject.AddComponent<SagasaHintManager>();
        sagasa.root = badges;
        var label = UiKit.Node("sagasa", badges, Place.Centre(Vector2.Zero, Layout.SagasaSize), typeof(SagasaHintItem));
        UiKit.Picture("pill", label, TableSprites.Badge, Place.Fill());
        UiKit.Label("text", label, TableWords.Current.Sagasa, Place.Fill(), Look.NameSize, Look.GoldOutline);
        sagasa.sagasatemplate = label.GameObject.GetComponent<SagasaHintItem>();
        ctrl.sagasaHintManager = sagasa;
    }

    /// <summary>
    /// The outer node carries the item and only the pill inside it is shifted, so the node can be
    /// put at a card's position without adding the offset again.
    /// </summary>
    private static SMeldHintItem Badge(Transform parent, string name, string text)
    {
        var badge = UiKit.Node(name, parent, Place.Centre(Vector2.Zero, Layout.MeldBadgeSize), typeof(SMeldHintItem));
        var pill = UiKit.Picture("pill", badge, TableSprites.Badge, Place.Fill());
        // The badge sits on the meld's first card, up at its top edge.
        ((RectTransform)pill.Transform).AnchoredPosition = Layout.MeldBadgeAt;
        UiKit.Label("text", pill.Transform, text, Place.Fill(), Look.SmallSize, Look.GoldOutline);
        return badge.GameObject.GetComponent<SMeldHintItem>()!;
    }

    /// <summary>
    /// Builds the row of action buttons and stores each in the controller; no click handlers are
    /// attached here.
    /// </summary>
    private static void BuildButtons(TongitsGameManager ctrl, Transform c)
    {
        var row = UiKit.Node("buttons", c, Place.At(Edge9.Bottom, Layout.ButtonsAt - new Vector2(0f, Layout.ButtonsSize.Y / 2f), Layout.ButtonsSize), typeof(HorizontalLayoutGroup));
        var layout = row.GameObject.GetComponent<HorizontalLayoutGroup>()!;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = Layout.ButtonGap;
        // Without forced expansion the buttons keep ButtonSize and stay together in the middle of
        // the row instead of spreading over its width.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // The zero position is only a start value, since the layout group arranges the row; the
        // order of the calls below is the order of the buttons from left to right.
        Button Action(string name, string sprite, string label) => UiKit.Button(name, row, sprite, label, Place.Centre(Vector2.Zero, Layout.ButtonSize));
        var words = TableWords.Current;
        ctrl.sortBtn = Action("sortBtn", UiSprites.ButtonTeal, words.Sort);
        ctrl.chowBtn = Action("chowBtn", UiSprites.ButtonGold, words.Chow);
        ctrl.dropBtn = Action("dropBtn", UiSprites.ButtonGold, words.Drop);
        ctrl.sapawBtn = Action("sapawBtn", UiSprites.ButtonGold, words.Sapaw);
        ctrl.dumpBtn = Action("dumpBtn", UiSprites.ButtonGold, words.Dump);
        ctrl.tongitsBtn = Action("tongitsBtn", UiSprites.ButtonGold, words.Tongits);
        ctrl.fightBtn = Action("fightBtn", UiSprites.ButtonRed, words.Fight);
        ctrl.challengeBtn = Action("challengeBtn", UiSprites.ButtonRed, words.Challenge);
        ctrl.foldBtn = Action("foldBtn", UiSprites.ButtonTeal, words.Fold);
        ctrl.burnedBtn = Action("burnedBtn", UiSprites.ButtonRed, words.Burned);
    }

    /// <summary>
    /// Builds the bar with the stake and the pot. BuildMarks adds the cups to the pot stored here
    /// and skips them when there is none.
    /// </summary>
    private static void BuildTopBar(TongitsGameManager ctrl, Transform c)
    {
        var bar = UiKit.Picture("topBar", c, SeatSprites.TopBar, Place.TopBand(Layout.TopBarHeight));
        var stake = UiKit.Picture("stake", bar.Transform, SeatSprites.Plate, Place.At(Edge9.TopRight, Layout.StakeAt, Layout.StakeSize));
        ctrl.stakeText = UiKit.Label("text", stake.Transform, "", Place.Fill(Layout.StakeInset), Look.NameSize, Look.GoldLight, fit: true);

        var potObj = UiKit.Node("pot", bar.Transform, Place.At(Edge9.Top, Layout.PotAt, Layout.PotSize), typeof(HitpotUICtrl));
        UiKit.Picture("plate", potObj, SeatSprites.Plate, Place.Fill());
        var coin = UiKit.Picture("coin", potObj, UiSprites.Chip, Place.At(Edge9.Left, Layout.PotCoinAt, Layout.PotCoinSize));
        var pot = potObj.GameObject.GetComponent<HitpotUICtrl>()!;
        pot.manager = ctrl;
        pot.coinTrans = coin.Transform;
        // The text stretches over the plate, then is narrowed and shifted to leave room for the
        // coin. A shrink of -60 with a shift of 10 leaves 40 free on the left and 20 on the right.
        pot.potText = UiKit.Label("text", potObj, "$0", new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Layout.PotTextShift, Layout.PotTextShrink),
            Look.BodySize, Look.GoldLight, outline: true, fit: true);
        ctrl.hitpotCtrl = pot;
    }

    /// <summary>
    /// Builds the turn banner, the waiting text, the burned countdown and the layer for moving
    /// chips. The waiting text starts empty and inactive, so it has to be switched on to be seen.
    /// </summary>
    private static void BuildOverlays(TongitsGameManager ctrl, Transform c)
    {
        ctrl.userTuenHint = TableWidgets.TurnBanner("userTuenHint", c, Place.Centre(Layout.BannerAt, Layout.BannerSize));
        ctrl.waitTexts = TableWidgets.JumpingText("waitTexts", c, Place.Centre(Layout.WaitAt, Layout.WaitSize), "");
        ctrl.waitTexts.GameObject.SetActive(false);
        ctrl.userBurnedCountDown = TableWidgets.CountDownBadge("userBurnedCountDown", c, Place.Centre(Layout.BurnedCountAt, Layout.BurnedCountSize));
        // Order 1100 lies above the menu's layer at 900, so flying chips pass over the menu.
        var chips = UiKit.Layer("movingChipsLayer", c, 1100, Place.Fill());
        ctrl.movingChipsLayer = chips.Transform;
        // If the load gives null, or the loaded object lacks the component, chipTemplate is null
        // and the table is still built.
        ctrl.chipTemplate = Resources.Load<GameObject>(AnimateChips.TemplatePath)?.GetComponent<AnimateChips>();
    }
}
