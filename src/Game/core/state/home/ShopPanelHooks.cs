using Engine;

/// <summary>
/// The home page's shop panel as the app core reaches it (the home page controller's <see cref="HomePageHooks.shopDialog"/>):
/// the pack pictures it copies as award pictures and the list of chips flying into it. The shop panel derives from
/// this class and overrides its two views, which do nothing here.
/// </summary>
public class ShopPanelHooks : Behaviour
{
    /// <summary>The pack pictures: 0 "c1", 1 "c2", 2 "c3", 3 "pkg1", 4 "pkg2", 5 "pkg3", 6 "pkg4".</summary>
    public GameObject?[] awardList = Array.Empty<GameObject?>();

    /// <summary>The text showing the balance.</summary>
    public Text? money;

    /// <summary>The remove-ads offer.</summary>
    public GameObject? RemoveADElement;

    /// <summary>The chips flying into the shop; the reward pop-up adds them and empties the list when the last one lands.</summary>
    public List<Transform> movingList = new();

    /// <summary>Shows the balance and hides the remove-ads offer once ads are removed.</summary>
    public virtual void updateView() { }

    /// <summary>Shows <paramref name="data"/> as the balance.</summary>
    public virtual void refreshMoney(long data) { }
}
