using Engine;

namespace KestTienLenPoker;

/// <summary>
/// A record with a change stamp: the local date-time in ticks at its last change. A view keeps the stamp it last
/// drew and redraws when <see cref="isValidate"/> says the record moved on.
/// </summary>
public class ValidableObjcet
{
    /// <summary>The local date-time ticks of the last change.</summary>
    public long lastSyncTime;

    /// <summary>True when <paramref name="syncTime"/> is the record's current stamp.</summary>
    public bool isValidate(long syncTime) => syncTime == lastSyncTime;

    /// <summary>Sets the stamp.</summary>
    public void setSync(long syncTime) => lastSyncTime = syncTime;

    /// <summary>The stamp.</summary>
    public long getLastSyncTime() => lastSyncTime;

    /// <summary>
    /// Stamps a change with the clock's ticks. Two changes within one tick of the clock (a coarse clock, or a
    /// clock held still) still give two stamps, so a view that drew between them never misses the second.
    /// </summary>
    protected internal void Stamp() => lastSyncTime = Math.Max(Clock.Ticks, lastSyncTime + 1);
}
