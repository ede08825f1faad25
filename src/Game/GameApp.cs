using Engine;
using Tongits;

/// <summary>
/// The app's composition root: every painted picture, code-built template and scene of the app is registered here,
/// with a host's resource store and scene manager, and nowhere else. The painting recipes (assets/) and the
/// builders beside their controllers only say how a thing is made; this says which things the app has. A new scene
/// is one line in <see cref="RegisterScenes"/>: its name and its builder.
/// </summary>
public static class GameApp
{
    /// <summary>The scene the app starts on: the loading page.</summary>
    public const string FirstScene = LodingPageUIManager.SceneName;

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
        LobbySprites.Register(store);
        FreeChipsSprites.Register(store);
        WheelSprites.Register(store);
        LeaderboardSprites.Register(store);
        ShopSprites.Register(store);
        PanelIcons.Register(store);
        TienLenSprites.Register(store);

        GameToastTemplate.Register(store);
        SimpleAlertTemplate.Register(store);
        RewardPopupTemplate.Register(store);
        CardSceneData.Register(store);
        TongitsTableScene.Register(store);
        TableDialogs.Register(store);
        EndDialogTemplates.Register(store);
        GetChipsAlertTemplate.Register(store);
        RateDialogTemplate.Register(store);
        TienLenTableScene.Register(store);
    }

    /// <summary>Registers every scene by its name.</summary>
    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(LodingPageUIManager.SceneName, LoadingScene.Build);
        scenes.Register(HomePageUIManager.SceneName, HomeScene.Build);
        scenes.Register(TongitsGameManager.GameScene, TongitsTableScene.BuildGameScene);
        scenes.Register(TienLenTableScene.SceneName, TienLenTableScene.BuildScene);
    }
}
