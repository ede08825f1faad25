using Engine;
using Engine.Testing;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Table;

/// <summary>
/// The table scene "Game" on a headless host, as the app opens it: the services started, a guest logged in, the
/// room entered in a mode at a stake (the lowest unless asked), and the table loaded. The human plays nothing unless a test does, so
/// every human turn runs out and is played automatically. A step above the default runs games faster.
/// </summary>
public sealed class GameTable : IDisposable
{
    private const string Start = "TableTestStart";

    public GameTable(TongitsMode mode = TongitsMode.Normal, int seed = 5, float step = 1f / 60f, bool create = false, string? dataFolder = null,
        Action? beforeEnter = null, int stake = 0)
    {
        Host = new TestHost(new HostOptions { Seed = seed, FixedStep = step, WriteLogFile = false, DataDirectory = dataFolder, Clock = new ManualClock(new DateTime(2026, 3, 4, 10, 0, 0)) });
        GameApp.RegisterResources(Host.Resources);
        GameApp.RegisterScenes(Host.Scenes);
        Host.Scenes.Register(Start, () =>
        {
            AppStartup.StartServices();
            AppStartup.SignInGuest();
        });
        Host.Scenes.LoadNow(Start);
        Host.RunFrame();
        TongitsGameManager.playingCardProcessLog = false;
        beforeEnter?.Invoke();
        var central = KestTienLenPokeGame.getInstance()!;
        central.tongitsMode = mode;
        central.enterRoom(StakesSelect.Bets[stake], create, 0, mode);
        Host.Scenes.LoadNow(TongitsGameManager.GameScene);
        Manager = TongitsGameManager.instance!;
        Host.RunFrame();
    }

    public TestHost Host { get; }
    public TongitsGameManager Manager { get; }
    public User User => Manager.user!;
    public Robot Robot1 => Manager.robots[0];
    public Robot Robot2 => Manager.robots[1];
    public PlayerData Record => KestTienLenPokeGame.getInstance()!.player!;

    /// <summary>The three seats in ring order.</summary>
    public Player[] Seats => new Player[] { User, Robot1, Robot2 };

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

    public void Dispose() => Host.Dispose();
}
