using Engine;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>The chips of each shop pack, by pack key, with whether the pack also removes ads and its picture's slot in the shop's award list.</summary>
    public static readonly IReadOnlyDictionary<string, (long Chips, bool RemovesAds, int Picture)> ShopPacks = new Dictionary<string, (long, bool, int)>(StringComparer.Ordinal)
    {
        ["c1"] = (1_200_000, false, 0),
        ["c2"] = (7_500_000, false, 1),
        ["c3"] = (20_000_000, false, 2),
        ["pkg1"] = (650_000, true, 3),
        ["pkg2"] = (5_600_000, true, 4),
        ["pkg3"] = (14_300_000, true, 5),
        ["pkg4"] = (25_500_000, true, 6),
    };

    /// <summary>The shop key that only removes ads.</summary>
    public const string RemoveAdsItem = "ads";

    /// <summary>
    /// Shows <paramref name="money"/> chips in the home page's reward pop-up, which credits them when collected:
    /// with a choice of collecting or doubling by video when <paramref name="select"/>; <paramref name="gobj"/>
    /// is hidden after the chip flight, <paramref name="award"/> is the picture shown (the default gift when none),
    /// <paramref name="msg"/> an optional message. Nothing happens outside the home page (no scene object "Canvas",
    /// or no home page controller).
    /// </summary>
    public void showGetChipsNew(long money, bool select, GameObject? gobj, string flurryType, GameObject? award, bool btnNotSound, string msg, Action? btn1, Action? btn2) =>
        ShowReward(money, select, gobj, shop: false, flurryType, award, btnNotSound, msg, btn1, btn2);

    /// <summary>The lobby's reward: as <see cref="showGetChipsNew"/>, with its arguments in this order.</summary>
    public void sendUpdateMoney(long money, GameObject? award, bool select, GameObject? gobj, string flurryType, bool btnNotSound, string msg, Action? btn1, Action? btn2) =>
        showGetChipsNew(money, select, gobj, flurryType, award, btnNotSound, msg, btn1, btn2);

    /// <summary>As <see cref="showGetChipsNew"/>.</summary>
    public void getChips(long money, bool select, GameObject? gobj, string flurryType, GameObject? award, bool btnNotSound, string msg, Action? btn1, Action? btn2) =>
        showGetChipsNew(money, select, gobj, flurryType, award, btnNotSound, msg, btn1, btn2);

    /// <summary>A shop grant: counted, then shown in shop mode (the chips fly to the shop's chip field), with no tag, message or buttons.</summary>
    public void showGetChipsShop(long money, GameObject? award, bool select, GameObject? gobj)
    {
        addBuyCoinsTimes();
        ShowReward(money, select, gobj, shop: true, "", award, btnNotSound: false, "", null, null);
    }

    private void ShowReward(long money, bool select, GameObject? gobj, bool shop, string flurryType, GameObject? award, bool btnNotSound, string msg, Action? btn1, Action? btn2)
    {
        if (GameObject.Find("Canvas") is null) return;
        var popup = FindHomeManager()?.getMoney;
        if (!EngineObject.IsAlive(popup)) return;
        popup!.Set(select, gobj, shop, flurryType, award, btnNotSound, msg, btn1, btn2);
        popup.GetChipsNumber = getTotalStrForChips(money);
        popup.GetNumber = money;
        popup.GameObject.SetActive(true);
    }

    /// <summary>
    /// Shows the chip pop-up with "X" followed by <paramref name="chips"/> over the current scene's "Canvas"; nothing
    /// when there is no canvas or the pop-up's template is missing.
    /// </summary>
    public void showGetChips(string chips)
    {
        var template = Resources.Load<GameObject>(GetChipsAlertDialog.TemplatePath)?.GetComponent<GetChipsAlertDialog>();
        var canvas = GameObject.Find("Canvas");
        if (template is null || canvas is null) return;
        GetChipsAlertDialog.createAndShow(template, canvas.Transform, chips);
    }

    /// <summary>Opens the home page's shop, with its opening animation when <paramref name="animation"/>, without the rate check on its close; nothing outside the home page.</summary>
    public void showShopDialog(bool animation) => FindHomeManager()?.onOpenShopDialog(animation, false);

    /// <summary>
    /// The item of the shop configuration "shop/item" with the item index <paramref name="idx"/>: 100 to 199 the
    /// luxury at <paramref name="idx"/> − 100, 300 to 399 the food at <paramref name="idx"/> − 300; none for any other
    /// index, an index past its list's end, or a configuration that is missing or cannot be read.
    /// </summary>
    public static SellableItemData? createItemData(int idx)
    {
        SellableItemData[]? list;
        int at;
        if (idx >= 100 && idx <= 199) (list, at) = (LoadShopItems()?.luxuries, idx - 100);
        else if (idx >= 300 && idx <= 399) (list, at) = (LoadShopItems()?.food, idx - 300);
        else return null;
        return list is not null && at < list.Length ? list[at] : null;
    }

    private static ShopItemConfig? LoadShopItems()
    {
        var text = Resources.Load<TextAsset>(ShopItemConfig.ResourcePath);
        if (text is null)
        {
            Log.Warning($"The shop configuration '{ShopItemConfig.ResourcePath}' is missing.");
            return null;
        }
        try
        {
            return JsonRecord.FromJson<ShopItemConfig>(text.Text);
        }
        catch (JsonReadException e)
        {
            Log.Error($"The shop configuration '{ShopItemConfig.ResourcePath}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Grants a shop pack: "c1" to "c3" and "pkg1" to "pkg4" are shown with a copy of the pack's picture in the
    /// reward pop-up in shop mode (the "pkg" packs remove ads first); "ads" only removes ads and refreshes the
    /// shop; any other key grants nothing.
    /// </summary>
    public void tryAddMoney(string item)
    {
        var home = FindHomeManager();
        if (item == RemoveAdsItem)
        {
            GameData.instance.REMOVEAD = 1;
            home?.shopDialog?.updateView();
            return;
        }
        if (item is null || !ShopPacks.TryGetValue(item, out var pack)) return;
        GameObject? copy = null;
        var pictures = home?.shopDialog?.awardList;
        if (pictures is not null && pack.Picture < pictures.Length && EngineObject.IsAlive(pictures[pack.Picture]))
            copy = EngineObject.Instantiate(pictures[pack.Picture]!);
        if (pack.RemovesAds) GameData.instance.REMOVEAD = 1;
        showGetChipsShop(pack.Chips, copy, false, null);
    }
}
