namespace KestTienLenPoker;

/// <summary>
/// One player's record: identity, looks, chips and seat. The human's record is the central object's
/// <c>player</c>, whose balance is mirrored at once in the saved data; leaderboard rows and the Tien Len robots
/// use records of their own that are never saved.
/// </summary>
public partial class PlayerData : ValidableObjcet
{
    /// <summary>The record is the human's.</summary>
    public bool _isUser;

    /// <summary>Identity, looks and chips.</summary>
    public BasicPlayerInfo basicInfo { get; set; }

    /// <summary>Statistics; none until a user-info refill.</summary>
    public DetailPlayerInfo? detailInfo { get; set; }

    /// <summary>The seat state.</summary>
    public ActivePlayerInfo activeInfo { get; set; }

    /// <summary>A record for the human (<paramref name="is_user"/>) or for another player, with an empty identity and a reset seat.</summary>
    public PlayerData(bool is_user)
    {
        _isUser = is_user;
        basicInfo = new BasicPlayerInfo();
        activeInfo = new ActivePlayerInfo();
    }

    /// <summary>
    /// Stores the identity and chips, normalises the avatar name (empty becomes "avatar1"; a name that starts
    /// neither with "http" nor with "avatar" gets "avatar" put in front) and stamps the record. Nothing is saved.
    /// </summary>
    public void setBasicInfo(string id, string name, float level, string image, long money, int weekwin, long weekchips, bool robot)
    {
        basicInfo.id = id ?? "";
        basicInfo.name = name ?? "";
        basicInfo.level = level;
        basicInfo.money = money;
        basicInfo.weekWin = weekwin;
        basicInfo.weekChips = weekchips;
        basicInfo.robot = robot;
        basicInfo.image = NormaliseImage(image);
        Stamp();
    }

    /// <summary>Writes name, level, avatar and balance into the saved data.</summary>
    public void saveData()
    {
        var saved = GameData.instance;
        saved.Name = basicInfo.name;
        saved.Level = basicInfo.level;
        saved.Image = basicInfo.image;
        saved.Money = basicInfo.money;
    }

    /// <summary>The player id.</summary>
    public string getId() => basicInfo.id;

    /// <summary>The display name.</summary>
    public string getName() => basicInfo.name;

    /// <summary>The level.</summary>
    public float getLevel() => basicInfo.level;

    /// <summary>The avatar name or link.</summary>
    public string getProfileImage() => basicInfo.image;

    /// <summary>Wins this week as last copied into the record.</summary>
    public int getWeekWin() => basicInfo.weekWin;

    /// <summary>Chips won this week.</summary>
    public long getWeekChips() => basicInfo.weekChips;

    /// <summary>The chip balance.</summary>
    public long getTotalMoney() => basicInfo.money;

    /// <summary>The record is a robot's.</summary>
    public bool getRobot() => basicInfo.robot;

    /// <summary>True when <paramref name="id"/> is this record's id.</summary>
    public bool isPlayer(string id) => string.Equals(basicInfo.id, id, StringComparison.Ordinal);

    /// <summary>True for the human's record.</summary>
    public bool isUser() => _isUser;

    private static string NormaliseImage(string? image)
    {
        if (string.IsNullOrEmpty(image)) return "avatar1";
        if (image.StartsWith("http", StringComparison.Ordinal) || image.StartsWith("avatar", StringComparison.Ordinal)) return image;
        return "avatar" + image;
    }
}
