using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The table controller, one per table scene: its state machine (deal, turns, fight, end), its three seats, its
/// buttons and card places, the meld engine, the pot and the fight bookkeeping, the deal order, the chip flights,
/// and the visit's robots, which arrive and leave between games.
/// </summary>
public partial class TongitsGameManager : FSMBehaviour<TongitsGameManager>
{
    private static readonly HostLocal<TongitsGameManager?> current = new();
    private static readonly HostLocal<bool> dealOpen = new(false);
    private static readonly HostLocal<bool> processLog = new(true);

    /// <summary>The controller of the current table, or none outside it (it belongs to the running host).</summary>
    public static TongitsGameManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>When on, the robots' cards are dealt face up. Off; nothing turns it on.</summary>
    public static bool openDeal
    {
        get => dealOpen.Value;
        set => dealOpen.Value = value;
    }

    /// <summary>The play-process log switch: on, <see cref="PlayingCardProcessLog"/> writes to the debug log.</summary>
    public static bool playingCardProcessLog
    {
        get => processLog.Value;
        set => processLog.Value = value;
    }

    /// <summary>The table's one meld engine.</summary>
    public readonly GameGroupHelp scoreHelp = new();

    /// <summary>The table's card factory.</summary>
    public CardFactory? factory;

    /// <summary>The stock.</summary>
    public CardCenter? cardCenter;

    /// <summary>The discard pile.</summary>
    public CribCardPlace? cribCardPlace;

    /// <summary>The table's mode; the Joker mode selects the joker forms of the meld engine.</summary>
    public TongitsMode tongitsMode;

    /// <summary>The table's colour settings.</summary>
    public CardColorConfig? colorConfig;

    /// <summary>The human seat.</summary>
    public User? user;

    /// <summary>The two robot seats: the first (index 0) follows the human seat in turn order, the second follows it.</summary>
    public readonly List<Robot> robots = new();

    /// <summary>The seat whose turn began last.</summary>
    public Player? lastEnterPlayer;

    /// <summary>The winner of the last finished game; none at the start of a visit.</summary>
    public Player? lastWinner;

    /// <summary>The host of the table's timed routines and delayed calls.</summary>
    public CoroCtrl? stateCoroCtrl;

    /// <summary>The container above the table's cards where a card plays its finishing effect.</summary>
    public Transform? tongitsCardRoot;

    /// <summary>The markers that follow special melds and joker melds.</summary>
    public SMeldHintManager? sMeldHintManager;

    /// <summary>The lay-off frames.</summary>
    public SapawHintManager? sapawHintManager;

    /// <summary>The sagasa labels.</summary>
    public SagasaHintManager? sagasaHintManager;

    /// <summary>The pot of the Hitpot and Joker modes.</summary>
    public HitpotUICtrl? hitpotCtrl;

    /// <summary>The human seat's action buttons: a button is shown while its object is active, enabled while it takes taps.</summary>
    public Button? sortBtn, dumpBtn, dropBtn, sapawBtn, chowBtn, fightBtn, tongitsBtn, challengeBtn, foldBtn, burnedBtn;

    /// <summary>The count-down shown while the human must answer a fight.</summary>
    public CountDownItem? userBurnedCountDown;

    /// <summary>The jumping waiting-for-players text shown while robots arrive.</summary>
    public PluralTextJumpAnima? waitTexts;

    /// <summary>The felt pictures by table colour 0 to 3.</summary>
    public readonly List<string> tables = new();

    /// <summary>The table background.</summary>
    public Image? table;

    /// <summary>The stake and mode label of the top bar.</summary>
    public Text? stakeText;

    /// <summary>The human's your-turn banner.</summary>
    public UserTuenHint? userTuenHint;

    /// <summary>The deal order of this game: position 0 is dealt first.</summary>
    public int[] cardIDs = new int[54];

    /// <summary>The avatar names in use at the table.</summary>
    public readonly List<string> icons = new();

    /// <summary>The human created the room (true until the scene start copies the central object's flag).</summary>
    public bool create = true;

    /// <summary>The background load of the home page, activation held back, or none.</summary>
    public SceneLoadOperation? backToHomeAsync;

    /// <summary>The stake of this table.</summary>
    public StakesSelect.BetItem? betItem;

    /// <summary>Games continued in this visit (0 in the first game).</summary>
    public int continueCount;

    /// <summary>The growing chance that robots leave between games.</summary>
    public int changePlayerExVal;

    /// <summary>The fight bookkeeping.</summary>
    public readonly FightHelp fightHelp = new();

    /// <summary>The scratch hands of the new-player deal: positions 0..11, 13..24 and 25..36.</summary>
    public readonly List<TongitsCard> interveneBuf1 = new(12), interveneBuf2 = new(12), interveneBuf3 = new(12);

    /// <summary>The banker's 13th card during the new-player deal.</summary>
    public TongitsCard? interveneBankerCard;

    /// <summary>The weekly-wins feed handed to the central object.</summary>
    public readonly List<WeekWinTopUserInfo> list = new();

    /// <summary>Pressure for refreshing the simulated ranking.</summary>
    public int randomCount;

    /// <summary>The chip flight started last.</summary>
    public Routine? animateChipsCoro;

    /// <summary>The parent of flying chips.</summary>
    public Transform? movingChipsLayer;

    /// <summary>One flying chip.</summary>
    public AnimateChips? chipTemplate;

    /// <summary>The chips now flying.</summary>
    public readonly List<AnimateChips> animateChipsBuf = new();

    /// <summary>
    /// Whether a seat may call a fight at this table (on): off, the robots never call one and the human's fight
    /// button stays hidden.
    /// </summary>
    public bool FightsOffered = true;

    /// <summary>The pot-mode entry minimum of the cheapest stake: 12,000 chips.</summary>
    public static long minEnterGameCoin => StakesSelect.Bets[0].hitpotMinEnterRoom;

    /// <summary>The table's stake.</summary>
    public long bet => betItem?.bet ?? StakesSelect.Bets[0].bet;

    /// <summary>The banker of the current deal: the first of the human, the first and the second robot that is one.</summary>
    public Player? banker => Seats().FirstOrDefault(s => s.type == PlayerType.Banker);

    private Action<int>? onCardDown, onCardClick, onCardBeginDrag, onCardEndDrag;
    private Action? onTestAddMoney;

    /// <summary>Registers as the table's controller; a second one in the scene logs an error and removes itself.</summary>
    protected override void OnCreate() => SceneInstance.Claim(current, this);

    protected override void OnDestroy()
    {
        StopCardTouchEvents();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>
    /// Hears the four card touch events as their only listener and hands them to the current state when it takes
    /// card touches (the play state); part of the table's initialisation at scene start.
    /// </summary>
    public void InitCardTouchEvents()
    {
        onCardDown = id => (state as ITongitsPlayState)?.OnCardDown(id);
        onCardClick = id => (state as ITongitsPlayState)?.OnCardClick(id);
        onCardBeginDrag = id => (state as ITongitsPlayState)?.OnCardBeginDrag(id);
        onCardEndDrag = id => (state as ITongitsPlayState)?.OnCardEndDrag(id);
        EventManager.ResetListening(TongitsCard.CardDownEvent, onCardDown);
        EventManager.ResetListening(TongitsCard.CardClickEvent, onCardClick);
        EventManager.ResetListening(TongitsCard.CardBeginDragEvent, onCardBeginDrag);
        EventManager.ResetListening(TongitsCard.CardEndDragEvent, onCardEndDrag);
    }

    /// <summary>Hears the developer panel's "TestAddMoney": a million chips to the human, no pop-up, display refreshed.</summary>
    public void InitTestEvents()
    {
        onTestAddMoney = () =>
        {
            if (user != null) AddCoin(user, 1_000_000, false, true);
        };
        EventManager.ResetListening("TestAddMoney", onTestAddMoney);
    }

    private void StopCardTouchEvents()
    {
        if (onTestAddMoney != null) EventManager.StopListening("TestAddMoney", onTestAddMoney);
        onTestAddMoney = null;
        if (onCardDown is null) return;
        EventManager.StopListening(TongitsCard.CardDownEvent, onCardDown);
        EventManager.StopListening(TongitsCard.CardClickEvent, onCardClick);
        EventManager.StopListening(TongitsCard.CardBeginDragEvent, onCardBeginDrag);
        EventManager.StopListening(TongitsCard.CardEndDragEvent, onCardEndDrag);
        onCardDown = null;
    }
}
