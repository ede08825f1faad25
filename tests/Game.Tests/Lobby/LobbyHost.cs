using System.Globalization;
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The app from its first scene on a headless host, as a player starts it: the loading page, then the home page. The
/// calendar clock is held still on a Wednesday morning unless a test moves it; the device's language is the given
/// culture's; saved values can be put in place before the app starts; the local ad service answers at once.
/// </summary>
internal sealed class LobbyHost : IDisposable
{
    /// <summary>A Wednesday morning.</summary>
    public static readonly DateTime Wednesday = new(2026, 3, 4, 10, 0, 0);

    public LobbyHost(Action? before = null, CultureInfo? device = null, int seed = 7, string? dataFolder = null, DateTime? now = null, IRandomSource? random = null,
        IAnalyticsService? analytics = null)
    {
        Clock = new ManualClock(now ?? Wednesday);
        Host = new TestHost(new HostOptions { Clock = Clock, Seed = seed, DataDirectory = dataFolder, WriteLogFile = false });
        var ads = (LocalAdMediation)Host.Platform.Ads;
        ads.Script.InitializeDelay = TimeSpan.Zero;
        ads.Script.LoadDelay = TimeSpan.Zero;
        Host.Platform.Device = new DeviceInfo(_ => null, (_, _) => { }, device ?? new CultureInfo("en-US"));
        if (random is not null) UniformRandom.Source = random;
        if (analytics is not null) Host.Platform.Analytics = analytics;
        GameApp.RegisterResources(Host.Resources);
        GameApp.RegisterScenes(Host.Scenes);
        before?.Invoke();
        Host.Scenes.LoadNow(GameApp.FirstScene);
        // The page starts in the first frame: it signs the player in and starts loading the home page.
        Host.RunFrame();
    }

    public TestHost Host { get; }
    public ManualClock Clock { get; }

    public KestTienLenPokeGame Central => KestTienLenPokeGame.getInstance()!;
    public PlayerData Record => Central.player!;
    public HomePageUIManager Home => HomePageUIManager.Find() ?? throw new InvalidOperationException("The home page is not open.");
    public string Scene => Host.Scenes.ActiveScene.Name;

    /// <summary>Today as the lobby's day stamps write it.</summary>
    public string Today => RankingWeek.Day(Clock.Now);

    /// <summary>Runs until <paramref name="condition"/> holds, failing after <paramref name="gameSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float gameSeconds, string what)
    {
        float limit = Host.Time.Time + gameSeconds;
        while (!condition())
        {
            Assert.True(Host.Time.Time <= limit, $"no {what} within {gameSeconds} s of game time (scene {Scene})");
            Host.RunFrame();
        }
    }

    /// <summary>Runs until the home page is the active scene and has started.</summary>
    public HomePageUIManager UntilHome()
    {
        Until(() => Scene == HomePageUIManager.SceneName && HomePageUIManager.Find() is not null, 10f, "home page");
        Host.RunFrame();
        return Home;
    }

    /// <summary>Runs for <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>The alerts open on the home page, oldest first.</summary>
    public List<SimpleAlertDialog> Alerts() =>
        Home.mCanvas!.GetComponentsInChildren<SimpleAlertDialog>().Where(a => a.GameObject.ActiveInHierarchy).ToList();

    /// <summary>The text of <paramref name="key"/> in the loaded language.</summary>
    public static string Text(string key) => Language.LanguageService.Instance.GetFromFile(LobbyTexts.File, key, "?" + key);

    public void Dispose() => Host.Dispose();
}

/// <summary>
/// A random source that answers chosen ranges with chosen values (each once, in order) and every other draw from a
/// seeded generator: the draws a test cares about are fixed, the rest of the app draws as usual.
/// </summary>
internal sealed class ChosenDraws : IRandomSource
{
    private readonly IRandomSource rest;
    private readonly Dictionary<(int, int), Queue<int>> ints = new();
    private readonly Dictionary<(float, float), Queue<float>> floats = new();

    public ChosenDraws(int seed = 3) => rest = new SeededRandom(seed);

    public ChosenDraws Int(int min, int max, params int[] values)
    {
        ints[(min, max)] = new Queue<int>(values);
        return this;
    }

    public ChosenDraws Float(float min, float max, params float[] values)
    {
        floats[(min, max)] = new Queue<float>(values);
        return this;
    }

    public int Range(int min, int max) => ints.TryGetValue((min, max), out var q) && q.Count > 0 ? q.Dequeue() : rest.Range(min, max);

    public float Range(float min, float max) => floats.TryGetValue((min, max), out var q) && q.Count > 0 ? q.Dequeue() : rest.Range(min, max);
}
