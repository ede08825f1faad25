using Engine;

/// <summary>
/// Loads scenes by name, at once or in the background with the activation held back, and forwards the back key to the
/// registered scene controller.
/// </summary>
public sealed class GameSceneManager : MonoSingleton<GameSceneManager>
{
    private static readonly HostLocal<SceneCtrl?> registered = new();
    private static readonly HostLocal<SceneLoadOperation?> pending = new();

    /// <summary>The controller of the last scene that registered one.</summary>
    public static SceneCtrl? sc
    {
        get => registered.Value;
        set => registered.Value = value;
    }

    /// <summary>The last background load started here.</summary>
    public static SceneLoadOperation? ao
    {
        get => pending.Value;
        set => pending.Value = value;
    }

    private static SceneManager Scenes => (Host.Current ?? throw new InvalidOperationException("No host is running.")).Scenes;

    /// <summary>Loads <paramref name="scene"/>, replacing the current one at the end of this frame.</summary>
    public static void LoadScene(string scene) => Scenes.Load(scene);

    /// <summary>Starts loading <paramref name="scene"/> with its activation held back, and keeps the load.</summary>
    public static void LoadSceneAsync(string scene)
    {
        var op = Scenes.LoadAsync(scene);
        if (op is not null) op.AllowActivation = false;
        ao = op;
    }

    /// <summary>Lets the kept background load replace the current scene.</summary>
    public static void JumpAsync()
    {
        if (ao is { } op) op.AllowActivation = true;
    }

    /// <summary>The kept background load's progress, 0 to 1 (0 with none).</summary>
    public static float GetAsyncProgress() => ao?.Progress ?? 0f;

    /// <summary>The active scene.</summary>
    public static Scene curScene => Scenes.ActiveScene;

    /// <summary>Runs the registered scene controller's back-key hook; nothing when there is none.</summary>
    public static void OnESCBtnClick()
    {
        var controller = sc;
        if (EngineObject.IsAlive(controller)) controller!.OnESCBtnClick();
    }
}
