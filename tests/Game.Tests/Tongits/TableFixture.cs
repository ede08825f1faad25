using System.Numerics;
using Engine;
using Engine.Testing;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Tongits;

/// <summary>
/// The Tongits table on a headless host, opened one of two ways: the table scene alone, built by the table's builder
/// with the human hand of the test's choice (<see cref="TableFixture(Type?, TongitsMode)"/>), or the app's table scene
/// "Game" as the app opens it, with the services started, a guest signed in and the room entered
/// (<see cref="Visit"/>). Helpers set up positions from card texts (hands, exposed melds, the stock and the pile, the
/// seat in turn with its phase), run the table and touch it through the pointer; the operation events raised on the
/// bus are recorded. The window tests open their tables with the same steps (<see cref="ArrangedTable"/>).
/// </summary>
public sealed class TableFixture : IDisposable
{
    /// <summary>The name the table scene alone is registered under.</summary>
    public const string SceneName = "TongitsTestTable";

    private const string StartScene = "TableTestStart";

    private readonly Action<string> onOperation;
    private readonly Action<int> onDown, onClick, onBeginDrag;
    private readonly Action onAllStop;

    /// <summary>The table scene alone, with no services and no player signed in; no visit begins.</summary>
    public TableFixture(Type? userHand = null, TongitsMode mode = TongitsMode.Normal)
        : this(new TestHost(new HostOptions { Seed = 11, WriteLogFile = false }), host =>
        {
            GameApp.RegisterResources(host.Resources);
            RegisterTable(host.Scenes, userHand);
            host.Scenes.LoadNow(SceneName);
            TongitsGameManager.instance!.tongitsMode = mode;
        })
    {
    }

    private TableFixture(TestHost host, Action<TestHost> open)
    {
        Host = host;
        open(host);
        Manager = TongitsGameManager.instance!;
        onOperation = op => Operations.Add(op);
        onDown = id => CardEvents.Add($"down {HandText.Name(id)}");
        onClick = id => CardEvents.Add($"click {HandText.Name(id)}");
        onBeginDrag = id => CardEvents.Add($"drag {HandText.Name(id)}");
        onAllStop = () => CardEvents.Add("all stop");
        EventManager.StartListening(TongitsGameManager.UserEffectiveOperationEvent, onOperation);
        EventManager.StartListening(TongitsCard.CardDownEvent, onDown);
        EventManager.StartListening(TongitsCard.CardClickEvent, onClick);
        EventManager.StartListening(TongitsCard.CardBeginDragEvent, onBeginDrag);
        EventManager.StartListening(CardFactory.AllCardsShowStopEvent, onAllStop);
        Host.RunFrame();
    }

    /// <summary>
    /// The app's table scene "Game" as the app opens it: the services started, a guest signed in, the room entered in
    /// <paramref name="mode"/> at stake index <paramref name="stake"/> (the lowest unless asked), after
    /// <paramref name="beforeEnter"/> ran; the visit begins at once. The human plays nothing unless a test does, so
    /// every human turn runs out and is played automatically. A <paramref name="step"/> above the default runs games
    /// faster.
    /// </summary>
    public static TableFixture Visit(TongitsMode mode = TongitsMode.Normal, int seed = 5, float step = 1f / 60f, bool create = false, string? dataFolder = null,
        Action? beforeEnter = null, int stake = 0)
    {
        var host = new TestHost(new HostOptions { Seed = seed, FixedStep = step, WriteLogFile = false, DataDirectory = dataFolder, Clock = new ManualClock(new DateTime(2026, 3, 4, 10, 0, 0)) });
        return new TableFixture(host, h =>
        {
            GameApp.RegisterResources(h.Resources);
            GameApp.RegisterScenes(h.Scenes);
            h.Scenes.Register(StartScene, StartAndSignIn);
            h.Scenes.LoadNow(StartScene);
            h.RunFrame();
            TongitsGameManager.playingCardProcessLog = false;
            beforeEnter?.Invoke();
            EnterRoom(mode, stake, create);
            h.Scenes.LoadNow(TongitsGameManager.GameScene);
        });
    }

    /// <summary>Registers the table scene alone under <see cref="SceneName"/>, with a human hand of type <paramref name="userHand"/>.</summary>
    public static void RegisterTable(SceneManager scenes, Type? userHand = null) =>
        scenes.Register(SceneName, () => TongitsTableScene.Build(userHand ?? typeof(UserCardList)));

    /// <summary>What the loading page does first: the services started and a guest signed in.</summary>
    public static void StartAndSignIn()
    {
        AppStartup.StartServices();
        AppStartup.SignInGuest();
    }

    /// <summary>What a mode button of the home page does: the central object's mode set and the room entered at stake index <paramref name="stake"/>.</summary>
    public static void EnterRoom(TongitsMode mode, int stake = 0, bool create = false)
    {
        var central = KestTienLenPokeGame.getInstance()!;
        central.tongitsMode = mode;
        central.enterRoom(StakesSelect.Bets[stake], create, 0, mode);
    }

    /// <summary>
    /// A new visit of the app's table, as the home page starts one once the player has left the last: the room entered
    /// again and the table loaded; returns its controller.
    /// </summary>
    public TongitsGameManager VisitAgain(TongitsMode mode, int stake = 0, bool create = false)
    {
        EnterRoom(mode, stake, create);
        Host.Scenes.LoadNow(TongitsGameManager.GameScene);
        var table = TongitsGameManager.instance!;
        Host.RunFrame();
        return table;
    }

    /// <summary>The card objects of a card list text on <paramref name="table"/>, in its order.</summary>
    public static List<TongitsCard> Cards(TongitsGameManager table, string text) => HandText.Ids(text).Select(table.factory!.Get).ToList();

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

    /// <summary>The player's record (the app's table only).</summary>
    public PlayerData Record => KestTienLenPokeGame.getInstance()!.player!;

    /// <summary>The three seats in ring order.</summary>
    public Player[] Seats => new Player[] { User, Robot1, Robot2 };

    /// <summary>The payloads of "OnUserEffectiveOperation" raised so far.</summary>
    public List<string> Operations { get; } = new();

    /// <summary>The card touch events raised so far, as "down 5s", "click 5s", "drag 5s", and "all stop" when the factory put every card away.</summary>
    public List<string> CardEvents { get; } = new();

    /// <summary>The table's canvas.</summary>
    public RectTransform Canvas => (RectTransform)Manager.Transform.Parent!;

    /// <summary>The table's card factory.</summary>
    public CardFactory Factory => Manager.factory!;

    /// <summary>The card object of a card text.</summary>
    public TongitsCard Card(string text) => Manager.factory!.Get(HandText.Id(text));

    /// <summary>The card object of a card text, laid at <paramref name="at"/> in the factory (the table's centre).</summary>
    public TongitsCard Card(string text, Vector2 at)
    {
        var card = Card(text);
        ((RectTransform)card.Transform).AnchoredPosition = at;
        return card;
    }

    /// <summary>The card objects of a card list text.</summary>
    public List<TongitsCard> Cards(string text) => Cards(Manager, text);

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

    /// <summary>Runs until <paramref name="condition"/> holds, failing after <paramref name="gameSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float gameSeconds, string what)
    {
        float limit = Host.Time.Time + gameSeconds;
        while (!condition())
        {
            if (Host.Time.Time > limit) Assert.Fail($"no {what} within {gameSeconds} s of game time (state {Manager.state?.GetType().Name})");
            Host.RunFrame();
        }
    }

    /// <summary>Runs to the end of the current game (the end state).</summary>
    public void UntilEnd(float gameSeconds = 1200f) => Until(() => Manager.isOver, gameSeconds, "end of the game");

    /// <summary>Runs until the turns have begun.</summary>
    public void UntilPlay() => Until(() => Manager.state is PlayState, 30f, "first turn");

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
        EventManager.StopListening(TongitsCard.CardDownEvent, onDown);
        EventManager.StopListening(TongitsCard.CardClickEvent, onClick);
        EventManager.StopListening(TongitsCard.CardBeginDragEvent, onBeginDrag);
        EventManager.StopListening(CardFactory.AllCardsShowStopEvent, onAllStop);
        Host.Dispose();
    }
}
