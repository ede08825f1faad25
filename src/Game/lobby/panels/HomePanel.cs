using Engine;

/// <summary>
/// A panel of the home page: a screen-wide layer over the page, hidden until it is shown, that opens with its pop
/// animation when it has one (on being shown) and closes with it without being destroyed. Every panel controller of
/// the home page derives from it; its close button calls <see cref="closeDialog"/>.
/// </summary>
public class HomePanel : Behaviour
{
    /// <summary>Shows the panel (its pop animation plays as it opens).</summary>
    public virtual void Show() => GameObject.SetActive(true);

    /// <summary>
    /// The close button: the button sound; the panel closes with its pop animation (kept for the next opening) or is
    /// hidden, and is no longer the page's current panel.
    /// </summary>
    public virtual void closeDialog()
    {
        HomePageUIManager.PlayButtonSound();
        HomePageUIManager.Find()?.OnPanelClosed(GameObject);
        HomePageUIManager.ClosePanel(GameObject);
    }
}
