using System.Numerics;

namespace Tongits;

public static partial class TongitsTableScene
{
    /// <summary>The table's design at the 1080 × 1920 reference: places and sizes of the card places, seats and buttons.</summary>
    public static class Layout
    {
        /// <summary>A card in the table's layout units.</summary>
        public static readonly Vector2 Card = CardSceneData.CardSize;

        /// <summary>How much larger the human hand's cards are drawn than the table's (about 121 units wide).</summary>
        public const float HandScale = 1.4f;

        /// <summary>The human hand's container, from the bottom edge, in the hand's own units.</summary>
        public static readonly Vector2 HandAt = new(0f, 200f), HandSize = new(740f, 114f);

        /// <summary>The human seat's meld area, from the bottom edge: one row across the table.</summary>
        public static readonly Vector2 UserPlaceAt = new(0f, 560f), UserPlaceSize = new(1020f, 130f);

        /// <summary>The row of action buttons, from the bottom edge.</summary>
        public const float ButtonsY = 392f;

        /// <summary>The sort button, the shared place of the take, discard, lay-down and lay-off buttons, and that of the fight and Tongits buttons.</summary>
        public static readonly Vector2 SortAt = new(-150f, ButtonsY), ActAt = new(115f, ButtonsY), FightAt = new(370f, ButtonsY);

        /// <summary>An action button.</summary>
        public static readonly Vector2 ButtonSize = new(220f, 96f);

        /// <summary>The human seat's avatar and deadwood badge, from the bottom-left corner.</summary>
        public static readonly Vector2 UserIconAt = new(28f, 340f), UserIconSize = new(120f, 120f), ScoreAt = new(160f, 372f), ScoreSize = new(96f, 64f);

        /// <summary>A robot seat from its top corner: the avatar, the card stack and its count badge.</summary>
        public static readonly Vector2 SeatAt = new(30f, -150f), SeatSize = new(480f, 170f), IconSize = new(150f, 150f), StackAt = new(215f, 0f), CountAt = new(300f, -45f);

        /// <summary>The robot stacks' card size relative to the table's.</summary>
        public const float StackScale = 0.9f;

        /// <summary>A robot's meld area from its top corner: three rows 10 apart.</summary>
        public static readonly Vector2 RobotPlaceAt = new(24f, -336f), RobotPlaceSize = new(504f, 360f);

        /// <summary>The stock and the discard pile, from the centre, and their card size relative to the table's.</summary>
        public static readonly Vector2 StockAt = new(-150f, 140f), PileAt = new(150f, 140f);

        /// <summary>The centre piles' card size relative to the table's.</summary>
        public const float PileScale = 1.35f;

        /// <summary>The show-all button under the pile, from the centre.</summary>
        public static readonly Vector2 ShowAllAt = new(150f, -30f), ShowAllSize = new(200f, 72f);

        /// <summary>Where a card plays its finishing effect, from the centre.</summary>
        public static readonly Vector2 Finish = new(0f, 140f);

        /// <summary>The finishing glow.</summary>
        public static readonly Vector2 GlowSize = new(200f, 240f);

        /// <summary>A lay-off frame's height: a card with a rim.</summary>
        public const float FrameHeight = 133f;

        /// <summary>The round-end strips: a robot's beside its seat, the human's over the hand.</summary>
        public static readonly Vector2 RobotStripAt = new(0f, -720f), StripSize = new(500f, 114f);
    }
}
