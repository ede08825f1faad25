using System.Numerics;
using Engine;

/// <summary>
/// Builds the free-gift button of the home page's bottom row: a round gift button with its label and the countdown
/// badge at its foot; when the gift is ready the badge gives way to a gold tip, a turning light behind the button and a
/// red mark on it. It opens the wheel.
/// </summary>
public static class FreeGiftButton
{
    /// <summary>The button's text key, and the ready tip's.</summary>
    public const string LabelKey = "Home.button.gift", ReadyKey = "Home.gift.ready";

    /// <summary>The design of the button's parts, from the button.</summary>
    public static class Layout
    {
        /// <summary>The light's size around the button.</summary>
        public static readonly Vector2 HaloSize = new(260f, 260f);

        /// <summary>The light's turn, seconds per turn.</summary>
        public const float HaloTurn = 6f;

        /// <summary>The countdown badge, from the button's bottom edge, and its size.</summary>
        public static readonly Vector2 BadgeAt = new(0f, -8f), BadgeSize = new(150f, 40f);

        /// <summary>The ready tip, in the countdown's place at the button's foot, and its size.</summary>
        public static readonly Vector2 TipAt = new(0f, -10f), TipSize = new(168f, 50f);

        /// <summary>The red mark, from the button's top-right corner, and its size.</summary>
        public static readonly Vector2 SignAt = new(2f, 2f), SignSize = new(42f, 42f);
    }

    /// <summary>Builds the button under <paramref name="parent"/> at <paramref name="place"/>, opening <paramref name="wheel"/>.</summary>
    public static FreeGiftCounter Build(Transform parent, Place place, DailyBonusController wheel)
    {
        // The light and the button share a slot; the light comes first, so that the button is drawn over it.
        var slot = UiKit.Panel("giftSlot", parent, place);
        var halo = UiKit.Picture("halo", slot, RewardSprites.Halo, Place.Centre(Vector2.Zero, Layout.HaloSize), Color.White.WithAlpha(0.75f));
        halo.GameObject.AddComponent<CustomRot>().dura = Layout.HaloTurn;

        var button = HomeScene.RoundButton("freeGift", slot, LobbyIcons.Gift, LobbyTexts.Of(LabelKey), Place.Centre(Vector2.Zero, place.Size));
        var counter = button.GameObject.AddComponent<FreeGiftCounter>();
        counter.dailyBonus = wheel.GameObject;
        counter.halo = halo.GameObject;

        var badge = UiKit.Picture("time", button.Transform, UiSprites.Pill, Place.At(Edge9.Bottom, Layout.BadgeAt, Layout.BadgeSize), Color.Black.WithAlpha(0.7f));
        counter.countDown = UiKit.Label("countDown", badge.Transform, "", Place.Fill(4f), Look.SmallSize, Look.GoldLight, fit: true);
        counter.time_ = badge.GameObject;

        var tip = UiKit.Picture("tip", button.Transform, UiSprites.ButtonGold, Place.At(Edge9.Bottom, Layout.TipAt, Layout.TipSize));
        UiKit.Label("label", tip.Transform, LobbyTexts.Of(ReadyKey), Place.Fill(6f), Look.SmallSize, Color.White, outline: true, fit: true);
        tip.GameObject.AddComponent<BreathScale>();
        counter.tip = tip.GameObject;

        var sign = UiKit.Picture("sign", button.Transform, UiSprites.Disc, Place.At(Edge9.TopRight, Layout.SignAt, Layout.SignSize), Look.Danger);
        UiKit.Picture("ring", sign.Transform, UiSprites.Disc, Place.Fill(9f), Color.White.WithAlpha(0.85f));
        counter.sign = sign.GameObject;

        halo.GameObject.SetActive(false);
        tip.GameObject.SetActive(false);
        sign.GameObject.SetActive(false);
        button.OnClick.AddListener(counter, c => c.getFreeGift());
        return counter;
    }
}
