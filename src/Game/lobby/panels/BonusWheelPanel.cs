using Engine;

/// <summary>Builds the home page's bonus wheel panel, "Canvas/dailyBonus".</summary>
public static class BonusWheelPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "dailyBonus";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static DailyBonusController Build(Transform canvas) => HomePanelKit.Placeholder<DailyBonusController>(ObjectName, canvas, "Home.title.wheel");
}
