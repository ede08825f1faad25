using Engine;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>The balance before a reward is credited, which the money display counts up from.</summary>
    public long tempMoney;

    /// <summary>The money display is to show <see cref="tempMoney"/> plus the given part of a reward.</summary>
    public event Action<long>? onRefreshMoney;

    /// <summary>Adds <paramref name="chips"/> to the human's balance (see <see cref="PlayerData.updateMoney"/>) and logs the new balance.</summary>
    public void updateMoney(long chips, bool refresh)
    {
        var record = player;
        if (record is null) return;
        record.updateMoney(chips, refresh);
        Log.Info("玩家UpdateMoney之后总金币: " + record.getTotalMoney());
    }

    /// <summary>Keeps the current balance in <see cref="tempMoney"/>.</summary>
    public void setTempMoney() => tempMoney = player?.getTotalMoney() ?? 0;

    /// <summary>Raises <see cref="onRefreshMoney"/> with <paramref name="award"/>; nothing else.</summary>
    public void reFreshMoney(long award) => onRefreshMoney?.Invoke(award);
}
