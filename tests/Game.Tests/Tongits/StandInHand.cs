/*
 * Replaces the human hand's decisions with recording and preset answers, so a test can check which
 * requests reached the hand and steer what follows. Most overrides add a short text to one shared
 * log, in call order, and the ones that must answer return a property the test sets beforehand.
 * Dealing, picking and dropping also change the inherited card list, so the hand's contents follow
 * the table's moves. Questions about melds, scores and possible moves get fixed answers, whatever
 * cards are held.
 */
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// A human hand that records what the table's pieces ask of it and answers as the test sets, standing in for the
/// human hand in the tests of the stock, the pile, the meld areas and the robot hand.
/// </summary>
public sealed class StandInHand : UserCardList
{
    /// <summary>
    /// Nothing in this class fills these two lists; the sapawCards and sagasaCards getters hand out
    /// the lists themselves, so entries a caller adds stay for later reads.
    /// </summary>
    private readonly List<SapawData> sapaw = new();
    private readonly List<SapawData> sagasa = new();

    /// <summary>
    /// Tests compare these texts exactly. Booleans print capitalised, so TryDump(true) logs
    /// "trydump True".
    /// </summary>
    public List<string> Calls { get; } = new();

    public CardType SelectType { get; set; }
    public bool ChowAnswer { get; set; }
    public bool PickCribAnswer { get; set; }
    public bool TryDumpAnswer { get; set; }
    public bool SapawAnswer { get; set; }
    /// <summary>
    /// Null until a test sets it, and then OnDrop only logs. It is not reset after a drop, so
    /// GetDropGroup keeps answering the same group.
    /// </summary>
    public CardGroup? DropGroup { get; set; }

    /// <summary>What <see cref="GetNotMeldCardCount"/> answers: loose cards left, so the table's end checks stay quiet.</summary>
    public int Loose { get; set; } = 5;

    private static string N(TongitsCard c) => HandText.Name(c.info.id);

    public override void OnClick(TongitsCard card) => Calls.Add($"click {N(card)}");
    public override void OnStartDrag(TongitsCard card) => Calls.Add($"start {N(card)}");
    public override void OnEndDrag(TongitsCard card) => Calls.Add($"end {N(card)}");
    public override void UpdatePosByDrag(TongitsCard card, TongitsCard target) => Calls.Add($"over {N(card)} {N(target)}");
    public override CardType GetCurSelectType() => SelectType;
    public override bool CanChowInChowMode() => ChowAnswer;
    public override void AutoMeld(bool canAutoSort) => Calls.Add("automeld");
    public override void OnFightAutoSort() => Calls.Add("fightsort");
    public override void Dump() => Calls.Add("dump");
    public override void TryDump(bool isDrag) => Calls.Add($"trydump {isDrag}");

    /// <summary>
    /// The call is logged before the answer, so refused attempts show too. Even a true answer
    /// leaves the card in the hand.
    /// </summary>
    public override bool TryDump(TongitsCard card, bool isDrag)
    {
        Calls.Add($"trydump {N(card)} {isDrag}");
        return TryDumpAnswer;
    }

    public override void DumpCard(TongitsCard card, bool isDrag) => Calls.Add($"dumpcard {N(card)} {isDrag}");
    public override void SapawCurSelect() => Calls.Add("sapawselect");
    public override void Tongits() => Calls.Add("tongits");

    public override bool TrySapawCurSelect(CardGroup targetGroup)
    {
        Calls.Add($"sapaw select onto {HandText.Show(targetGroup.cards)}");
        return SapawAnswer;
    }

    public override bool TrySapawaCurSelect(CardPlace cardPlace)
    {
        Calls.Add($"sapaw select into {cardPlace.GameObject.Name}");
        return SapawAnswer;
    }

    public override bool TrySapawCurCtrl(TongitsCard card, CardPlace cardPlace)
    {
        Calls.Add($"sapaw {N(card)} into {cardPlace.GameObject.Name}");
        return SapawAnswer;
    }

    public override bool TrySapawCurCtrl(TongitsCard card, CardGroup targetGroup, bool click)
    {
        Calls.Add($"sapaw {N(card)} onto {HandText.Show(targetGroup.cards)} {(click ? "tap" : "drag")}");
        return SapawAnswer;
    }

    /// <summary>
    /// None of the three callbacks is invoked here, nor in the logged UpdateCardPosition, so
    /// nothing that waits on them proceeds.
    /// </summary>
    public override void UpdateCardPositionByDragEnd(TongitsCard ctrlCard, float dura, Action? callback, Action? onkill, Action? onupdate) =>
        Calls.Add($"back {N(ctrlCard)}");

    public override void ShowGroupSapawHints() => Calls.Add("frames");

    /// <summary>
    /// Replaces the hand without logging. Each card becomes its own item, so no melds are grouped,
    /// and touchRoot makes this hand the receiver of its taps. The hand's own list must not be
    /// passed in: it is emptied before it is read.
    /// </summary>
    public override void InitCards(IEnumerable<TongitsCard> cards)
    {
        this.cards.Clear();
        items.Clear();
        foreach (var card in cards)
        {
            card.touchRoot = this;
            card.Transform.SetParent(cardsRoot, true);
            this.cards.Add(card);
            items.Add(new CardItem(card));
        }
    }

    public override void DealCardAnima(float delay) => Calls.Add("deal");
    public override void UpdateCardPosition() { }
    public override void UpdateCardPosition(float dura, Action? callback, Action? onkill, Action? onupdate) => Calls.Add($"layout {dura}");

    /// <summary>
    /// Only the card list grows; items keeps its old entries.
    /// </summary>
    public override void OnPick(Player player, TongitsCard card)
    {
        Calls.Add($"pick {N(card)}");
        card.Transform.SetParent(cardsRoot, true);
        cards.Add(card);
    }

    public override CardGroup? GetDropGroup() => DropGroup;

    public override void OnDrop()
    {
        Calls.Add("drop");
        if (DropGroup is null) return;
        // Cards of the group that are not in the hand are skipped silently, as Remove then does
        // nothing.
        foreach (var card in DropGroup.cards) cards.Remove(card);
    }

    public override bool CheckCribCanPick(Player player) => false;

    public override bool PickCrib(Player player)
    {
        Calls.Add("pickcrib");
        return PickCribAnswer;
    }

    public override bool CheckCanSapaw(Player player) => false;

    /// <summary>
    /// Not logged: the move goes straight to the receiving player, with ctrlPlayer as the giver, so
    /// ctrlPlayer must be set first.
    /// </summary>
    public override void Sapaw(float dura, Player player, TongitsCard card, CardGroup group, bool isSagasa, bool isDrag, Action? callback) =>
        player.OnSapaw(ctrlPlayer!, dura, card, group, isSagasa, isDrag, callback);

    public override bool DropAllMeld_AnimaOnly(Player player) => false;
    public override bool ShowAllNotMeldCard(Player player, bool flipCard) => flipCard;
    public override bool ShowAllCard(Player player, bool flipCard) => flipCard;
    public override void StopAnima() { }
    public override List<SapawData> sapawCards => sapaw;
    public override List<SapawData> sagasaCards => sagasa;
    public override IEnumerable<TongitsCard> GetNotMeldCards() => cards;
    public override bool HaveMelds() => false;
    public override IEnumerable<CardGroup> GetMelds() => Enumerable.Empty<CardGroup>();
    public override int GetCurCardScoreSum() => 0;
    /// <summary>
    /// Independent of the cards held: with three cards dealt, GetNotMeldCards yields three while
    /// this still answers 5 by default.
    /// </summary>
    public override int GetNotMeldCardCount() => Loose;
}
