using System.Numerics;

public static partial class HomeScene
{
    /// <summary>
    /// The home page's design at the 1080 × 1920 reference: places and sizes of the bar, the logo, the mode cards,
    /// play-now, the round buttons and the overlays. Offsets from the top edge are negative, from the bottom positive.
    /// </summary>
    public static class Layout
    {
        /// <summary>The top band's height.</summary>
        public const float TopBandHeight = 176f;

        /// <summary>The avatar, from the top-left corner, and its size.</summary>
        public static readonly Vector2 AvatarAt = new(28f, -24f), AvatarSize = new(128f, 128f);

        /// <summary>The area that opens the profile: avatar and name, from the top-left corner.</summary>
        public static readonly Vector2 ProfileAt = new(16f, -14f), ProfileSize = new(540f, 148f);

        /// <summary>The name, from the top-left corner, and its size.</summary>
        public static readonly Vector2 NameAt = new(176f, -26f), NameSize = new(400f, 54f);

        /// <summary>The chips pill, from the top-left corner, and its size; its chip.</summary>
        public static readonly Vector2 ChipsAt = new(172f, -90f), ChipsSize = new(340f, 64f), ChipSize = new(56f, 56f);

        /// <summary>The shop button, from the top-right corner, and its size; its bag.</summary>
        public static readonly Vector2 ShopAt = new(-24f, -40f), ShopSize = new(236f, 100f), BagSize = new(64f, 64f);

        /// <summary>Where the shop button's label starts, from its left edge (after the bag).</summary>
        public const float ShopLabelLeft = 84f;

        /// <summary>The rules button, from the top-right corner, and its size.</summary>
        public static readonly Vector2 RulesAt = new(-280f, -40f), RulesSize = new(100f, 100f);

        /// <summary>The logo, from the top edge.</summary>
        public static readonly Vector2 LogoAt = new(0f, -196f);

        /// <summary>The mode cards: the middle card's top from the top edge, the gap between centres, and a card's size.</summary>
        public static readonly Vector2 ModesAt = new(0f, -690f), ModeSize = new(LobbySprites.ModeWidth, LobbySprites.ModeHeight);

        /// <summary>The distance between the centres of two mode cards.</summary>
        public const float ModePitch = 350f;

        /// <summary>A mode card's name and line: centres from the card's bottom edge, and sizes.</summary>
        public static readonly Vector2 ModeNameAt = new(0f, 150f), ModeNameSize = new(300f, 80f), ModeLineAt = new(0f, 64f), ModeLineSize = new(290f, 84f);

        /// <summary>A mode card's art: the centre of its group from the card's centre.</summary>
        public static readonly Vector2 ArtAt = new(0f, 104f);

        /// <summary>The cards of the art: their size.</summary>
        public static readonly Vector2 ArtCard = new(118f, 155f);

        /// <summary>Where the mode cards wait before their intro, from their place.</summary>
        public static readonly Vector2 ModeHiddenOffset = new(0f, -140f);

        /// <summary>Play now, from the top edge, and its size.</summary>
        public static readonly Vector2 PlayNowAt = new(0f, -1322f), PlayNowSize = new(680f, 128f);

        /// <summary>The size of play now's label.</summary>
        public const int PlayNowTextSize = 58;

        /// <summary>The bottom band's height, and where it waits before its intro.</summary>
        public const float BottomBandHeight = 300f;

        /// <summary>Where the bottom band waits before its intro, from its place.</summary>
        public static readonly Vector2 BottomHiddenOffset = new(0f, -320f);

        /// <summary>The round buttons: their centres' height above the bottom edge, the gap between centres, and a button's size.</summary>
        public const float RoundY = 176f, RoundPitch = 204f;

        /// <inheritdoc cref="RoundY"/>
        public static readonly Vector2 RoundSize = new(150f, 150f);

        /// <summary>A round button's label below it: offset from the button's bottom edge, and size.</summary>
        public static readonly Vector2 RoundLabelAt = new(0f, -48f), RoundLabelSize = new(200f, 44f);

        /// <summary>The red dot on the sign-in button, from its top-right corner.</summary>
        public static readonly Vector2 DotAt = new(2f, 2f), DotSize = new(42f, 42f);

        /// <summary>The "free" tag over the videos button, from its top edge.</summary>
        public static readonly Vector2 FreeTagAt = new(0f, 24f);

        /// <summary>The week's countdown badge over the ranking button's foot.</summary>
        public static readonly Vector2 BadgeAt = new(0f, -8f), BadgeSize = new(150f, 40f);

        /// <summary>The toast, from the bottom edge, and its size.</summary>
        public static readonly Vector2 ToastAt = new(0f, 380f), ToastSize = new(860f, 100f);

        /// <summary>The loading cover's chip and its words.</summary>
        public static readonly Vector2 SpinnerSize = new(150f, 150f), EnteringAt = new(0f, -150f), EnteringSize = new(800f, 70f);
    }
}
