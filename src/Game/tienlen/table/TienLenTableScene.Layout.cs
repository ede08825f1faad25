using System.Numerics;
using Engine;

public static partial class TienLenTableScene
{
    /// <summary>The page's design at the 1080 × 1920 reference: where everything sits and how large it is.</summary>
    public static class Layout
    {
        /// <summary>Layout units per card unit: the table, the deck and the hand are drawn at this scale.</summary>
        public const float CardScale = 1.8f;

        /// <summary>The scale of a robot's revealed hand, and of its card area, where dealt cards land the size of its backs.</summary>
        public const float RevealScale = 2.2f, SeatCardScale = 1.22f;

        /// <summary>The top bar's height; the leave and menu buttons and the stake plate in it.</summary>
        public const float TopBarHeight = 100f;

        /// <summary>The round buttons of the top bar.</summary>
        public static readonly Vector2 LeaveAt = new(18f, -9f), MenuAt = new(112f, -9f), IconSize = new(82f, 82f);

        /// <summary>The stake plate at the top bar's right.</summary>
        public static readonly Vector2 StakeAt = new(-18f, -16f), StakeSize = new(380f, 68f);

        /// <summary>The centre of the table, from the screen's centre, and the felt circle round it.</summary>
        public static readonly Vector2 TableAt = new(0f, 110f), PlayAreaSize = new(760f, 760f);

        /// <summary>The seats' centres from the screen's centre: the user, the right, the top and the left.</summary>
        public static readonly Vector2[] SeatAt = { new(-410f, -280f), new(430f, 280f), new(0f, 640f), new(-430f, 280f) };

        /// <summary>An avatar's size, the turn light round it, and the user's.</summary>
        public static readonly Vector2 Avatar = new(140f, 140f), Light = new(210f, 210f);

        /// <summary>A robot's name and chips under its avatar.</summary>
        public static readonly Vector2 RobotNameAt = new(0f, -96f), RobotChipsAt = new(0f, -144f), RobotLine = new(200f, 44f);

        /// <summary>The user's name and chips beside his avatar.</summary>
        public static readonly Vector2 UserNameAt = new(96f, 30f), UserChipsAt = new(96f, -22f), UserLine = new(240f, 46f);

        /// <summary>The top seat's name and chips beside its avatar.</summary>
        public static readonly Vector2 TopNameAt = new(96f, 30f), TopChipsAt = new(96f, -22f);

        /// <summary>A robot's card backs: one back's size, the step between them, and where the row starts.</summary>
        public static readonly Vector2 Back = new(44f, 58f);

        /// <summary>The step between two backs.</summary>
        public const float BackStep = 10f;

        /// <summary>Where each robot's backs start, from its centre.</summary>
        public static readonly Vector2[] BacksAt = { Vector2.Zero, new(-112f, 20f), new(-80f, 0f), new(112f, 20f) };

        /// <summary>The cards-left badge.</summary>
        public static readonly Vector2 CountBadge = new(52f, 52f);

        /// <summary>The turn timer's badge and the pass mark.</summary>
        public static readonly Vector2 Timer = new(86f, 86f), PassMark = new(170f, 68f);

        /// <summary>Where each seat's timer and pass mark sit, from its centre (the top seat's x is set by the seat view).</summary>
        public static readonly Vector2[] TimerAt = { new(0f, 104f), new(-104f, 84f), new(PlayerUI.TopSeatMarkX, 60f), new(104f, 84f) };

        /// <summary>Where each seat's pass mark sits.</summary>
        public static readonly Vector2[] PassAt = { new(0f, 0f), new(0f, 0f), new(PlayerUI.TopSeatMarkX, -10f), new(0f, 0f) };

        /// <summary>Where each robot's revealed hand lies, from its centre.</summary>
        public static readonly Vector2[] RevealAt = { Vector2.Zero, new(-150f, -230f), new(0f, -205f), new(150f, -230f) };

        /// <summary>Where each seat's results appear, over its avatar (the side seats' a little inward, clear of the screen's edge).</summary>
        public static readonly Vector2[] ResultAt = { new(0f, 112f), new(-70f, 112f), new(0f, 112f), new(70f, 112f) };

        /// <summary>How much higher than the results a chip-pool payment shows.</summary>
        public static readonly Vector2 PoolPaymentAbove = new(0f, 84f);

        /// <summary>The result ribbons.</summary>
        public static readonly Vector2 Ribbon = new(240f, 88f);

        /// <summary>The user's hand area's origin from the bottom centre, and the touch band over it.</summary>
        public static readonly Vector2 HandAt = new(0f, 40f);

        /// <summary>The height of the band that takes the hand's touches.</summary>
        public const float TouchBand = 360f;

        /// <summary>The play controls' row: its centre from the bottom, one button, the gap between two.</summary>
        public static readonly Vector2 ButtonsAt = new(0f, 430f), Button = new(240f, 104f);

        /// <summary>The gap between two play buttons.</summary>
        public const float ButtonGap = 36f;

        /// <summary>The sort button beside the user's seat.</summary>
        public static readonly Vector2 SortAt = new(-40f, 638f), SortSize = new(180f, 84f);

        /// <summary>The pointer over the pass button.</summary>
        public static readonly Vector2 ArrowSize = new(64f, 76f);

        /// <summary>The chip pool at the top of the table, where no play and no seat reaches while it holds chips.</summary>
        public static readonly Vector2 PoolAt = new(0f, 440f), PoolSize = new(220f, 64f);

        /// <summary>The count-down: its digit and the line over it.</summary>
        public static readonly Vector2 Digit = new(180f, 180f);

        /// <summary>The bomb's burst (behind the bomb's cards) and its title under the fan, clear of the seats.</summary>
        public static readonly Vector2 Burst = new(560f, 560f), BombTitle = new(480f, 94f), BombTitleAt = new(0f, -215f);

        /// <summary>The scale of the instant-win cards' area within the special area (twelve cards in two rows fit the width), and its drop below the centre.</summary>
        public const float InstantWinScale = 0.85f, InstantWinDrop = -40f;

        /// <summary>The instant-win title under the banner.</summary>
        public static readonly Vector2 WinTitleAt = new(0f, -128f), WinTitle = new(540f, 90f);

        /// <summary>The instant-win banner's place (from the table's centre) and size.</summary>
        public static readonly Vector2 BannerAt = new(0f, 280f), Banner = new(760f, 150f);

        /// <summary>The invalid-play banner and the toast.</summary>
        public static readonly Vector2 InvalidAt = new(0f, 840f), InvalidSize = new(860f, 90f), ToastAt = new(0f, 950f), ToastSize = new(860f, 88f);

        /// <summary>The menu's panel under the top bar, one row's height and width.</summary>
        public static readonly Vector2 MenuPanelAt = new(14f, -104f), MenuRow = new(640f, 100f);

        /// <summary>The tint of a card's dark mask, and how far a group's ring reaches beyond the card's edge.</summary>
        public static readonly Color MaskTint = new(0.05f, 0.05f, 0.12f, 0.45f);

        /// <summary>How far a group's ring reaches past its last card's right edge.</summary>
        public const float RingOver = 14f;

        /// <summary>The size of a flying chip, against the reward pop-up's.</summary>
        public const float ChipScale = 0.6f;

        /// <summary>The draw order of the menu's layer and of the flying chips.</summary>
        public const int MenuOrder = 900, ChipsOrder = 1100;
    }
}
