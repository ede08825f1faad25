using System.Globalization;
using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The stock: the face-down pile the deal takes its cards from and the seats draw from; a tap on it draws for the
/// human player. Its top card is the last of <see cref="cards"/>.
/// </summary>
public class CardCenter : Behaviour, ICanTouchCardContainer
{
    /// <summary>The table controller, bound by the table's builder.</summary>
    public TongitsGameManager? controller;

    /// <summary>The container of the stock's cards.</summary>
    public RectTransform cardsRoot = null!;

    /// <summary>The text that shows how many cards are left.</summary>
    public Text? cardCountText;

    /// <summary>The count text's own drawing layer, whose order override can be switched.</summary>
    public Canvas? cardCountCanvas;

    /// <summary>The draw marker, shown while the human player may draw.</summary>
    public GameObject? canTouchFlag;

    /// <summary>The stock's cards; the top of the stock is the last element.</summary>
    public readonly List<TongitsCard> cards = new();

    /// <summary>The depth over which the stack is spread.</summary>
    public float height = 30f;

    /// <summary>The upward step per card.</summary>
    public float length;

    /// <summary>How many cards are left.</summary>
    public int cardCount => cards.Count;

    /// <summary>Hides the draw marker.</summary>
    protected override void OnCreate() => canTouchFlag?.SetActive(false);

    /// <summary>
    /// Builds the stock from <paramref name="cardIDs"/>: the first id becomes the top card (drawn first, over all
    /// others), the last the bottom. Each card is placed face down a step higher and deeper than the one before.
    /// </summary>
    public void InitCards(IEnumerable<int> cardIDs)
    {
        cards.Clear();
        var factory = controller!.factory!;
        int i = 0;
        foreach (int id in cardIDs)
        {
            var card = factory.Get(id);
            card.touchRoot = this;
            card.itemRoot = null;
            card.placeRoot = null;
            card.Transform.SetParent(cardsRoot, worldPositionStays: true);
            card.Transform.SetAsFirstSibling();
            cards.Add(card);
            var rect = (RectTransform)card.Transform;
            rect.AnchoredPosition3D = new Vector3(0f, length * i, -(Math.Clamp(i / 52f, 0f, 1f) * height));
            rect.LocalEulerAngles = Vector3.Zero;
            rect.LocalScale = Vector3.One;
            card.Clear();
            card.ShowBack();
            card.holder = null;
            i++;
        }
        cards.Reverse();
        UpdateCardCountText();
        SetCountTextCanvas(true);
    }

    /// <summary>Takes the top card off the stock and returns it (the caller hands it to a seat).</summary>
    /// <exception cref="InvalidOperationException">The stock is empty: the table never draws from an empty stock.</exception>
    public TongitsCard PickCard()
    {
        if (cards.Count == 0) throw new InvalidOperationException("The stock is empty.");
        Transform.SetAsLastSibling();
        var card = cards[^1];
        cards.RemoveAt(cards.Count - 1);
        UpdateCardCountText();
        return card;
    }

    /// <summary>The top card without taking it, or none.</summary>
    public TongitsCard? GetCard() => cards.Count > 0 ? cards[^1] : null;

    /// <summary>One card shown by a hand's deal animation leaves the stock's count.</summary>
    public void OnDealCard()
    {
        if (cards.Count > 0) cards.RemoveAt(cards.Count - 1);
        UpdateCardCountText();
    }

    /// <summary>Shows how many cards are left; nothing when the stock is empty.</summary>
    public void UpdateCardCountText()
    {
        if (cardCountText != null) cardCountText.Content = cards.Count > 0 ? cards.Count.ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Raises the count text over the cards being dealt, or lowers it back.</summary>
    public void SetCountTextCanvas(bool state)
    {
        if (cardCountCanvas != null) cardCountCanvas.OverrideSorting = state;
    }

    /// <summary>Enables every card of the stock for play.</summary>
    public void EnterPlayState()
    {
        foreach (var card in cards) card.Enable();
    }

    /// <summary>Shows the draw marker and enables the top card, when the stock has one.</summary>
    public void UserCanTouch()
    {
        if (cards.Count == 0) return;
        canTouchFlag?.SetActive(true);
        cards[^1].Enable();
    }

    /// <summary>Hides the draw marker.</summary>
    public void UserCanNotTouch() => canTouchFlag?.SetActive(false);

    /// <summary>Empties the stock; the card objects stay where they are.</summary>
    public void Clear() => cards.Clear();

    /// <summary>A tap on any stock card while the human may draw: the human seat draws the top card.</summary>
    public void OnClick(TongitsCard card)
    {
        var ctrl = controller;
        if (ctrl is null || !ctrl.UserCanPick() || ctrl.user is null || cards.Count == 0) return;
        TongitsGameManager.PlayingCardProcessLog(string.Format(CultureInfo.InvariantCulture, "User Pick:{0}", card));
        ctrl.user.OnPick(PickCard());
        ctrl.user.UpdateFightBtn(false);
        TongitsGameGuideManager.instance?.TryShowGuide("auto", -1);
    }
}
