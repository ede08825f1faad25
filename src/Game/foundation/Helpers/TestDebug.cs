using System.Collections;

/// <summary>The test-log facade: every operation does nothing in this build, and callers may pass any value, none included.</summary>
public class TestDebug
{
    /// <summary>Does nothing.</summary>
    public static void Log(object? msg)
    {
    }

    /// <summary>Does nothing.</summary>
    public static void LogWarning(object? msg)
    {
    }

    /// <summary>Does nothing.</summary>
    public static void LogError(object? msg)
    {
    }

    /// <summary>Does nothing.</summary>
    public static void Logs(IEnumerable? iterator, string? ch)
    {
    }
}
