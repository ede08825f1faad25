using Engine;

/// <summary>Places the app shell in the first scene: one object with the shell and the scene loader, kept across scenes.</summary>
public static class AppShell
{
    /// <summary>
    /// Makes the object "ApplicationManager" with <see cref="ApplicationManager"/>, <see cref="GameSceneManager"/> and
    /// <see cref="MonoSingle"/>; a later scene that calls this again while the shell lives adds nothing.
    /// </summary>
    public static ApplicationManager Place()
    {
        if (!ApplicationManager.IsNull()) return ApplicationManager.instance!;
        var go = new GameObject("ApplicationManager", typeof(ApplicationManager), typeof(GameSceneManager), typeof(MonoSingle));
        return go.GetComponent<ApplicationManager>()!;
    }
}
