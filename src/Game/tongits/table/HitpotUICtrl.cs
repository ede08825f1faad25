using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The pot of the Hitpot and Joker modes and its display: the chips in it, the deals it has collected (shown on a
/// cup), the hitter (last game's winner, marked on his seat) and the hitter who won again and so takes the pot, with
/// the pot-won animation in which the cup flies from the winner's mark to the pot and the pot empties.
/// </summary>
public class HitpotUICtrl : Behaviour
{
    /// <summary>The event raised when the pot-won animation has ended, with the winning seat.</summary>
    public const string HitPotEvent = "OnHitPot";

    /// <summary>The event heard when the pot's chips have reached their winner in the end dialog.</summary>
    public const string HitPotAddCoinEvent = "OnHitPotAddCoin";

    /// <summary>Seconds of the pot-won animation: the cup's wait at the mark, its flight, the pause, and the shrink.</summary>
    public const float CupWait = 0.8f, CupFlight = 0.8f, CupPause = 0.7f, CupShrink = 0.35f;

    /// <summary>The table controller, bound by the table's builder.</summary>
    public TongitsGameManager? manager;

    /// <summary>The pot's cup with the count.</summary>
    public GameObject? cup1;

    /// <summary>The count of deals shown on the cup.</summary>
    public Text? cup1Text;

    /// <summary>The second cup, which flies from the hitter's mark when the pot is won.</summary>
    public GameObject? cup2;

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

    /// <summary>The running pot-won animation.</summary>
    public Sequence? seq;

    private Action? onAddCoin;

    private static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    /// <summary>Hears "OnHitPotAddCoin" as its only listener.</summary>
    protected override void OnCreate()
    {
        onAddCoin = OnHitPotAddCoin;
        EventManager.ResetListening(HitPotAddCoinEvent, onAddCoin);
    }

    protected override void OnDestroy()
    {
        if (onAddCoin != null) EventManager.StopListening(HitPotAddCoinEvent, onAddCoin);
        onAddCoin = null;
    }

    private IEnumerable<Player> Seats() => manager?.Seats() ?? Enumerable.Empty<Player>();

    /// <summary>Empties the pot and forgets the hitters; the display is shown, the hitter marks hidden, a running pot-won animation stopped.</summary>
    public void Init()
    {
        pot = 0;
        hitpotRoundCount = 0;
        hitter = null;
        hitter2 = null;
        GameObject.SetActive(true);
        foreach (var seat in Seats()) seat.hitterFlag?.SetActive(false);
        seq?.Kill();
        seq = null;
        UpdateMsg();
    }

    /// <summary>Hides the pot display and every seat's hitter mark (Normal mode).</summary>
    public void Hide()
    {
        GameObject.SetActive(false);
        foreach (var seat in Seats()) seat.hitterFlag?.SetActive(false);
    }

    /// <summary>
    /// Takes this deal's stakes: the count goes up, the pot gains six stakes, and each seat pays two, its chips
    /// flying to the pot; the display shows the new amount when the last flight's first chip arrives.
    /// </summary>
    public void AddPot()
    {
        var ctrl = manager;
        if (ctrl is null) return;
        Sound?.playHitpotAddPot();
        hitpotRoundCount++;
        pot += 6 * ctrl.bet;
        var seats = ctrl.Seats().ToList();
        for (int i = 0; i < seats.Count; i++)
        {
            var seat = seats[i];
            Action? landed = i == seats.Count - 1 ? UpdateMsg : null;
            if (seat.coin != null && coinTrans != null) ctrl.ShowAnimateChips(seat.coin.Position, coinTrans.Position, landed);
            else landed?.Invoke();
        }
        foreach (var seat in seats) ctrl.ReduceCoin(seat, 2 * ctrl.bet, true, true);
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

    /// <summary>
    /// Refreshes the display: both cups at full size; without a hitter no mark and no cup; with one, the cup with the
    /// count and the mark (with the same count) on the pot's winner of this game, else on the hitter.
    /// </summary>
    public void UpdateMsg()
    {
        foreach (var cup in new[] { cup1, cup2 })
            if (cup != null) cup.Transform.LocalScale = Vector3.One;
        foreach (var seat in Seats()) seat.hitterFlag?.SetActive(false);
        string count = hitpotRoundCount.ToString(CultureInfo.InvariantCulture);
        if (hitter is null)
        {
            cup1?.SetActive(false);
            cup2?.SetActive(false);
        }
        else
        {
            if (cup1Text != null) cup1Text.Content = count;
            cup1?.SetActive(true);
            cup2?.SetActive(false);
        }
        if (potText != null) potText.Content = "$" + KestTienLenPokeGame.getLongStrForChips(pot);
        var marked = hitter2 ?? hitter;
        if (marked is null) return;
        marked.hitterFlag?.SetActive(true);
        if (marked.hitterCupCountText != null) marked.hitterCupCountText.Content = count;
    }

    /// <summary>
    /// The pot-won animation for <paramref name="player"/>: a cup appears on his hitter mark, flies to the pot, both
    /// cups shrink away and the pot shows "$0"; then "OnHitPot" is raised with him. The win streak is reported.
    /// </summary>
    public void Hitpot(Player player)
    {
        Sound?.playHitpotWin();
        if (cup1Text != null) cup1Text.Content = "";
        seq?.Kill();
        var s = Tweening.Sequence().BindTo(this);
        if (cup2 != null)
        {
            var flying = cup2.Transform;
            flying.LocalScale = Vector3.One;
            cup2.SetActive(true);
            if (player.hitterFlag != null) flying.Position = player.hitterFlag.Transform.Position;
            s.AppendInterval(CupWait);
            s.AppendCallback(() => player.hitterFlag?.SetActive(false));
            s.Append(flying.MoveLocalTo(Vector3.Zero, CupFlight).WithEase(Ease.Linear));
        }
        else s.AppendCallback(() => player.hitterFlag?.SetActive(false));
        s.AppendInterval(CupPause);
        float shrinkAt = s.Duration;
        foreach (var cup in new[] { cup1, cup2 })
            if (cup != null) s.Insert(shrinkAt, cup.Transform.ScaleTo(0f, CupShrink));
        s.AppendCallback(() =>
        {
            foreach (var cup in new[] { cup1, cup2 })
                if (cup != null) cup.Transform.LocalPosition = Vector3.Zero;
            if (potText != null) potText.Content = "$0";
            EventManager.TriggerEvent(HitPotEvent, player);
        });
        seq = s;
        var mode = manager?.tongitsMode ?? TongitsMode.Hitpot;
        if (mode == TongitsMode.Joker) GameDataReportingManager.ReportingCommon.JokerModeWinStreak(hitpotRoundCount);
        else GameDataReportingManager.ReportingCommon.HitpotModeWinStreak(hitpotRoundCount);
    }

    /// <summary>
    /// The pot's chips have reached their winner in the end dialog: for the human the display is credited at once;
    /// for a robot chips fly from both cups to his seat first.
    /// </summary>
    private void OnHitPotAddCoin()
    {
        var winner = hitter2;
        var ctrl = manager;
        if (winner is null || ctrl is null) return;
        if (ReferenceEquals(winner, ctrl.user))
        {
            Credit(winner);
            return;
        }
        if (winner.coin == null)
        {
            Credit(winner);
            return;
        }
        var to = winner.coin.Position;
        if (cup1 != null) ctrl.ShowAnimateChips(cup1.Transform.Position, to, () => Credit(winner));
        else Credit(winner);
        if (cup2 != null) ctrl.ShowAnimateChips(cup2.Transform.Position, to, null);
    }

    // The pot's money reached the winner at the settlement; here his pop-up and balance catch up, and the pot restarts.
    private void Credit(Player winner)
    {
        winner.changeItem?.ADD(pot);
        winner.UpdateMoneyText();
        Init();
    }
}
