using System.Numerics;
using Engine;

namespace Tongits;

public static partial class TongitsTableScene
{
    /// <summary>
    /// The table's design at the 1080 × 1920 reference: places and sizes of the bars, seats, card places, buttons and
    /// texts. Offsets from a corner or an edge point inward along y as negative from the top and positive from the
    /// bottom.
    /// </summary>
    public static class Layout
    {
        /// <summary>The top bar's height; the stake label's and the pot's places in it.</summary>
        public const float TopBarHeight = 96f;

        /// <summary>The stake and mode label at the top bar's right, and the pot display at its centre.</summary>
        public static readonly Vector2 StakeAt = new(-24f, -14f), StakeSize = new(330f, 64f), PotAt = new(0f, -12f), PotSize = new(340f, 70f);

        /// <summary>How much larger the human hand's cards are drawn than the table's (a card about 145 units wide).</summary>
        public const float HandScale = 1.68f;

        /// <summary>The human hand's card pitch, in the hand's own units: a hand of 13 spans about 1,030 units, and the middle of each card stays uncovered.</summary>
        public const float HandPitch = 44f;

        /// <summary>The human hand's container: its centre from the bottom edge, and its size in the hand's own units.</summary>
        public static readonly Vector2 HandAt = new(0f, 150f), HandSize = new(12 * HandPitch + CardCommonData.CardWidth, 114f);

        /// <summary>The human seat's meld area: its centre from the bottom edge, one row across the table.</summary>
        public static readonly Vector2 UserPlaceAt = new(0f, 480f), UserPlaceSize = new(1020f, 130f);

        /// <summary>The row of action buttons: its centre from the bottom edge, and one button.</summary>
        public static readonly Vector2 ButtonsAt = new(0f, 328f), ButtonsSize = new(1040f, 96f), ButtonSize = new(196f, 92f);

        /// <summary>The gap between two buttons of the row.</summary>
        public const float ButtonGap = 14f;

        /// <summary>The human seat: its block from the bottom-left corner, and its avatar.</summary>
        public static readonly Vector2 UserSeatAt = new(24f, 566f), UserSeatSize = new(620f, 130f), UserIconSize = new(124f, 124f);

        /// <summary>The deadwood badge from the bottom-right corner.</summary>
        public static readonly Vector2 ScoreAt = new(-24f, 590f), ScoreSize = new(200f, 84f);

        /// <summary>A robot seat: its block from its top corner, and its avatar.</summary>
        public static readonly Vector2 SeatAt = new(24f, -112f), SeatSize = new(520f, 230f), IconSize = new(150f, 150f);

        /// <summary>A seat's name and chips beside its avatar: offset from the avatar's outer edge, and one line.</summary>
        public static readonly Vector2 NameAt = new(168f, -8f), ChipsAt = new(168f, -58f), LineSize = new(300f, 46f);

        /// <summary>A robot's hidden cards beside its chips, their count badge on them, and their size relative to the table's.</summary>
        public static readonly Vector2 StackAt = new(205f, -165f), CountSize = new(60f, 60f);

        /// <summary>The robot stacks' card size relative to the table's.</summary>
        public const float StackScale = 0.7f;

        /// <summary>The turn ring round an avatar: how far it stands out.</summary>
        public const float RingOut = 14f;

        /// <summary>The draw and play labels under an avatar, clear of the turn ring's seconds.</summary>
        public static readonly Vector2 ActLabelAt = new(0f, -84f), ActLabelSize = new(160f, 44f);

        /// <summary>The gap between the human's chips and his draw and play labels, which sit on the chips' line.</summary>
        public const float ActLabelGap = 20f;

        /// <summary>The width of a seat's chips plate.</summary>
        public const float ChipsWidth = 220f;

        /// <summary>
        /// The human's chip pop-up from his seat's top-left corner: on the open felt above his avatar, and at a game's
        /// end over the end dialog, in its open band above its buttons, clear of the details button.
        /// </summary>
        public static readonly Vector2 UserPopUpAt = new(12f, 112f), UserPopUpSize = new(300f, 64f);

        /// <summary>
        /// A robot's chip pop-up lies on the row of its hidden cards, inward of their count badge: clear of the top
        /// bar's buttons and labels and of the seat's name, chips and count. Narrower than the human's, so the two
        /// robots' pop-ups, shown together at a deal, stay apart at the middle of the screen.
        /// </summary>
        public static readonly Vector2 RobotPopUpSize = new(180f, 64f);

        /// <summary>The gap between a robot's card count badge and its chip pop-up.</summary>
        public const float PopUpGap = 12f;

        /// <summary>A robot's meld area from its top corner: three rows 10 apart.</summary>
        public static readonly Vector2 RobotPlaceAt = new(24f, -356f), RobotPlaceSize = new(504f, 360f);

        /// <summary>The stock and the discard pile, from the centre.</summary>
        public static readonly Vector2 StockAt = new(-130f, 150f), PileAt = new(130f, 150f);

        /// <summary>The centre piles' card size relative to the table's.</summary>
        public const float PileScale = 1.35f;

        /// <summary>The show-all button under the pile, from the centre.</summary>
        public static readonly Vector2 ShowAllAt = new(130f, -5f), ShowAllSize = new(200f, 64f);

        /// <summary>Where a card plays its finishing effect, from the centre.</summary>
        public static readonly Vector2 Finish = new(0f, 150f);

        /// <summary>The turn banner and the waiting text, from the centre.</summary>
        public static readonly Vector2 BannerAt = new(0f, -120f), BannerSize = new(1080f, 180f), WaitAt = new(0f, -110f), WaitSize = new(640f, 90f);

        /// <summary>The finishing glow.</summary>
        public static readonly Vector2 GlowSize = new(200f, 240f);

        /// <summary>A lay-off frame's height: a card with a rim.</summary>
        public const float FrameHeight = 133f;

        /// <summary>
        /// The round-end strips: a robot's on the open felt between the centre piles and the human's seat, clear of
        /// the stock, the pile and its show-all button; the first robot's from the left edge, the second's one row
        /// lower from the right edge, so two long hands pass each other. The human's lies over his hand.
        /// </summary>
        public static readonly Vector2 RobotStripAt = new(24f, -1004f), StripSize = new(640f, 114f);

        /// <summary>How much lower the second robot's strip lies than the first's.</summary>
        public const float SecondStripDrop = 108f;

        /// <summary>The empty seat's label under its picture, from the picture's bottom edge.</summary>
        public static readonly Vector2 WaitingAt = new(0f, -34f), WaitingSize = new(200f, 40f);

        /// <summary>A robot's card count badge from the stack's place, outward and up.</summary>
        public static readonly Vector2 CountFromStack = new(50f, 30f);

        /// <summary>How far the draw and take markers reach beyond the stock and the pile, and the pile's touch surface.</summary>
        public const float MarkerOut = 10f, PileSurfaceOut = 6f;

        /// <summary>The stock's count badge under it, from its bottom edge, and the draw order of its layer.</summary>
        public static readonly Vector2 StockCountAt = new(0f, -34f), StockCountSize = new(56f, 56f);

        /// <inheritdoc cref="StockCountAt"/>
        public const int StockCountOrder = 5;

        /// <summary>The deadwood badge's caption from its top edge, and its points from its bottom edge.</summary>
        public static readonly Vector2 ScoreCaptionAt = new(0f, -4f), ScoreCaptionSize = new(190f, 30f), ScoreTextAt = new(0f, 2f), ScoreTextSize = new(190f, 50f);

        /// <summary>A lay-off frame's arrow above it, from its top edge.</summary>
        public static readonly Vector2 SapawArrowAt = new(0f, 44f), SapawArrowSize = new(48f, 48f);

        /// <summary>The sagasa label over a meld.</summary>
        public static readonly Vector2 SagasaSize = new(220f, 72f);

        /// <summary>A special-meld badge, and its pill on the meld's first card, up at its top edge.</summary>
        public static readonly Vector2 MeldBadgeSize = new(96f, 48f), MeldBadgeAt = new(0f, 110f);

        /// <summary>The stake label's text inset in its plate.</summary>
        public const float StakeInset = 6f;

        /// <summary>The pot's chip at its plate's left edge, and its amount: moved right of the chip and narrower than the plate.</summary>
        public static readonly Vector2 PotCoinAt = new(10f, 0f), PotCoinSize = new(50f, 50f), PotTextShift = new(30f, 0f), PotTextShrink = new(-80f, -8f);

        /// <summary>The human's fight-answer count-down, from the centre.</summary>
        public static readonly Vector2 BurnedCountAt = new(0f, -300f), BurnedCountSize = new(150f, 150f);

        /// <summary>How far a seat's win glow reaches beyond its avatar, and the avatar picture's inset in its ring.</summary>
        public const float WinGlowOut = 40f, AvatarInset = 6f;

        /// <summary>A seat's chip at its chips plate's left edge, and its chips: moved right of the chip and narrower than the plate.</summary>
        public static readonly Vector2 SeatCoinAt = new(4f, 0f), SeatCoinSize = new(40f, 40f), ChipsTextShift = new(22f, 0f), ChipsTextShrink = new(-56f, 0f);

        /// <summary>The text inset of a seat's label pills and chip pop-ups.</summary>
        public const float PillInset = 4f;

        /// <summary>The colour of a chip pop-up's loss.</summary>
        public static readonly Color LossText = new(1f, 0.55f, 0.5f);
    }
}
