using Engine;

namespace Engine.Testing;

/// <summary>
/// The headless host of one test: it fails the run on an exception that app code lets escape (the headless default),
/// and its <see cref="Log"/> guard fails the test at dispose when an error line was written that the test did not
/// expect (<see cref="ExpectError"/>). Lines are watched from before the host starts.
/// </summary>
public sealed class TestHost : HeadlessHost
{
    // Made before the base constructor runs, so the host's start-up lines are watched too.
    private readonly LogGuard guard = new();

    public TestHost(HostOptions? options = null) : base(options)
    {
    }

    /// <summary>The log lines of the test, and its guard.</summary>
    public LogGuard Log => guard;

    /// <summary>Error lines holding <paramref name="fragment"/> are expected: they do not fail the test.</summary>
    public void ExpectError(string fragment) => guard.Expect(fragment);

    /// <summary>Disposes the host, then fails when an unexpected error line was written.</summary>
    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            guard.Dispose();
        }
    }
}
