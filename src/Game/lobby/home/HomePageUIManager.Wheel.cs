public partial class HomePageUIManager
{
    /// <summary>The bonus wheel's panel.</summary>
    public DailyBonusController? dailyBonus;

    /// <summary>The free-gift button that opens the wheel.</summary>
    public FreeGiftCounter? freeGift;
}
