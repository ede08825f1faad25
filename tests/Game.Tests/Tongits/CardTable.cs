using System.Numerics;
using Engine;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// A headless table with what the card objects use of it: an overlay canvas, a controller with its colour settings,
/// special-meld hints and card factory (the real template and pictures), and a human seat whose hand records what
/// the cards tell it. The card touch events raised on the bus are recorded; an error logged meanwhile fails the test.
/// </summary>
public sealed class CardTable : IDisposable
{
    private readonly Action<int> onDown, onClick, onBeginDrag;
    private readonly Action onAllStop;
    private readonly IDisposable logSink;
    private readonly List<string> errors = new();

    public CardTable()
    {
        logSink = Log.AddSink(e =>
        {
            if (e.Level == LogLevel.Error) errors.Add(e.Message);
        });
        Host = new TestHost();
        CardSprites.Register(Host.Resources);
        CardSceneData.Register(Host.Resources);
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        Canvas = (RectTransform)canvas.Transform;
        Host.Ui.UpdateCanvases();

        var table = new GameObject("Table", typeof(TongitsGameManager), typeof(CardColorConfig), typeof(RecordingHints));
        Manager = table.GetComponent<TongitsGameManager>()!;
        Manager.colorConfig = table.GetComponent<CardColorConfig>();
        Hints = table.GetComponent<RecordingHints>()!;
        Manager.sMeldHintManager = Hints;

        var factory = new GameObject("Factory", typeof(RectTransform), typeof(CardFactory));
        factory.Transform.SetParent(Canvas, false);
        Factory = factory.GetComponent<CardFactory>()!;
        CardSceneData.SetUp(Factory);
        Manager.factory = Factory;

        Hand = new GameObject("Hand").AddComponent<RecordingHand>();
        var user = new GameObject("User").AddComponent<User>();
        user.controller = Hand.controller = Manager;
        user.cardList = Hand;
        Manager.user = user;

        onDown = id => Events.Add($"down {HandText.Name(id)}");
        onClick = id => Events.Add($"click {HandText.Name(id)}");
        onBeginDrag = id => Events.Add($"drag {HandText.Name(id)}");
        onAllStop = () => Events.Add("all stop");
        EventManager.StartListening(TongitsCard.CardDownEvent, onDown);
        EventManager.StartListening(TongitsCard.CardClickEvent, onClick);
        EventManager.StartListening(TongitsCard.CardBeginDragEvent, onBeginDrag);
        EventManager.StartListening(CardFactory.AllCardsShowStopEvent, onAllStop);
    }

    public HeadlessHost Host { get; }
    public RectTransform Canvas { get; }
    public TongitsGameManager Manager { get; }
    public CardFactory Factory { get; }
    public RecordingHand Hand { get; }
    public RecordingHints Hints { get; }

    /// <summary>The touch events raised so far, as "down 5s", "click 5s", "drag 5s", "all stop".</summary>
    public List<string> Events { get; } = new();

    /// <summary>The card of a card text from the factory, placed on the canvas at <paramref name="at"/>.</summary>
    public TongitsCard Card(string text, Vector2 at = default)
    {
        var card = Factory.Get(HandText.Id(text));
        ((RectTransform)card.Transform).AnchoredPosition = at;
        return card;
    }

    public void Tap(TongitsCard card) => Host.Tap(card.icon.GameObject);

    public void Drag(TongitsCard card) => Host.Drag(Host.Input.LocateOnScreen(card.icon.GameObject), Host.Input.LocateOnScreen(card.icon.GameObject) + new Vector2(0f, 200f));

    public void Dispose()
    {
        EventManager.StopListening(TongitsCard.CardDownEvent, onDown);
        EventManager.StopListening(TongitsCard.CardClickEvent, onClick);
        EventManager.StopListening(TongitsCard.CardBeginDragEvent, onBeginDrag);
        EventManager.StopListening(CardFactory.AllCardsShowStopEvent, onAllStop);
        Host.Dispose();
        logSink.Dispose();
        // Hooks and tween callbacks that throw are logged, not raised: a test with such an error fails here.
        Assert.Empty(errors);
    }
}

/// <summary>A human hand that records what its cards tell it.</summary>
public sealed class RecordingHand : UserCardList
{
    public List<string> Calls { get; } = new();

    public override void OnClick(TongitsCard card) => Calls.Add($"click {HandText.Name(card.info.id)}");
    public override void OnStartDrag(TongitsCard card) => Calls.Add($"start {HandText.Name(card.info.id)}");
    public override void OnEndDrag(TongitsCard card) => Calls.Add($"end {HandText.Name(card.info.id)}");
    public override void UpdatePosByDrag(TongitsCard card, TongitsCard target) => Calls.Add($"over {HandText.Name(card.info.id)} {HandText.Name(target.info.id)}");
}

/// <summary>Special-meld hints that record which card's marker was cleared.</summary>
public sealed class RecordingHints : SMeldHintManager
{
    public List<TongitsCard?> Cleared { get; } = new();

    public override void Clear(TongitsCard? card) => Cleared.Add(card);
}

/// <summary>A tap receiver or drop target that is not the human hand.</summary>
public sealed class OtherContainer : ICanTouchCardContainer, ICanPlaceCard
{
    public bool Accepts { get; set; }
    public List<string> Calls { get; } = new();

    public void OnClick(TongitsCard card) => Calls.Add("click");
    public void OnCardEnter() => Calls.Add("enter");
    public void OnCardExit() => Calls.Add("exit");
    public bool TriggerEvent(TongitsCard card) => Accepts;

    public bool TriggerEvent(TongitsCard self, TongitsCard other)
    {
        Calls.Add($"drop {HandText.Name(other.info.id)} on {HandText.Name(self.info.id)}");
        return Accepts;
    }
}
