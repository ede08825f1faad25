using Game.Tests.Core;

/// <summary>
/// The runtime's startup hook for the child processes of the app-core tests: when the environment names a scenario,
/// it runs it and ends the process; otherwise it does nothing. The runtime finds it by this exact name, in the global
/// namespace.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        var scenario = Environment.GetEnvironmentVariable(ChildProcess.ScenarioVariable);
        if (string.IsNullOrEmpty(scenario)) return;
        int code;
        try
        {
            code = ChildScenarios.Run(scenario, Environment.GetCommandLineArgs().Skip(1).ToArray());
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            code = 3;
        }
        Console.Out.Flush();
        Environment.Exit(code);
    }
}
