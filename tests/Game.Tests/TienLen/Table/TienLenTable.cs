extern alias GameApp;
using TienLenGame = GameApp::Game;
using System.Numerics;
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
    /// <param name="home">A stand-in home page is registered, for the table to leave to.</param>
    public TienLenTable(int seed = 7, float step = 1f / 60f, int seats = 4, IRandomSource? random = null, Action? beforeOpen = null, Action<TienLenGame>? beforeStart = null,
        bool home = false)
    {
        Host = new TestHost(new HostOptions { Seed = seed, FixedStep = step, WriteLogFile = false, Clock = new ManualClock(new DateTime(2026, 3, 4, 10, 0, 0)) });
        GameApp.RegisterResources(Host.Resources);
        // The page alone: the app's home page is left out unless a stand-in is asked for.
        Host.Scenes.Register(TienLenTableScene.SceneName, TienLenTableScene.BuildScene);
        Host.Scenes.Register(Start, () =>
        {
            AppStartup.StartServices();
            AppStartup.SignInGuest();
        });
        if (home) Host.Scenes.Register(GamePageUIManager.HomeScene, () => UiKit.Canvas("HomeCanvas"));
        Host.Scenes.LoadNow(Start);
        Host.RunFrame();
        beforeOpen?.Invoke();
        Host.Scenes.LoadNow(TienLenTableScene.SceneName);
        Game = TienLenGame.instance!;
        Game.randomSource = random ?? new SeededRandom(seed * 7919 + 11);
        if (random is TableDraws draws) draws.Table = Game;
        Game.playerCount = seats;
        beforeStart?.Invoke(Game);
        Host.RunFrame();
    }

    /// <summary>
    /// A full table of four whose first hand deals the given hands to seats 0 to 3 (no last winner: the holder of the
    /// 3 of spades leads it); with <paramref name="userLeads"/> the user is made the last hand's winner and leads freely.
    /// </summary>
    public static TienLenTable Full(string[] hands, bool userLeads = false, bool home = false, Action? beforeOpen = null)
    {
        var draws = new TableDraws().Deal(new[] { 0, 1, 2, 3 }, hands);
        var t = new TienLenTable(random: draws, home: home, beforeOpen: beforeOpen);
        // Whoever sat down at the set-up, the rest arrive now, before the wait for the deal is over.
        while (t.Game.playerList.Count < 4) t.Game.AddOneRobot();
        t.Game.lastWinner = userLeads ? t.User : null;
        t.Draws = draws;
        return t;
    }

    /// <summary>The scripted draws the table was given, when it was.</summary>
    public TableDraws? Draws { get; private set; }

    /// <summary>The seated player at seat <paramref name="index"/>.</summary>
    public PlayerTL Seat(int index) => Game.playerList_wait[index];

    /// <summary>The table's own card of a card text.</summary>
    public Poker Card(string text) => Game.pokerList.First(c => c.index == Cards.Card(text).index);

    /// <summary>The table's own cards of a text of cards.</summary>
    public List<Poker> CardsOf(string text) => Cards.Of(text).Select(c => Game.pokerList.First(p => p.index == c.index)).ToList();

    /// <summary>Where a card of the user's hand shows: the strip left of the next card (the whole card for the last).</summary>
    public Vector2 Spot(Poker card)
    {
        var t = Game.ViewOf(card).Transform;
        var w = t.TransformPoint(new Vector3(-PokerView.Size.X / 2f + TienLenGame.HandSpacing / 2f, 0f, 0f));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Taps a card of the user's hand where it shows, then lets its lift run.</summary>
    public void Tap(Poker card)
    {
        Host.Tap(Spot(card));
        Run(0.3f);
    }

    /// <summary>Drags across the user's hand from one card to another, then lets the lifts run.</summary>
    public void Drag(Poker from, Poker to)
    {
        Host.Drag(Spot(from), Spot(to), 12);
        Run(0.3f);
    }

    /// <summary>Taps the cards of <paramref name="taps"/> in turn, then presses the play button.</summary>
    public void Play(string taps)
    {
        foreach (var card in taps.Split(' ')) Tap(Card(card));
        User.PlayByPokerList();
    }

    /// <summary>The user, leading the deal <see cref="Deals.UserGoesOut"/>, plays his 2s and then his straight.</summary>
    public void GoOut()
    {
        UntilUserTurn();
        Play("2c 2h");
        UntilUserTurn(20f);
        Play("3s Ks");
    }

    /// <summary>The card texts raised in the user's hand, in hand order.</summary>
    public string Raised => Cards.Text(User.pokerList.Where(c => c.selected).OrderBy(c => c.number).ThenBy(c => c.type));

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
