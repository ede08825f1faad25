using Engine;

namespace Tongits;

/// <summary>
/// The pot of the Hitpot and Joker modes: its chips, the deals it has collected, the hitter (last game's winner) and
/// the hitter who won again and so takes the pot. This is the pot's bookkeeping that the deal and the settlement
/// rely on; its display (the cups, the hitter marks and the pot-won animation) completes it.
/// </summary>
public class HitpotUICtrl : Behaviour
{
    /// <summary>The table controller.</summary>
    public TongitsGameManager? manager;

    /// <summary>The pot amount text, "$" and the chip text.</summary>
    public Text? potText;

    /// <summary>Where the stake chips fly to.</summary>
    public Transform? coinTrans;

    /// <summary>The chips in the pot.</summary>
    public long pot { get; set; }

    /// <summary>Deals the pot has collected since it was last reset.</summary>
    public int hitpotRoundCount;

    /// <summary>The seat that won the last game; none at first.</summary>
    public Player? hitter;

    /// <summary>The seat that won while already the hitter: this game's pot winner; none otherwise.</summary>
    public Player? hitter2;

    private TongitsGameManager? Ctrl => manager ?? TongitsGameManager.instance;

    /// <summary>Empties the pot and forgets the hitters; the display is shown.</summary>
    public void Init()
    {
        pot = 0;
        hitpotRoundCount = 0;
        hitter = null;
        hitter2 = null;
        GameObject.SetActive(true);
        UpdateMsg();
    }

    /// <summary>Hides the pot display (Normal mode).</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <summary>
    /// Takes this deal's stakes: the count goes up, the pot gains six stakes, and each seat pays two, its chips
    /// flying to the pot.
    /// </summary>
    public void AddPot()
    {
        var ctrl = Ctrl;
        if (ctrl is null) return;
        KestTienLenPoker.KestTienLenPokeGame.getInstance()?.soundCenter?.playHitpotAddPot();
        hitpotRoundCount++;
        pot += 6 * ctrl.bet;
        foreach (var seat in ctrl.Seats())
        {
            if (seat.coin != null && coinTrans != null) ctrl.ShowAnimateChips(seat.coin.Position, coinTrans.Position, UpdateMsg);
            ctrl.ReduceCoin(seat, 2 * ctrl.bet, true, true);
        }
    }

    /// <summary>Records a game's winner: a new seat becomes the hitter; the hitter winning again takes the pot.</summary>
    public void SetHitter(Player player, bool updateMsg)
    {
        if (!ReferenceEquals(player, hitter)) hitter = player;
        else hitter2 = player;
        if (updateMsg) UpdateMsg();
    }

    /// <summary>A random standing pot for a joined room: a in 1..5 gives 6 × bet × a chips over a deals.</summary>
    public void RandomBasePot(long bet)
    {
        int a = UniformRandom.Range(1, 6);
        pot = 6 * bet * a;
        hitpotRoundCount = a;
    }

    /// <summary>Shows the pot amount.</summary>
    public void UpdateMsg()
    {
        if (potText != null) potText.Content = "$" + KestTienLenPoker.KestTienLenPokeGame.getLongStrForChips(pot);
    }
}
