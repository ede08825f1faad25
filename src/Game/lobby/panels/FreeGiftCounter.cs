using Engine;

/// <summary>
/// The free-gift button of the home page, which opens the bonus wheel. For now it opens the wheel's empty panel
/// whenever it is tapped.
/// </summary>
public class FreeGiftCounter : Behaviour
{
    /// <summary>The wheel's panel.</summary>
    public DailyBonusController? dailyBonus;

    /// <summary>The gift button: the button sound, and the wheel opens.</summary>
    public void getFreeGift()
    {
        HomePageUIManager.PlayButtonSound();
        if (dailyBonus is not null && !dailyBonus.GameObject.ActiveSelf) dailyBonus.Show();
    }
}
