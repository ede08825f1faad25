using System.Collections;
using Engine;
using GameTest;
using KestTienLenPoker;
using Tongits;

/// <summary>
/// The home page's controller, on the scene object "HomePageUIManager": when the page starts it runs the chain of
/// pop-ups that fits how the player arrived (HomePageUIManager.Chain.cs), it owns the panel switch, the toast and the
/// not-enough-chips alerts, leads the player to a table (HomePageUIManager.Room.cs), plays the buttons' intro and the
/// avatar's blink (HomePageUIManager.Widgets.cs), and answers the hooks through which the central object, the ads
/// facade and the reward pop-up reach the home page. Each panel's own buttons are in the partial file named after it.
/// </summary>
public partial class HomePageUIManager : HomePageHooks
{
    /// <summary>The home page's scene name.</summary>
    public const string SceneName = TongitsGameManager.HomeScene;

    /// <summary>The music of the home page.</summary>
    public const string Music = "home_bgm";

    /// <summary>The page's canvas: the parent of the alerts and of the rate dialog.</summary>
    public GameObject? mCanvas;

    /// <summary>The three mode buttons (Normal, Joker, Hitpot), the bottom bar, the avatar and the ad button (none here).</summary>
    public GameObject? startBtn, roomBtn, sngBtn, bottomBar, avatar, adBtn;

    /// <summary>The animators of those objects, taken when the page starts.</summary>
    public StateAnimator? startBtnAnimator, roomBtnAnimator, sngBtnAnimator, bottombarAnimator, avatarAnimator, adBtnAnimator;

    /// <summary>The sign-in board.</summary>
    public SignDialog? signDialog;

    /// <summary>The red dot on the sign-in button: shown while today's sign-in reward is unclaimed.</summary>
    public GameObject? point;

    /// <summary>The pending delayed opening of the sign-in board; none when none is pending.</summary>
    public Routine? showSignCoro;

    /// <summary>The panel opened through the panel switch, or none.</summary>
    public GameObject? currentPanel;

    /// <summary>The stakes panel of the Hitpot and Joker modes.</summary>
    public StakesSelect? stakesSelect;

    /// <summary>The cover shown while the table loads.</summary>
    public GameObject? loading;

    /// <summary>The pending load of the table.</summary>
    public SceneLoadOperation? @async;

    /// <summary>The toast banner, its fade group, its text and its running fade.</summary>
    public GameObject? inActionImg;

    /// <inheritdoc cref="inActionImg"/>
    public CanvasGroup? ActionGroup;

    /// <inheritdoc cref="inActionImg"/>
    public Text? inActionMsg;

    /// <inheritdoc cref="inActionImg"/>
    public Sequence? toastFadeTween;

    /// <summary>The delay drawn for the avatar's next blink, in seconds.</summary>
    public float nextTime;

    /// <summary>The ad button takes part in the buttons' hide animation.</summary>
    public bool isShowAd;

    /// <summary>The sign-in board was scheduled at this start.</summary>
    public bool showSign;

    /// <summary>The relief panel was opened at this start.</summary>
    public bool showCharity;

    /// <summary>The home bar: the player's name, chips and avatar.</summary>
    public PlayerInfoHolder? playerInfo;

    /// <summary>The rate dialog the chain opened, while it is open.</summary>
    public RTDialog? rateDialog;

    private int doRT;
    private Action<Sprite?>? onLeaderBoardReward;
    private Action? onTestAddMoney;

    /// <summary>The player's chips (0 before the login).</summary>
    public static long Chips => KestTienLenPokeGame.getInstance()?.player?.getTotalMoney() ?? 0;

    /// <summary>The running home page controller, or none outside the home scene.</summary>
    public static new HomePageUIManager? Find() => HomePageHooks.Find() as HomePageUIManager;

    /// <summary>
    /// The listeners of the page: a leaderboard reward's picture goes to the reward pop-up; with the developer switch
    /// on, the test event "TestAddMoney" adds a million chips.
    /// </summary>
    protected override void OnCreate()
    {
        onLeaderBoardReward = sprite => getMoney?.SetObjMsg(sprite);
        EventManager.ResetListening(EventKey.GamePlay.OnGetLeaderBoardReward, onLeaderBoardReward);
        if (DeveloperSwitch.IsOn)
        {
            onTestAddMoney = () =>
            {
                var record = KestTienLenPokeGame.getInstance()?.player;
                record?.reFreshMoney(record.getTotalMoney() + 1_000_000);
            };
            EventManager.ResetListening(TestEventKeys.AddMoney, onTestAddMoney);
        }
    }

    /// <summary>The page's listeners end with it.</summary>
    protected override void OnDestroy()
    {
        if (onLeaderBoardReward is not null) EventManager.StopListening(EventKey.GamePlay.OnGetLeaderBoardReward, onLeaderBoardReward);
        if (onTestAddMoney is not null) EventManager.StopListening(TestEventKeys.AddMoney, onTestAddMoney);
    }

    /// <summary>
    /// The page's start: the central object learns the canvas and the scene; the buttons' intro; a new ranking week
    /// pays last week's rank reward, and a rank reward still owed is paid; the week's countdown, the leaderboard's
    /// load and the avatar's blink start; then the pop-up chain of a return from a table or of a fresh start, and the
    /// music.
    /// </summary>
    protected override void OnStart()
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central is not null)
        {
            central.currentCanvas = GameObject.Find("Canvas")?.Transform;
            central.currentSceneName = SceneName;
        }
        doRT = SaveTool.GetInt(KestTienLenPokeGame.RateShownKey, 0);
        TakeAnimators();
        makeSceneStandBy();
        showSceneAnimation();
        point?.SetActive(false);

        int rankPos = GameData.instance.RankWin;
        if (central is not null && central.timeJudge()) DelayGetLeaderBoardReward(rankPos);
        ResumeOwedRankRewards();
        if (central is not null) StartRoutine(central.countDonwRefresh());
        StartRoutine(delayLoadLeaderBoardList());
        StartRoutine(avaterWink());

        if (central is not null && central.fromGame) StartAfterTable(central);
        else StartFresh();
        if (GameData.Music) central?.soundCenter?.playBGM(Music);
    }

    /// <summary>The button sound.</summary>
    public static void PlayButtonSound() => KestTienLenPokeGame.getInstance()?.soundCenter?.playButtonHitSound();

    /// <summary>Today as the lobby's day stamps write it: "MM/dd/yyyy" of the local clock.</summary>
    public static string Today => RankingWeek.Day(Clock.Now);

    /// <summary>
    /// The leaderboard's first load: 0.6 seconds after the page starts the central object loads or builds the ranking
    /// and publishes it.
    /// </summary>
    public IEnumerator delayLoadLeaderBoardList()
    {
        yield return new WaitForSeconds(LeaderBoardLoadDelay);
        KestTienLenPokeGame.getInstance()?.updateWorldRankingList();
    }

    /// <summary>How long after the page's start the leaderboard is loaded, in seconds.</summary>
    public const float LeaderBoardLoadDelay = 0.6f;

    /// <summary>The leaderboard's refresh button: the central object's next countdown tick ages the weekly ranking.</summary>
    public void refresh_click()
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central is not null) central.once = true;
    }

    /// <summary>The avatar does nothing when tapped; the bar's name opens the profile.</summary>
    public void onClickAvatar()
    {
    }
}
