using Engine;
using Xunit;

namespace Engine.Testing;

/// <summary>
/// Watches the log lines of one test (the lines written in the test's flow, see <see cref="Log"/>) and fails the test
/// when it is disposed if an error line was written that the test did not declare with <see cref="Expect"/>. Hooks
/// and callbacks whose errors are only logged cannot then pass unnoticed.
/// </summary>
public sealed class LogGuard : IDisposable
{
    private readonly LogCapture capture = Log.Capture();
    private readonly List<string> expected = new();
    private bool disposed;

    /// <summary>Every line written so far.</summary>
    public IReadOnlyList<LogEntry> Entries => capture.Entries;

    /// <summary>The messages of one level written so far.</summary>
    public IEnumerable<string> Messages(LogLevel level) => capture.Messages(level);

    /// <summary>True when a line of <paramref name="level"/> holding <paramref name="text"/> was written.</summary>
    public bool Contains(LogLevel level, string text) => capture.Contains(level, text);

    /// <summary>Error lines holding <paramref name="fragment"/> are part of what the test checks: they do not fail it.</summary>
    public void Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        expected.Add(fragment);
    }

    /// <summary>Stops watching; fails when an error line was written that no <see cref="Expect"/> covers.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        capture.Dispose();
        var unexpected = capture.Messages(LogLevel.Error)
            .Where(m => !expected.Any(f => m.Contains(f, StringComparison.Ordinal)))
            .ToList();
        if (unexpected.Count > 0)
            Assert.Fail($"{unexpected.Count} error line(s) were logged:\n" + string.Join("\n", unexpected.Select(m => "  " + m.Split('\n')[0])));
    }
}
