using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The human seat's hand: dealt face up, laid out in one row, sorted by rank or by suit, grouped into melds by the
/// sort button and tinted by group; the player selects, drags and reorders its cards, and it carries out the human's
/// draws, takes, lay-downs, lay-offs, discards and Tongits, showing the action buttons that apply.
/// Invariants after every operation: <see cref="CardList.cards"/> is <see cref="CardList.items"/> flattened, every
/// card's entry is the one that holds it, and each card has the hand as its tap receiver and no drop target.
/// </summary>
public partial class UserCardList : CardList, ICanTouchCardContainer
{
    /// <summary>The badge that shows the hand's deadwood.</summary>
    public UserScoreShow? scoreShow;

    /// <summary>The container the hand's cards are placed in.</summary>
    public RectTransform cardsRoot = null!;

    /// <summary>The selected entries, in the order selected.</summary>
    public readonly List<ICardListItem> curSelects = new();

    /// <summary>The chow selection: hand cards chosen to take the top discard with.</summary>
    public readonly List<TongitsCard> curSelectCards = new();

    /// <summary>The computed position of each card of <see cref="CardList.cards"/>, same index.</summary>
    public readonly List<Vector3> cardPoss = new();

    /// <summary>The group and ungroup buttons; the hand binds and hides them but never shows them.</summary>
    public Button? groupBtn, unGroupBtn;

    /// <summary>The sort kind: true sorts loose cards by rank, false by suit.</summary>
    public bool sort_Num;

    /// <summary><see cref="bestGroups"/> no longer matches the hand's cards.</summary>
    public bool cardsDirty;

    /// <summary>The running layout animation, or none.</summary>
    public Sequence? sq;

    /// <summary>Made empty; nothing reads or fills it.</summary>
    public readonly List<ICardListItem> dragItems = new();

    /// <summary>The positions of the reorder preview while dragging.</summary>
    public readonly List<Vector3> dragPoss = new();

    /// <summary>Stopped with the others; nothing starts it.</summary>
    public Sequence? sq2;

    /// <summary>The take-discard marking is showing (set by the human seat); nothing reads it.</summary>
    public bool pickcribhintshowing;

    /// <summary>This turn's draw was a take of the discard.</summary>
    public bool ispickcrib;

    /// <summary>The current lay-off options.</summary>
    public readonly List<SapawData> canSapawCards = new();

    /// <summary>The current sagasa options.</summary>
    public readonly List<SapawData> canSagasaDatas = new();

    /// <summary>The lay-off frames shown over table melds for the options.</summary>
    public readonly List<GroupSapawHint> groupSapawHints = new();

    /// <summary>The best grouping of the hand last computed, or none.</summary>
    public List<CardGroup>? bestGroups;

    /// <summary>A special-meld hint is due for <see cref="tryHintSMeldTarget"/> when the next layout ends.</summary>
    public bool TryHintSMeldFlag;

    /// <summary>The card whose group is to be hinted.</summary>
    public TongitsCard? tryHintSMeldTarget;

    /// <summary>The last drag onto the discard pile was refused because the card can be laid off.</summary>
    public bool dragTryDumpFailed;

    /// <summary>
    /// A finishing effect is under way: the winning card is still in the hand for its 1.15 seconds, and discards,
    /// lay-offs, Tongits, sorting and drags are refused until it has gone.
    /// </summary>
    public bool isFinishing;

    /// <inheritdoc/>
    public override List<SapawData> sapawCards => canSapawCards;

    /// <inheritdoc/>
    public override List<SapawData> sagasaCards => canSagasaDatas;

    private TongitsGameManager Ctrl => controller!;

    private User? Seat => ctrlPlayer as User ?? Ctrl.user;

    private static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    private const string Operation = TongitsGameManager.UserEffectiveOperationEvent;

    /// <summary>The base hook, then the badge is hidden and the group buttons are bound.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        scoreShow?.Hide();
        groupBtn?.OnClick.AddListener(Group);
        unGroupBtn?.OnClick.AddListener(UnGroup);
    }

    /// <summary>Shows the deadwood on the badge.</summary>
    public void ShowScore() => scoreShow?.Show(GetCurCardScoreSum());

    /// <summary>The base clear, then the selections are emptied and the badge hidden.</summary>
    public override void Clear()
    {
        base.Clear();
        curSelects.Clear();
        curSelectCards.Clear();
        isFinishing = false;
        scoreShow?.Hide();
    }

    /// <summary>Stops the running layouts and hides the group buttons.</summary>
    public override void StopAnima()
    {
        if (sq is { IsActive: true }) sq.Kill();
        if (sq2 is { IsActive: true }) sq2.Kill();
        HideGroupBtn();
    }

    /// <summary>Writes the hand's entries to the debug log; nothing calls it.</summary>
    public void LogItems() => EditorDebug.Log(HelpsFunction.ListToString(items));
}
