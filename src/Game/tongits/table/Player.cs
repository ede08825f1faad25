using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// A seat of the Tongits table: its hand, its meld area and its turn hooks. The table completes it (chips, names,
/// badges, the turn ring); what the card and hand code calls is here.
/// </summary>
public abstract class Player : Behaviour, ICardAnima
{
    /// <summary>The human seat's tap mode in its draw phase.</summary>
    public enum ClickType
    {
        /// <summary>The top discard may be taken: taps on hand cards edit the chow selection.</summary>
        Chow = 0,

        /// <summary>Taps on hand cards select them.</summary>
        Free = 1,
    }

    /// <summary>The human seat's tap mode; written only by the seat.</summary>
    public ClickType clickType = ClickType.Free;

    /// <summary>The table controller, taken when the seat is created.</summary>
    public TongitsGameManager? controller;

    /// <summary>The root of the avatar; the action pulse scales it.</summary>
    public Transform? iconRoot;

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

    /// <summary>The seat has discarded in its current turn.</summary>
    public bool thisRoundIsDump;

    /// <summary>The seat has drawn (or is past its draw) in its current turn.</summary>
    public bool thisRoundIsPick;

    /// <summary>The running avatar pulse, or none.</summary>
    public Sequence? scaleSeq;

    /// <summary>Whether the seat may call a fight: it has an exposed meld and no lay-off lock.</summary>
    public bool CanFight => cardPlace != null && cardPlace.count > 0 && _canFight && sapawSelfExitCount <= 0;

    /// <summary>Takes the controller and makes the seat the owner of its hand and meld area.</summary>
    protected override void OnCreate()
    {
        controller = TongitsGameManager.instance;
        if (cardList != null) cardList.ctrlPlayer = this;
        if (cardPlace != null) cardPlace.ctrlPlayer = this;
    }

    /// <summary>Makes the seat own its hand and meld area (for a seat whose parts are wired after its creation).</summary>
    public void Bind(CardList hand, CardPlace place)
    {
        cardList = hand;
        cardPlace = place;
        hand.ctrlPlayer = this;
        place.ctrlPlayer = this;
    }

    /// <summary>The sound manager of the central object, or none.</summary>
    protected static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    /// <summary>Makes the seat the holder of every dealt card and hands them to the hand.</summary>
    public virtual void InitCardList(IEnumerable<TongitsCard> _cards)
    {
        var dealt = _cards as IReadOnlyCollection<TongitsCard> ?? _cards.ToList();
        foreach (var card in dealt) card.holder = this;
        cardList!.InitCards(dealt);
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

    /// <summary>The payout of a sagasa lay-off to this seat; the table's chips and their flight complete it.</summary>
    public virtual void OnSagasa() { }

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

    /// <summary>The seat's turn begins: its turn counter goes up.</summary>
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

    /// <summary>The seat has discarded; the base does nothing.</summary>
    public virtual void OnDump() { }

    /// <summary>The hand's deadwood.</summary>
    public int GetCardScoreSum() => cardList?.GetCurCardScoreSum() ?? 0;

    /// <summary>Pulses the avatar: up to 1.15 in 0.15 s and back to 1 in 0.15 s, restarting a running pulse.</summary>
    public void IconScaleAnima()
    {
        scaleSeq?.Kill();
        if (iconRoot == null) return;
        var icon = iconRoot;
        scaleSeq = Tweening.Sequence().BindTo(this)
            .Append(icon.ScaleTo(1.15f, 0.15f))
            .Append(icon.ScaleTo(1f, 0.15f))
            .OnKilled(() => icon.LocalScale = Vector3.One);
    }
}
