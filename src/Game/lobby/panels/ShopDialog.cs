using Engine;
using KestTienLenPoker;

/// <summary>
/// The shop panel: the chip packs and the ad removal, granted at once when chosen (their chips fly into the shop's
/// chip field through the reward pop-up). It opens with the first packs and the "more" button; the button shows the
/// extra packs and, while ads are not removed, the ad removal. Opened from the home page with its animation, it hides
/// the page's main layer while open. Closing it runs the close callback the home page gave it, and ends the chips
/// still flying into it at once, their rewards credited and the page's pop-up chain resumed.
/// </summary>
public class ShopDialog : ShopPanelHooks
{
    /// <summary>The sibling position the "more" button takes when the shop is readied: after the first five packs.</summary>
    public const int ExpandButtonPosition = 5;

    /// <summary>The chips the developer button adds.</summary>
    public const long DeveloperChips = 2_200_000_000;

    /// <summary>Called with true each time the shop closes, once the home page has set it.</summary>
    public Action<bool>? onCloseBtn;

    /// <summary>The extra packs, hidden until the "more" button is pressed.</summary>
    public GameObject[] hiddenElements = Array.Empty<GameObject>();

    /// <summary>The "more" button.</summary>
    public GameObject? expendElements;

    /// <summary>Where the shop was opened from ("home" on the home page).</summary>
    public string from = "";

    /// <summary>The page's canvas, remembered when the shop hid the page's main layer.</summary>
    public GameObject? canvas;

    /// <summary>A late layout pass is due.</summary>
    public bool forceUpdate;

    /// <summary>The rectangles whose layout is rebuilt when the list changes.</summary>
    public RectTransform[] rects = Array.Empty<RectTransform>();

    /// <summary>The shop opens with the animation that hides the page's main layer behind it.</summary>
    public bool showAnimation = true;

    /// <summary>Stores where the shop was opened from and whether it opens with its animation.</summary>
    public void setFrom(string from, bool showAnimation)
    {
        this.from = from ?? "";
        this.showAnimation = showAnimation;
    }

    /// <summary>Each showing readies the panel (its first showing is its creation).</summary>
    protected override void OnEnable() => init();

    /// <summary>
    /// Readies the panel for display: the player's chips; the page's main layer hidden when the shop opens from the
    /// home page with its animation; the first packs and the "more" button shown, the extra packs and the ad removal
    /// hidden; the list laid out now and once more at the end of the frame.
    /// </summary>
    public void init()
    {
        refreshMoney(HomePageUIManager.Chips);
        if (showAnimation && from == HomePageUIManager.ShopFrom)
        {
            canvas = GameObject.Find("Canvas");
            canvas?.Transform.Find(HomeBaseLayer.ObjectName)?.GameObject.SetActive(false);
        }
        expendElements?.SetActive(true);
        RemoveADElement?.SetActive(false);
        foreach (var element in hiddenElements) element.SetActive(false);
        expendElements?.Transform.SetSiblingIndex(ExpandButtonPosition);
        RebuildLayout();
        forceUpdate = true;
    }

    /// <summary>The late layout pass: each list group is aligned again and its fitter takes its width again.</summary>
    protected override void OnLateUpdate()
    {
        if (!forceUpdate) return;
        forceUpdate = false;
        foreach (var rect in rects)
        {
            if (!EngineObject.IsAlive(rect)) continue;
            if (rect.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } group) HelpsFunction.ForceUpdateAligment(group);
            rect.GetComponent<ContentSizeFitter>()?.SetLayoutHorizontal();
        }
    }

    /// <summary>The "more" button: the extra packs show, the button goes, and the ad removal shows while ads are not removed.</summary>
    public void expend()
    {
        HomePageUIManager.PlayButtonSound();
        foreach (var element in hiddenElements) element.SetActive(true);
        expendElements?.SetActive(false);
        RemoveADElement?.SetActive(GameData.instance.REMOVEAD == 0);
        RebuildLayout();
    }

    /// <summary>A pack button: the button sound, then the pack of <paramref name="key"/> is granted at once.</summary>
    public void onBuyBtn(string key)
    {
        HomePageUIManager.PlayButtonSound();
        KestTienLenPokeGame.getInstance()?.tryAddMoney(key);
    }

    /// <summary>The developer button: adds <see cref="DeveloperChips"/> chips to the balance at once.</summary>
    public void AddMoney()
    {
        var record = KestTienLenPokeGame.getInstance()?.player;
        record?.reFreshMoney(ChipMath.Add(record.getTotalMoney(), DeveloperChips));
    }

    /// <inheritdoc/>
    public override void updateView()
    {
        refreshMoney(HomePageUIManager.Chips);
        if (GameData.instance.REMOVEAD == 1) RemoveADElement?.SetActive(false);
    }

    /// <inheritdoc/>
    public override void refreshMoney(long data)
    {
        if (money is not null) money.Content = KestTienLenPokeGame.getLongStrForChips(data);
    }

    /// <summary>
    /// The close button: the page's main layer shows again if the shop hid it; the close callback; the chips still
    /// flying into the shop are removed and their rewards ended at once (credited when collected, so nothing is lost,
    /// and the page's pop-up chain goes on); the panel closes and the page has no current panel.
    /// </summary>
    public void closeDialog()
    {
        HomePageUIManager.PlayButtonSound();
        if (showAnimation && from == HomePageUIManager.ShopFrom && EngineObject.IsAlive(canvas))
        {
            var layer = canvas!.Transform.Find(HomeBaseLayer.ObjectName)?.GameObject;
            if (layer is not null && !layer.ActiveSelf) layer.SetActive(true);
        }
        onCloseBtn?.Invoke(true);
        var home = HomePageUIManager.Find();
        home?.getMoney?.EndShopFlights();
        foreach (var chip in movingList)
        {
            if (!EngineObject.IsAlive(chip)) continue;
            chip.KillTweens();
            EngineObject.Destroy(chip.GameObject);
        }
        movingList.Clear();
        HomePageUIManager.ClosePanel(GameObject);
        if (home is not null) home.currentPanel = null;
    }

    private void RebuildLayout()
    {
        foreach (var rect in rects)
            if (EngineObject.IsAlive(rect)) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }
}
