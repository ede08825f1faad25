using Engine;

/// <summary>Registers every painted picture and code-built template of the app with a host's resource store.</summary>
public static class GameAssets
{
    /// <summary>
    /// Registers the shared pictures, the card and table pictures and templates, the dialog templates, the reward
    /// pop-up with its flying chip, the table widgets' pictures, the avatars, the pictures of the fight, the pot and
    /// the game's end, and the Tien Len page's pictures and card.
    /// </summary>
    public static void Register(ResourceStore store)
    {
        UiSprites.Register(store);
        Tongits.CardSceneData.Register(store);
        TableSprites.Register(store);
        SeatSprites.Register(store);
        DialogAssets.Register(store);
        Tongits.TongitsTableScene.Register(store);
        RewardPopupTemplate.Register(store);
        TableWidgetSprites.Register(store);
        AvatarSprites.Register(store);
        FightSprites.Register(store);
        PotSprites.Register(store);
        EndSprites.Register(store);
        TienLenTableScene.Register(store);
    }
}
