using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// A headless host with one bare, inactive card object per id (no template parts), enough for the meld engine and
/// the hand model.
/// </summary>
public sealed class CardFixture : IDisposable
{
    private readonly TongitsCard[] cards = new TongitsCard[54];

    public CardFixture()
    {
        Host = new TestHost();
        for (int id = 0; id < 54; id++)
        {
            // Inactive: a bare card is only a value holder and never runs the card object's creation hook.
            var go = new GameObject("card");
            go.SetActive(false);
            var card = go.AddComponent<TongitsCard>();
            card.SetIdentity(new CardInfo(id));
            cards[id] = card;
        }
    }

    public HeadlessHost Host { get; }

    public GameGroupHelp Engine { get; } = new();

    /// <summary>The card object of an id.</summary>
    public TongitsCard this[int id] => cards[id];

    /// <summary>The card object of one card text ("5s", "SJ").</summary>
    public TongitsCard Card(string text) => cards[HandText.Id(text)];

    /// <summary>The card objects of a card list text, in its order.</summary>
    public List<TongitsCard> Cards(string text) => HandText.Ids(text).Select(id => cards[id]).ToList();

    /// <summary>The card objects of ids, in their order.</summary>
    public List<TongitsCard> Cards(IEnumerable<int> ids) => ids.Select(id => cards[id]).ToList();

    /// <summary>A group of the given cards, with the meld mark as asked.</summary>
    public CardGroup Group(string text, bool isMeld = true) => new(Cards(text)) { isMeld = isMeld };

    public void Dispose() => Host.Dispose();
}
