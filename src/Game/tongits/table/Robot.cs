using Engine;

namespace Tongits;

/// <summary>
/// A robot seat: its presentation (empty while its robot has left, filled when a new one arrives) and its turn
/// hooks; the turn decisions are in its other part.
/// </summary>
public partial class Robot : Player
{
    /// <summary>The mark shown while the seat is empty.</summary>
    public GameObject? kickFlag;

    /// <summary>The objects hidden while the seat is empty (avatar, name, chips and chip icon).</summary>
    public readonly List<GameObject> seatViews = new();

    /// <summary>The last draw delay drawn.</summary>
    public float delayVal1;

    /// <summary>The running draw-phase routine, or none.</summary>
    public Routine? pickLogicCoro;

    /// <summary>The running play-phase routine, or none.</summary>
    public Routine? playLogicCoro;

    /// <summary>The reused list of the discard choice.</summary>
    public readonly List<KeyValuePair<TongitsCard, float>> dumpBuf = new();

    /// <summary>The robot hand of the seat.</summary>
    public RobotCardList? robotCardList => cardList as RobotCardList;

    /// <summary>The base's creation, then the empty-seat mark hidden.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        kickFlag?.SetActive(false);
    }

    /// <summary>The turn begins: the turn counter, and this seat is the one whose turn began last.</summary>
    public override void Enter() => base.Enter();

    /// <summary>The robot leaves: the seat shows as empty.</summary>
    public override void Kick()
    {
        isKick = true;
        foreach (var view in seatViews) view.SetActive(false);
        kickFlag?.SetActive(true);
    }

    /// <summary>A robot takes the seat: avatar, name and chips shown, the empty mark hidden.</summary>
    public void OnCreateMsg()
    {
        isKick = false;
        foreach (var view in seatViews) view.SetActive(true);
        kickFlag?.SetActive(false);
    }

    /// <summary>The robot lays its melds down from its own turn routine; this does nothing.</summary>
    public override bool OnDrop() => true;

    /// <summary>The seat draws <paramref name="card"/>: the pick sound, the hand takes it, the play log and the pulse.</summary>
    public override void OnPick(TongitsCard card)
    {
        Sound?.playPickOrDumpOrDrop();
        cardList!.OnPick(this, card);
        PlayLog("{0} Pick:{1}", card);
        IconScaleAnima();
    }

    /// <summary>
    /// The draw phase: labels hidden, routines stopped, the hand's draw phase, the draw routine started, the turn
    /// ring (which only shows the time) and the draw label.
    /// </summary>
    public override void EnterPickType()
    {
        HideText();
        StopAI();
        thisRoundIsPick = false;
        cardList?.EnterPickType();
        pickLogicCoro = StartOnTable(PickLogic());
        StartRing();
        pickText?.SetActive(true);
        TongitsGameGuideManager.instance?.TryShowGuide("quit", -1);
    }

    /// <summary>
    /// The play phase: labels hidden, the turn flags, the hand regrouped (with the end check) and its lay-off options
    /// listed, the play routine started, the ring kept running, the play label.
    /// </summary>
    public override void EnterPlayType()
    {
        HideText();
        thisRoundIsDump = false;
        thisRoundIsPick = true;
        _canFight = true;
        StopAI();
        cardList!.EnterPlayType();
        cardList.CheckCanSapaw(this);
        playLogicCoro = StartOnTable(PlayLogic());
        if (countDown != null && !countDown.isCountDowning) StartRing();
        dumpText?.SetActive(true);
    }

    /// <summary>The base's marks and the turn routines.</summary>
    public override void ClearGameMarks()
    {
        base.ClearGameMarks();
        StopAI();
    }

    /// <summary>After its discard: routines stopped, the hand's turn end, the ring stopped and hidden, labels hidden.</summary>
    public override void OnDump()
    {
        StopAI();
        cardList?.ExitThisRound();
        countDown?.StopAndHide();
        HideText();
    }

    /// <summary>Stops the draw-phase and play-phase routines.</summary>
    public void StopAI()
    {
        var host = controller?.stateCoroCtrl;
        if (host != null)
        {
            host.StopRoutine(pickLogicCoro);
            host.StopRoutine(playLogicCoro);
        }
        pickLogicCoro = null;
        playLogicCoro = null;
    }

    /// <summary>Another seat called a fight: the answer comes after <paramref name="delay"/> seconds on the table's routine host.</summary>
    public override void OnFight(float delay)
    {
        var host = controller?.stateCoroCtrl;
        if (host == null) return;
        if (!host.GameObject.ActiveInHierarchy)
        {
            Log.Warning("OnFight: the table's routine host is inactive; no answer is given.");
            return;
        }
        MyInvokeManager.DelayPlay(host, FightAnswer, delay);
    }

    private void StartRing() => countDown?.StartCountDown(countDownTime, null, 0f, true);

    private Routine? StartOnTable(System.Collections.IEnumerator routine)
    {
        var host = controller?.stateCoroCtrl;
        return host != null && host.GameObject.ActiveInHierarchy ? host.StartRoutine(routine) : null;
    }
}
