namespace KestTienLenPoker;

/// <summary>The ranking changed: <paramref name="type"/> 1 with no record when the leaderboard was rebuilt or reset.</summary>
public delegate void WorldRankingChange(int type, PlayerData? friend);

public partial class KestTienLenPokeGame
{
    /// <summary>Raised after a local action changed a player record.</summary>
    public event Action<PlayerData>? onPlayerDataUpdateEvent;

    /// <summary>Raised with kind 1 and no record after the leaderboard was rebuilt or reset; its listeners add and remove themselves.</summary>
    public WorldRankingChange? onWorldRankingChangeDelegate;

    /// <summary>Raises <see cref="onPlayerDataUpdateEvent"/> with <paramref name="data"/> when it has listeners.</summary>
    private void RaisePlayerDataUpdate(PlayerData? data)
    {
        // The listener list is taken once: a listener added or removed by a handler counts from the next raise.
        var listeners = onPlayerDataUpdateEvent;
        if (listeners is not null && data is not null) listeners(data);
    }

    private void RaiseWorldRankingChange()
    {
        var listeners = onWorldRankingChangeDelegate;
        listeners?.Invoke(1, null);
    }
}
