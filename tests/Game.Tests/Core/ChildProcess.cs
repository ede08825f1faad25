using System.Diagnostics;

namespace Game.Tests.Core;

/// <summary>
/// Runs a scenario of <see cref="ChildScenarios"/> in a separate process: the test assembly is started with the
/// .NET host, and the runtime's startup hook (<see cref="StartupHook"/>) runs the scenario named in the environment
/// before the assembly's own (empty) entry point.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>The environment variable naming the scenario.</summary>
    public const string ScenarioVariable = "TONGITS_TEST_CHILD";

    /// <summary>The line a scenario writes once it reached the point where the parent may act.</summary>
    public const string ReadyLine = "READY";

    private readonly Process process;

    private ChildProcess(Process process) => this.process = process;

    /// <summary>Starts the scenario <paramref name="scenario"/> with <paramref name="args"/>, setting (or, for none, removing) environment variables.</summary>
    public static ChildProcess Start(string scenario, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var assembly = typeof(ChildProcess).Assembly.Location;
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(assembly);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DOTNET_STARTUP_HOOKS"] = assembly;
        info.Environment[ScenarioVariable] = scenario;
        if (environment is not null)
            foreach (var (k, v) in environment)
            {
                // None removes the variable: an empty locale variable is not the same as an unset one.
                if (v is null) info.Environment.Remove(k);
                else info.Environment[k] = v;
            }
        return new ChildProcess(Process.Start(info) ?? throw new InvalidOperationException("The child process did not start."));
    }

    /// <summary>Reads lines until <see cref="ReadyLine"/>; fails when the child ends or stays silent for too long.</summary>
    public List<string> WaitUntilReady(TimeSpan timeout)
    {
        var lines = new List<string>();
        var watch = Stopwatch.StartNew();
        while (true)
        {
            var read = process.StandardOutput.ReadLineAsync();
            var remaining = timeout - watch.Elapsed;
            if (remaining <= TimeSpan.Zero || !read.Wait(remaining))
                throw new TimeoutException("The child process did not get ready: " + string.Join(" | ", lines));
            var line = read.Result;
            if (line is null)
                throw new InvalidOperationException("The child process ended before it got ready: " + process.StandardError.ReadToEnd());
            if (line == ReadyLine) return lines;
            lines.Add(line);
        }
    }

    /// <summary>Ends the child at once, as a crash or a power cut would (SIGKILL on Unix).</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit(10_000);
    }

    /// <summary>Waits for the child to end and returns its exit code.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit((int)timeout.TotalMilliseconds))
        {
            Kill();
            throw new TimeoutException("The child process did not end.");
        }
        return process.ExitCode;
    }

    /// <summary>The rest of the child's standard output.</summary>
    public string ReadRest() => process.StandardOutput.ReadToEnd();

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}
