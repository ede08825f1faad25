using System.Globalization;

namespace Engine;

public sealed partial class SettingsStore
{
    /// <summary>The name of the store's file in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The name of the file a commit writes before renaming it over <see cref="FileName"/>.</summary>
    public const string TemporaryFileName = FileName + ".tmp";

    // After a failed write, the per-frame commit waits this many frames before it tries again, so a full disk is
    // not hit sixty times a second; an explicit save tries at once.
    private const int RetryPauseFrames = 60;

    /// <summary>The largest store file that is read; a larger one is kept aside as unreadable.</summary>
    public const int MaxFileBytes = 16 << 20;

    private readonly IClock? clock;
    private int retryPause;
    private bool lastCommitFailed;

    // The file as it was read, for a copy kept aside when an entry of it turns out unreadable later, once the file
    // itself may have been written again; and that copy, once made.
    private byte[]? loadedBytes;
    private string? keptCopy;

    private SettingsStore(string? directory, IClock? clock)
    {
        Directory = directory;
        this.clock = clock;
    }

    /// <summary>The data folder the store is saved in, or none for a store kept in memory only.</summary>
    public string? Directory { get; }

    /// <summary>The path of the store's file, or none for a store kept in memory only.</summary>
    public string? FilePath => Directory is null ? null : Path.Combine(Directory, FileName);

    /// <summary>
    /// Called by a commit after the temporary file is written and flushed and before it is renamed over the store's
    /// file, with the temporary path. Tests throw from it to stand for a crash at the worst moment.
    /// </summary>
    internal Action<string>? BeforeReplace { get; set; }

    /// <summary>The number of times the store's file was written.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>
    /// Opens the store of <paramref name="dataDirectory"/> (none keeps it in memory only), creating the folder when
    /// missing. A file that cannot be read (not JSON, not valid text, not a plain file, larger than
    /// <see cref="MaxFileBytes"/>) is moved aside as it stands under a dated name (see <see cref="CorruptFileName"/>),
    /// logged as an error, and the store starts empty; the read never waits for a writer. Unreadable entries in a
    /// readable file are left out (their keys read as absent), a copy of the file as it was is kept aside, one error
    /// line names them, and the rest load. A temporary file left by an interrupted write is removed: the committed file
    /// is the truth. Dated names use <paramref name="clock"/>, else the engine's clock.
    /// </summary>
    public static SettingsStore Open(string? dataDirectory, IClock? clock = null)
    {
        if (dataDirectory is null) return new SettingsStore(null, clock);
        var store = new SettingsStore(Path.GetFullPath(dataDirectory), clock);
        store.Load();
        return store;
    }

    /// <summary>Writes the changes now, when there are any. A failed write is logged and kept for a later try.</summary>
    public void Save() => Commit();

    /// <summary>Writes the changes, when there are any; the host calls it at the end of every frame.</summary>
    internal void CommitIfChanged()
    {
        if (!HasUnsavedChanges || Directory is null) return;
        if (retryPause > 0)
        {
            retryPause--;
            return;
        }
        Commit();
    }

    /// <summary>The name a store file that cannot be read is moved to, for the local time <paramref name="now"/>.</summary>
    public static string CorruptFileName(DateTime now) =>
        FileName + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    private void Load()
    {
        var directory = Directory!;
        var path = FilePath!;
        try
        {
            System.IO.Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings: the data folder {directory} cannot be made ({e.Message}); changes will not be kept.");
            return;
        }
        RemoveTemporary();
        byte[]? bytes;
        try
        {
            bytes = BoundedFile.Read(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"it cannot be read ({e.Message})");
            return;
        }
        if (bytes is null) return;
        var skipped = new List<string>();
        try
        {
            SettingsFile.Read(bytes, values, skipped.Add);
        }
        catch (FormatException e)
        {
            values.Clear();
            SetAside(path, e.Message);
            return;
        }
        loadedBytes = bytes;
        fromFile.UnionWith(values.Keys);
        if (skipped.Count == 0) return;
        // The next write drops what was left out, so a copy of the file as it was is kept beside it.
        var copy = KeepCopy();
        const int Named = 20;
        var list = string.Join("; ", skipped.Take(Named)) + (skipped.Count > Named ? $"; and {skipped.Count - Named} more" : "");
        Log.Error($"Settings: {path}: left out {list}; {(skipped.Count == 1 ? "that key reads" : "those keys read")} as absent{KeptNote(copy)}.");
    }

    /// <summary>
    /// A value read from the file turned out to be of another type than the app reads it as: the file was edited or
    /// damaged, so the file as it was is kept aside (once per start) and the error is logged.
    /// </summary>
    private void ReportDamagedEntry(string key, StoredKind stored, StoredKind wanted)
    {
        var copy = KeepCopy();
        Log.Error($"Settings: {FilePath}: \"{key}\" holds a {Name(stored)}, not a {Name(wanted)}; it reads as the default{KeptNote(copy)}.");
    }

    private static string KeptNote(string? copy) => copy is null ? "" : $" (the file as it was is kept as {copy})";

    private void RemoveTemporary()
    {
        var temporary = Path.Combine(Directory!, TemporaryFileName);
        if (!File.Exists(temporary)) return;
        try
        {
            File.Delete(temporary);
            Log.Info($"Settings: removed {temporary}, left by an interrupted write.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: cannot remove {temporary} ({e.Message}).");
        }
    }

    /// <summary>A dated name for a file kept aside that no earlier file holds.</summary>
    private string FreeAsideName()
    {
        var now = clock?.Now ?? Clock.Now;
        var baseName = Path.Combine(Directory!, CorruptFileName(now));
        var aside = baseName;
        for (int n = 2; File.Exists(aside) || System.IO.Directory.Exists(aside); n++) aside = $"{baseName}-{n}";
        return aside;
    }

    /// <summary>Writes the file as it was read beside it, once per start; its path, or none when it cannot be written.</summary>
    private string? KeepCopy()
    {
        if (keptCopy is not null || loadedBytes is null) return keptCopy;
        var aside = FreeAsideName();
        try
        {
            using (var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write)) stream.Write(loadedBytes);
            keptCopy = aside;
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: cannot keep a copy of {FilePath} ({e.Message}).");
            return null;
        }
    }

    private void SetAside(string path, string reason)
    {
        var aside = FreeAsideName();
        try
        {
            File.Move(path, aside);
            Log.Error($"Settings: {path} is unreadable: {reason}. It was kept as {aside}; starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings: {path} is unreadable: {reason}. It could not be kept aside ({e.Message}); starting from defaults.");
        }
    }

    private void Commit()
    {
        if (!HasUnsavedChanges || Directory is null) return;
        var path = FilePath!;
        var temporary = Path.Combine(Directory, TemporaryFileName);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            var bytes = SettingsFile.Write(values);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temporary);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            retryPause = RetryPauseFrames;
            if (!lastCommitFailed) Log.Error($"Settings: cannot write {path} ({e.Message}); will try again.");
            lastCommitFailed = true;
            return;
        }
        WriteCount++;
        HasUnsavedChanges = false;
        retryPause = 0;
        if (lastCommitFailed) Log.Info($"Settings: {path} written again.");
        lastCommitFailed = false;
    }
}
