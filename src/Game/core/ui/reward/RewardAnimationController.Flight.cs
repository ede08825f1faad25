using System.Collections;
using System.Numerics;
using Engine;
using KestTienLenPoker;

public sealed partial class RewardAnimationController
{
    /// <summary>How many chips fly.</summary>
    public const int ChipCount = 5;

    /// <summary>Seconds each chip flies.</summary>
    public const float ChipFlightTime = 1f;

    /// <summary>Seconds between two launches.</summary>
    public const float LaunchInterval = 0.06f;

    /// <summary>Seconds after the last launch before the pop-up hides (the chips fly on).</summary>
    public const float HideDelay = 0.1f;

    /// <summary>One collected reward on its way: what it credits and where its chips go.</summary>
    private sealed class Flight
    {
        public int Showing;
        public long Award;
        public long Remembered;
        public bool Shop;
        public ShopPanelHooks? ShopPanel;
        public HomePageHooks? Home;
        public GameObject? Picture;
        public GameObject? Panel;
        public readonly List<AnimateChips> Chips = new();
        public int Landed;
        public bool Ended;
    }

    private void StartFlight()
    {
        chipsAnimaPlaying = true;
        var home = HomePageHooks.Find();
        var central = KestTienLenPokeGame.getInstance();
        var flight = new Flight
        {
            Showing = showing,
            Award = award,
            Shop = inShop,
            ShopPanel = home?.shopDialog,
            Home = home,
            Picture = awardGo,
            Panel = panelObj,
        };
        flights.Add(flight);
        // The balance is credited once, now; the display then counts up to it as the chips land.
        central?.setTempMoney();
        flight.Remembered = central?.tempMoney ?? 0;
        central?.updateMoney(flight.Award, flight.Shop);
        var credited = Credited;
        Credited = null;
        credited?.Invoke();
        StartRoutine(Launch(flight, home));
    }

    private IEnumerator Launch(Flight flight, HomePageHooks? home)
    {
        var start = startPosition?.Position ?? Transform.Position;
        var target = flight.Shop && EngineObject.IsAlive(home?.shop_text) ? home!.shop_text : home?.coinTarget;
        var destination = EngineObject.IsAlive(target) ? target!.Position : start;
        var layer = EngineObject.IsAlive(home?.movingChipsLayer) ? home!.movingChipsLayer! : (Transform.Parent ?? Transform);
        for (int i = 0; i < ChipCount && !flight.Ended; i++)
        {
            if (chipTemplate is not null)
            {
                var chip = EngineObject.Instantiate(chipTemplate, layer);
                chip.GameObject.SetActive(true);
                flight.Chips.Add(chip);
                if (flight.Shop && EngineObject.IsAlive(flight.ShopPanel)) flight.ShopPanel!.movingList.Add(chip.Transform);
                chip.setStartAndDestinationAndSpeed(start, destination, ChipFlightTime, c => Landed(flight, c));
            }
            else Landed(flight, null);
            yield return new WaitForSeconds(LaunchInterval);
        }
        yield return new WaitForSeconds(HideDelay);
        if (EngineObject.IsAlive(flight.Panel)) flight.Panel!.SetActive(false);
        // A newer showing prepared meanwhile keeps the pop-up.
        if (flight.Showing == showing) GameObject.SetActive(false);
    }

    private void Landed(Flight flight, AnimateChips? chip)
    {
        if (chip is not null)
        {
            flight.Chips.Remove(chip);
            EngineObject.Destroy(chip.GameObject);
        }
        if (flight.Ended) return;
        int n = ++flight.Landed;
        if (n == 1) KestTienLenPokeGame.getInstance()?.soundCenter?.coinCollection();
        if (n < ChipCount)
        {
            long part = n * flight.Award / ChipCount;
            if (!flight.Shop) KestTienLenPokeGame.getInstance()?.reFreshMoney(part);
            else if (EngineObject.IsAlive(flight.ShopPanel)) flight.ShopPanel!.refreshMoney(flight.Remembered + part);
            return;
        }
        EndReward(flight);
    }

    // The fifth chip: the display shows the whole reward, the award picture goes, the home page's pop-up chain goes on.
    private void EndReward(Flight flight)
    {
        if (flight.Ended) return;
        flight.Ended = true;
        flights.Remove(flight);
        if (!flight.Shop) KestTienLenPokeGame.getInstance()?.reFreshMoney(flight.Award);
        else if (EngineObject.IsAlive(flight.ShopPanel))
        {
            flight.ShopPanel!.movingList.Clear();
            flight.ShopPanel.updateView();
        }
        if (EngineObject.IsAlive(flight.Picture)) EngineObject.Destroy(flight.Picture);
        if (ReferenceEquals(awardGo, flight.Picture)) awardGo = null;
        ContinueHomeChain(flight.Home);
        bool latest = flight.Showing == showing;
        if (latest)
        {
            busy = false;
            GameObject.SetActive(false);
        }
        chipsAnimaPlaying = false;
    }

    private static void ContinueHomeChain(HomePageHooks? home)
    {
        if (!EngineObject.IsAlive(home)) return;
        bool reliefOpened = home!.waitForCheckCharity && home.checkForCharity(home.checkForRT);
        if (reliefOpened) return;
        if (home.checkForRT && !home.checkRT(home.checkForInter) && home.checkForInter) home.checkInterAD();
    }

    /// <summary>
    /// Ends every flight into the shop at once: the chips still flying are removed and each reward's end runs once
    /// (its credit was made when it was collected). The shop calls it when it closes with chips on their way.
    /// </summary>
    public void EndShopFlights()
    {
        foreach (var flight in flights.ToArray())
        {
            if (!flight.Shop) continue;
            foreach (var chip in flight.Chips)
                if (EngineObject.IsAlive(chip)) EngineObject.Destroy(chip.GameObject);
            flight.Chips.Clear();
            EndReward(flight);
        }
    }
}
