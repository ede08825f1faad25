/*
 * Tests how DataManager loads, caches, saves and clears records derived from GameDataBase, each
 * kept as JSON in Settings under its type name plus ".json". GetData hands out one shared object
 * per type; a test changes it, marks it with SetDirty and lets the host run until the timed pass
 * writes it and takes the mark away. Other tests reach the same store through a focus loss, a quit
 * or a forced save. The last test needs no host, because DataVal only sets the mark on the record
 * it was bound to.
 */
using Engine;

namespace Game.Tests.Core.Data;

public class DataManagerTests
{
    public sealed class Reward
    {
        public string kind = "";
        public long chips;
    }

    /// <summary>
    /// The fields cover the shapes a record may hold: number, text, null text, nested record, lists
    /// and a set. Their order matters, because the restart test compares the start of the stored
    /// JSON, which follows it.
    /// </summary>
    public sealed class PlayerProgress : GameDataBase
    {
        public int inits;
        public string title = "";
        public string? nickname;
        public Reward best = new();
        public List<Reward> history = new();
        public List<string> seen = new();
        public SerializableSet<string> tips = new();

        /// <summary>
        /// Counts the calls, so a test can tell a new record (1) from one that was saved with 1 and
        /// loaded again (2).
        /// </summary>
        public override void Init() => inits++;
    }

    /// <summary>
    /// Has an empty Init and one field, so its whole stored form is {"value":3} and nothing marks
    /// it unless a test does.
    /// </summary>
    public sealed class Untouched : GameDataBase
    {
        public int value = 3;

        public override void Init()
        {
        }
    }

    [Fact]
    public void ARecordWithNestedRecordsListsAndANoneTextComesBackAfterARestart()
    {
        using var folder = new TempFolder();
        using (var host = CoreHost.OnFolder(folder.Path))
        {
            var data = DataManager.instance!.GetData<PlayerProgress>();
            data.title = "Tongits king";
            data.nickname = null;
            data.best = new Reward { kind = "wheel", chips = 3_000_000_000 };
            data.history.Add(new Reward { kind = "video", chips = 12_000 });
            data.history.Add(new Reward { kind = "sign", chips = 25_000 });
            data.seen.Add("chow");
            data.tips.Add("pick");
            data.tips.Add("fight");
            data.SetDirty();
            // 0.2 s is longer than the 0.1 s save timer, so a timed pass falls within the run; the
            // cleared mark shows that it wrote the record.
            host.RunSeconds(0.2f);
            Assert.False(data.isDirty);
        }

        using var restarted = CoreHost.OnFolder(folder.Path);
        var stored = Settings.GetString("PlayerProgress.json", "");
        // The null nickname is stored as an empty text, and chips of 3,000,000,000 would not fit
        // in 32 bits.
        Assert.StartsWith("{\"inits\":1,\"title\":\"Tongits king\",\"nickname\":\"\",\"best\":{\"kind\":\"wheel\",\"chips\":3000000000}", stored);
        Assert.DoesNotContain("isDirty", stored);

        var read = DataManager.instance!.GetData<PlayerProgress>();
        // The stored count was 1, and Init runs again after a load, which makes it 2.
        Assert.Equal(2, read.inits);
        Assert.Equal("Tongits king", read.title);
        Assert.Equal("", read.nickname);
        Assert.Equal(3_000_000_000, read.best.chips);
        Assert.Equal(new[] { "video", "sign" }, read.history.Select(r => r.kind));
        Assert.Equal(new[] { 12_000L, 25_000L }, read.history.Select(r => r.chips));
        Assert.Equal(new[] { "chow" }, read.seen);
        Assert.True(read.tips.SetEquals(new[] { "pick", "fight" }));
        Assert.False(read.isDirty);
    }

    [Fact]
    public void AFirstRunMakesANewRecordAndWritesNothingUntilItIsMarkedChanged()
    {
        using var host = CoreHost.InMemory();
        var manager = DataManager.instance!;
        var data = manager.GetData<PlayerProgress>();
        Assert.Equal(1, data.inits);
        Assert.Same(data, manager.GetData<PlayerProgress>());
        Assert.Same(data, new DataGetter<PlayerProgress>().data);
        host.RunSeconds(1f);
        Assert.False(Settings.HasKey("PlayerProgress.json"));

        // A plain field assignment goes unnoticed: without SetDirty the new title stays in memory
        // only, however long the host runs.
        data.title = "changed but not marked";
        host.RunSeconds(1f);
        Assert.False(Settings.HasKey("PlayerProgress.json"));

        manager.SetDirty<PlayerProgress>();
        Assert.True(data.isDirty);
        host.RunSeconds(0.2f);
        Assert.Contains("changed but not marked", Settings.GetString("PlayerProgress.json", ""));
        Assert.False(data.isDirty);
    }

    [Fact]
    public void AChangedRecordIsWrittenAtTheFirstPassAfterATenthOfASecond()
    {
        using var host = CoreHost.InMemory();
        var manager = DataManager.instance!;
        host.RunFrame();
        var data = manager.GetData<PlayerProgress>();
        data.SetDirty();
        int frames = host.RunUntil(() => Settings.HasKey("PlayerProgress.json"), maxFrames: 60);
        // At 60 frames a second the timer, 0.1 s at creation, falls below zero in the seventh frame.
        Assert.InRange(frames, 5, 7);
    }

    [Fact]
    public void RecordsAreWrittenWhenTheAppLosesFocusAndWhenItQuits()
    {
        using var host = CoreHost.InMemory();
        var manager = DataManager.instance!;
        var data = manager.GetData<PlayerProgress>();
        host.RunFrame();
        // Pushes the timed pass far out of reach, so whatever is written below comes from the
        // focus loss or the quit.
        manager.timer = 100f;

        data.title = "focus";
        data.SetDirty();
        // Gaining focus must not save; only the loss of it does.
        host.SetFocus(true);
        Assert.False(Settings.HasKey("PlayerProgress.json"));
        host.SetFocus(false);
        Assert.Contains("focus", Settings.GetString("PlayerProgress.json", ""));

        data.title = "quit";
        data.SetDirty();
        host.Quit();
        host.RunFrame();
        Assert.Contains("quit", Settings.GetString("PlayerProgress.json", ""));
    }

    [Fact]
    public void ClearingARecordThatWasNeverSavedDoesNothing()
    {
        using var host = CoreHost.InMemory();
        var manager = DataManager.instance!;
        var data = manager.GetData<PlayerProgress>();
        data.title = "kept";
        manager.ClearData<PlayerProgress>();
        Assert.Same(data, manager.GetData<PlayerProgress>());
        Assert.False(Settings.HasKey("PlayerProgress.json"));

        // The forced save writes the record though it was never marked. With a stored copy
        // present, ClearData now swaps in a new object, and the store holds that fresh record
        // instead of the title "kept".
        manager.ForceSaveData<PlayerProgress>();
        manager.ClearData<PlayerProgress>();
        var fresh = manager.GetData<PlayerProgress>();
        Assert.NotSame(data, fresh);
        Assert.Equal("", fresh.title);
        Assert.Equal(1, fresh.inits);
        Assert.StartsWith("{\"inits\":1,\"title\":\"\"", Settings.GetString("PlayerProgress.json", ""));
    }

    /// <summary>
    /// The four texts fail in different ways: JSON that breaks off, a list where a record belongs,
    /// a number in a text field, and a single record where a list belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"inits\":1,\"title\":")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"title\":42}")]
    [InlineData("{\"history\":{\"kind\":\"x\"}}")]
    public void AnUnreadableRecordLoadsAsANewOneWithALogLine(string stored)
    {
        using var host = CoreHost.InMemory();
        Settings.SetString("PlayerProgress.json", stored);
        // Capturing has to begin before GetData, since the warning is logged while the record
        // loads.
        using var log = Log.Capture();
        var data = DataManager.instance!.GetData<PlayerProgress>();
        Assert.Equal("", data.title);
        Assert.Equal(1, data.inits);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("PlayerProgress.json", StringComparison.Ordinal));
        // Nothing is overwritten until the record changes.
        Assert.Equal(stored, Settings.GetString("PlayerProgress.json", ""));
    }

    [Fact]
    public void OnlyMarkedRecordsAreWrittenByThePass()
    {
        using var host = CoreHost.InMemory();
        var manager = DataManager.instance!;
        // Loading is enough to put the record under the manager's care: AllSave passes over it
        // because it is unmarked, while ForceAllSave writes it anyway.
        manager.GetData<Untouched>();
        var progress = manager.GetData<PlayerProgress>();
        progress.SetDirty();
        manager.AllSave();
        Assert.True(Settings.HasKey("PlayerProgress.json"));
        Assert.False(Settings.HasKey("Untouched.json"));
        manager.ForceAllSave();
        Assert.Equal("{\"value\":3}", Settings.GetString("Untouched.json", ""));
        Assert.Equal("Untouched.json", DataManager.TypePath<Untouched>());
        Assert.Equal("PlayerProgress.json", DataManager.TypePath(progress));
    }

    [Fact]
    public void AValueMarksItsRecordOnlyWhenItChanges()
    {
        var record = new Untouched();
        var value = new GameDataBase.DataVal<int>(5);
        value.Init(record);
        value.val = 5;
        Assert.False(record.isDirty);
        value.val = 6;
        Assert.True(record.isDirty);
        Assert.Equal("6", value.ToString());

        // A value belongs to one record for good, so a second Init throws even with the same
        // record. The null case below uses a new value, so that it is the missing record that is
        // refused and not the repetition.
        var error = Assert.Throws<InvalidOperationException>(() => value.Init(record));
        Assert.Equal("Cannot initialize repeatedly", error.Message);
        var none = Assert.Throws<ArgumentNullException>(() => new GameDataBase.DataVal<int>(1).Init(null!));
        Assert.StartsWith("baseData can not be null", none.Message);
    }
}
