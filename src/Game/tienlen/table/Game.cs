using Engine;
using GameTest;
using KestTienLenPoker;

/// <summary>
/// The controller of the Tien Len table, one per table page: it seats the user and up to three robots, lets robots
/// come and go between hands, counts down to a hand, deals, runs the turns against the turn timer, keeps the chip
/// pool, ends and settles the hand and waits for the next one. Its parts: the seating and the wait (this file and
/// Game.Seating), the deal, the turns, the pool and settlement, the hand's end, the display and the user's hand.
/// </summary>
public sealed partial class Game : Behaviour, ITienLenTable
{
    /// <summary>The stages of the table.</summary>
    public const string Ready = "ready", Deal = "deal", PlayStage = "play", Result = "result";

    /// <summary>The start value of the turn counter: the first step shows 15 at once.</summary>
    public const int TurnSeconds = 16;

    private static readonly HostLocal<Game?> current = new();

    /// <summary>The table of the current page, or none.</summary>
    public static Game? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>Where the table's draws come from; the engine's uniform source unless a test gives one.</summary>
    public IRandomSource? randomSource;

    /// <summary>The source of the table's draws, handed to the robots too.</summary>
    public IRandomSource random => randomSource ?? UniformRandom.Source;

    /// <summary>The user's seat is played by the robot logic (a developer switch).</summary>
    public bool testModel;

    /// <summary>The seated players; sorted by seat index before each deal.</summary>
    public List<PlayerTL> playerList { get; private set; } = new();

    /// <summary>The four seats, by seat index; seat 0 is the user.</summary>
    public List<PlayerTL> playerList_wait = new();

    /// <summary>The 52 cards; after a shuffle, in deal order.</summary>
    public List<Poker> pokerList = new();

    /// <summary>The card objects, by <see cref="Poker.index"/>.</summary>
    private readonly PokerView?[] cardViews = new PokerView?[55];

    /// <summary>The plays of the hand covered by a later play.</summary>
    public List<CardGroupData> oldPokerList = new();

    /// <summary>The seat whose turn it is.</summary>
    public PlayerTL? currentPlayer { get; set; }

    /// <summary>The start value of the turn counter.</summary>
    public int MaxSecond = TurnSeconds;

    /// <summary>The turn counter.</summary>
    public int second = TurnSeconds;

    /// <summary>The least chips a seated player must hold between hands: the low 32 bits of the stake.</summary>
    public int BaseScore;

    /// <summary>"ready", "deal", "play" or "result".</summary>
    public string stage = Ready;

    /// <summary>The four seat views, by seat index.</summary>
    public List<PlayerUI> puiList = new();

    /// <summary>The deck on the table, parent of the cards not in view.</summary>
    public RectTransform cards = null!;

    /// <summary>The stake as a short chip text.</summary>
    public string bet = "";

    /// <summary>The stake line and the room-kind line of the page.</summary>
    public Text? betTitle, roomType;

    /// <summary>The in-table menu.</summary>
    public MenuBg? mbg;

    /// <summary>The count-down digit; its parent shows or hides the count-down.</summary>
    public Image? countDown;

    /// <summary>Leave the table after this hand.</summary>
    public bool waitToExit;

    /// <summary>The play now lying on the table.</summary>
    public CardGroupData? deskPokerObj;

    /// <summary>A multiple room: chop and settlement units are tripled, a loser's plain cards counted one by one.</summary>
    public bool model_multiple;

    /// <summary>The table's stake in chips.</summary>
    public long stakes = 1;

    /// <summary>The seats of this table: 2, 3 or 4 (0 from its enabling until whoever opens the page sets it).</summary>
    public int playerCount = 4;

    /// <summary>The seat drawn at set-up for the robots already seated; 0 would skip that step.</summary>
    public int roomOwnerId = -1;

    /// <summary>The count-down digits: entry k shows k + 1.</summary>
    public Sprite?[] numberList = Array.Empty<Sprite?>();

    /// <summary>The head pictures of the seated players.</summary>
    public List<string> avatars { get; } = new();

    /// <summary>The seats of robots that arrived one at a time while the table waited.</summary>
    public List<int> newEnter = new();

    /// <summary>The sort toggle, and the panel of the play, hint and pass buttons.</summary>
    public GameObject? SortBtn, Play;

    /// <summary>Suit names for the play log, by suit.</summary>
    public string[] cardSuits = { "黑桃", "梅花", "方块", "红心" };

    /// <summary>The highest play of the current round.</summary>
    public CardGroupData? biggestCGD;

    /// <summary>The user won the last hand.</summary>
    public bool beLastWinner;

    /// <summary>Hand winners handed to the weekly ranking.</summary>
    public List<WeekWinTopUserInfo> list = new();

    /// <summary>The one seat holding an instant win in this deal.</summary>
    public PlayerTL? winner_tianhu;

    /// <summary>The shuffle animation shown during the deal.</summary>
    public GameObject? shuffleAnimation;

    /// <summary>The winner of the previous hand, who leads the next; and the leader of the current hand.</summary>
    public PlayerTL? lastWinner, first;

    /// <summary>The first play of the hand must hold the 3 of spades.</summary>
    public bool spade3First { get; set; }

    /// <summary>The template of one card object.</summary>
    public GameObject? go;

    /// <summary>A card's scale at a robot seat during the deal.</summary>
    public float deckScale = 0.42f;

    /// <summary>The user's hand is shown sorted by play kinds.</summary>
    public bool sortByTypeFlag = true;

    /// <summary>The instant-win kinds that have a title picture, in picture order.</summary>
    public List<int> winlist_switch = new() { 0, 1, 4, 6, 7, 8, 9, 10 };

    /// <summary>The user's raised cards, in the order they were raised.</summary>
    public List<Poker> pickupList { get; } = new();

    /// <summary>The 52 card faces, by suit and then number from 3 to 15.</summary>
    public Sprite?[] cardFaceSprites = new Sprite?[52];

    /// <summary>The page shell, looked up when first needed.</summary>
    public GamePageUIManager? manager;

    /// <summary>The parent of flying chips, and the chip template.</summary>
    public Transform? movingChipsLayer;

    /// <summary>The template of a flying chip.</summary>
    public AnimateChips? chipTemplate;

    /// <summary>The scale of a flying chip at this table.</summary>
    public float chipScale = 1f;

    /// <summary>
    /// The robots' hands are shown face up. A test switch: on by default only while the developer switch is on,
    /// and it changes only what is shown, never what the robots know.
    /// </summary>
    public bool showCard;

    /// <summary>The hand analysis of the current deal.</summary>
    public GameInfo gameInfo { get; private set; } = new();

    /// <summary>The robot's turn now running, stopped when the turn moves on and at the hand's end.</summary>
    private Routine? robotTurn;

    /// <summary>Every play and pass the table records, and an instant win as it is shown: for observers of the hand.</summary>
    public event Action<CardGroupData>? Recorded;

    /// <summary>Every change of a seat's chips (the seat, the signed change, the chips before and after).</summary>
    public event Action<PlayerTL, long, long, long>? CoinChanged;

    /// <summary>The view of a card.</summary>
    public PokerView ViewOf(Poker p) => cardViews[p.index] ?? throw new InvalidOperationException($"The card {Tool.Describe(p)} has no object.");

    /// <summary>The user's seat.</summary>
    public PlayerTL User => playerList_wait[0];

    private static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    /// <summary>A uniform draw in [0, 1].</summary>
    private float Draw() => random.Range(0f, 1f);

    protected override void OnCreate()
    {
        if (!SceneInstance.Claim(current, this)) return;
        BuildRigs();
        showCard = DeveloperSwitch.IsOn;
    }

    protected override void OnEnable()
    {
        explosion?.SetActive(false);
        playerCount = 0;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The set-up at the page's first frame: the table's lists and counters, its texts, then <see cref="Init"/>.</summary>
    protected override void OnStart()
    {
        instance = this;
        if (leftBtn != null && leftBtn_sprites.Length > 0) leftBtn.Sprite = leftBtn_sprites[0];
        newEnter = new List<int>();
        playerList = new List<PlayerTL>(Math.Max(0, playerCount));
        pokerList = new List<Poker>();
        oldPokerList = new List<CardGroupData>();
        deskPokerObj = null;
        currentPlayer = null;
        MaxSecond = second = TurnSeconds;
        BaseScore = unchecked((int)stakes);
        stage = Ready;
        testModel = false;
        gameInfo = new GameInfo();
        bet = KestTienLenPokeGame.getLongStrForChips(stakes);
        var texts = Language.LanguageService.Instance;
        if (betTitle != null) betTitle.Content = texts.GetFromFile("Language", "Game.betting", "") + bet;
        if (roomType != null) roomType.Content = texts.GetFromFile("Language", model_multiple ? "Home.multiple" : "Home.normal", "");
        list = new List<WeekWinTopUserInfo>();
        foreach (var seat in playerList_wait) seat.game = this;
        if (testList.Length > 0) RefreshTestLabels();
        Init();
    }

    /// <summary>Changes a seat's chips by <paramref name="delta"/> (never below 0) and tells the ledger.</summary>
    private void ChangeMoney(PlayerTL seat, long delta)
    {
        long before = seat.money;
        seat.money = Math.Max(0, seat.money + delta);
        CoinChanged?.Invoke(seat, delta, before, seat.money);
    }
}
