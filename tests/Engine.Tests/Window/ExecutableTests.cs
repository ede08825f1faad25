/*
 * Starts the built Tongits.dll in a separate dotnet process and judges it by its exit code, its
 * error output, its log and the files it leaves. Start covers runs that end by themselves; QuitsOn
 * keeps hold of the running process to send it a signal. Tests that need a data folder name a
 * fresh one with TempData, spoil or fill it before the start, and delete it in a finally block.
 * Exit code 0 is a normal end, 1 a failure of the surroundings such as display, folder or file,
 * and 2 a refused command line.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Window;

/// <summary>The executable started as a person would start it, with and without a display.</summary>
[Collection(WindowCollection.Name)]
public class ExecutableTests
{
    private static string Executable()
    {
        // tests/Engine.Tests/bin/<configuration>/<framework>/ → src/Tongits.Desktop/bin/<configuration>/<framework>/
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        // The last two folder names are reused below, so the tests start the app built with their
        // own configuration and framework.
        string framework = here.Name, configuration = here.Parent!.Name;
        // Five steps up from the framework folder: configuration, bin, Engine.Tests, tests, and
        // then the root.
        var root = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var path = Path.Combine(root, "src", "Tongits.Desktop", "bin", configuration, framework, "Tongits.dll");
        Assert.True(File.Exists(path), $"the executable was not built: {path}");
        return path;
    }

    /// <summary>
    /// Runs the app to its end and returns its exit code with all it wrote to the error stream. The
    /// setup callback comes after the arguments are added, and can change the environment that the
    /// child inherits without touching the test process.
    /// </summary>
    private static (int Code, string Errors) Start(Action<ProcessStartInfo>? setup, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Executable());
        foreach (var a in args) info.ArgumentList.Add(a);
        setup?.Invoke(info);
        using var p = Process.Start(info)!;
        // Both streams are read while the app runs: a child that fills a pipe nobody empties
        // blocks, and the wait below would then run out.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the executable did not stop");
        _ = output.Result;
        return (p.ExitCode, errors.Result);
    }

    /// <summary>
    /// Gives a path without creating anything there, so a test can leave it missing, make a folder
    /// or put a file in its place.
    /// </summary>
    private static string TempData() => Path.Combine(Path.GetTempPath(), "tongits-exe-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The first text is more than a label: the test looks for "drops", "OpenGL" and "Wayland" in
    /// it to choose the surroundings. The first row matches none of them and so runs with no
    /// display variable set. Rewording a row can change what it tests.
    /// </summary>
    public static TheoryData<string, string[]> NoWindow => new()
    {
        { "no display at all", new[] { "no display is available", "--headless" } },
        { "a Wayland desktop without XWayland", new[] { "no X display is set", "--headless" } },
        { "a display that drops the connection", new[] { "refused or dropped the connection" } },
        { "a display without OpenGL", new[] { "has no OpenGL" } },
    };

    /// <summary>
    /// Where the window cannot open, the executable says why in one line and exits with code 1: the window library
    /// would go on with a window system that did not start and crash in native code.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoWindow))]
    public void WhereNoWindowCanOpenItExitsWithAClearMessage(string where, string[] expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = TempData();
        using var dropping = where.Contains("drops") ? new DroppingDisplay() : null;
        using var withoutGl = where.Contains("OpenGL") ? new PrivateDisplay("-extension", "GLX") : null;
        // With no such display wanted the left side is null, and null != false holds, so the check
        // can fail just for the OpenGL row.
        Assert.True(withoutGl?.IsPrivate != false, "Xvfb is needed for a display without OpenGL");
        try
        {
            var (code, errors) = Start(i =>
            {
                // Both inherited variables go first, so a developer's own desktop cannot give the
                // app a window and each row sets what it needs.
                i.Environment.Remove("DISPLAY");
                i.Environment.Remove("WAYLAND_DISPLAY");
                if (where.Contains("Wayland")) i.Environment["WAYLAND_DISPLAY"] = "wayland-0";
                if (dropping is not null) i.Environment["DISPLAY"] = dropping.Name;
                if (withoutGl is not null) i.Environment["DISPLAY"] = PrivateDisplay.Current;
            }, "--data", data);
            Assert.True(code == 1, $"exit code {code}: {errors}");
            // Exactly one non-empty line may be written; a stack trace or a native library's
            // complaint beside the message fails here.
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("Cannot open the window: ", line);
            foreach (var e in expected) Assert.Contains(e, line);
            // Shows that the message came after a real connection attempt, not from a check made
            // before one.
            if (dropping is not null) Assert.True(dropping.Dropped > 0, "the executable never asked the display");
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The rows cover an unknown option, a frame count of zero, one that is no number, two options
    /// without their value, and a screenshot asked of a run without a window.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed")]
    [InlineData("--scene")]
    [InlineData("--headless", "--screenshot", "x.png")]
    public void ABadCommandLineIsRefusedWithTheUsage(params string[] args)
    {
        var (code, errors) = Start(null, args);
        Assert.Equal(2, code);
        Assert.Contains("Usage: Tongits", errors);
    }

    [Fact]
    public void HeadlessItRunsItsFramesIntoTheDataFolder()
    {
        var data = TempData();
        try
        {
            var (code, errors) = Start(null, "--headless", "--frames", "5", "--seed", "42", "--data", data);
            Assert.True(code == 0, errors);
            Assert.Contains("Random seed 42", File.ReadAllText(Path.Combine(data, "tongits.log")));
            // The second run uses the same data folder, after the first run's log has been read.
            // An unknown scene name ends with 2, like a bad command line.
            var (unknown, message) = Start(null, "--headless", "--frames", "1", "--scene", "NoSuchScene", "--data", data);
            Assert.Equal(2, unknown);
            Assert.Contains("There is no scene named 'NoSuchScene'", message);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Each action gets the data path before the app starts. The first puts a file where the folder
    /// belongs; the second creates the folder, with a directory in it under the log file's name, so
    /// that opening the log fails.
    /// </summary>
    public static TheoryData<string, Action<string>, string> UnusableData => new()
    {
        { "the data folder is a file", data => File.WriteAllText(data, "not a folder"), "Cannot use the data folder" },
        { "the log file cannot be opened", data => Directory.CreateDirectory(Path.Combine(data, "tongits.log")), "Cannot write the log file" },
    };

    [Theory]
    [MemberData(nameof(UnusableData))]
    public void AnUnusableDataFolderEndsWithOneLineAndCodeOne(string what, Action<string> spoil, string message)
    {
        // The label just tells the cases apart in the test report.
        _ = what;
        var data = TempData();
        try
        {
            spoil(data);
            var (code, errors) = Start(null, "--headless", "--frames", "1", "--data", data);
            Assert.Equal(1, code);
            Assert.Contains(message, errors);
            Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // Lines of a .NET stack trace begin this way, so the user sees the message without
            // one.
            Assert.DoesNotContain("   at ", errors);
            Assert.DoesNotContain("Exception", errors);
        }
        finally
        {
            // The first case leaves a plain file at the data path and the second a folder, so the
            // cleanup has to handle both.
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            else File.Delete(data);
        }
    }

    /// <summary>
    /// Makes a named pipe and returns 0 on success. The mode 0x1b6 is octal 666, read and write for
    /// everyone, before the umask takes its part.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    /// <summary>
    /// Each action puts something unusable at the store's path. The Latin-1 byte for é is not valid
    /// UTF-8 there; the lone surrogate is written as a JSON escape, so the file's bytes are fine
    /// but the string is not. Opening a pipe to read blocks until a writer comes, and /dev/zero has
    /// no end, so a plain read of either would hang until the time limit in Start fails the test.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedStores => new()
    {
        { "a name in Latin-1", path => File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes("{\"string\": {\"playerName\": \"Jos\u00e9\"}}")) },
        { "a lone surrogate in the name", path => File.WriteAllText(path, "{\"string\": {\"playerName\": \"\\ud800\"}}") },
        { "the balance saved as an integer", path => File.WriteAllText(path, "{\"int\": {\"money\": 5000}}") },
        { "a named pipe", path => Assert.Equal(0, mkfifo(path, 0x1b6)) },
        { "a link to an endless device", path => File.CreateSymbolicLink(path, "/dev/zero") },
    };

    /// <summary>Whatever stands in the store's place, the app starts, plays and ends normally, and its log says what was kept aside.</summary>
    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void ADamagedStoreNeverStopsTheStart(string what, Action<string> damage)
    {
        // The pipe and the device exist on Unix systems; elsewhere the test returns at once and
        // counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var data = TempData();
        try
        {
            Directory.CreateDirectory(data);
            damage(Path.Combine(data, "settings.json"));
            // The run has to last long enough for the home page to load, which the log check below
            // relies on.
            var (code, errors) = Start(null, "--headless", "--frames", "300", "--data", data);
            Assert.True(code == 0, $"{what}: exit code {code}: {errors}");
            Assert.DoesNotContain("Exception", errors);
            var log = File.ReadAllText(Path.Combine(data, "tongits.log"));
            Assert.Contains("[error] Settings: ", log);
            Assert.Contains("Scene 'Home' loaded.", log);
            // Looks at entries of every kind, since what was set aside may be a pipe or a link and
            // not a regular file.
            Assert.Contains(Directory.GetFileSystemEntries(data), f => Path.GetFileName(f).StartsWith("settings.json.corrupt-", StringComparison.Ordinal));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [WindowFact]
    public void WithoutASoundDeviceItSaysSoInOneClearLine()
    {
        var data = TempData();
        var alsa = Path.Combine(Path.GetTempPath(), "tongits-no-card-" + Guid.NewGuid().ToString("N") + ".conf");
        // ALSA's own configuration with a default device on a card that no machine has.
        File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\npcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
        try
        {
            // The variable is set for the child alone, so other tests keep the machine's own sound
            // configuration.
            var (code, errors) = Start(i => i.Environment["ALSA_CONFIG_PATH"] = alsa, "--frames", "3", "--data", data);
            Assert.True(code == 0, errors);
            // A desktop with a sound server still has a device; the CI machine has none.
            if (CiEnvironment.IsCi) Assert.Contains(RaylibHostNoSound, errors.Split('\n').Select(l => l.Trim()));
            Assert.DoesNotContain("Exception", errors);
            // The sound system's own complaints about the missing card go to the log, not to the player's terminal.
            Assert.DoesNotContain(errors.Split('\n'), l => l.StartsWith("ALSA lib", StringComparison.Ordinal));
            // Searches subfolders too and accepts the line in any log file, so the test does not
            // depend on which log receives it.
            var logs = Directory.GetFiles(data, "*.log", SearchOption.AllDirectories);
            Assert.Contains(logs, f => File.ReadAllText(f).Contains("sound system: ", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(alsa);
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Two ways for a save to fail: "file/last.png" has a plain file where its parent folder should
    /// be, and "folder" is itself an existing directory.
    /// </summary>
    [WindowTheory]
    [InlineData("file/last.png")]
    [InlineData("folder")]
    public void AScreenshotThatCannotBeSavedEndsWithOneLineAndCodeOne(string where)
    {
        var data = TempData();
        try
        {
            Directory.CreateDirectory(Path.Combine(data, "folder"));
            File.WriteAllText(Path.Combine(data, "file"), "a file, not a folder");
            var shot = Path.Combine(data, where);
            var (code, errors) = Start(null, "--frames", "3", "--screenshot", shot, "--data", data);
            Assert.True(code == 1, $"exit code {code}: {errors}");
            // A machine without a sound device may add its own line, which is left out before
            // counting; exactly one other line must remain.
            var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.Contains(RaylibHostNoSound, StringComparison.Ordinal));
            Assert.StartsWith("Cannot save the screenshot " + shot + ": ", line);
            Assert.DoesNotContain("Exception", errors);
            // No temporary picture may stay beside the target; for "folder" that would be
            // "folder.tmp" in the data folder.
            Assert.False(File.Exists(shot + ".tmp"));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Taken from the host's constant, so the checks follow a change of its wording.
    /// </summary>
    private const string RaylibHostNoSound = Engine.Raylib.RaylibHost.NoSoundDevice;

    [WindowFact]
    public void InTheWindowItSavesItsLastFrame()
    {
        var data = TempData();
        try
        {
            var shot = Path.Combine(data, "last.png");
            var (code, errors) = Start(null, "--frames", "10", "--screenshot", shot, "--data", data);
            Assert.True(code == 0, errors);
            // These four bytes open the PNG signature; they show that a PNG was written, not what
            // it pictures.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(shot)[..4]);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Sends a chosen signal and returns 0 when it was sent. Process.Kill would not do here: on
    /// Linux it sends SIGKILL, which a program cannot handle.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>
    /// A terminal's Ctrl+C (SIGINT), a closed terminal or a logout (SIGHUP) and a plain kill (SIGTERM) quit the app as
    /// its close button does: the quit is logged, the last frame is saved, the services stop, and the exit code is 0.
    /// </summary>
    [WindowTheory]
    [InlineData(2, "SIGINT")]
    [InlineData(15, "SIGTERM")]
    [InlineData(1, "SIGHUP")]
    public void AQuitSignalQuitsTheWindowAsTheCloseButtonDoes(int signal, string name) => QuitsOn(signal, name, headless: false);

    [Fact]
    public void AQuitSignalQuitsTheHeadlessRun() => QuitsOn(15, "SIGTERM", headless: true);

    /// <summary>
    /// Starts the app, waits for the home page in its log, sends the signal, then checks the exit
    /// code, the log and, with a window, the picture. It does not use Start, which returns after
    /// the process has ended and so leaves no moment to send a signal.
    /// </summary>
    private static void QuitsOn(int signal, string name, bool headless)
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = TempData();
        try
        {
            var shot = Path.Combine(data, "last.png");
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(Executable());
            // Neither run should end by itself during the test: the headless one gets a huge frame
            // count, the window one no frame limit. The signal is then what ends it.
            foreach (var a in headless ? new[] { "--headless", "--frames", "100000000" } : new[] { "--screenshot", shot })
                info.ArgumentList.Add(a);
            info.ArgumentList.Add("--data");
            info.ArgumentList.Add(data);
            using var p = Process.Start(info)!;
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            var log = Path.Combine(data, "tongits.log");
            // The log is read again on each call because the app is still writing it; before the
            // file exists the text is empty and the loop goes on.
            string Log() => File.Exists(log) ? File.ReadAllText(log) : "";
            var watch = Stopwatch.StartNew();
            // A signal sent too early could arrive before the app handles it, and the system's
            // default action would end the process without an orderly quit.
            while (!Log().Contains("Scene 'Home' loaded.", StringComparison.Ordinal))
            {
                // An app that has already exited fails the test at once, with its log in the
                // message, instead of after the full 60 seconds.
                Assert.True(!p.HasExited && watch.Elapsed < TimeSpan.FromSeconds(60), "the home page did not open: " + Log());
                Thread.Sleep(100);
            }
            Assert.Equal(0, kill(p.Id, signal));
            Assert.True(p.WaitForExit(60_000), "the app did not quit on " + name);
            _ = output.Result;
            Assert.True(p.ExitCode == 0, $"exit code {p.ExitCode}: {errors.Result}");
            var text = Log();
            // The position is kept because the services' clean-up line is searched for from here
            // on; one logged earlier would not count.
            int quit = text.IndexOf($"Quitting on {name}.", StringComparison.Ordinal);
            // The message shows the last 600 characters of the log. Math.Min keeps the range valid
            // for a shorter one: with 200 characters it starts at the beginning, where 600 would
            // throw.
            Assert.True(quit >= 0, "no quit in the log: " + text[^Math.Min(text.Length, 600)..]);
            // The services stop after the quit, as the host is disposed.
            Assert.True(text.IndexOf("Ads: clean up", quit, StringComparison.Ordinal) > quit, "the services did not stop after the quit");
            // The headless run was not asked for a screenshot, so there is no file to read.
            if (!headless) Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(shot)[..4]);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
