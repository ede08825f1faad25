extern alias GameApp;
using TienLenGame = GameApp::Game;
using Engine;
using Engine.Testing;
using KestTienLenPoker;

namespace Game.Tests.TienLen;

/// <summary>
/// The Tien Len page "MainGame" on a headless host with a fixed clock and seeded draws: the services started, a
/// guest signed in, the page loaded, and the table given its own seeded random source before its first frame. The
/// user plays nothing unless a test does, so his turns run out and are played by the timer.
/// </summary>
public sealed class TienLenTable : IDisposable
{
    private const string Start = "TienLenTestStart";

    /// <param name="seed">Seeds the host and the table's draws.</param>
    /// <param name="step">The game time of one frame.</param>
    /// <param name="seats">The table's seat count (the page's own is 4).</param>
    /// <param name="random">The table's draws, when a test scripts them.</param>
    /// <param name="beforeOpen">Runs after the sign-in, before the page loads.</param>
    /// <param name="beforeStart">Runs after the page is built, before the table's first frame.</param>
    public TienLenTable(int seed = 7, float step = 1f / 60f, int seats = 4, IRandomSource? random = null, Action? beforeOpen = null, Action<TienLenGame>? beforeStart = null)
    {
        Host = new TestHost(new HostOptions { Seed = seed, FixedStep = step, WriteLogFile = false, Clock = new ManualClock(new DateTime(2026, 3, 4, 10, 0, 0)) });
        GameAssets.Register(Host.Resources);
        TienLenTableScene.RegisterScene(Host.Scenes);
        Host.Scenes.Register(Start, () =>
        {
            AppStartup.StartServices();
            AppStartup.SignInGuest();
        });
        Host.Scenes.LoadNow(Start);
        Host.RunFrame();
        beforeOpen?.Invoke();
        Host.Scenes.LoadNow(TienLenTableScene.SceneName);
        Game = TienLenGame.instance!;
        Game.randomSource = random ?? new SeededRandom(seed * 7919 + 11);
        Game.playerCount = seats;
        beforeStart?.Invoke(Game);
        Host.RunFrame();
    }

    public TestHost Host { get; }

    public TienLenGame Game { get; }

    public PlayerTL User => Game.User;

    public PlayerData Record => KestTienLenPokeGame.getInstance()!.player!;

    /// <summary>Runs until <paramref name="condition"/> holds, failing after <paramref name="gameSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float gameSeconds, string what)
    {
        float limit = Host.Time.Time + gameSeconds;
        while (!condition())
        {
            if (Host.Time.Time > limit) Assert.Fail($"no {what} within {gameSeconds} s of game time (stage {Game.stage})");
            Host.RunFrame();
        }
    }

    /// <summary>Runs until the turns of a hand have begun.</summary>
    public void UntilPlay(float gameSeconds = 60f) => Until(() => Game.stage == TienLenGame.PlayStage, gameSeconds, "hand in play");

    /// <summary>Runs until it is the user's turn.</summary>
    public void UntilUserTurn(float gameSeconds = 120f) =>
        Until(() => Game.stage == TienLenGame.PlayStage && Game.currentPlayer == User, gameSeconds, "turn of the user");

    /// <summary>Runs until the hand has ended and its results show.</summary>
    public void UntilResult(float gameSeconds = 900f) => Until(() => Game.stage == TienLenGame.Result, gameSeconds, "end of the hand");

    /// <summary>Runs for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
