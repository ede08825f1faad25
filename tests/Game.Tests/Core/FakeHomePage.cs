using System.Numerics;
using Engine;

namespace Game.Tests.Core;

/// <summary>
/// A home page stand-in for the core's tests: the object "HomePageUIManager" on a canvas "Canvas", with a chip
/// counter to fly to, a moving-chips layer, a countdown text and the reward pop-up made from its template; it records
/// every call the core makes back into it.
/// </summary>
internal sealed class FakeHomePage : HomePageHooks
{
    public readonly List<string> Calls = new();
    public bool OpenRelief { get; set; }
    public bool OpenRate { get; set; }

    public override void DelayGetLeaderBoardReward(int rankPos) => Calls.Add("reward:" + rankPos);
    public override void onOpenShopDialog(bool animation, bool waitcheckRT) => Calls.Add($"shop:{animation}:{waitcheckRT}");
    public override void Toast(string msg) => Calls.Add("toast:" + msg);
    public override void afterAD(GameObject? award) => Calls.Add("afterAD:" + (award?.Name ?? "none") + ":" + Host.Current!.IsMainThread);

    public override bool checkForCharity(bool data)
    {
        Calls.Add("charity:" + data);
        waitForCheckCharity = false;
        return OpenRelief;
    }

    public override bool checkRT(bool data)
    {
        Calls.Add("rate:" + data);
        checkForRT = false;
        return OpenRate;
    }

    public override bool checkInterAD()
    {
        Calls.Add("inter");
        return true;
    }

    /// <summary>Builds the stand-in in the current scene; the counter sits at the top of the screen.</summary>
    public static FakeHomePage Build()
    {
        var canvas = UiKit.Canvas("Canvas");
        var home = new GameObject(ObjectName).AddComponent<FakeHomePage>();
        home.coinTarget = UiKit.Panel("coins", canvas.Transform, Place.At(Edge9.Top, new Vector2(0, -80), new Vector2(200, 80)));
        home.movingChipsLayer = UiKit.Panel("movingChips", canvas.Transform, Place.Fill());
        home.refreshTime = UiKit.Label("refreshTime", canvas.Transform, "", Place.At(Edge9.Top, new Vector2(0, -200), new Vector2(300, 60)));
        var popup = EngineObject.Instantiate(Engine.Resources.Load<GameObject>(RewardPopupTemplate.Path)!, canvas.Transform);
        home.getMoney = popup.GetComponent<RewardAnimationController>();
        return home;
    }
}

/// <summary>A shop panel stand-in that records what the reward pop-up shows in it.</summary>
internal sealed class FakeShop : ShopPanelHooks
{
    public readonly List<long> Shown = new();
    public int Views;

    public override void refreshMoney(long data) => Shown.Add(data);
    public override void updateView() => Views++;
}

/// <summary>A video-reward panel stand-in that records on which thread its reward came.</summary>
internal sealed class FakeVideoPanel : Behaviour, IVideoRewardPanel
{
    public readonly List<bool> Grants = new();

    public void afterAD() => Grants.Add(Host.Current!.IsMainThread);
}
