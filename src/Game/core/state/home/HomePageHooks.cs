using Engine;

/// <summary>
/// The home page's controller as the app core reaches it: the scene object "HomePageUIManager" carries the home page
/// controller, which derives from this class. The core finds it by that name, reads the fields below and calls the
/// operations below; each operation here is a safe do-nothing (or "nothing opened") that the home page overrides.
/// Outside the home scene there is no such object and the core's callers do nothing.
/// </summary>
public class HomePageHooks : Behaviour
{
    /// <summary>The name of the scene object that carries the home page controller.</summary>
    public const string ObjectName = "HomePageUIManager";

    /// <summary>The home page's reward pop-up.</summary>
    public RewardAnimationController? getMoney;

    /// <summary>The home chip counter, where reward chips fly.</summary>
    public Transform? coinTarget;

    /// <summary>The shop's chip field, where the chips fly while the pop-up is in shop mode; may be absent.</summary>
    public Transform? shop_text;

    /// <summary>The object under which the flying chips are made.</summary>
    public Transform? movingChipsLayer;

    /// <summary>The home page's shop panel; may be absent.</summary>
    public ShopPanelHooks? shopDialog;

    /// <summary>The text that shows the time left in the ranking week.</summary>
    public Text? refreshTime;

    /// <summary>The relief-chips panel.</summary>
    public GameObject? charityPanel;

    /// <summary>The pop-up chain waits for the rate check.</summary>
    public bool checkForRT;

    /// <summary>The pop-up chain waits for the relief check.</summary>
    public bool waitForCheckCharity;

    /// <summary>The pop-up chain waits for the interstitial check.</summary>
    public bool checkForInter;

    /// <summary>The running home page controller, or none outside the home scene.</summary>
    public static HomePageHooks? Find() => GameObject.Find(ObjectName)?.GetComponent<HomePageHooks>();

    /// <summary>Shows last week's leaderboard reward of place <paramref name="rankPos"/> (0 to 2); other places get nothing.</summary>
    public virtual void DelayGetLeaderBoardReward(int rankPos) { }

    /// <summary>Opens the shop, with its opening animation when <paramref name="animation"/>, and the rate check on its close when <paramref name="waitcheckRT"/>.</summary>
    public virtual void onOpenShopDialog(bool animation, bool waitcheckRT) { }

    /// <summary>Shows <paramref name="msg"/> in the home page's toast strip.</summary>
    public virtual void Toast(string msg) { }

    /// <summary>Credits the home page's own video reward with <paramref name="award"/> as its picture.</summary>
    public virtual void afterAD(GameObject? award) { }

    /// <summary>The relief check of the pop-up chain; true when it opened the relief panel.</summary>
    public virtual bool checkForCharity(bool data) => false;

    /// <summary>The rate check of the pop-up chain; true when it opened the rate dialog.</summary>
    public virtual bool checkRT(bool data) => false;

    /// <summary>The interstitial check of the pop-up chain; true when an interstitial was asked for.</summary>
    public virtual bool checkInterAD() => false;
}
