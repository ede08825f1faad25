using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>One page of the rules: its tab, the tab's selected mark, and the scrolling text shown while it is open.</summary>
public class GameHelpItem : Behaviour
{
    /// <summary>The rules dialog it belongs to.</summary>
    public GameHelpDialog? dialog;

    /// <summary>The page's tab.</summary>
    public Button? btn;

    /// <summary>The tab's selected mark.</summary>
    public GameObject? btnObj;

    /// <summary>The page's scrolling text.</summary>
    public GameObject? msgObj;

    /// <summary>Whether the page is open.</summary>
    public bool isOpen => msgObj != null && msgObj.ActiveSelf;

    /// <summary>A tap on the tab: every page closes and this one opens at its top.</summary>
    public void OnClick()
    {
        KestTienLenPokeGame.getInstance()?.soundCenter?.playGameClick();
        dialog?.CollapseAll();
        Expand();
    }

    /// <summary>Opens the page, its text scrolled to the top.</summary>
    public void Expand()
    {
        btnObj?.SetActive(true);
        msgObj?.SetActive(true);
        ScrollToTop();
    }

    /// <summary>Closes the page.</summary>
    public void Collapse()
    {
        btnObj?.SetActive(false);
        msgObj?.SetActive(false);
    }

    /// <summary>Scrolls the page's text to its top.</summary>
    public void ScrollToTop()
    {
        var view = msgObj?.GetComponent<ScrollView>();
        if (view == null) return;
        view.StopMovement();
        view.VerticalNormalizedPosition = 1f;
    }
}
