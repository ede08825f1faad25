using Engine;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>Settings key of the money-update retry list: money-update texts joined by "|".</summary>
    public const string UPDATEMONEYFAILEDACTION = "g_m_updatemoneyaction";

    /// <summary>The type of a money update from a reward (the bonus wheel).</summary>
    public const string TYPE_REWARD = "reward";

    /// <summary>The type of a money update from a purchase (unused).</summary>
    public const string TYPE_BUY = "buy";

    /// <summary>The type of a money update from a tournament (unused).</summary>
    public const string TYPE_SNG = "sng";

    /// <summary>Settings key of the login type, written by a logout (the loading page reads it).</summary>
    public const string LastLoginTypeKey = "g_lastlogintype";

    /// <summary>The balance a new player starts with.</summary>
    public const long StartingChips = 50_000;

    /// <summary>The name of the first scene, which a logout loads again.</summary>
    public const string LoadingScene = "Loading";

    /// <summary>
    /// A fixed number mixed into the check value of a money update. The check value guards nothing (nothing
    /// verifies it): it is kept only as the payload field that a server would read.
    /// </summary>
    public const int saltNumber = 0x2F6B31A7;

    private static readonly HostLocal<string> playerId = new("");

    /// <summary>The human's id, set when the local record is made; the ranking puts it first among equals.</summary>
    public static string id
    {
        get => playerId.Value;
        set => playerId.Value = value ?? "";
    }

    /// <summary>
    /// First-start login: a "Login" action for <paramref name="userid"/> with the given name, sex and avatar.
    /// The new record starts with 50,000 chips on a fresh install; when a balance is already saved (the login
    /// keys were lost, the balance was not) it keeps that balance.
    /// </summary>
    public void register(int type, string userid, string name, int male, string img)
    {
        long chips = SaveTool.HasKey(GameData.key_money) ? GameData.instance.Money : StartingChips;
        var request = new LoginRequest { username = userid ?? "", nickname = name ?? "", sex = male, headimg = img ?? "", type = type, version = versionCode, chips = chips };
        RunAction(new TexasPokerAction("Login") { actionData = JsonRecord.ToJson(request) });
    }

    /// <summary>Later logins: a "Login" action for <paramref name="userid"/> with the saved name, avatar and balance.</summary>
    public void login(string userid)
    {
        var saved = GameData.instance;
        var request = new LoginRequest { username = userid ?? "", nickname = saved.Name, headimg = saved.Image, chips = saved.Money, version = versionCode };
        RunAction(new TexasPokerAction("Login") { actionData = JsonRecord.ToJson(request) });
    }

    /// <summary>True once the human's record exists.</summary>
    public bool isLogin() => player is not null;

    /// <summary>Makes and saves the human's record from a login reply; its id becomes <see cref="id"/>.</summary>
    public void createLocalPlayer(BasicPlayerInfoResponse data)
    {
        var record = new PlayerData(true);
        record.setBasicInfo(data.username, data.nickname, data.grade, data.headimg, data.chips, data.weekwin, data.weekchips, false);
        record.saveData();
        player = record;
        id = record.getId();
    }

    /// <summary>Drops the human's record and the room flags, stores the login type and loads the first scene again.</summary>
    public void _logout(int type)
    {
        player = null;
        sngroomBuyin = 0;
        roomentered = false;
        specialRoom = false;
        loginTimeOut = false;
        sendKickOffMyself = false;
        SaveTool.SetInt(LastLoginTypeKey, type);
        GameSceneManager.LoadScene(LoadingScene);
    }

    /// <summary>Logs out (nothing calls it).</summary>
    public void logout() => _logout(-2);

    /// <summary>Logs out at the player's request (nothing calls it).</summary>
    public void logoutByUser() => _logout(-2);

    /// <summary>Runs a "NetworkError" action (nothing calls it).</summary>
    public void sendNetWorkErrorAction() => RunAction(new TexasPokerAction("NetworkError"));

    /// <summary>Adds <paramref name="money"/> (signed) to the balance at once through an "UpdateMoney" action, without a pop-up.</summary>
    public void sendUpdateMoneyWithNoAlert(long money, string type, string flurryType)
    {
        long stamp = getTimestamp();
        var request = new UpdateMoneyActionRequest { chips = money, stamp1 = stamp, stamp2 = money ^ stamp ^ saltNumber, type = type ?? "" };
        RunAction(new TexasPokerAction("UpdateMoney") { actionData = JsonRecord.ToJson(request) });
    }

    /// <summary>Milliseconds from 1 January 1970 to now, UTC, rounded to the nearest.</summary>
    public long getTimestamp() => Clock.UnixMilliseconds;

    /// <summary>Saves <paramref name="imagename"/> as the avatar and applies it to the record through a "ChangeProfileImage" action.</summary>
    public void sendNewProfileImage(string imagename)
    {
        Log.Info("setimage:" + imagename);
        GameData.instance.Image = imagename ?? "";
        RunAction(new TexasPokerAction("ChangeProfileImage") { actionData = JsonRecord.ToJson(new ChangeProfileRequest { headimg = imagename ?? "" }) });
    }

    /// <summary>
    /// Saves a name the player typed and applies it to the record through a "ChangeProfileName" action. The name
    /// is cleaned first (<see cref="PlayerNames.Clean"/>); a name that is blank once cleaned is refused and changes
    /// nothing. Returns whether the name was taken.
    /// </summary>
    public bool sendNewProfileName(string name)
    {
        var clean = PlayerNames.Clean(name);
        if (clean is null)
        {
            Log.Warning("A blank player name was refused.");
            return false;
        }
        GameData.instance.Name = clean;
        RunAction(new TexasPokerAction("ChangeProfileName") { actionData = JsonRecord.ToJson(new ChangeProfileRequest { nickname = clean }) });
        return true;
    }

    /// <summary>Reloads <paramref name="record"/> through a "GetUserInfo" action with its id; nothing for none.</summary>
    public void getPlayerDetailInfo(PlayerData? record)
    {
        if (record is null) return;
        var request = new GetUserInfoRequest { username = record.getId() };
        getInstance()?.RunAction(new TexasPokerAction("GetUserInfo") { actionData = JsonRecord.ToJson(request) });
    }

    /// <summary>
    /// Refills <paramref name="update"/> from a user-info reply: identity, level, avatar, balance and week
    /// figures, the online mark and new statistics; then raises the player-changed event.
    /// </summary>
    public void updatePlayerData(PlayerData update, GetUserInfoResponse data)
    {
        update.setBasicInfo(data.username, data.nickname, data.grade, data.headimg, data.chips, data.weekwin, data.weekchips, data.type == 2);
        update.basicInfo.lastOnline = data.online ? -1 : 0;
        update.detailInfo = new DetailPlayerInfo(data.played, data.wins, 0, data.maxwin, data.besthandtype, "", data.achievement);
        RaisePlayerDataUpdate(update);
    }

    /// <summary>The human's record when <paramref name="playerid"/> is its id, otherwise none.</summary>
    public PlayerData? findPlayerById(string playerid) => player is { } p && p.isPlayer(playerid) ? p : null;

    /// <summary>The name of the record with that id, or none.</summary>
    public string? getPlayerName(string playerid) => findPlayerById(playerid)?.getName();

    /// <summary>
    /// Replays the money-update retry list: each non-empty piece is credited once and then removed from the
    /// stored list (every occurrence of its text); the separators stay until a login finds only empty pieces,
    /// which clears the key.
    /// </summary>
    public void sendFailedUpdateMoneyNew()
    {
        var old = SaveTool.GetString(UPDATEMONEYFAILEDACTION, "");
        if (old.Length == 0) return;
        Log.Info("old :" + old);
        bool replayed = false;
        foreach (var piece in old.Split('|'))
        {
            if (piece.Length == 0)
            {
                Log.Info("是空的 " + piece);
                continue;
            }
            replayed = true;
            RunAction(new TexasPokerAction("UpdateMoney")
            {
                actionData = piece,
                onRequstResultCallBack = (_, _) =>
                {
                    var rest = SaveTool.GetString(UPDATEMONEYFAILEDACTION, "").Replace(piece, "", StringComparison.Ordinal);
                    SaveTool.SetString(UPDATEMONEYFAILEDACTION, rest);
                    Log.Info("删除后的oldActionStr :" + rest);
                },
            });
        }
        if (!replayed) SaveTool.SetString(UPDATEMONEYFAILEDACTION, "");
    }

    /// <summary>Replays the money-update retry list.</summary>
    public void sendFailedUpdateMoney() => sendFailedUpdateMoneyNew();

    /// <summary>Runs a "GetWorldWeeklyRankingList" action, which the dispatcher ignores (nothing calls it).</summary>
    public void updateWorldWeeklyRankingList() =>
        RunAction(new TexasPokerAction("GetWorldWeeklyRankingList") { actionData = JsonRecord.ToJson(new GetTopNUsersRequest { topn = TopNumber }) });
}
