using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The discard pile: every discard lands on it, its top card can be taken into a meld ("chow"), a hand card dropped
/// on it is discarded, and the button under it opens the list of all discards. The top discard is the last of
/// <see cref="cards"/>.
/// </summary>
public class CribCardPlace : Behaviour, ICanTouchCardContainer, ICanPlaceCard
{
    /// <summary>The table controller, bound by the table's builder.</summary>
    public TongitsGameManager? controller;

    /// <summary>The container of the discards.</summary>
    public RectTransform cardRoot = null!;

    /// <summary>The show-all button under the pile; shown exactly while the pile holds a card.</summary>
    public Button? btn;

    /// <summary>The button covering the pile; tapping it discards.</summary>
    public Button? selfBtn;

    /// <summary>The discards; the top discard is the last element.</summary>
    public readonly List<TongitsCard> cards = new();

    /// <summary>The take-discard marker, shown while the human player may take the top discard.</summary>
    public GameObject? canTouchFlag;

    /// <summary>Binds both buttons and hides the take marker.</summary>
    protected override void OnCreate()
    {
        btn?.OnClick.AddListener(ShowCards);
        selfBtn?.OnClick.AddListener(OnSelfClick);
        UserCanNotTouch();
    }

    private UserCardList? Hand => controller?.user?.cardList as UserCardList;

    /// <summary>Empties the pile and hides the show-all button. Called when a deal starts.</summary>
    public void Init()
    {
        cards.Clear();
        UpdateBottomBtn();
    }

    /// <summary>
    /// <paramref name="player"/> discards <paramref name="card"/> (already out of its hand): it slides onto the pile
    /// in 0.2 seconds, and <paramref name="delay"/> seconds after it lands the discard is reported to the table. A
    /// slide stopped before it lands reports nothing.
    /// </summary>
    public void Dump(Player player, TongitsCard card, float delay)
    {
        Transform.SetAsLastSibling();
        cards.Add(card);
        card.Transform.SetParent(cardRoot, worldPositionStays: true);
        card.Transform.SetAsLastSibling();
        card.touchRoot = this;
        card.placeRoot = this;
        card.itemRoot = null;
        card.Clear();
        card.UserCtrlAngleAnima(Vector3.Zero, CardAnimaData.DumpCardMoveDura);
        card.UserCtrlScaleAnima(1f, CardAnimaData.DumpCardMoveDura);
        card.UserCtrlMoveAnima(Vector3.Zero, CardAnimaData.DumpCardMoveDura, onComplete: () =>
        {
            var host = controller?.stateCoroCtrl;
            if (host == null) return;
            MyInvokeManager.DelayPlay(host, () => controller?.OnPlayerDump(player), delay);
        });
        UpdateBottomBtn();
    }

    /// <summary>The top discard, or none.</summary>
    public TongitsCard? GetLastCard() => cards.Count > 0 ? cards[^1] : null;

    /// <summary>The top discard is being taken: the pile comes to the front and loses its top card.</summary>
    public void OnLastCardPick()
    {
        Transform.SetAsLastSibling();
        if (cards.Count > 0) cards.RemoveAt(cards.Count - 1);
        UpdateBottomBtn();
    }

    /// <summary>Enables the top discard and shows the take marker, when the pile has a card.</summary>
    public void UserCanTouch()
    {
        if (cards.Count == 0) return;
        cards[^1].Enable();
        canTouchFlag?.SetActive(true);
    }

    /// <summary>Resets the top discard (when there is one) and hides the take marker.</summary>
    public void UserCanNotTouch()
    {
        if (cards.Count > 0) cards[^1].Clear();
        canTouchFlag?.SetActive(false);
    }

    /// <summary>Shows the show-all button exactly while the pile holds a card.</summary>
    public void UpdateBottomBtn() => btn?.GameObject.SetActive(cards.Count > 0);

    /// <summary>Hides the show-all button.</summary>
    public void HideBottomBtn() => btn?.GameObject.SetActive(false);

    /// <summary>The show-all button: the click sound, the discard list dialog over the table, and the "dumpcards" operation.</summary>
    public void ShowCards()
    {
        KestTienLenPokeGame.getInstance()?.soundCenter?.playButtonHitSound();
        DialogManager.instance?.Open<CribCardDialog>(DialogOpenType.Overlay);
        EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, "dumpcards");
    }

    /// <summary>Does nothing.</summary>
    public void OnShowOver() { }

    /// <summary>
    /// A tap on the top discard: in the human draw phase it is taken when the chow selection forms a meld with it
    /// (a failed take draws from the stock instead); in the human play phase the selected card is discarded.
    /// </summary>
    public virtual void OnClick(TongitsCard card)
    {
        var ctrl = controller;
        if (ctrl is null || ctrl.user is null) return;
        if (ctrl.UserCanPick())
        {
            if (Hand is not { } hand || !hand.CanChowInChowMode()) return;
            EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, "chow");
            if (hand.PickCrib(ctrl.user))
            {
                KestTienLenPokeGame.getInstance()?.soundCenter?.playChow();
                ctrl.user.IconScaleAnima();
                return;
            }
            TongitsGameManager.PlayingCardProcessLog("User PickCrib Error");
            if (ctrl.cardCenter != null && ctrl.cardCenter.cardCount > 0) ctrl.user.OnPick(ctrl.cardCenter.PickCard());
            ctrl.user.UpdateFightBtn(false);
            return;
        }
        if (ctrl.UserCanDump()) Hand?.TryDump(false);
    }

    /// <summary>The pile's own button: discards the human hand's selection while the human may discard.</summary>
    public void OnSelfClick()
    {
        if (controller is { } ctrl && ctrl.UserCanDump()) Hand?.TryDump(false);
    }

    /// <summary>Does nothing: a card dragged over the pile is not highlighted.</summary>
    public virtual void OnCardEnter() { }

    /// <summary>Does nothing.</summary>
    public virtual void OnCardExit() { }

    /// <summary>A hand card dragged onto the pile: discarded when the human may discard and the hand accepts it.</summary>
    public virtual bool TriggerEvent(TongitsCard card) => controller is { } ctrl && ctrl.UserCanDump() && Hand is { } hand && hand.TryDump(card, true);

    /// <summary>A hand card dragged onto the top discard: the same as onto the pile.</summary>
    public virtual bool TriggerEvent(TongitsCard self, TongitsCard other) => TriggerEvent(other);

    /// <summary>Empties the pile.</summary>
    public void Clear() => cards.Clear();

    /// <summary>The pile's cards as text, bottom first.</summary>
    public override string ToString() => string.Join(",", cards.Select(c => c.ToString()));
}
