using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The table's one-time tutorial tips. The table completes it (the tip bubbles, their placements and the saved
/// record of tips seen); the card code offers tips by key and asks which were seen.
/// </summary>
public class TongitsGameGuideManager : Behaviour
{
    private static readonly HostLocal<TongitsGameGuideManager?> current = new();

    /// <summary>The tutorial of the current table, or none.</summary>
    public static TongitsGameGuideManager? instance
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The keys of the tips shown so far, in the order shown.</summary>
    public readonly List<string> shownKeys = new();

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Offers the tip <paramref name="key"/> at its placement <paramref name="idx"/> (−1 for the default); a tip seen before is skipped.</summary>
    public void TryShowGuide(string key, int idx)
    {
        if (HaveGuide(key)) return;
        shownKeys.Add(key);
    }

    /// <summary>Offers the tip <paramref name="key"/> pointing at the world <paramref name="position"/>.</summary>
    public void TryShowGuide(string key, Vector3 position, int idx) => TryShowGuide(key, idx);

    /// <summary>Whether the tip <paramref name="key"/> was shown before.</summary>
    public bool HaveGuide(string key) => shownKeys.Contains(key);

    /// <summary>1 for the first robot seat, 2 for the second, 0 for any other seat.</summary>
    public static int GetPlayerIdx(Player? player)
    {
        var robots = TongitsGameManager.instance?.robots;
        if (player == null || robots is null) return 0;
        if (robots.Count > 0 && ReferenceEquals(player, robots[0])) return 1;
        if (robots.Count > 1 && ReferenceEquals(player, robots[1])) return 2;
        return 0;
    }
}
