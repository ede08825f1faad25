using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// A seat of the Tongits table: its hand, its meld area, its chips with their texts and pop-up, its avatar and name,
/// its turn ring and its turn hooks. The human seat and the robots derive from it.
/// </summary>
public abstract partial class Player : Behaviour, ICardAnima
{
    /// <summary>The human seat's tap mode in its draw phase.</summary>
    public enum ClickType
    {
        /// <summary>The top discard may be taken: taps on hand cards edit the chow selection.</summary>
        Chow = 0,

        /// <summary>Taps on hand cards select them.</summary>
        Free = 1,
    }

    /// <summary>The length of a turn in whole seconds.</summary>
    public const int countDownTime = CardAnimaData.PlayCardCountDown1;

    /// <summary>The human seat's tap mode; written only by the seat.</summary>
    public ClickType clickType = ClickType.Free;

    /// <summary>The table controller, bound by the table's builder (<see cref="Bind"/>).</summary>
    public TongitsGameManager? controller;

    /// <summary>The root of the avatar; the action pulse scales it.</summary>
    public Transform? iconRoot;

    /// <summary>The avatar picture.</summary>
    public Image? icon;

    /// <summary>The avatar's frame.</summary>
    public Image? iconFarme;

    /// <summary>The seat's name.</summary>
    public Text? playerName;

    /// <summary>The seat's chips.</summary>
    public Text? playerMoney;

    /// <summary>Banker of the current deal or not; set by the deal.</summary>
    public PlayerType type = PlayerType.Player;

    /// <summary>The seat's hand.</summary>
    public CardList? cardList;

    /// <summary>The seat's meld area.</summary>
    public CardPlace? cardPlace;

    /// <summary>False from a lay-off onto this seat's melds until the seat's next play phase begins.</summary>
    public bool _canFight = true;

    /// <summary>Turn ends still to pass after the seat laid a card off onto its own melds; 0 when free.</summary>
    public int sapawSelfExitCount;

    /// <summary>The turns this seat has started in the current deal.</summary>
    public int roundCount;

    /// <summary>The fight, challenge, fold and burned badges beside the avatar.</summary>
    public PlayerFightFlag? fightFlag;

    /// <summary>The same four marks beside the seat's revealed cards at the show-down.</summary>
    public PlayerFightFlagInShowHandCard? fightFlagInShowHandCard;

    /// <summary>The winner's effect.</summary>
    public PlayerWinFlag? winFlag;

    /// <summary>The chip gain or loss pop-up.</summary>
    public PlayerCoinChangeItem? changeItem;

    /// <summary>The turn ring.</summary>
    public PlayerCountDown? countDown;

    /// <summary>The pot's hitter mark on the seat.</summary>
    public GameObject? hitterFlag;

    /// <summary>The count on the hitter mark.</summary>
    public Text? hitterCupCountText;

    /// <summary>The chip icon; flying chips start and end here.</summary>
    public Transform? coin;

    /// <summary>The label shown while the seat draws.</summary>
    public GameObject? pickText;

    /// <summary>The label shown while the seat plays.</summary>
    public GameObject? dumpText;

    /// <summary>The seat's chips.</summary>
    public long coinCount;

    /// <summary>The avatar picture's name ("avatar" and a number).</summary>
    public string headimg = "";

    /// <summary>The seat has discarded in its current turn.</summary>
    public bool thisRoundIsDump;

    /// <summary>The seat has drawn (or is past its draw) in its current turn.</summary>
    public bool thisRoundIsPick;

    /// <summary>The robot seat is empty (its robot left).</summary>
    public bool isKick;

    /// <summary>Chip texts waiting to be shown, oldest first.</summary>
    public readonly Queue<string> coinTextBuf = new();

    /// <summary>The running avatar pulse, or none.</summary>
    public Sequence? scaleSeq;

    /// <summary>The highlight inside the avatar, kept at its size while the avatar pulses.</summary>
    public Transform? lightRoot;

    /// <summary>Whether the seat may call a fight: it has an exposed meld and no lay-off lock.</summary>
    public bool CanFight => cardPlace != null && cardPlace.count > 0 && _canFight && sapawSelfExitCount <= 0;

    /// <summary>
    /// Hides the win flag, the chip pop-up, the labels and the turn ring, and makes the seat the owner of its hand and
    /// meld area.
    /// </summary>
    protected override void OnCreate()
    {
        winFlag?.Hide();
        changeItem?.Clear();
        HideText();
        countDown?.StopAndHide();
        if (cardList != null) cardList.ctrlPlayer = this;
        if (cardPlace != null) cardPlace.ctrlPlayer = this;
    }

    /// <summary>Seats the seat at <paramref name="table"/> with its hand and meld area, which it owns; the table's builder binds every seat so.</summary>
    public void Bind(TongitsGameManager table, CardList hand, CardPlace place)
    {
        controller = hand.controller = place.controller = table;
        cardList = hand;
        cardPlace = place;
        hand.ctrlPlayer = this;
        place.ctrlPlayer = this;
    }

    /// <summary>The sound manager of the central object, or none.</summary>
    protected static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    /// <summary>The table's stake.</summary>
    protected long Bet => controller?.bet ?? 0;

    /// <summary>Makes the seat the holder of every dealt card, hands them to the hand and hides the win flag.</summary>
    public virtual void InitCardList(IEnumerable<TongitsCard> _cards)
    {
        var dealt = _cards as IReadOnlyCollection<TongitsCard> ?? _cards.ToList();
        foreach (var card in dealt) card.holder = this;
        cardList!.InitCards(dealt);
        winFlag?.Hide();
    }

    /// <summary>The hand's deal animation after <paramref name="delay"/> seconds.</summary>
    public virtual void DealCardAnima(float delay) => cardList!.DealCardAnima(delay);

    /// <summary>Stops the hand's and the meld area's animations.</summary>
    public virtual void StopAnima()
    {
        cardList?.StopAnima();
        cardPlace?.StopAnima();
    }

    /// <summary>The seat draws <paramref name="card"/> from the stock.</summary>
    public abstract void OnPick(TongitsCard card);

    /// <summary>The seat lays a meld down; whether it did.</summary>
    public abstract bool OnDrop();

    /// <summary>
    /// The payout of a sagasa lay-off made by this seat onto its own set: the next two seats pay one stake each and
    /// this seat gains two, with chips flying from them to it and the pop-ups shown.
    /// </summary>
    public virtual void OnSagasa()
    {
        var ctrl = controller;
        if (ctrl is null) return;
        var p1 = ctrl.GetNext(this);
        var p2 = p1 != null ? ctrl.GetNext(p1) : null;
        if (p1 is null || p2 is null) return;
        ctrl.ShowAnimateChips(p1, this, null);
        ctrl.ShowAnimateChips(p2, this, null);
        ctrl.AddCoin(this, 2 * Bet, true, true);
        ctrl.ReduceCoin(p1, Bet, true, true);
        ctrl.ReduceCoin(p2, Bet, true, true);
    }

    /// <summary>
    /// <paramref name="card"/> is laid off onto this seat's meld <paramref name="group"/> by <paramref name="sapawer"/>:
    /// the seat may not call a fight before its next play phase (nor for two turn ends after laying off onto its own
    /// melds), and its meld area takes the card.
    /// </summary>
    public virtual void OnSapaw(Player sapawer, float dura, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? callback)
    {
        _canFight = false;
        if (ReferenceEquals(sapawer, this)) sapawSelfExitCount = 2;
        cardPlace!.OnSawap(dura, card, group, isSagasa, isDrag, callback);
    }

    /// <summary>The seat's play phase begins (after its draw).</summary>
    public abstract void EnterPlayType();

    /// <summary>The seat's draw phase begins.</summary>
    public abstract void EnterPickType();

    /// <summary>The seat's turn begins: its turn counter goes up and it becomes the seat whose turn began last.</summary>
    public virtual void Enter()
    {
        roundCount++;
        if (controller != null) controller.lastEnterPlayer = this;
    }

    /// <summary>
    /// The end of the seat's turn: the self-lay-off lock counts down; when it is free, the fight-lock marks of its
    /// exposed melds go with their pulse and their colour masks are hidden; then its meld area forgets older lay-offs.
    /// </summary>
    public virtual void Exit()
    {
        int n = sapawSelfExitCount - 1;
        sapawSelfExitCount = Math.Max(n, 0);
        if (n <= 0 && cardPlace != null)
        {
            foreach (var group in cardPlace.groups)
                foreach (var card in group.cards)
                {
                    if (!card.fightLock.GameObject.ActiveSelf) continue;
                    card.FightUnLockAnima();
                    card.HideColorMask();
                }
        }
        cardPlace?.ClearThisRoundSapawColorMask();
    }

    /// <summary>
    /// A new deal begins: every mark the last game left on the seat goes (the lay-off locks on its fight call and
    /// its turn flags), so nothing of one game holds the seat back in the next.
    /// </summary>
    public virtual void ClearGameMarks()
    {
        sapawSelfExitCount = 0;
        _canFight = true;
        thisRoundIsPick = false;
        thisRoundIsDump = false;
    }

    /// <summary>The seat has discarded; the base does nothing.</summary>
    public virtual void OnDump() { }

    /// <summary>The avatar picture's name.</summary>
    public virtual string GetHeadImgStr() => headimg;

    /// <summary>The seat's exposed melds in order, then the melds still in its hand.</summary>
    public IEnumerable<CardGroup> GetListAndPlaceMelds()
    {
        if (cardPlace != null)
            foreach (var group in cardPlace.groups) yield return group;
        if (cardList != null)
            foreach (var group in cardList.GetMelds()) yield return group;
    }

    /// <summary>The hand's deadwood.</summary>
    public int GetCardScoreSum() => cardList?.GetCurCardScoreSum() ?? 0;

    /// <summary>Another seat called a fight; the seat answers after <paramref name="delay"/> seconds.</summary>
    public abstract void OnFight(float delay);

    /// <summary>The seat calls a fight: the fight sound, the table's fight and the seat's fight badge.</summary>
    public virtual void Fight()
    {
        Sound?.playFight();
        controller?.Fight(this);
        fightFlag?.ShowFight();
    }

    /// <summary>The seat challenges the caller: the challenge sound, the table records it, the challenge badge.</summary>
    public virtual void Challenge()
    {
        Sound?.playChallenge();
        controller?.Challenge(this);
        fightFlag?.ShowChallenge();
    }

    /// <summary>The seat folds: the fold sound, the table records it, the fold badge.</summary>
    public virtual void Fold()
    {
        Sound?.playFold();
        controller?.Fold(this);
        fightFlag?.ShowFold();
    }

    /// <summary>The seat is burned: the burned sound, the table records it, the burned badge.</summary>
    public virtual void Burned()
    {
        Sound?.playBurned();
        controller?.Burned(this);
        fightFlag?.ShowBurned();
    }

    /// <summary>The seat is left empty.</summary>
    public virtual void Kick() => isKick = true;

    /// <summary>The avatar picture.</summary>
    public void SetIcon(Sprite? sprite)
    {
        if (icon != null && sprite != null) icon.Sprite = sprite;
    }

    /// <summary>The seat's name.</summary>
    public void SetName(string name)
    {
        if (playerName != null) playerName.Content = name;
    }

    /// <summary>The name shown on the seat.</summary>
    public string GetName() => playerName?.Content ?? GameObject.Name;

    /// <summary>Hides the draw and play labels.</summary>
    public void HideText()
    {
        pickText?.SetActive(false);
        dumpText?.SetActive(false);
    }

    /// <summary>Hides the seat's fight badge and clears its part shown beside its revealed cards.</summary>
    public virtual void HideFightFlag()
    {
        fightFlag?.Hide();
        fightFlagInShowHandCard?.Clear();
    }

    /// <summary>The seat's chips become <paramref name="num"/>.</summary>
    public void SetMoney(long num) => coinCount = num;

    /// <summary>The seat gains <paramref name="num"/> chips (callers pass a non-negative amount), up to the largest 64-bit number.</summary>
    public void AddMoney(long num) => coinCount = ChipMath.Add(coinCount, num);

    /// <summary>The seat loses |<paramref name="num"/>| chips, never below 0.</summary>
    public virtual void ReduceMoney(long num) => coinCount = Math.Max(0, ChipMath.Add(coinCount, -Math.Abs(num)));

    /// <summary>Queues the chip text of <paramref name="num"/> for the chip label.</summary>
    public void SetCoinTextBuf(long num) => coinTextBuf.Enqueue(KestTienLenPokeGame.getLongStrForChips(num));

    /// <summary>Queues the chip text of the current chips.</summary>
    public void SetCurCoinTextBuf() => SetCoinTextBuf(coinCount);

    /// <summary>Shows the oldest queued chip text, or the current chips when none is queued.</summary>
    public void UpdateMoneyText()
    {
        string text = coinTextBuf.Count > 0 ? coinTextBuf.Dequeue() : KestTienLenPokeGame.getLongStrForChips(coinCount);
        if (playerMoney != null) playerMoney.Content = text;
    }

    /// <summary>
    /// Whether the seat may stay at the table: at least one stake in Normal (three in the pot modes), and at least the
    /// stake's entry minimum of the table's mode.
    /// </summary>
    public bool CheckKickMoney()
    {
        var ctrl = controller;
        if (ctrl is null) return true;
        long bet = ctrl.bet;
        var mode = ctrl.tongitsMode;
        if (mode == TongitsMode.Normal ? coinCount < bet : coinCount < 3 * bet) return false;
        return ctrl.betItem is null || coinCount >= ctrl.betItem.GetMinEnterCoin(mode);
    }

    /// <summary>The special melds (four or more cards) still held in the hand.</summary>
    public int GetS_MeldCount() => cardList?.GetS_MeldCount() ?? 0;

    /// <summary>The bonus cards: the aces in the hand, melded or not; jokers never count.</summary>
    public int GetACardCount()
    {
        if (cardList is null) return 0;
        int n = 0;
        foreach (var card in cardList.cards)
            if (card.info.IsBonusAce) n++;
        return n;
    }

    /// <summary>
    /// Pulses the avatar: up to 1.15 in 0.15 s and back to 1 in 0.15 s, restarting a running pulse; the highlight
    /// inside keeps its size.
    /// </summary>
    public void IconScaleAnima()
    {
        scaleSeq?.Kill();
        if (iconRoot == null) return;
        var root = iconRoot;
        var light = lightRoot;
        scaleSeq = Tweening.Sequence().BindTo(this)
            .Append(root.ScaleTo(1.15f, 0.15f))
            .Append(root.ScaleTo(1f, 0.15f))
            .OnUpdated(() =>
            {
                if (light != null && root.LocalScale.X > 0f) light.LocalScale = new Vector3(1f / root.LocalScale.X);
            })
            .OnKilled(() =>
            {
                root.LocalScale = Vector3.One;
                if (light != null) light.LocalScale = Vector3.One;
            });
    }

    /// <summary>Writes a play-log line naming this seat.</summary>
    protected void PlayLog(string format, TongitsCard card) =>
        TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, format, GameObject.Name, card));
}
