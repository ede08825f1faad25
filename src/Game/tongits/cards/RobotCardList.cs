using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// A robot seat's hand: its cards lie face down in one stack at the seat with their number shown; it regroups into
/// its best melds when the robot's play phase begins and carries out the robot's draws, takes, lay-downs and
/// lay-offs. Its entries are only groups, each a meld; a card in no group is loose and has no hand entry.
/// </summary>
public partial class RobotCardList : CardList
{
    /// <summary>The container of the robot's cards, at the seat.</summary>
    public RectTransform cardsRoot = null!;

    /// <summary>A point in the scene; not used by the hand.</summary>
    public Transform? cardsPoint;

    /// <summary>Not applied: the cards are always stacked without rotation.</summary>
    public float angleLimit = 25f;

    /// <summary>The text that shows how many cards the robot holds.</summary>
    public Text? cardCountText;

    /// <summary>The running layout animation, or none.</summary>
    public Sequence? sq1;

    /// <summary>The lay-off options last found.</summary>
    public readonly List<SapawData> canSapawCards = new();

    /// <summary>The sagasa options last found (a card of a set's rank onto one of the robot's own exposed sets).</summary>
    public readonly List<SapawData> canSagasaDatas = new();

    /// <inheritdoc/>
    public override List<SapawData> sapawCards => canSapawCards;

    /// <inheritdoc/>
    public override List<SapawData> sagasaCards => canSagasaDatas;

    private static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    private TongitsGameManager Ctrl => controller!;

    /// <summary>The base hook, then the count text is emptied.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        SetCardCountText(0);
    }

    /// <summary>Shows <paramref name="count"/>, or nothing for 0.</summary>
    public void SetCardCountText(int count)
    {
        if (cardCountText != null) cardCountText.Content = count == 0 ? "" : count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows how many cards the hand holds.</summary>
    public void UpdateCardCountText() => SetCardCountText(cards.Count);

    /// <summary>Puts every card at once on the stack at the seat, upright.</summary>
    public override void UpdateCardPosition()
    {
        foreach (var card in cards)
        {
            var rect = (RectTransform)card.Transform;
            rect.AnchoredPosition3D = Vector3.Zero;
            rect.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>Gathers every card on the stack over <paramref name="dura"/> seconds, eased out-quad.</summary>
    public override void UpdateCardPosition(float dura, Action? callback, Action? onkill, Action? onupdate)
    {
        var seq = CardAnima.NewLayout(sq1, this, callback, onkill, onupdate);
        sq1 = seq;
        foreach (var card in cards)
        {
            var rect = (RectTransform)card.Transform;
            seq.Join(rect.MoveAnchoredTo(Vector3.Zero, dura).WithEase(Ease.OutQuad));
            seq.Join(rect.RotateLocalTo(Vector3.Zero, dura).WithEase(Ease.OutQuad));
            seq.Join(rect.ScaleTo(1f, dura).WithEase(Ease.OutQuad));
        }
    }

    /// <summary>Kills the running layout.</summary>
    public override void StopAnima()
    {
        if (sq1 is { IsActive: true }) sq1.Kill();
    }

    /// <summary>The base clear, then the count text is emptied.</summary>
    public override void Clear()
    {
        base.Clear();
        SetCardCountText(0);
    }

    /// <summary>The dealt cards become the hand, grouped at once into its best melds (without the end check).</summary>
    public override void InitCards(IEnumerable<TongitsCard> cards)
    {
        this.cards.Clear();
        items.Clear();
        foreach (var card in cards) AppendCard(card);
        SetCardCountText(0);
        GetBestGroupsNotCheck();
    }

    /// <summary>
    /// A dealt card joins the hand: it reacts to no tap or drop, moves under the stack keeping where it is, shows its
    /// back (its face when the table deals open) and is reset.
    /// </summary>
    public void AppendCard(TongitsCard card)
    {
        card.touchRoot = null;
        card.placeRoot = null;
        card.Transform.SetParent(cardsRoot, worldPositionStays: true);
        if (TongitsGameManager.openDeal) card.ShowFront();
        else card.ShowBack();
        card.Clear();
        cards.Add(card);
    }

    /// <summary>
    /// The deal animation on the table's routine host: after <paramref name="delay"/> seconds each card in turn flies
    /// to the stack in 0.3 seconds with the deal sound, one card leaves the stock's count and the robot's count
    /// shows how many it has; 0.1 seconds apart.
    /// </summary>
    public override void DealCardAnima(float delay)
    {
        var host = Ctrl.stateCoroCtrl;
        if (host != null) MyInvokeManager.StartCoro(host, Deal(delay));
    }

    private IEnumerator Deal(float delay)
    {
        yield return new WaitForSeconds(delay);
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            Sound?.playDealCard();
            card.UserCtrlMoveAnima(Vector3.Zero, CardAnimaData.DealCardMove);
            card.UserCtrlAngleAnima(Vector3.Zero, CardAnimaData.DealCardMove);
            card.UserCtrlScaleAnima(1f, CardAnimaData.DealCardMove);
            Ctrl.cardCenter?.OnDealCard();
            SetCardCountText(i + 1);
            yield return new WaitForSeconds(CardAnimaData.DealCardDelay);
        }
        yield return new WaitForSeconds(0.3f);
        AfterDealCard();
    }

    /// <summary>Does nothing.</summary>
    public void AfterDealCard() { }

    /// <summary>The play phase starts from the best grouping of all the robot's cards, then the table's end check.</summary>
    public override void EnterPlayType() => GetBestGroups();

    /// <summary>The cards in no group (jokers included), read lazily in hand order.</summary>
    public override IEnumerable<TongitsCard> GetNotMeldCards()
    {
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].itemRoot is null) yield return cards[i];
    }

    /// <summary>The number of loose cards that are not jokers.</summary>
    public override int GetNotMeldCardCount()
    {
        int n = 0;
        foreach (var card in cards)
            if (card.itemRoot is null && card.decor != CardDecor.Joker) n++;
        return n;
    }

    /// <summary>The deadwood: the score sum of the loose cards (jokers score 0).</summary>
    public override int GetCurCardScoreSum()
    {
        int sum = 0;
        foreach (var card in cards)
            if (card.itemRoot is null) sum += card.score;
        return sum;
    }

    /// <summary>Whether the hand holds a group.</summary>
    public override bool HaveMelds()
    {
        foreach (var item in items)
            if (item is CardGroup) return true;
        return false;
    }

    /// <summary>The groups of the hand in order, lazily.</summary>
    public override IEnumerable<CardGroup> GetMelds()
    {
        for (int i = 0; i < items.Count; i++)
            if (items[i] is CardGroup g) yield return g;
    }

    /// <summary>The cards whose entry is a loose card entry; nothing calls it (the robot makes none).</summary>
    public IEnumerable<TongitsCard> GetItemCardsIE()
    {
        for (int i = 0; i < cards.Count; i++)
            if (cards[i].itemRoot is CardItem) yield return cards[i];
    }
}
