using Engine;

public partial class HomePageUIManager
{
    /// <summary>
    /// The panel switch: an open panel closes (with its pop animation when it has one) and the page has no current
    /// panel; a closed one opens and becomes the current panel. The button sound plays first.
    /// </summary>
    public void toggleDialogPanel(GameObject? panel)
    {
        PlayButtonSound();
        if (panel is null) return;
        if (panel.ActiveSelf)
        {
            ClosePanel(panel);
            currentPanel = null;
        }
        else
        {
            panel.SetActive(true);
            currentPanel = panel;
        }
    }

    /// <summary>
    /// Closes the current panel when there is one. A current panel that its own close button has closed already
    /// counts as none: switching it would open it again behind whatever comes next.
    /// </summary>
    public void closeCurrentPanel()
    {
        if (currentPanel is null) return;
        if (EngineObject.IsAlive(currentPanel) && currentPanel.ActiveSelf) toggleDialogPanel(currentPanel);
        else currentPanel = null;
    }

    /// <summary>Closes the current panel and opens <paramref name="panel"/> through the switch.</summary>
    public void closeCurrentPanelAndShowAnother(GameObject? panel)
    {
        closeCurrentPanel();
        toggleDialogPanel(panel);
    }

    /// <summary>Closes the current panel and opens the shop without its animation and without the rate check.</summary>
    public void closeCurrentPanelAndShowShop()
    {
        closeCurrentPanel();
        onOpenShopDialog(false, false);
    }

    /// <summary>Hides the relief panel.</summary>
    public void closeCharityPanel() => charityPanel?.SetActive(false);

    /// <summary>
    /// A panel of the page closed itself (its own close button): it is no longer the current panel. Panels call this
    /// from their close.
    /// </summary>
    public void OnPanelClosed(GameObject panel)
    {
        if (ReferenceEquals(currentPanel, panel)) currentPanel = null;
    }

    /// <summary>Closes <paramref name="panel"/> with its pop animation, without destroying it, or hides it.</summary>
    public static void ClosePanel(GameObject panel)
    {
        if (panel.GetComponent<DialogAnimation>() is { } anim) anim.Close(false);
        else panel.SetActive(false);
    }
}
