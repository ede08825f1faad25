using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>Chips launched per flight.</summary>
    public const int FlightChips = 6;

    /// <summary>Seconds between two chips of a flight.</summary>
    public const float FlightChipGap = 0.06f;

    /// <summary>
    /// Raised for every change of a seat's chips made through the table (the seat, the signed amount asked, the chips
    /// before and after): the table's chip ledger.
    /// </summary>
    public event Action<Player, long, long, long>? CoinChanged;

    /// <summary>
    /// <paramref name="player"/> gains |<paramref name="num"/>| chips: the gain pop-up when <paramref name="changeText"/>,
    /// the chip text refreshed when <paramref name="updateDisplay"/>; for the human the player record gains the same
    /// at once (and saves it).
    /// </summary>
    public void AddCoin(Player player, long num, bool changeText, bool updateDisplay)
    {
        long amount = Math.Abs(num), before = player.coinCount;
        if (changeText) player.changeItem?.ADD(amount);
        player.AddMoney(amount);
        if (updateDisplay) player.UpdateMoneyText();
        if (ReferenceEquals(player, user)) KestTienLenPokeGame.getInstance()?.player?.updateMoney(amount, true);
        CoinChanged?.Invoke(player, amount, before, player.coinCount);
    }

    /// <summary>
    /// <paramref name="player"/> loses |<paramref name="num"/>| chips, never below 0: the loss pop-up when
    /// <paramref name="changeText"/>, the chip text refreshed when <paramref name="updateDisplay"/>; for the human the
    /// player record loses the same at once (floored at 0 by the record).
    /// </summary>
    public void ReduceCoin(Player player, long num, bool changeText, bool updateDisplay)
    {
        long amount = Math.Abs(num), before = player.coinCount;
        if (changeText) player.changeItem?.Reduce(amount);
        player.ReduceMoney(amount);
        if (updateDisplay) player.UpdateMoneyText();
        if (ReferenceEquals(player, user)) KestTienLenPokeGame.getInstance()?.player?.updateMoney(-amount, true);
        CoinChanged?.Invoke(player, -amount, before, player.coinCount);
    }

    /// <summary>A loss for <paramref name="num"/> ≤ 0, otherwise a gain.</summary>
    public void ChangeCoin(Player player, long num, bool changeText, bool updateDisplay)
    {
        if (num <= 0) ReduceCoin(player, -num, changeText, updateDisplay);
        else AddCoin(player, num, changeText, updateDisplay);
    }

    /// <summary>Chips fly from the loser's chip icon to the winner's; <paramref name="callback"/> runs when the first lands.</summary>
    public void ShowAnimateChips(Player loser, Player winner, Action? callback)
    {
        if (loser.coin == null || winner.coin == null)
        {
            callback?.Invoke();
            return;
        }
        ShowAnimateChips(loser.coin.Position, winner.coin.Position, callback);
    }

    /// <summary>Chips fly between two world positions; <paramref name="callback"/> runs when the first lands.</summary>
    public void ShowAnimateChips(Vector3 from, Vector3 to, Action? callback)
    {
        if (chipTemplate == null || movingChipsLayer == null || !GameObject.ActiveInHierarchy)
        {
            callback?.Invoke();
            return;
        }
        animateChipsCoro = StartRoutine(Flight(from, to, callback));
    }

    /// <summary>The flight time between two world positions: 0.125 × the distance in layout units per 100, held within 1.0 to 1.5 s.</summary>
    public static float FlightTime(Vector3 from, Vector3 to) => Math.Clamp(0.125f * Vector3.Distance(from, to) / LayoutPerWorldUnit, 1f, 1.5f);

    /// <summary>Layout units in one world unit of the card tables, in which the flight time is measured.</summary>
    public const float LayoutPerWorldUnit = 100f;

    private IEnumerator Flight(Vector3 from, Vector3 to, Action? callback)
    {
        float t = FlightTime(from, to);
        for (int i = 0; i < FlightChips; i++)
        {
            var chip = EngineObject.Instantiate(chipTemplate!, movingChipsLayer!);
            chip.GameObject.SetActive(true);
            animateChipsBuf.Add(chip);
            int index = i;
            chip.setStartAndDestinationAndSpeed(from, to, t, arrived =>
            {
                animateChipsBuf.Remove(arrived);
                Destroy(arrived.GameObject);
                if (index != 0) return;
                KestTienLenPokeGame.getInstance()?.soundCenter?.coinCollection();
                callback?.Invoke();
            });
            yield return new WaitForSeconds(FlightChipGap);
        }
    }

    /// <summary>Stops the last chip flight and removes every chip still flying.</summary>
    public void ClearAnimateChips()
    {
        if (animateChipsCoro != null) StopRoutine(animateChipsCoro);
        animateChipsCoro = null;
        foreach (var chip in animateChipsBuf)
            if (EngineObject.IsAlive(chip)) Destroy(chip.GameObject);
        animateChipsBuf.Clear();
    }

    /// <summary>Feeds the winner of a game into the weekly ranking, as one more win of the name shown on the seat.</summary>
    public void UpdateRankList(Player player)
    {
        string name = player.GetName();
        var entry = list.FirstOrDefault(e => e.nickname == name);
        if (entry != null) entry.weekwin++;
        else
        {
            string id = ReferenceEquals(player, user)
                ? KestTienLenPokeGame.getInstance()?.player?.getId() ?? ""
                : name + player.GetHeadImgStr() + UniformRandom.Range(0, 100_000).ToString(CultureInfo.InvariantCulture);
            list.Add(new WeekWinTopUserInfo { nickname = name, headimg = player.GetHeadImgStr(), weekwin = 1, id = id });
        }
        RandomRefresh();
        var central = KestTienLenPokeGame.getInstance();
        if (central is null) return;
        central.newlist = list;
        central.refreshWithData();
    }

    /// <summary>Now and then (more likely each time it does not) advances the simulated weekly ranking.</summary>
    public void RandomRefresh()
    {
        int a = UniformRandom.Range(1, 7);
        if (a + randomCount > 3)
        {
            randomCount = 0;
            KestTienLenPokeGame.getInstance()?.refresh();
        }
        else randomCount++;
    }
}
