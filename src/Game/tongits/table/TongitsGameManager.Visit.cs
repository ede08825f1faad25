using System.Collections;
using System.Globalization;
using Engine;
using KestTienLenPoker;
using Language;

namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>The home page's scene name.</summary>
    public const string HomeScene = "Home";

    /// <summary>The table's scene name.</summary>
    public const string GameScene = "Game";

    /// <summary>Whether the scene's start begins a visit (the table scene); a bare card scene leaves it off.</summary>
    public bool startVisit;

    /// <summary>Starts the visit once the scene has started, when this is the table scene.</summary>
    protected override void OnStart()
    {
        if (startVisit) StartRoutine(SceneStart());
    }

    /// <summary>
    /// The visit's start: the mode, stake and room flag from the central object; the felt, the events and the buttons;
    /// the mode's start; at the end of the frame the home page's background load and the table music.
    /// </summary>
    private IEnumerator SceneStart()
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central != null)
        {
            tongitsMode = central.tongitsMode;
            betItem = central.baseScore ?? StakesSelect.Bets[0];
            create = central.createRoom;
        }
        betItem ??= StakesSelect.Bets[0];
        int desk = central?.deskColor ?? 0;
        if (table != null && desk >= 0 && desk < tables.Count) table.Sprite = Resources.Load<Sprite>(tables[desk]) ?? table.Sprite;
        InitCardTouchEvents();
        InitTestEvents();
        ShowStake();
        ResetCardIDs();
        switch (tongitsMode)
        {
            case TongitsMode.Joker: StartJokerGame(); break;
            case TongitsMode.Hitpot: StartHitpotGame(); break;
            default: StartGame(); break;
        }
        yield return WaitForEndOfFrame.Instance;
        if (Host.Current!.Scenes.IsRegistered(HomeScene))
        {
            backToHomeAsync = Host.Current!.Scenes.LoadAsync(HomeScene);
            if (backToHomeAsync != null) backToHomeAsync.AllowActivation = false;
        }
        central?.soundCenter?.playBGM(string.Format(CultureInfo.InvariantCulture, "game_bgm{0}", UniformRandom.Range(1, 3)));
    }

    /// <summary>The top bar's label: the mode and the stake, "Normal · Bet 2K" (in Filipino "Normal · Taya 2K").</summary>
    public void ShowStake()
    {
        if (stakeText != null)
            stakeText.Content = string.Format(CultureInfo.InvariantCulture, TableWords.Current.StakeFormat, tongitsMode, KestTienLenPokeGame.getShotStrForChips(bet));
    }

    /// <summary>Starts a visit in Normal mode.</summary>
    public void StartGame()
    {
        tongitsMode = TongitsMode.Normal;
        OnNewGame();
        ChangeState<DealCardState>(true);
    }

    /// <summary>Starts a visit in Hitpot mode, with an empty pot.</summary>
    public void StartHitpotGame()
    {
        tongitsMode = TongitsMode.Hitpot;
        OnNewGame();
        hitpotCtrl?.Init();
        ChangeState<DealCardState>(true);
    }

    /// <summary>Starts a visit in Joker mode, with an empty pot.</summary>
    public void StartJokerGame()
    {
        tongitsMode = TongitsMode.Joker;
        OnNewGame();
        hitpotCtrl?.Init();
        ChangeState<DealCardState>(true);
    }

    /// <summary>
    /// The seats of a new visit: the counters reset, the human's name, chips and avatar, two new robots; in a room
    /// the human created both robot seats start empty, otherwise one robot has left 40 % of the time.
    /// </summary>
    public void OnNewGame()
    {
        EndState.tempGameCount = 0;
        lastWinner = null;
        continueCount = 0;
        icons.Clear();
        InitUserMsg();
        CreateRobotMsg(bet, robots[0]);
        CreateRobotMsg(bet, robots[1]);
        if (create)
        {
            Kick(robots[0]);
            Kick(robots[1]);
        }
        else if (UniformRandom.Range(0, 100) >= 60) Kick(robots[UniformRandom.Range(0, 2)]);
    }

    /// <summary>The human seat shows the player record's name, balance and avatar.</summary>
    public void InitUserMsg()
    {
        var record = KestTienLenPokeGame.getInstance()?.player;
        if (user is null) return;
        user.SetName(record?.getName() ?? "");
        user.SetMoney(record?.getTotalMoney() ?? 0);
        user.UpdateMoneyText();
        string image = record?.getProfileImage() ?? "avatar1";
        user.headimg = image;
        user.SetIcon(KestTienLenPokeGame.loadSpriteFromTemplate(image));
        icons.Add(image);
    }

    /// <summary>
    /// A new robot in <paramref name="robot"/>'s seat: a boy or a girl, a guest-like or a listed name, an avatar not
    /// in use at the table, and 20 stakes plus up to 99,000 chips.
    /// </summary>
    public void CreateRobotMsg(long bet, Robot robot)
    {
        int g = UniformRandom.Range(0, 2);
        int c = UniformRandom.Range(0, 100);
        float r = UniformRandom.Range(0f, 0.25f);
        float u = UniformRandom.Range(0f, 1f);
        bool english = LanguageService.languageIndex == 1;
        string name = u < r + 0.15f
            ? (english ? "Player" : "Bisita") + UniformRandom.Range(0, 1_000_000).ToString("d6", CultureInfo.InvariantCulture)
            : NameUtility.getRandomName(g == 0, english);
        string avatar;
        do avatar = "avatar" + (g == 0 ? UniformRandom.Range(20, 31) : UniformRandom.Range(1, 19)).ToString(CultureInfo.InvariantCulture);
        while (icons.Contains(avatar));
        robot.SetMoney(20 * bet + 1000L * c);
        robot.UpdateMoneyText();
        robot.SetName(name);
        robot.headimg = avatar;
        robot.SetIcon(KestTienLenPokeGame.loadSpriteFromTemplate(avatar));
        robot.OnCreateMsg();
        icons.Add(avatar);
    }

    /// <summary>A robot leaves its seat (a request for the human seat is ignored).</summary>
    public void Kick(Player player)
    {
        if (player is not Robot robot) return;
        robot.Kick();
        icons.Remove(robot.headimg);
    }

    /// <summary>
    /// The next game of the visit: a won pot is reset, robots may leave (more likely each game they stay), a robot
    /// that can no longer pay leaves, and the deal begins.
    /// </summary>
    public void ContinueGame()
    {
        if (hitpotCtrl != null && hitpotCtrl.hitter2 != null)
        {
            hitpotCtrl.Init();
            foreach (var seat in Seats()) seat.UpdateMoneyText();
        }
        continueCount++;
        changePlayerExVal++;
        int a = UniformRandom.Range(0, 100);
        if (a + changePlayerExVal > 96)
        {
            changePlayerExVal = 0;
            int b = UniformRandom.Range(0, 10);
            if (b >= 8)
            {
                Kick(robots[0]);
                Kick(robots[1]);
            }
            else Kick(robots[UniformRandom.Range(0, 2)]);
        }
        foreach (var robot in robots)
            if (!robot.CheckKickMoney())
            {
                Kick(robot);
                changePlayerExVal = 0;
            }
        ChangeState<DealCardState>(true);
    }

    /// <summary>
    /// Leaves the table: the central object records the leave (put out for lack of chips, won the last game), and the
    /// home page's background load is let through, or the home page loaded; an app without a home page (a bare table
    /// in a test) opens the table again for a new visit.
    /// </summary>
    public void ExitGame(bool kick)
    {
        KestTienLenPokeGame.getInstance()?.quitRoom(kick, user != null && ReferenceEquals(lastWinner, user));
        var scenes = Host.Current!.Scenes;
        if (backToHomeAsync != null) backToHomeAsync.AllowActivation = true;
        else if (scenes.IsRegistered(HomeScene)) GameSceneManager.LoadScene(HomeScene);
        else if (scenes.IsRegistered(GameScene)) GameSceneManager.LoadScene(GameScene);
    }
}
