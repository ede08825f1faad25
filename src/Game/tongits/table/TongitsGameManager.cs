using Engine;

namespace Tongits;

/// <summary>
/// The table controller, one per table scene. The table completes it; what the card, hand, pile and meld-area code
/// reads and calls is here: the table's pieces, its turn questions and reports, and its button wiring.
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

    /// <summary>The human seat's action buttons: a button is shown while its object is active, enabled while it takes taps.</summary>
    public Button? sortBtn, dumpBtn, dropBtn, sapawBtn, chowBtn, fightBtn, tongitsBtn;

    private Action<int>? onCardDown, onCardClick, onCardBeginDrag, onCardEndDrag;

    protected override void OnCreate() => instance = this;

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

    private void StopCardTouchEvents()
    {
        if (onCardDown is null) return;
        EventManager.StopListening(TongitsCard.CardDownEvent, onCardDown);
        EventManager.StopListening(TongitsCard.CardClickEvent, onCardClick);
        EventManager.StopListening(TongitsCard.CardBeginDragEvent, onCardBeginDrag);
        EventManager.StopListening(TongitsCard.CardEndDragEvent, onCardEndDrag);
        onCardDown = null;
    }
}
