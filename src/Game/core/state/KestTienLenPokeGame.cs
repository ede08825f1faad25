using Engine;
using Language;
using Tongits;

namespace KestTienLenPoker;

/// <summary>
/// The app's central component, on the persistent scene object "_KestTexasPokeGame": it starts the app's
/// services once per run and carries what the scenes share: the human's record, the mode, stake and table colour
/// chosen on the home page, the flags a table was left with, the weekly ranking, the money operations and the chip
/// texts. It is reached through <see cref="getInstance"/>.
/// </summary>
public partial class KestTienLenPokeGame : Behaviour
{
    /// <summary>The name of the persistent scene object that carries the central object and its services.</summary>
    public const string ObjectName = "_KestTexasPokeGame";

    /// <summary>The app version number sent with a login.</summary>
    public const int versionCode = 23;

    /// <summary>Not a test build.</summary>
    public const bool isTest = false;

    /// <summary>Not run inside an editor.</summary>
    public const bool isEditor = false;

    private static readonly HostLocal<KestTienLenPokeGame?> registered = new((KestTienLenPokeGame?)null);
    private static readonly HostLocal<bool> exited = new(false);

    /// <summary>The registered central object, or none.</summary>
    public static KestTienLenPokeGame? mInst
    {
        get
        {
            var kept = registered.Value;
            return kept != null ? kept : null;
        }
        private set => registered.Value = value;
    }

    /// <summary>Set once the central object was destroyed or the app quit; from then on nothing new is created.</summary>
    public static bool exit
    {
        get => exited.Value;
        private set => exited.Value = value;
    }

    /// <summary>The sound manager on the same scene object.</summary>
    public SoundManager? soundCenter;

    /// <summary>The human player's record; none until the login and after a logout.</summary>
    public PlayerData? player { get; set; }

    /// <summary>A table has been entered and not yet left.</summary>
    public bool roomentered;

    /// <summary>The special-room flag of the unused special-room action; false.</summary>
    public bool specialRoom;

    /// <summary>The entry fee of the unused tournament action; 0.</summary>
    public long sngroomBuyin;

    /// <summary>Filled by <see cref="sendTimestampUrl"/>; nothing reads it.</summary>
    public Queue<string>? sendUrlQueue;

    /// <summary>Shop grants so far, saved under "buyCoinsTimesNew".</summary>
    public int buyCoinsTimes;

    /// <summary>Read from "loseAllMoneyTimesNew"; only <see cref="addloseAllMoneyTimes"/> changes it.</summary>
    public int loseAllMoneyTimes;

    /// <summary>Rewarded videos counted today under the day key.</summary>
    public int adRewardTimes;

    /// <summary>Read from "lastSaveMoney" (201 by default); nothing else uses it.</summary>
    public int lastSaveMoney;

    /// <summary>Set by the "PullConfig" action; nothing reads it further.</summary>
    public PullConfigResponse? pullConfig;

    /// <summary>Set by the "PullConfig" action; nothing reads it further.</summary>
    public int adInterval;

    /// <summary>Never set: the avatar picker passes it on as an image name.</summary>
    public string facebookImage = "";

    /// <summary>Set when a network error arrives on the loading page; the loading page stops waiting for the login then.</summary>
    public bool loginTimeOut;

    /// <summary>The reward pop-up of the template loaded at start; kept, not used.</summary>
    public RewardAnimationController? rewardDialogTemplate;

    /// <summary>The reconnecting panel's template loaded at start; kept, not used.</summary>
    public GameObject? reconnectingPanelTemplate;

    /// <summary>Destroyed by <see cref="hideConnectingPanel"/> when present; nothing creates it.</summary>
    public GameObject? reconnectingPanel;

    /// <summary>Cleared by a logout; nothing else uses it.</summary>
    public bool sendKickOffMyself;

    /// <summary>The transform of the current scene's object "Canvas", set by each page at its start.</summary>
    public Transform? currentCanvas;

    /// <summary>"Loading", "Home" or "MainGame", as set by each page at its start; the name it replaces moves to <see cref="lastSceneName"/>.</summary>
    public string currentSceneName
    {
        get => sceneName;
        set
        {
            lastSceneName = sceneName;
            sceneName = value ?? "";
        }
    }

    private string sceneName = "";

    /// <summary>The scene name set before the current one.</summary>
    public string lastSceneName = "";

    /// <summary>The last loading tip shown, -1 before the first.</summary>
    public int currentTipIndex = -1;

    /// <summary>The chosen stake.</summary>
    public StakesSelect.BetItem? baseScore;

    /// <summary>The chosen table colour, 0 to 3.</summary>
    public int deskColor;

    /// <summary>The player created the room.</summary>
    public bool createRoom;

    /// <summary>The mode chosen on the home page; the Tongits table copies it when it starts.</summary>
    public TongitsMode tongitsMode;

    /// <summary>The player left the table for lack of chips; the home page clears it once handled.</summary>
    public bool kickOut;

    /// <summary>The home page is entered on return from a table: set by every leave, never cleared.</summary>
    public bool fromGame;

    /// <summary>The player won the last round and left of his own accord.</summary>
    public bool winAndOut;

    /// <summary>Set by the home page before it sends the player out of the app; cleared at the next return of focus.</summary>
    public bool dontShowInterAD;

    /// <summary>
    /// The central object, created with its services on the first call while the app runs; a central component
    /// already in the loaded scenes is adopted unchanged. None once the app has begun to quit, and none with no
    /// host running; it never throws for its callers (a service that fails to start is reported and skipped).
    /// </summary>
    public static KestTienLenPokeGame? getInstance()
    {
        var kept = mInst;
        if (kept != null) return kept;
        if (Host.Current is null) return null;
        var placed = GameObject.FindObjectOfType<KestTienLenPokeGame>();
        if (placed != null)
        {
            mInst = placed;
            return placed;
        }
        if (!App.IsPlaying || App.IsQuitting || exit) return null;

        var go = new GameObject(ObjectName);
        EngineObject.KeepAcrossScenes(go);
        var central = go.AddComponent<KestTienLenPokeGame>();
        mInst = central;
        StartStep("the sound manager", () => central.soundCenter = go.AddComponent<SoundManager>());
        // The analytics client is made here, on the main thread, before anything reports an event: its
        // readiness answer comes on a worker thread, which must find the client already registered.
        StartStep("the analytics client", () => _ = FirebaseManager.instance);
        StartStep("the ads facade", () => go.AddComponent<ADManager>());
        StartStep("the language texts", () => LanguageService.Instance.LoadContent());
        StartStep("the central object's counters", central.initializeGame);
        StartStep("the robot names", NameUtility.loadresource);
        return central;
    }

    private static void StartStep(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            var host = Host.Current;
            if (host is null) Log.Exception(e, "Starting " + what + " failed");
            else host.ReportError(e, "Starting " + what);
        }
    }

    /// <summary>
    /// Keeps the screen awake, resets the room flags, reads the saved counters and loads the templates of the
    /// reward pop-up and the reconnecting panel (a missing template is kept as none).
    /// </summary>
    public void initializeGame()
    {
        // The desktop never dims the window for a running app; on a phone this keeps the screen awake.
        exit = false;
        roomentered = false;
        specialRoom = false;
        sngroomBuyin = 0;
        buyCoinsTimes = SaveTool.GetInt(BuyCoinsTimesKey, 0);
        loseAllMoneyTimes = SaveTool.GetInt(LoseAllMoneyTimesKey, 0);
        lastSaveMoney = SaveTool.GetInt(LastSaveMoneyKey, 201);
        adRewardTimes = SaveTool.GetInt(RewardTimesKey(), 0);
        if (rewardDialogTemplate == null) rewardDialogTemplate = Resources.Load<GameObject>(RewardPopupTemplate.Path)?.GetComponent<RewardAnimationController>();
        if (reconnectingPanelTemplate == null) reconnectingPanelTemplate = Resources.Load<GameObject>(ReconnectPanelPath);
        sendUrlQueue = new Queue<string>();
    }

    /// <summary>The app version number, 23.</summary>
    public int getVersionCode() => versionCode;

    /// <summary>The sound manager.</summary>
    public SoundManager? getSoundManager() => soundCenter;

    /// <summary>The developer test listeners, only with the developer switch on.</summary>
    protected override void OnCreate() => RegisterDeveloperListeners();

    /// <summary>From now on the accessor creates nothing.</summary>
    protected override void OnDestroy()
    {
        exit = true;
        if (ReferenceEquals(registered.Value, this)) mInst = null;
    }

    /// <summary>From now on the accessor creates nothing.</summary>
    protected override void OnQuit() => exit = true;

    /// <summary>
    /// On the return of focus, with ads not removed, outside the table scene and once the rate dialog has been
    /// shown: the ad-shown and stay-in-app flags are cleared.
    /// </summary>
    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus || GameData.instance.REMOVEAD != 0 || currentSceneName == "Game" || SaveTool.GetInt(RateShownKey, 0) != 1) return;
        var ads = ADManager.instance;
        if ((ads != null && ads.showAD) || dontShowInterAD)
        {
            if (ads != null) ads.showAD = false;
            dontShowInterAD = false;
            Log.Info("广告结束");
        }
    }
}
