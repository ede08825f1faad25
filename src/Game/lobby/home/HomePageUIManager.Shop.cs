using Engine;

public partial class HomePageUIManager
{
    /// <summary>Where the shop is opened from on the home page.</summary>
    public const string ShopFrom = "home";

    /// <summary>The avatar picker.</summary>
    public DecorationShopHolder? decorationShop;

    /// <summary>The shop button: the shop opens without its animation and without the rate check.</summary>
    public void onShopBtnClick() => onOpenShopDialog(false, false);

    /// <summary>
    /// Opens the shop: from "home", with its animation when <paramref name="animation"/>; when
    /// <paramref name="waitcheckRT"/> its close runs the rate check from then on, in place of a pending one. The shop
    /// becomes the current panel and its chip field the target of flying chips.
    /// </summary>
    public override void onOpenShopDialog(bool animation, bool waitcheckRT)
    {
        PlayButtonSound();
        if (shopDialog is not ShopDialog shop) return;
        shop.setFrom(ShopFrom, animation);
        if (waitcheckRT)
        {
            shop.onCloseBtn = open => checkRT(open);
            checkForRT = false;
        }
        shop.GameObject.SetActive(true);
        shop.init();
        currentPanel = shop.GameObject;
        shop_text = shop.money?.Transform;
    }

    /// <summary>Shows the avatar picker on tab <paramref name="idx"/> (its grid is built the first time).</summary>
    public void showDecorationShopInTab(int idx)
    {
        PlayButtonSound();
        if (decorationShop is null) return;
        decorationShop.Show();
        decorationShop.selectTab(idx);
    }
}
