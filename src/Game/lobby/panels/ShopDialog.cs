using Engine;

/// <summary>
/// The shop panel. For now it opens empty, with its frame, title, close cross and the player's chips; its close runs
/// the close callback the home page gave it (the rate check after a not-enough-chips alert) and leaves the page
/// without a current panel.
/// </summary>
public class ShopDialog : ShopPanelHooks
{
    /// <summary>Where the shop was opened from ("home" on the home page).</summary>
    public string from = "";

    /// <summary>The shop opens with the animation that hides the page behind it.</summary>
    public bool showAnimation;

    /// <summary>Called with true each time the shop closes, once the home page has set it.</summary>
    public Action<bool>? onCloseBtn;

    /// <summary>Stores where the shop was opened from and whether it opens with its animation.</summary>
    public void setFrom(string from, bool showAnimation)
    {
        this.from = from ?? "";
        this.showAnimation = showAnimation;
    }

    /// <summary>Readies the panel for display: the player's chips.</summary>
    public void init() => updateView();

    /// <inheritdoc/>
    public override void updateView()
    {
        if (money is not null) money.Content = KestTienLenPoker.KestTienLenPokeGame.getLongStrForChips(HomePageUIManager.Chips);
    }

    /// <inheritdoc/>
    public override void refreshMoney(long data)
    {
        if (money is not null) money.Content = KestTienLenPoker.KestTienLenPokeGame.getLongStrForChips(data);
    }

    /// <summary>The close button: the close callback, then the panel closes and is no longer the page's current panel.</summary>
    public void closeDialog()
    {
        HomePageUIManager.PlayButtonSound();
        onCloseBtn?.Invoke(true);
        HomePageUIManager.ClosePanel(GameObject);
        if (HomePageUIManager.Find() is { } home && ReferenceEquals(home.currentPanel, GameObject)) home.currentPanel = null;
    }
}
