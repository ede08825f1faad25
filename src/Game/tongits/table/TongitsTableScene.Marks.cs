using System.Numerics;
using Engine;

namespace Tongits;

public static partial class TongitsTableScene
{
    /// <summary>The design of the seats' fight badges, show-down stamps and hitter marks, and of the pot's cups.</summary>
    public static class MarkLayout
    {
        /// <summary>One fight badge item: a ribbon with its emblem at the inner end.</summary>
        public static readonly Vector2 BadgeSize = new(300f, 94f), EmblemSize = new(92f, 92f), BombSize = new(100f, 100f);

        /// <summary>A robot's badge under its avatar, from the avatar's outer bottom corner.</summary>
        public static readonly Vector2 RobotBadgeAt = new(-6f, -30f);

        /// <summary>The human's badge above his avatar, from its top-left corner.</summary>
        public static readonly Vector2 UserBadgeAt = new(-6f, 24f);

        /// <summary>A show-down stamp, and how far it is turned.</summary>
        public static readonly Vector2 StampSize = new(210f, 80f);

        /// <summary>The stamps' tilt in degrees.</summary>
        public const float StampTilt = -8f;

        /// <summary>A robot's stamp below its meld area, from its top corner; the human's beside his deadwood badge.</summary>
        public static readonly Vector2 RobotStampAt = new(34f, -736f), UserStampAt = new(-236f, 598f);

        /// <summary>A seat's hitter mark on its avatar's top corner, and the cup in it.</summary>
        public static readonly Vector2 HitterMarkSize = new(72f, 72f), HitterCupSize = new(50f, 50f), HitterCountSize = new(40f, 36f);

        /// <summary>The pot's cups left of its plate, and the count on the cup.</summary>
        public static readonly Vector2 CupsAt = new(-205f, 0f), CupSize = new(68f, 68f), CupCountSize = new(38f, 34f);

        /// <summary>The font size of the badges' words.</summary>
        public const int BadgeWordSize = 38;

        /// <summary>A badge's words: how far they are moved off the emblem, and their inset in the ribbon.</summary>
        public const float WordShift = 34f, WordInset = 20f;

        /// <summary>The burned badge's words.</summary>
        public static readonly Color BurnedWord = Color.FromHex("#FFB35C")!.Value;

        /// <summary>An emblem from the ribbon's inner end (x outward).</summary>
        public static readonly Vector2 EmblemAt = new(-22f, 4f);

        /// <summary>How far the burned badge's scorch reaches beyond the ribbon.</summary>
        public const float ScorchOut = 8f;

        /// <summary>The burned badge's smoke from the ribbon's inner end (x inward).</summary>
        public static readonly Vector2 SmokeAt = new(40f, 20f), SmokeSize = new(90f, 90f);

        /// <summary>The burned badge's bomb from the ribbon's inner end (x outward), and its fuse's spark on its top-right corner.</summary>
        public static readonly Vector2 BombAt = new(-30f, 8f), FuseAt = new(10f, 10f), FuseSize = new(44f, 44f);

        /// <summary>The bomb's blast from the ribbon's inner end (x inward): its colour, its sparks and their speed.</summary>
        public static readonly Vector2 BlastAt = new(20f, 8f);

        /// <inheritdoc cref="BlastAt"/>
        public static readonly Color BlastColor = new(1f, 0.7f, 0.3f);

        /// <inheritdoc cref="BlastAt"/>
        public const int BlastSparks = 18;

        /// <inheritdoc cref="BlastAt"/>
        public const float BlastSpeed = 260f;

        /// <summary>A show-down stamp's words, inset in the stamp.</summary>
        public const float StampInset = 14f;

        /// <summary>The hitter mark's centre from the avatar's corner (x inward), the cup in it and the count on its bottom-right corner.</summary>
        public static readonly Vector2 HitterMarkAt = new(8f, -8f), HitterCupAt = new(0f, 2f), HitterCountAt = new(10f, -8f);

        /// <summary>
        /// A robot's hitter mark lies further into its avatar's inner top corner: its count stops short of the name
        /// beside the avatar, and the mark stays under the top bar and its details button.
        /// </summary>
        public static readonly Vector2 RobotHitterMarkAt = new(34f, -24f);

        /// <summary>The count on a pot cup, from the cup's bottom-right corner.</summary>
        public static readonly Vector2 CupCountAt = new(10f, -6f);
    }

    /// <summary>A kind of fight badge: its objects' name, its ribbon, emblem and colours; its word is the language's.</summary>
    private readonly record struct BadgeKind(string Name, string Ribbon, string? Emblem, (Color Top, Color Bottom, Color Edge) Colors);

    // In the order of the badge words of TableWords.FightBadges.
    private static readonly BadgeKind[] badgeKinds =
    {
        new("fight", FightSprites.FightRibbon, FightSprites.Swords, FightSprites.FightColors),
        new("challenge", FightSprites.ChallengeRibbon, FightSprites.Shield, FightSprites.ChallengeColors),
        new("fold", FightSprites.FoldRibbon, FightSprites.Flag, FightSprites.FoldColors),
        new("burned", FightSprites.BurnedRibbon, null, FightSprites.BurnedColors),
    };

    /// <summary>
    /// Gives every seat its fight badge, its show-down stamp and its hitter mark, and the pot its cups; run after the
    /// seats and the top bar are built.
    /// </summary>
    private static void BuildMarks(TongitsGameManager ctrl, Transform c)
    {
        for (int i = 0; i < ctrl.robots.Count; i++)
        {
            var robot = ctrl.robots[i];
            bool left = i == 0;
            var corner = left ? Edge9.TopLeft : Edge9.TopRight;
            float side = left ? 1f : -1f;
            var icon = (RectTransform)robot.iconRoot!;
            var badgeAt = new Vector2(MarkLayout.RobotBadgeAt.X * side, -icon.SizeDelta.Y + MarkLayout.RobotBadgeAt.Y);
            robot.fightFlag = FightFlag(robot.Transform, Place.At(corner, badgeAt, MarkLayout.BadgeSize),
                left ? FightItemCtrl.FightItemType.Left : FightItemCtrl.FightItemType.Right, emblemLeft: left);
            robot.fightFlagInShowHandCard = Stamps(c, Place.At(corner, new Vector2(MarkLayout.RobotStampAt.X * side, MarkLayout.RobotStampAt.Y), MarkLayout.StampSize));
            HitterMark(robot, left ? Edge9.TopRight : Edge9.TopLeft, MarkLayout.RobotHitterMarkAt);
        }
        var user = ctrl.user!;
        user.fightFlag = FightFlag(user.Transform, Place.At(Edge9.TopLeft, MarkLayout.UserBadgeAt + new Vector2(0f, MarkLayout.BadgeSize.Y), MarkLayout.BadgeSize),
            FightItemCtrl.FightItemType.Bottom, emblemLeft: true);
        user.fightFlagInShowHandCard = Stamps(c, Place.At(Edge9.BottomRight, MarkLayout.UserStampAt, MarkLayout.StampSize));
        HitterMark(user, Edge9.TopRight, MarkLayout.HitterMarkAt);
        if (ctrl.hitpotCtrl is { } pot) Cups(pot);
    }

    private static PlayerFightFlag FightFlag(Transform seat, Place place, FightItemCtrl.FightItemType slide, bool emblemLeft)
    {
        var root = UiKit.Node("fightFlag", seat, place, typeof(PlayerFightFlag));
        var flag = root.GameObject.GetComponent<PlayerFightFlag>()!;
        var items = new FightItemCtrl[badgeKinds.Length];
        var words = TableWords.Current.FightBadges;
        for (int k = 0; k < badgeKinds.Length; k++) items[k] = FightItem(root, badgeKinds[k], words[k], slide, emblemLeft, burned: k == 3);
        (flag.fightItem, flag.challengeItem, flag.foldItem, flag.burnedItem) = (items[0], items[1], items[2], items[3]);
        return flag;
    }

    private static FightItemCtrl FightItem(Transform parent, BadgeKind kind, string word, FightItemCtrl.FightItemType slide, bool emblemLeft, bool burned)
    {
        var node = UiKit.Node(kind.Name + "Item", parent, Place.Centre(Vector2.Zero, MarkLayout.BadgeSize), typeof(FightItemCtrl));
        var item = node.GameObject.GetComponent<FightItemCtrl>()!;
        item.type = slide;
        var emblemEdge = emblemLeft ? Edge9.Left : Edge9.Right;
        float inward = emblemLeft ? 1f : -1f;
        if (burned)
        {
            // Behind the words, the burnt smear and smoke that the blast leaves.
            var after = UiKit.Picture("afterBoom", node, FightSprites.Scorch, Place.Fill(-MarkLayout.ScorchOut));
            UiKit.Picture("smoke", after.Transform, FightSprites.Smoke, Place.At(emblemEdge, new Vector2(MarkLayout.SmokeAt.X * inward, MarkLayout.SmokeAt.Y), MarkLayout.SmokeSize));
        }
        item.bg = UiKit.Picture("bg", node, kind.Ribbon, Place.Fill());
        var text = UiKit.Panel("text", node, Place.Fill().Moved(new Vector2(MarkLayout.WordShift * inward, 0f)));
        UiKit.Label("word", text, word, Place.Fill(MarkLayout.WordInset), MarkLayout.BadgeWordSize, burned ? MarkLayout.BurnedWord : Color.White, outline: true, fit: true);
        item.text = text;
        if (kind.Emblem is { } emblem)
        {
            item.ch = UiKit.Picture("ch", node, emblem, Place.At(emblemEdge, new Vector2(MarkLayout.EmblemAt.X * inward, MarkLayout.EmblemAt.Y), MarkLayout.EmblemSize));
            return item;
        }

        // The burned item: a bomb whose fuse burns until the badge lands, then shakes and blows up.
        var bomb = UiKit.Picture("boomObj", node, FightSprites.Bomb, Place.At(emblemEdge, new Vector2(MarkLayout.BombAt.X * inward, MarkLayout.BombAt.Y), MarkLayout.BombSize));
        var fuse = UiKit.Picture("waitBoom", bomb.Transform, FightSprites.Spark, Place.At(Edge9.TopRight, MarkLayout.FuseAt, MarkLayout.FuseSize));
        var anima = node.GameObject.AddComponent<FightBurnedAnimaCtrl>();
        anima.boomObj = bomb.GameObject;
        anima.boomPar = UiKit.Burst(node, emblemEdge, new Vector2(MarkLayout.BlastAt.X * inward, MarkLayout.BlastAt.Y), FightSprites.Spark, MarkLayout.BlastColor, MarkLayout.BlastSparks, MarkLayout.BlastSpeed);
        anima.skeletonGraphic = UiKit.Skeleton(node, (FightBurnedAnimaCtrl.WaitBoom, fuse.Transform, 0.3f), (FightBurnedAnimaCtrl.AfterBoom, node.Find("afterBoom")!, 1.6f));
        item.customAnimaCtrl = true;
        item.fightAnimaCtrl = anima;
        return item;
    }

    private static PlayerFightFlagInShowHandCard Stamps(Transform c, Place place)
    {
        var root = UiKit.Node("fightFlagInShowHandCard", c, place, typeof(PlayerFightFlagInShowHandCard));
        var marks = root.GameObject.GetComponent<PlayerFightFlagInShowHandCard>()!;
        var objects = new GameObject[badgeKinds.Length];
        var words = TableWords.Current.FightBadges;
        for (int k = 0; k < badgeKinds.Length; k++)
        {
            var kind = badgeKinds[k];
            var stamp = UiKit.Picture(kind.Name, root, FightSprites.Stamp, Place.Fill(), tint: kind.Colors.Top);
            stamp.Transform.LocalEulerAngles = new Vector3(0f, 0f, MarkLayout.StampTilt);
            UiKit.Label("word", stamp.Transform, words[k], Place.Fill(MarkLayout.StampInset), Look.NameSize, kind.Colors.Top, outline: true, fit: true);
            objects[k] = stamp.GameObject;
        }
        (marks.fightObj, marks.challObj, marks.foldObj, marks.burnedObj) = (objects[0], objects[1], objects[2], objects[3]);
        marks.Clear();
        return marks;
    }

    private static void HitterMark(Player seat, Edge9 corner, Vector2 at)
    {
        var icon = seat.iconRoot!;
        var mark = UiKit.Picture("hitterFlag", icon, PotSprites.MarkPlate, Place.At(corner, Vector2.Zero, MarkLayout.HitterMarkSize));
        // The mark's centre sits at its offset from the avatar's corner.
        var point = Place.Point(corner);
        ((RectTransform)mark.Transform).Pivot = new Vector2(0.5f);
        ((RectTransform)mark.Transform).AnchoredPosition = new Vector2(point.X > 0.5f ? -at.X : at.X, at.Y);
        UiKit.Picture("cup", mark.Transform, PotSprites.Cup, Place.Centre(MarkLayout.HitterCupAt, MarkLayout.HitterCupSize));
        var badge = UiKit.Picture("count", mark.Transform, TableSprites.CountBadge, Place.At(Edge9.BottomRight, MarkLayout.HitterCountAt, MarkLayout.HitterCountSize));
        seat.hitterCupCountText = UiKit.Label("text", badge.Transform, "", Place.Fill(), Look.SmallSize, Look.GoldLight, outline: true, fit: true);
        seat.hitterFlag = mark.GameObject;
        mark.GameObject.SetActive(false);
    }

    private static void Cups(HitpotUICtrl pot)
    {
        var cups = UiKit.Panel("cups", pot.Transform, Place.At(Edge9.Centre, MarkLayout.CupsAt, MarkLayout.CupSize));
        var cup1 = UiKit.Picture("cup1", cups, PotSprites.Cup, Place.Centre(Vector2.Zero, MarkLayout.CupSize));
        var badge = UiKit.Picture("count", cup1.Transform, TableSprites.CountBadge, Place.At(Edge9.BottomRight, MarkLayout.CupCountAt, MarkLayout.CupCountSize));
        pot.cup1Text = UiKit.Label("text", badge.Transform, "", Place.Fill(), Look.SmallSize, Look.GoldLight, outline: true, fit: true);
        var cup2 = UiKit.Picture("cup2", cups, PotSprites.Cup, Place.Centre(Vector2.Zero, MarkLayout.CupSize));
        pot.cup1 = cup1.GameObject;
        pot.cup2 = cup2.GameObject;
        cup1.GameObject.SetActive(false);
        cup2.GameObject.SetActive(false);
    }
}
