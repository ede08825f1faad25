using Engine;
using Tongits;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>Keeps the chosen stake, room flag and table colour and marks a room as entered; the mode is set by the home page itself.</summary>
    public void enterRoom(StakesSelect.BetItem stake, bool create, int color, TongitsMode mode)
    {
        baseScore = stake;
        createRoom = create;
        deskColor = color;
        roomentered = true;
    }

    /// <summary>
    /// Leaves the table: the "QuitRoom" action reloads the human's record, and the flags with which the home page
    /// starts are set (<paramref name="data"/>: put out for lack of chips; <paramref name="beLastWinner"/>: won
    /// the last round). No scene is loaded here.
    /// </summary>
    public void quitRoom(bool data, bool beLastWinner)
    {
        var quit = new TexasPokerAction("QuitRoom") { actionData = JsonRecord.ToJson(new QuitRoomActionRequest { id = player?.getId() ?? "" }) };
        RunAction(quit);
        fromGame = true;
        roomentered = false;
        kickOut = data;
        winAndOut = beLastWinner && !data;
        Log.Info("leaveRoom");
        player?.leaveRoom();
    }

    /// <summary>A table has been entered and not yet left.</summary>
    public bool isEnterRoom() => roomentered;

    /// <summary>A tournament fee is set (never in this app).</summary>
    public bool isSngroom() => sngroomBuyin > 0;

    /// <summary>The special-room flag (never set in this app).</summary>
    public bool isSpecialRoom() => specialRoom;
}
