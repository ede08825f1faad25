using Engine;
using KestTienLenPoker;
using Tongits;

/// <summary>
/// The app's composition root: every painted picture, code-built template and scene of the app is registered here,
/// with a host's resource store and scene manager, and nowhere else. The painting recipes (assets/) and the
/// builders beside their controllers only say how a thing is made; this says which things the app has. A new scene
/// is one line in <see cref="RegisterScenes"/>: its name and its builder.
/// </summary>
public static class GameApp
{
    /// <summary>The scene the app starts on once the app has it.</summary>
    public const string FirstScene = "Loading";

    /// <summary>
    /// The scene opened while the app has no <see cref="FirstScene"/>: it starts the services and logs the player in,
    /// as the loading page does, then opens the table.
    /// </summary>
    public const string StartScene = "Start";

    /// <summary>Registers the app's pictures, templates and scenes with <paramref name="host"/>.</summary>
    public static void Register(Host host)
    {
        RegisterResources(host.Resources);
        RegisterScenes(host.Scenes);
    }

    /// <summary>Registers every painted picture, then every code-built template.</summary>
    public static void RegisterResources(ResourceStore store)
    {
        UiSprites.Register(store);
        AlertSprites.Register(store);
        RewardSprites.Register(store);
        AvatarSprites.Register(store);
        CardSprites.Register(store);
        TableSprites.Register(store);
        SeatSprites.Register(store);
        MenuSprites.Register(store);
        TableWidgetSprites.Register(store);
        FightSprites.Register(store);
        PotSprites.Register(store);
        EndSprites.Register(store);
        TienLenSprites.Register(store);

        GameToastTemplate.Register(store);
        SimpleAlertTemplate.Register(store);
        RewardPopupTemplate.Register(store);
        CardSceneData.Register(store);
        TongitsTableScene.Register(store);
        TableDialogs.Register(store);
        EndDialogTemplates.Register(store);
        TienLenTableScene.Register(store);
    }

    /// <summary>Registers every scene by its name.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(StartScene, BuildStart);
        scenes.Register(TongitsGameManager.GameScene, TongitsTableScene.BuildGameScene);
        scenes.Register(TienLenTableScene.SceneName, TienLenTableScene.BuildScene);
    }

    /// <summary>The first scene to open: <see cref="FirstScene"/> once it is registered, else <see cref="StartScene"/>.</summary>
    public static string FirstSceneOf(SceneManager scenes) => scenes.IsRegistered(FirstScene) ? FirstScene : StartScene;

    private static void BuildStart()
    {
        var central = AppStartup.StartServices();
        if (!AppStartup.SignInGuest() || central is null) return;
        // Until the app has a home page, the player goes straight to a Normal table at the lowest stake.
        central.tongitsMode = TongitsMode.Normal;
        central.enterRoom(StakesSelect.Bets[0], false, 0, TongitsMode.Normal);
        GameSceneManager.LoadScene(TongitsGameManager.GameScene);
    }
}
