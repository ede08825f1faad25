using Engine;
using Language;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>The most entries the ranking holds (the leaderboard's length).</summary>
    public const int TopNumber = 100;

    /// <summary>Settings key written with the human's last known rank.</summary>
    public const string LastRankWeekWinKey = "LastRankWeekWin";

    /// <summary>The "myRankWin" value right after a new week's list is made.</summary>
    public const int NoRankYet = 999;

    /// <summary>The leaderboard's rows, in ranking order; none until built, and none again after every change.</summary>
    public List<PlayerData>? worldWeeklyRankingList;

    /// <summary>The human's index in the ranking, -1 when absent.</summary>
    public int myRankWeekWin = -1;

    /// <summary>The ranking: at most 100 entries, kept sorted.</summary>
    public List<WeekWinTopUserInfo> weekWinTopUserInfos = new();

    /// <summary>Entries handed over by the card tables, merged (and emptied) by <see cref="refreshWithData"/>.</summary>
    public List<WeekWinTopUserInfo> newlist = new();

    /// <summary>The human's entry, rebuilt by every load.</summary>
    public WeekWinTopUserInfo? selfInfo;

    /// <summary>The time of the last aging pass or merge.</summary>
    public DateTime lastUpdateTime;

    /// <summary>Hours to wait before the next aging pass (3 to 5); 0 until the ranking is first loaded in the run.</summary>
    public int interval_hour;

    /// <summary>The home page's refresh button asks for an aging pass at the next countdown tick.</summary>
    public bool once;

    // Whether this run has loaded the ranking yet: a change made before the first load loads it first, so it
    // never works on an empty list or saves a few new robots over the stored week.
    private bool rankingLoaded;

    // The human's index as the loaded or newly made ranking saved it.
    private int loadedRank = -1;

    /// <summary>
    /// Loads the saved ranking, or makes the current week's one (aged as if it had run since Sunday), merges the
    /// entries the tables handed over, rebuilds the leaderboard's rows and raises the ranking change.
    /// </summary>
    public void updateWorldRankingList()
    {
        if (LoadRanking(mergePending: true)) return;
        createWorldRankingList(new GetTopNUsersActionResponse { topnweekwin = weekWinTopUserInfos, myrankweekwin = loadedRank });
    }

    /// <summary>
    /// Loads or makes the ranking. With <paramref name="mergePending"/> and pending entries, a loaded ranking is
    /// merged at once (the merge ends by loading again) and true is returned.
    /// </summary>
    private bool LoadRanking(bool mergePending)
    {
        rankingLoaded = true;
        var saved = GameData.instance;
        selfInfo = new WeekWinTopUserInfo { id = id, nickname = player?.getName() ?? saved.Name, headimg = player?.getProfileImage() ?? saved.Image, weekwin = saved.WEEKWIN };
        var stored = saved.RankList.Length == 0 ? null : ReadSavedRanking();
        if (stored is null)
        {
            MakeWeekList();
            return false;
        }
        weekWinTopUserInfos = Sorted(stored.topnweekwin);
        loadedRank = stored.myrankweekwin;
        if (interval_hour == 0)
        {
            if (!RankingWeek.TryReadMoment(saved.UPDATEDATE_TIME, out lastUpdateTime))
            {
                lastUpdateTime = Clock.Now;
                saved.UPDATEDATE_TIME = RankingWeek.Moment(lastUpdateTime);
            }
            interval_hour = DrawInterval();
        }
        if (mergePending && newlist.Count > 0)
        {
            refreshWithData();
            return true;
        }
        return false;
    }

    private void MakeWeekList()
    {
        var now = Clock.Now;
        var saved = GameData.instance;
        saved.UPDATEDATE_WEEK = RankingWeek.Id(now);
        saved.UPDATEDATE = RankingWeek.Day(now);
        saved.UPDATEDATE_TIME = RankingWeek.Moment(now);
        lastUpdateTime = now;
        double hours = RankingWeek.HoursIntoWeek(now);
        weekWinTopUserInfos = new List<WeekWinTopUserInfo>();
        int step = DrawInterval();
        while (step <= hours)
        {
            Age();
            hours -= step;
            step = DrawInterval();
        }
        interval_hour = step;
        weekWinTopUserInfos = Sorted(weekWinTopUserInfos);
        saved.RankWin = NoRankYet;
        myRankWeekWin = -1;
        loadedRank = -1;
        SaveRanking(-1);
    }

    /// <summary>The saved ranking, or none (logged) when the saved text cannot be read: a new one is made then.</summary>
    private static GetTopNUsersActionResponse? ReadSavedRanking()
    {
        var text = GameData.instance.RankList;
        if (text.Length == 0) return null;
        try
        {
            return JsonRecord.FromJson<GetTopNUsersActionResponse>(text);
        }
        catch (JsonReadException e)
        {
            Log.Error("The saved weekly ranking cannot be read and is made anew: " + e.Message);
            return null;
        }
    }

    private void SaveRanking(int myRank) =>
        GameData.instance.RankList = JsonRecord.ToJson(new GetTopNUsersActionResponse { topnweekwin = weekWinTopUserInfos, myrankweekwin = myRank });

    /// <summary>
    /// Builds the leaderboard's rows from <paramref name="data"/> (or updates the week wins of the rows that exist)
    /// and raises the ranking change; the last known rank is written under "LastRankWeekWin".
    /// </summary>
    public void createWorldRankingList(GetTopNUsersActionResponse data)
    {
        SaveTool.SetInt(LastRankWeekWinKey, myRankWeekWin != 0 ? myRankWeekWin : data.myrankweekwin);
        myRankWeekWin = data.myrankweekwin;
        if (worldWeeklyRankingList is { } rows)
        {
            foreach (var entry in data.topnweekwin)
            {
                var row = rows.Find(r => r.isPlayer(entry.id));
                if (row is not null) row.basicInfo.weekWin = entry.weekwin;
            }
        }
        else
        {
            rows = new List<PlayerData>(data.topnweekwin.Count);
            foreach (var entry in data.topnweekwin)
            {
                var row = new PlayerData(false);
                row.setBasicInfo(entry.id, entry.nickname, 0f, entry.headimg, 0, entry.weekwin, 0, false);
                rows.Add(row);
            }
            worldWeeklyRankingList = rows;
        }
        RaiseWorldRankingChange();
    }

    /// <summary>The leaderboard's rows.</summary>
    public List<PlayerData>? getWorldWeeklyRankingList() => worldWeeklyRankingList;

    /// <summary>
    /// Merges the entries the tables handed over: the human's entry takes the saved week wins, a listed robot adds
    /// its wins, a new entry joins while fewer than 100 are listed or takes the 100th place when it has at least
    /// as many wins; into an empty ranking nothing is merged. Then the pending list is emptied, the human's rank
    /// worked out, the ranking saved and loaded again.
    /// </summary>
    public void refreshWithData()
    {
        if (!rankingLoaded) LoadRanking(mergePending: false);
        var self = selfInfo!;
        if (weekWinTopUserInfos.Count > 0)
        {
            foreach (var pending in newlist)
            {
                var e = pending;
                if (e.id == id)
                {
                    self.weekwin = GameData.instance.WEEKWIN;
                    e = self;
                }
                var listed = weekWinTopUserInfos.Find(x => x.id == e.id);
                if (listed is not null)
                {
                    if (listed.id == id) listed.weekwin = e.weekwin;
                    else listed.weekwin += e.weekwin;
                }
                else if (weekWinTopUserInfos.Count < TopNumber) weekWinTopUserInfos.Add(Copy(e));
                else if (e.weekwin >= weekWinTopUserInfos[TopNumber - 1].weekwin) weekWinTopUserInfos[TopNumber - 1] = Copy(e);
                weekWinTopUserInfos = Sorted(weekWinTopUserInfos);
            }
        }
        lastUpdateTime = Clock.Now;
        newlist.Clear();
        StoreOwnRank(id);
        updateWorldRankingList();
    }

    /// <summary>Works out the human's index (by <paramref name="ownId"/>), stores it and saves the ranking; the rows are rebuilt at the next load.</summary>
    private void StoreOwnRank(string ownId)
    {
        myRankWeekWin = weekWinTopUserInfos.FindIndex(x => x.id == ownId);
        GameData.instance.RankWin = myRankWeekWin;
        SaveRanking(myRankWeekWin);
        worldWeeklyRankingList = null;
    }

    /// <summary>One aging pass: robots gain random wins and new robots join while fewer than 100 are listed. Nothing without the human's record.</summary>
    public void refresh()
    {
        if (player is null) return;
        if (!rankingLoaded) LoadRanking(mergePending: false);
        Age();
    }

    private void Age()
    {
        if (player is null) return;
        foreach (var entry in weekWinTopUserInfos)
            if (entry.id != id) entry.weekwin += DrawGain();
        if (weekWinTopUserInfos.Count >= TopNumber) return;
        int joining = Math.Min(UniformRandom.Range(8, 15), TopNumber - weekWinTopUserInfos.Count);
        for (int i = 0; i < joining; i++) weekWinTopUserInfos.Add(NewRobot());
    }

    private static int DrawGain()
    {
        float r = UniformRandom.Value;
        if (r < 0.5f) return 0;
        if (r < 0.8f) return 1;
        if (r < 0.9f) return 2;
        if (r < 0.98f) return 3;
        return UniformRandom.Range(4, 6);
    }

    private static int DrawInterval() => UniformRandom.Range(3, 6);

    /// <summary>A new robot entry with 1 or 2 wins, never named like the human.</summary>
    private WeekWinTopUserInfo NewRobot()
    {
        bool boy = UniformRandom.Range(0, 2) == 1;
        int avatar = boy ? UniformRandom.Range(20, 31) : UniformRandom.Range(1, 19);
        bool english = LanguageService.languageIndex == 1;
        string prefix = english ? "Player" : "Bisita";
        string humanName = player?.getName() ?? GameData.instance.Name;
        string name;
        do
        {
            float p = UniformRandom.Range(0f, 0.25f);
            name = UniformRandom.Value < p + 0.15f
                ? prefix + UniformRandom.Range(0, 1_000_000).ToString("d6", System.Globalization.CultureInfo.InvariantCulture)
                : NameUtility.getRandomName(boy, english);
        }
        while (name == humanName);
        string headimg = "avatar" + avatar.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int wins = UniformRandom.Range(1, 3);
        string suffix = UniformRandom.Range(0, 100_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new WeekWinTopUserInfo { id = name + headimg + wins.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix, nickname = name, headimg = headimg, weekwin = wins };
    }

    /// <summary>The ranking order: more week wins first; among equals the human's entry first; other ties in no set order.</summary>
    public static int CompareFunc(WeekWinTopUserInfo a, WeekWinTopUserInfo b)
    {
        if (a.weekwin != b.weekwin) return b.weekwin.CompareTo(a.weekwin);
        bool aSelf = a.id == id, bSelf = b.id == id;
        if (aSelf == bSelf) return 0;
        return aSelf ? -1 : 1;
    }

    private static readonly IComparer<WeekWinTopUserInfo> rankingOrder = Comparer<WeekWinTopUserInfo>.Create(CompareFunc);

    // A stable sort, so entries that tie keep their order from one save to the next.
    private static List<WeekWinTopUserInfo> Sorted(List<WeekWinTopUserInfo> list) => list.OrderBy(x => x, rankingOrder).ToList();

    private static WeekWinTopUserInfo Copy(WeekWinTopUserInfo e) => new() { id = e.id, nickname = e.nickname, weekwin = e.weekwin, headimg = e.headimg };

    /// <summary>100 freshly drawn robots with 100 wins each and no id, and the saved rank (nothing calls it).</summary>
    public GetTopNUsersActionResponse createRankList()
    {
        var list = new List<WeekWinTopUserInfo>(TopNumber);
        for (int i = 0; i < TopNumber; i++)
        {
            var robot = NewRobot();
            robot.id = "";
            robot.weekwin = 100;
            list.Add(robot);
        }
        return new GetTopNUsersActionResponse { topnweekwin = list, myrankweekwin = GameData.instance.RankWin };
    }
}
