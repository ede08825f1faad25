namespace KestTienLenPoker
{
    /// <summary>The payload of a special-room entry; nothing in the app makes one. Kept for the record family of the local actions.</summary>
    public class EnterSpecialRoomActionRequest
    {
        /// <summary>The chips.</summary>
        public long chips;

        /// <summary>The smallBlind.</summary>
        public long smallBlind;

        /// <summary>The bigBlind.</summary>
        public long bigBlind;

        /// <summary>The minBuyIn.</summary>
        public long minBuyIn;

        /// <summary>The maxBuyIn.</summary>
        public long maxBuyIn;

        /// <summary>The gameMode.</summary>
        public string gameMode = "";

        /// <summary>The autorebuy.</summary>
        public int autorebuy;

        /// <summary>The persons.</summary>
        public int persons;
    }

    /// <summary>The payload of a tournament entry; nothing in the app makes one. Kept for the record family of the local actions.</summary>
    public class EnterSNGRoomActionRequest
    {
        /// <summary>The chips.</summary>
        public long chips;

        /// <summary>The persons.</summary>
        public int persons;
    }

    /// <summary>The payload of a dealer tip; nothing in the app makes one. Kept for the record family of the local actions.</summary>
    public class TipDealerActionRequest
    {
        /// <summary>The chips.</summary>
        public long chips;
    }

    /// <summary>A table's state as a server would send it; nothing in the app makes one. Kept for the record family of the local actions.</summary>
    public class TableEventResponse
    {
        /// <summary>The state.</summary>
        public string state = "";

        /// <summary>The tid.</summary>
        public string tid = "";

        /// <summary>The smallBlind.</summary>
        public long smallBlind;

        /// <summary>The minBuyIn.</summary>
        public long minBuyIn;

        /// <summary>The maxBuyIn.</summary>
        public long maxBuyIn;

        /// <summary>The maxPlayers.</summary>
        public int maxPlayers;

        /// <summary>The gameMode.</summary>
        public string gameMode = "";

        /// <summary>The players.</summary>
        public PlayerActiveInfo[] players = Array.Empty<PlayerActiveInfo>();

        /// <summary>The playersToAdd.</summary>
        public PlayerActiveInfo[] playersToAdd = Array.Empty<PlayerActiveInfo>();

        /// <summary>The gameWinners.</summary>
        public WinnerInfo[] gameWinners = Array.Empty<WinnerInfo>();

        /// <summary>The game.</summary>
        public GameStateInfo game = new();

        /// <summary>The currentPlayer.</summary>
        public int currentPlayer = -1;

        /// <summary>The isDealing.</summary>
        public bool isDealing;

        /// <summary>The gameOver.</summary>
        public bool gameOver;

        /// <summary>The allinend.</summary>
        public bool allinend;

        /// <summary>The timestamp.</summary>
        public long timestamp;

        /// <summary>The actions.</summary>
        public GameActionInfo[] actions = Array.Empty<GameActionInfo>();
    }

    /// <summary>A seated player in a table state. Kept for the record family of the local actions.</summary>
    public class PlayerActiveInfo
    {
        /// <summary>The id.</summary>
        public string id = "";

        /// <summary>The playerName.</summary>
        public string playerName = "";

        /// <summary>The grade.</summary>
        public float grade;

        /// <summary>The headimg.</summary>
        public string headimg = "";

        /// <summary>The chips.</summary>
        public long chips;

        /// <summary>The folded.</summary>
        public bool folded;

        /// <summary>The allIn.</summary>
        public bool allIn;

        /// <summary>The cards.</summary>
        public string[] cards = Array.Empty<string>();

        /// <summary>The position.</summary>
        public int position;

        /// <summary>The leave.</summary>
        public bool leave;

        /// <summary>The gifts.</summary>
        public string gifts = "";

        /// <summary>The addxp.</summary>
        public int addxp;
    }

    /// <summary>A winner in a table state. Kept for the record family of the local actions.</summary>
    public class WinnerInfo
    {
        /// <summary>The id.</summary>
        public string id = "";

        /// <summary>The amount.</summary>
        public long amount;

        /// <summary>The winhandidxs.</summary>
        public int[] winhandidxs = Array.Empty<int>();

        /// <summary>The realwin.</summary>
        public long realwin;

        /// <summary>The winhandtype.</summary>
        public string winhandtype = "";

        /// <summary>The winhandrank.</summary>
        public float winhandrank;
    }

    /// <summary>A hand's state in a table state. Kept for the record family of the local actions.</summary>
    public class GameStateInfo
    {
        /// <summary>The roundName.</summary>
        public string roundName = "";

        /// <summary>The pot.</summary>
        public long pot;

        /// <summary>The minBet.</summary>
        public long minBet;

        /// <summary>The bets.</summary>
        public long[] bets = Array.Empty<long>();

        /// <summary>The board.</summary>
        public string[] board = Array.Empty<string>();

        /// <summary>The blinds.</summary>
        public int[] blinds = Array.Empty<int>();
    }

    /// <summary>One action in a table state. Kept for the record family of the local actions.</summary>
    public class GameActionInfo
    {
        /// <summary>The action.</summary>
        public string action = "";

        /// <summary>The playerName.</summary>
        public string playerName = "";

        /// <summary>The amount.</summary>
        public long amount;

        /// <summary>The thistime.</summary>
        public long thistime;
    }

    /// <summary>A player's statistics as a server would send them. Kept for the record family of the local actions.</summary>
    public class DetailPlayerInfoResponse
    {
        /// <summary>The played.</summary>
        public int played;

        /// <summary>The wins.</summary>
        public int wins;

        /// <summary>The maxwin.</summary>
        public long maxwin;

        /// <summary>The besthandrank.</summary>
        public int besthandrank;

        /// <summary>The besthand.</summary>
        public string besthand = "";

        /// <summary>The besthandtype.</summary>
        public string besthandtype = "";

        /// <summary>The achievement.</summary>
        public string achievement = "";

        /// <summary>The weekwin.</summary>
        public int weekwin;

        /// <summary>The weekchips.</summary>
        public long weekchips;
    }

    /// <summary>The payload of a buy-in. Kept for the record family of the local actions.</summary>
    public class BuyinActionRequest
    {
        /// <summary>The buyIn.</summary>
        public long buyIn;

        /// <summary>The position.</summary>
        public int position;

        /// <summary>The myseat.</summary>
        public bool myseat;

        /// <summary>The tid.</summary>
        public string tid = "";
    }

    /// <summary>A player's action as a server would send it. Kept for the record family of the local actions.</summary>
    public class PlayerActionResponse
    {
        /// <summary>The username.</summary>
        public string username = "";

        /// <summary>The nickname.</summary>
        public string nickname = "";

        /// <summary>The chips.</summary>
        public long chips;

        /// <summary>The level.</summary>
        public int level;

        /// <summary>The headimg.</summary>
        public string headimg = "";

        /// <summary>The status.</summary>
        public int status;

        /// <summary>The isUser.</summary>
        public bool isUser;
    }

    /// <summary>A player's status. Kept for the record family of the local actions.</summary>
    public class PlayerStatusResponse
    {
        /// <summary>The id.</summary>
        public string id = "";

        /// <summary>The status.</summary>
        public int status;
    }

    /// <summary>The payload of a check or bet. Kept for the record family of the local actions.</summary>
    public class CheckActionRequest
    {
        /// <summary>The action.</summary>
        public string action = "";

        /// <summary>The amt.</summary>
        public long amt;
    }

    /// <summary>One gift sent or received. Kept for the record family of the local actions.</summary>
    public class GiftSendHistoryItem
    {
        /// <summary>The id.</summary>
        public string id = "";

        /// <summary>The date.</summary>
        public long date;
    }

    /// <summary>The gifts sent and received. Kept for the record family of the local actions.</summary>
    public class GiftSendHistory
    {
        /// <summary>The getHistorys.</summary>
        public GiftSendHistoryItem[] getHistorys = Array.Empty<GiftSendHistoryItem>();

        /// <summary>The sendHistorys.</summary>
        public GiftSendHistoryItem[] sendHistorys = Array.Empty<GiftSendHistoryItem>();
    }

    /// <summary>The reply to a check or bet; nothing in the app makes one.</summary>
    public class CheckActionResponse
    {
        /// <summary>The bet.</summary>
        public long chips;

        /// <summary>The betting player.</summary>
        public string playerid = "";

        /// <summary>The players' states.</summary>
        public PlayerStatusResponse[] playerStatus = Array.Empty<PlayerStatusResponse>();

        /// <summary>A reply for the bet <paramref name="chips"/> of <paramref name="playerid"/>.</summary>
        public CheckActionResponse(long chips, string playerid)
        {
            this.chips = chips;
            this.playerid = playerid ?? "";
        }
    }
}
