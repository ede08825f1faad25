using Engine;

namespace Tongits;

/// <summary>
/// A seat's hand: its cards, the entries they are shown in (groups and loose cards, in display order) and the
/// answers the table needs about them. The robot and the human hands supply the turn operations.
/// </summary>
public abstract partial class CardList : Behaviour, ICardAnima
{
    /// <summary>The table controller, bound by the table's builder.</summary>
    public TongitsGameManager? controller;

    /// <summary>The hand's entries in display order.</summary>
    public readonly List<ICardListItem> items = new();

    /// <summary>Every card of the hand, in the hand's own order.</summary>
    public readonly List<TongitsCard> cards = new();

    /// <summary>The seat's round-end strip.</summary>
    public NotMeldCardList? notMeldCardList;

    /// <summary>The candidate grouping of the hand with the top discard, prepared by <see cref="CheckCribCanPick"/>.</summary>
    public List<CardGroup>? cribMelds;

    /// <summary>The candidate meld that holds the top discard.</summary>
    public CardGroup? cribMeld;

    /// <summary>Scratch list for the test whether the remaining loose cards form a meld.</summary>
    public readonly List<TongitsCard> dumpCheckCards = new();

    /// <summary>The owning seat; the seat sets it on itself.</summary>
    public Player? ctrlPlayer;

    /// <summary>The seat's draw phase begins.</summary>
    public virtual void EnterPickType() { }

    /// <summary>The seat's play phase begins (after the draw).</summary>
    public virtual void EnterPlayType() { }

    /// <summary>The seat's turn ends (it discarded).</summary>
    public virtual void ExitThisRound() { }

    /// <summary>The dealt cards become the whole hand.</summary>
    public abstract void InitCards(IEnumerable<TongitsCard> cards);

    /// <summary>The hand's deal animation, after <paramref name="delay"/> seconds.</summary>
    public abstract void DealCardAnima(float delay);

    /// <summary>Places the hand at once.</summary>
    public abstract void UpdateCardPosition();

    /// <summary>Lays the hand out over <paramref name="dura"/> seconds; a new timed layout kills the running one.</summary>
    public abstract void UpdateCardPosition(float dura, Action? callback, Action? onkill, Action? onupdate);

    /// <summary>The drawn <paramref name="card"/> joins the hand; the hand reports the draw when it has taken it.</summary>
    public abstract void OnPick(Player player, TongitsCard card);

    /// <summary>The meld to lay down next, or none.</summary>
    public abstract CardGroup? GetDropGroup();

    /// <summary>Removes the group named by <see cref="GetDropGroup"/> and its cards from the hand.</summary>
    public abstract void OnDrop();

    /// <summary>Whether the top discard can be taken into a meld now; prepares the candidate melds.</summary>
    public abstract bool CheckCribCanPick(Player player);

    /// <summary>Takes the top discard into a meld; false when there is no discard or no prepared candidate.</summary>
    public abstract bool PickCrib(Player player);

    /// <summary>Rebuilds both lay-off option lists; true when either holds an option.</summary>
    public abstract bool CheckCanSapaw(Player player);

    /// <summary>Lays <paramref name="card"/> off onto <paramref name="group"/> of seat <paramref name="player"/>.</summary>
    public abstract void Sapaw(float dura, Player player, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? callback);

    /// <summary>Shows every group of the hand laid down in the seat's meld area; whether there was any.</summary>
    public abstract bool DropAllMeld_AnimaOnly(Player player);

    /// <summary>Moves the unmelded cards into the round-end strip; returns <paramref name="flipCard"/>.</summary>
    public abstract bool ShowAllNotMeldCard(Player player, bool flipCard);

    /// <summary>Shows every card of the hand; returns <paramref name="flipCard"/>.</summary>
    public abstract bool ShowAllCard(Player player, bool flipCard);

    /// <summary>Stops the hand's running animations.</summary>
    public abstract void StopAnima();

    /// <summary>The lay-off options last built (the same list object for the hand's life).</summary>
    public abstract List<SapawData> sapawCards { get; }

    /// <summary>The sagasa options last built (the same list object for the hand's life).</summary>
    public abstract List<SapawData> sagasaCards { get; }

    /// <summary>The cards in no meld.</summary>
    public abstract IEnumerable<TongitsCard> GetNotMeldCards();

    /// <summary>Whether the hand holds groups.</summary>
    public abstract bool HaveMelds();

    /// <summary>The hand's groups.</summary>
    public abstract IEnumerable<CardGroup> GetMelds();

    /// <summary>The score sum of the cards in no meld: the deadwood.</summary>
    public abstract int GetCurCardScoreSum();

    /// <summary>How many cards in no meld are not jokers.</summary>
    public abstract int GetNotMeldCardCount();

    /// <summary>Empties the entries and the cards and clears the round-end strip.</summary>
    public virtual void Clear()
    {
        items.Clear();
        cards.Clear();
        if (notMeldCardList != null) notMeldCardList.Clear();
    }

    /// <summary>Whether an entry of the hand is a special meld: a group with the meld mark and four or more cards.</summary>
    public virtual bool HaveS_Meld()
    {
        // Every entry counts, wherever the player has dragged it: a special meld is paid for as long as it is held.
        foreach (var item in items)
            if (item is CardGroup { isMeld: true, count: >= 4 }) return true;
        return false;
    }

    /// <summary>How many entries of the hand are special melds.</summary>
    public int GetS_MeldCount()
    {
        int n = 0;
        foreach (var item in items)
            if (item is CardGroup { isMeld: true, count: > 3 }) n++;
        return n;
    }

    /// <summary>The hand's cards that are not jokers, read from the live list as it is walked.</summary>
    public IEnumerable<TongitsCard> GetNotJokerCards()
    {
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].info.decor != CardDecor.Joker) yield return cards[i];
    }

    /// <summary>
    /// The start of both hands' take test: the candidates are forgotten, and the top discard is answered when it forms
    /// a set or a run with the hand's non-joker cards (none otherwise).
    /// </summary>
    protected TongitsCard? MeldingDiscard()
    {
        cribMelds = null;
        cribMeld = null;
        var ctrl = controller;
        var discard = ctrl?.cribCardPlace?.GetLastCard();
        if (ctrl is null || discard == null) return null;
        return ctrl.scoreHelp.HaveGroupMeld(GetNotJokerCards(), discard) ? discard : null;
    }

    /// <summary>At the round's end the hand's groups are revealed in the seat's meld area and fall into place over 0.45 seconds.</summary>
    protected void RevealMelds(Player player)
    {
        if (player.cardPlace is not { } place) return;
        var melds = GetMelds().ToList();
        place.OnAnimaOnlyDrop(melds);
        place.DropUpdatePositionAnima(melds, CardAnimaData.DropCardMove, null, null, null);
    }

    void ICardAnima.StopAnima() => StopAnima();
}
