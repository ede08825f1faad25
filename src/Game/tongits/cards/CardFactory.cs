using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The 54 card objects of a table, indexed by card id: each is made from the card template on its first request
/// and reused for every deal; hiding returns it here instead of destroying it. The factory owns the card objects
/// for the table's lifetime; everyone else only refers to them.
/// </summary>
public class CardFactory : Behaviour
{
    /// <summary>The event raised when every card has been put away.</summary>
    public const string AllCardsShowStopEvent = "AllCardsShowStop";

    /// <summary>The card template.</summary>
    public GameObject? cardPrafab;

    /// <summary>The card objects by id, none until first requested.</summary>
    public readonly TongitsCard?[] cards = new TongitsCard?[54];

    /// <summary>Face pictures by card id 0 to 51.</summary>
    public Sprite?[] sprites = new Sprite?[52];

    /// <summary>Second face pictures (for meld areas) by card id 0 to 51.</summary>
    public Sprite?[] sprites2 = new Sprite?[52];

    /// <summary>The small joker's face.</summary>
    public Sprite? sJokerSprite;

    /// <summary>The big joker's face.</summary>
    public Sprite? bJokerSprite;

    /// <summary>
    /// The card object of <paramref name="id"/>, made and initialised on the first request; every request activates
    /// it at scale 1 and leaves the rest of its state as it was.
    /// </summary>
    public TongitsCard Get(int id)
    {
        var card = cards[id];
        if (card == null)
        {
            var go = Instantiate(cardPrafab!, Transform);
            card = go.GetComponent<TongitsCard>()!;
            card.Init(new CardInfo(id));
            cards[id] = card;
        }
        card.GameObject.SetActive(true);
        card.Transform.LocalScale = Vector3.One;
        return card;
    }

    /// <summary>The card object of the given rank and suit.</summary>
    public TongitsCard Get(CardPoint point, CardDecor decor) => Get(CardInfo.GetID(point, decor));

    /// <summary>The card object of <paramref name="cardInfo"/>.</summary>
    public TongitsCard Get(CardInfo cardInfo) => Get(cardInfo.id);

    /// <summary>The card object of <paramref name="id"/>, or none when it was never made.</summary>
    public TongitsCard? GetNotCreate(int id) => cards[id];

    /// <summary>
    /// Puts the card of <paramref name="id"/> away: deactivated, cleared, its animations stopped, and back under the
    /// factory, keeping its local position, rotation and scale values.
    /// </summary>
    public void HideCard(int id)
    {
        var card = cards[id]!;
        card.GameObject.SetActive(false);
        card.Clear();
        card.StopAnima();
        card.Transform.SetParent(Transform, worldPositionStays: false);
    }

    /// <summary>Puts the card of <paramref name="cardInfo"/> away.</summary>
    public void HideCard(CardInfo cardInfo) => HideCard(cardInfo.id);

    /// <summary>Puts the card of the given rank and suit away.</summary>
    public void HideCard(CardPoint point, CardDecor decor) => HideCard(CardInfo.GetID(point, decor));

    /// <summary>Puts <paramref name="card"/> away.</summary>
    /// <exception cref="InvalidOperationException">The factory does not hold this very card under its id.</exception>
    public void HideCard(TongitsCard card)
    {
        int id = card.info.id;
        if (!ReferenceEquals(cards[id], card)) throw new InvalidOperationException("this card not found in cardfactory");
        HideCard(id);
    }

    /// <summary>Puts every card made so far away, jokers included, then raises "AllCardsShowStop".</summary>
    public void Clear()
    {
        for (int id = 0; id < cards.Length; id++)
            if (cards[id] != null) HideCard(id);
        EventManager.TriggerEvent(AllCardsShowStopEvent);
    }

    /// <summary>A change of the card face style; nothing changes with it.</summary>
    public void OnChangeCardStyle(int id) { }

    /// <summary>A change of the card back; nothing changes with it.</summary>
    public void OnChangeCardBack(int id) { }
}
