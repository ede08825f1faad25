using System.Numerics;
using Engine;

namespace Tongits;

public static partial class TongitsTableScene
{
    /// <summary>The tutorial's design at the reference size: its layer, its bubble and the usual lengths of its lines.</summary>
    public static class GuideLayout
    {
        /// <summary>The draw order of the tips' layer: over the table and its menu, under the chip pop-ups and the dialogs.</summary>
        public const int Order = 990;

        /// <summary>The text box's width, and its height before it fits its text.</summary>
        public const float BoxWidth = 600f, BoxHeight = 200f;

        /// <summary>The box's shadow: how far it reaches beyond the box, and how far it drops.</summary>
        public const float ShadowOut = 16f;

        /// <inheritdoc cref="ShadowOut"/>
        public static readonly Vector2 ShadowDrop = new(0f, -8f);

        /// <summary>The heights of the title's row and of the text's row.</summary>
        public const float TitleHeight = 48f, TextHeight = 100f;

        /// <summary>The dot on the pointed position, and the pointer line's width.</summary>
        public static readonly Vector2 DotSize = new(72f, 72f);

        /// <summary>The pointer line's width.</summary>
        public const float LineWidth = 14f;

        /// <summary>Line lengths: a short one beside a button, a longer one over the cards.</summary>
        public const float Short = 56f, Long = 96f;

        /// <summary>
        /// The menu tip's line: from the menu button down past the left robot's seat and its draw label, so the box
        /// leaves that robot's name, chips and card count in view.
        /// </summary>
        public static readonly float PastSeat =
            -(Layout.SeatAt.Y - Layout.IconSize.Y + Layout.ActLabelAt.Y - Layout.ActLabelSize.Y / 2f) + (MenuLayout.MenuAt.Y - MenuLayout.ButtonSize.Y) + 12f;

        /// <summary>
        /// The pot tips' line: from the pot down past the robots' hidden cards and the chip pop-ups beside them, so the
        /// box, shown at a deal, leaves both robots' names, chips, card counts and pop-ups in view.
        /// </summary>
        public static readonly float PastCards =
            -(Layout.SeatAt.Y + Layout.StackAt.Y) + CardCommonData.CardHeight * Layout.StackScale / 2f + (Layout.PotAt.Y - Layout.PotSize.Y) + 12f;
    }

    /// <summary>
    /// The tutorial: its layer over the table with the tip bubble, and a placement for every tip of the table: what
    /// it points at (the buttons, piles, seats and badges) and where its box sits.
    /// </summary>
    private static TongitsGameGuideManager BuildGuide(TongitsGameManager ctrl, Transform c)
    {
        var layer = UiKit.Layer("Guide", c, GuideLayout.Order, Place.Fill());
        var guide = layer.GameObject.AddComponent<TongitsGameGuideManager>();
        guide.templateItem = TipBubble(layer.Transform);

        void At(string key, Transform? target, bool top, float line, float offset) =>
            guide.datas[key] = new GuideData(target is null ? null : Anchor(target, top), top, line, offset);

        At("auto", ctrl.sortBtn?.Transform, true, GuideLayout.Short, 0.5f);
        At("quit", ctrl.exitButton?.mainBtn?.Transform, false, GuideLayout.PastSeat, 0.08f);
        At("potmoney", ctrl.hitpotCtrl?.Transform, false, GuideLayout.PastCards, 0.5f);
        At("potcup", ctrl.hitpotCtrl?.Transform, false, GuideLayout.PastCards, 0.5f);
        At("hitter.0", ctrl.user?.iconRoot, true, GuideLayout.Short, 0.12f);
        At("hitter.1", ctrl.robots[0].iconRoot, false, GuideLayout.Long, 0.12f);
        At("hitter.2", ctrl.robots[1].iconRoot, false, GuideLayout.Long, 0.88f);
        At("chow", ctrl.cribCardPlace?.Transform, false, GuideLayout.Short, 0.5f);
        At("pick", ctrl.cardCenter?.Transform, false, GuideLayout.Short, 0.5f);
        At("fight", ctrl.fightBtn?.Transform, true, GuideLayout.Short, 0.5f);
        // Below its button: above it the box would cover the seconds left to answer, which matter more than the hand.
        At("challenge", ctrl.challengeBtn?.Transform, false, GuideLayout.Short, 0.5f);
        At("dumpcards", ctrl.cribCardPlace?.btn?.Transform, false, GuideLayout.Short, 0.5f);
        At("tongits", ctrl.tongitsBtn?.Transform, true, GuideLayout.Short, 0.5f);
        At("scoreboard", ctrl.user?.cardList is UserCardList { scoreShow: { } score } ? score.Transform.Parent : null, true, GuideLayout.Short, 0.88f);
        // These tips point at a card given when they are asked for: their placements lay them out only.
        At("bonuscard", null, true, GuideLayout.Long, 0.5f);
        At("bounscard", null, true, GuideLayout.Long, 0.5f);
        At("smeld", null, true, GuideLayout.Long, 0.5f);
        At("meld", null, true, GuideLayout.Long, 0.5f);
        At("sapaw.0", null, true, GuideLayout.Short, 0.5f);
        At("sapaw.1", null, false, GuideLayout.Short, 0.25f);
        At("sapaw.2", null, false, GuideLayout.Short, 0.75f);
        return guide;
    }

    /// <summary>A point on the middle of <paramref name="target"/>'s top edge (or bottom edge) that the tip points at.</summary>
    private static Transform Anchor(Transform target, bool top) =>
        UiKit.Panel("guidePoint", target, Place.At(top ? Edge9.Top : Edge9.Bottom, Vector2.Zero, Vector2.Zero));

    /// <summary>
    /// The tip bubble: a screen-wide group holding the pulsing dot, the pointer line and the paper box with a gold
    /// title over the tip's text; none of it takes touches.
    /// </summary>
    private static GameGuideItem TipBubble(Transform parent)
    {
        var root = UiKit.Node("guideItem", parent, Place.Fill(), typeof(CanvasGroup), typeof(GameGuideItem));
        var item = root.GameObject.GetComponent<GameGuideItem>()!;
        item.canvasGroup = root.GameObject.GetComponent<CanvasGroup>();

        item.line = (RectTransform)UiKit.Picture("line", root, MenuSprites.TipLine, Place.Centre(Vector2.Zero, new Vector2(GuideLayout.LineWidth, GuideLayout.Short))).Transform;
        item.point = UiKit.Panel("point", root, Place.Centre(Vector2.Zero, Vector2.Zero));
        var dot = UiKit.Picture("dot", item.point, MenuSprites.TipDot, Place.Centre(Vector2.Zero, GuideLayout.DotSize));
        dot.GameObject.AddComponent<BreathScale>();

        var block = UiKit.Panel("block", root, Place.Centre(Vector2.Zero, new Vector2(GuideLayout.BoxWidth, GuideLayout.BoxHeight)));
        UiKit.Picture("shadow", block, UiSprites.Shadow, Place.Fill(-GuideLayout.ShadowOut).Moved(GuideLayout.ShadowDrop));
        UiKit.Picture("paper", block, UiSprites.Paper, Place.Fill());
        var inner = GameGuideItem.Padding;
        Place TopRow(float height) => new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -inner), new Vector2(-2f * inner, height));
        item.guideTitle = UiKit.Label("title", block, "", TopRow(GuideLayout.TitleHeight), Look.BodySize + 2, Look.GoldOutline, align: TextAnchor.UpperLeft);
        item.guideText = UiKit.Label("text", block, "", TopRow(GuideLayout.TextHeight), Look.NameSize, Look.Ink, align: TextAnchor.UpperLeft);
        item.block = block;
        return item;
    }
}
