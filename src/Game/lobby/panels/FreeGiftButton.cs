using Engine;

/// <summary>Builds the free-gift button of the home page's bottom row: a round gift button with its label, which opens the wheel.</summary>
public static class FreeGiftButton
{
    /// <summary>The button's text key.</summary>
    public const string LabelKey = "Home.button.gift";

    /// <summary>Builds the button under <paramref name="parent"/> at <paramref name="place"/>, opening <paramref name="wheel"/>.</summary>
    public static FreeGiftCounter Build(Transform parent, Place place, DailyBonusController wheel)
    {
        var button = HomeScene.RoundButton("freeGift", parent, LobbyIcons.Gift, LobbyTexts.Of(LabelKey), place);
        var counter = button.GameObject.AddComponent<FreeGiftCounter>();
        counter.dailyBonus = wheel;
        button.OnClick.AddListener(counter, c => c.getFreeGift());
        return counter;
    }
}
