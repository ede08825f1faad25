// Records of the local actions' family that nothing in the app makes or reads, kept so that the family is whole:
// plain records with public fields, whose names say what they hold. Amounts are chips.

namespace KestTienLenPoker;

/// <summary>The payload of a special-room entry.</summary>
public class EnterSpecialRoomActionRequest
{
    public long chips;
    public long smallBlind;
    public long bigBlind;
    public long minBuyIn;
    public long maxBuyIn;
    public string gameMode = "";
    public int autorebuy;
    public int persons;
}

/// <summary>The payload of a tournament entry.</summary>
public class EnterSNGRoomActionRequest
{
    public long chips;
    public int persons;
}

/// <summary>The payload of a dealer tip.</summary>
public class TipDealerActionRequest
{
    public long chips;
}

/// <summary>A table's state; <see cref="currentPlayer"/> is -1 when made.</summary>
public class TableEventResponse
{
    public string state = "";
    public string tid = "";
    public long smallBlind;
    public long minBuyIn;
    public long maxBuyIn;
    public int maxPlayers;
    public string gameMode = "";
    public PlayerActiveInfo[] players = Array.Empty<PlayerActiveInfo>();
    public PlayerActiveInfo[] playersToAdd = Array.Empty<PlayerActiveInfo>();
    public WinnerInfo[] gameWinners = Array.Empty<WinnerInfo>();
    public GameStateInfo game = new();
    public int currentPlayer = -1;
    public bool isDealing;
    public bool gameOver;
    public bool allinend;
    public long timestamp;
    public GameActionInfo[] actions = Array.Empty<GameActionInfo>();
}

/// <summary>A seated player in a table state.</summary>
public class PlayerActiveInfo
{
    public string id = "";
    public string playerName = "";
    public float grade;
    public string headimg = "";
    public long chips;
    public bool folded;
    public bool allIn;
    public string[] cards = Array.Empty<string>();
    public int position;
    public bool leave;
    public string gifts = "";
    public int addxp;
}

/// <summary>A winner in a table state: the winning hand's card indices, type and rank.</summary>
public class WinnerInfo
{
    public string id = "";
    public long amount;
    public int[] winhandidxs = Array.Empty<int>();
    public long realwin;
    public string winhandtype = "";
    public float winhandrank;
}

/// <summary>A hand's state in a table state.</summary>
public class GameStateInfo
{
    public string roundName = "";
    public long pot;
    public long minBet;
    public long[] bets = Array.Empty<long>();
    public string[] board = Array.Empty<string>();
    public int[] blinds = Array.Empty<int>();
}

/// <summary>One action in a table state.</summary>
public class GameActionInfo
{
    public string action = "";
    public string playerName = "";
    public long amount;
    public long thistime;
}

/// <summary>A player's statistics.</summary>
public class DetailPlayerInfoResponse
{
    public int played;
    public int wins;
    public long maxwin;
    public int besthandrank;
    public string besthand = "";
    public string besthandtype = "";
    public string achievement = "";
    public int weekwin;
    public long weekchips;
}

/// <summary>The payload of a buy-in.</summary>
public class BuyinActionRequest
{
    public long buyIn;
    public int position;
    public bool myseat;
    public string tid = "";
}

/// <summary>A player's action.</summary>
public class PlayerActionResponse
{
    public string username = "";
    public string nickname = "";
    public long chips;
    public int level;
    public string headimg = "";
    public int status;
    public bool isUser;
}

/// <summary>A player's status.</summary>
public class PlayerStatusResponse
{
    public string id = "";
    public int status;
}

/// <summary>The payload of a check or bet.</summary>
public class CheckActionRequest
{
    public string action = "";
    public long amt;
}

/// <summary>The reply to a check or bet: the bet, the betting player and every player's status.</summary>
public class CheckActionResponse
{
    public long chips;
    public string playerid = "";
    public PlayerStatusResponse[] playerStatus = Array.Empty<PlayerStatusResponse>();

    /// <summary>A reply for the bet <paramref name="chips"/> of <paramref name="playerid"/>.</summary>
    public CheckActionResponse(long chips, string playerid)
    {
        this.chips = chips;
        this.playerid = playerid ?? "";
    }
}

/// <summary>One gift sent or received.</summary>
public class GiftSendHistoryItem
{
    public string id = "";
    public long date;
}

/// <summary>The gifts received and sent.</summary>
public class GiftSendHistory
{
    public GiftSendHistoryItem[] getHistorys = Array.Empty<GiftSendHistoryItem>();
    public GiftSendHistoryItem[] sendHistorys = Array.Empty<GiftSendHistoryItem>();
}
