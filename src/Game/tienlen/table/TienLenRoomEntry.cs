using Engine;

/// <summary>
/// The opener of the Tien Len page: no screen of the app opens the table, so the page sets its own room after the
/// table has been enabled (which leaves it without seats) and before its first frame: four seats, a stake of one
/// chip, a normal room.
/// </summary>
public sealed class TienLenRoomEntry : Behaviour
{
    /// <summary>The seats, the stake and the room kind the page opens with.</summary>
    public int playerCount = 4;

    /// <summary>The stake in chips.</summary>
    public long stakes = 1;

    /// <summary>A multiple room.</summary>
    public bool model_multiple;

    protected override void OnEnable()
    {
        var table = Game.instance;
        if (table == null) return;
        table.playerCount = playerCount;
        table.stakes = stakes;
        table.model_multiple = model_multiple;
        table.SetRoomInfo();
    }
}
