using System.Numerics;
using Engine;
using Engine.Testing;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The Tongits table's card scene, built headless by the table scene builder with the human hand of the test's
/// choice, and helpers that set up positions from card texts: hands, exposed melds, the stock and the pile, and the
/// seat in turn with its phase. The operation events raised on the bus are recorded.
/// </summary>
public sealed class TableFixture : IDisposable
{
    public const string SceneName = "TongitsTestTable";

    private readonly Action<string> onOperation;

    public TableFixture(Type? userHand = null, TongitsMode mode = TongitsMode.Normal)
    {
        Host = new TestHost(new HostOptions { Seed = 11, WriteLogFile = false });
        GameApp.RegisterResources(Host.Resources);
        Host.Scenes.Register(SceneName, () => TongitsTableScene.Build(userHand ?? typeof(UserCardList)));
        Host.Scenes.LoadNow(SceneName);
        Manager = TongitsGameManager.instance!;
        Manager.tongitsMode = mode;
        onOperation = op => Operations.Add(op);
        EventManager.StartListening(TongitsGameManager.UserEffectiveOperationEvent, onOperation);
        Host.RunFrame();
    }

    public TestHost Host { get; }
    public TongitsGameManager Manager { get; }
    public User User => Manager.user!;
    public Robot Robot1 => Manager.robots[0];
    public Robot Robot2 => Manager.robots[1];
    public CardCenter Stock => Manager.cardCenter!;
    public CribCardPlace Pile => Manager.cribCardPlace!;
    public UserCardPlace UserPlace => (UserCardPlace)User.cardPlace!;
    public RobotCardPlace Place1 => (RobotCardPlace)Robot1.cardPlace!;
    public RobotCardPlace Place2 => (RobotCardPlace)Robot2.cardPlace!;
    public RobotCardList Hand1 => (RobotCardList)Robot1.cardList!;
    public RobotCardList Hand2 => (RobotCardList)Robot2.cardList!;
    public UserCardList Hand => (UserCardList)User.cardList!;

    /// <summary>The payloads of "OnUserEffectiveOperation" raised so far.</summary>
    public List<string> Operations { get; } = new();

    /// <summary>The card object of a card text.</summary>
    public TongitsCard Card(string text) => Manager.factory!.Get(HandText.Id(text));

    /// <summary>The card objects of a card list text.</summary>
    public List<TongitsCard> Cards(string text) => HandText.Ids(text).Select(id => Manager.factory!.Get(id)).ToList();

    /// <summary>A meld of the given cards (meld-marked).</summary>
    public CardGroup Meld(string text) => new(Cards(text)) { isMeld = true };

    /// <summary>Deals <paramref name="text"/> to <paramref name="seat"/>.</summary>
    public void Deal(Player seat, string text) => seat.InitCardList(Cards(text));

    /// <summary>
    /// Gives the human hand <paramref name="text"/> in that order, face up and touchable, laid out at once, its
    /// adjacent melds recognised as the hand shows them after a rearrangement.
    /// </summary>
    public void Hold(string text)
    {
        var cards = Cards(text);
        User.InitCardList(cards);
        Hand.items.Clear();
        foreach (var card in cards)
        {
            card.ShowFront();
            card.Enable();
            Hand.items.Add(new CardItem(card));
        }
        Hand.SetItemsToCards();
        Hand.SetItemsToSiblingIndex();
        Hand.CheckCardCanMeld(false);
        Hand.UpdateCardPosition();
    }

    /// <summary>The human hand as its entries in order: groups and loose cards, "5s 5h 5c | 7d 8d 9d | Kc".</summary>
    public string Entries() => string.Join(" | ", Hand.items.Select(i => HandText.Show((IEnumerable<TongitsCard>)i)));

    /// <summary>Builds the stock from a card list text (its first card on top).</summary>
    public void Stack(string text) => Stock.InitCards(HandText.Ids(text));

    /// <summary>Exposes a meld in the seat's area and places it at once.</summary>
    public CardGroup Expose(Player seat, string text)
    {
        var group = Meld(text);
        seat.cardPlace!.OnDrop(seat, group);
        seat.cardPlace.UpdatePosition();
        return group;
    }

    /// <summary>Puts cards face up onto the discard pile as discards of <paramref name="seat"/>, the last on top; their reports never come.</summary>
    public void Discards(Player seat, string text)
    {
        foreach (var card in Cards(text))
        {
            card.ShowFront();
            Pile.Dump(seat, card, float.MaxValue);
        }
        Run(0.3f);
    }

    /// <summary>
    /// Makes <paramref name="seat"/> the seat in turn in the play state, at <paramref name="phase"/>, its turn flags
    /// cleared. The tip the play state's start shows is taken away at once: while a tip is on the screen no other
    /// shows, and the tests look at the tips their own moves ask for.
    /// </summary>
    public PlayState Turn(Player seat, PlayType phase)
    {
        Manager.ChangeState<PlayState>();
        ClearTip();
        var play = Manager.GetState<PlayState>();
        play.curPlayer = seat;
        play.playType = phase;
        seat.thisRoundIsPick = phase == PlayType.Play;
        seat.thisRoundIsDump = false;
        return play;
    }

    /// <summary>Takes the tip on the screen away at once, so that the next tip asked for can show.</summary>
    public void ClearTip() => TongitsGameGuideManager.instance?.templateItem?.Clear();

    /// <summary>Runs frames covering <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Taps the card's face through the pointer.</summary>
    public void Tap(TongitsCard card) => Host.Tap(card.icon.GameObject);

    /// <summary>Where <paramref name="go"/> is on the screen.</summary>
    public Vector2 On(GameObject go) => Host.Input.LocateOnScreen(go);

    /// <summary>
    /// Drags the card's face through the pointer to <paramref name="to"/> in small steps, rests there a few frames (as
    /// a hand does, so the card settles over its target) and releases it.
    /// </summary>
    public void DragTo(TongitsCard card, Vector2 to, int steps = 60)
    {
        var from = On(card.icon.GameObject);
        var samples = new List<PointerSample> { new(from, true) };
        for (int i = 1; i <= steps; i++) samples.Add(new PointerSample(Vector2.Lerp(from, to, i / (float)steps), true));
        for (int i = 0; i < 3; i++) samples.Add(new PointerSample(to, true));
        samples.Add(new PointerSample(to, false));
        Host.Input.Inject(samples.ToArray());
        while (Host.Input.PendingInjected > 0) Host.RunFrame();
    }

    /// <summary>The card's anchored position in its container.</summary>
    public static Vector3 Slot(TongitsCard card) => ((RectTransform)card.Transform).AnchoredPosition3D;

    public void Dispose()
    {
        EventManager.StopListening(TongitsGameManager.UserEffectiveOperationEvent, onOperation);
        Host.Dispose();
    }
}
