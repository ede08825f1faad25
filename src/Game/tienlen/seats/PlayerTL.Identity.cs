using System.Globalization;
using Engine;
using KestTienLenPoker;
using Language;
using TienLenAI;

public sealed partial class PlayerTL
{
    /// <summary>The head pictures a girl robot draws from: "avatar1" to "avatar18".</summary>
    public const int GirlFirst = 1, GirlLast = 18;

    /// <summary>The head pictures a boy robot draws from: "avatar20" to "avatar30".</summary>
    public const int BoyFirst = 20, BoyLast = 30;

    /// <summary>The timer text of a seat at the start of every hand.</summary>
    public const string FullTimer = "15";

    /// <summary>Chips the seat holds at the table: the user's copied from his record at seating, a robot's drawn.</summary>
    public long money;

    /// <summary>The seat is occupied and takes part in the next deal.</summary>
    public bool ready;

    /// <summary>The seat's count-down text; its parent is the timer widget, shown during the seat's turn.</summary>
    public Text? timer;

    /// <summary>The display name.</summary>
    public string pname = "";

    /// <summary>The seat's view.</summary>
    public PlayerUI? pui;

    /// <summary>The head picture's name, "avatar" and a number.</summary>
    public string headimg = "";

    /// <summary>The seat's player record: the user's own, or a fresh one for a robot.</summary>
    public PlayerData? playerdata;

    /// <summary>Chips the seat paid (a loser) or received (the winner) in the last settlement; 0 at seating and each hand.</summary>
    public long resultValue;

    /// <summary>Multiplier of the invented largest win. Nothing at the table feeds it, so that win is always 0.</summary>
    private readonly long baseScore = 0;

    /// <summary>Invented statistics of a robot, read only by a profile.</summary>
    public int winStreak, winTimes, totalTimes;

    /// <summary>Invented win percentage of a robot.</summary>
    public float winRatio;

    /// <summary>Invented largest win of a robot, in chips.</summary>
    public long maxAmount;

    private string spade3FirstStr = "", invalidActionStr = "";

    private IRandomSource Random => game?.random ?? UniformRandom.Source;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    private int Draw(int min, int max) => Random.Range(min, max + 1);

    /// <summary>
    /// Seats the user from his record: his chips, name and head picture, an empty hand, no ring, a decision maker
    /// (it only serves the robots' questions), and the banner texts of an invalid play.
    /// </summary>
    public void SetPlayer(PlayerData player)
    {
        money = player.getTotalMoney();
        pname = player.getName();
        headimg = player.getProfileImage();
        ready = pass = isRobot = false;
        ResetSeat();
        playerdata = player;
        resultValue = 0;
        spade3FirstStr = LanguageService.Instance.GetFromFile("Language", "Game.spade3First", "");
        invalidActionStr = LanguageService.Instance.GetFromFile("Language", "Game.invalidAction", "");
    }

    /// <summary>
    /// Fills the seat with a new robot: chips of 5 to 49 stakes plus 0 to 99 thousand, a name ("Player" or "Bisita"
    /// and six digits for about one robot in four, else a drawn first name), a head picture no seated player holds
    /// (a girl's 1 to 18, a boy's 20 to 30), a fresh record and invented statistics.
    /// </summary>
    public void createRobot(long stakes)
    {
        int g = Draw(0, 1);
        money = stakes * Draw(5, 49) + Draw(0, 99) * 1_000L;
        float r1 = Random.Range(0f, 0.25f), r2 = Random.Range(0f, 1f);
        bool english = LanguageService.languageIndex == 1;
        pname = r2 < r1 + 0.15f
            ? (english ? "Player" : "Bisita") + Draw(0, 999_999).ToString("d6", CultureInfo.InvariantCulture)
            : NameUtility.getRandomName(g == 0, english);
        var taken = game?.avatars;
        do headimg = "avatar" + (g == 1 ? Draw(GirlFirst, GirlLast) : Draw(BoyFirst, BoyLast)).ToString(CultureInfo.InvariantCulture);
        while (taken is not null && taken.Contains(headimg));
        ready = pass = false;
        isRobot = true;
        ResetSeat();
        playerdata = new PlayerData(false);
        playerdata.setBasicInfo(pname, pname, 0, headimg, money, 0, 0, true);
        fakeData();
    }

    /// <summary>A new decision maker, no ring, no play, empty hand lists and the timer hidden.</summary>
    private void ResetSeat()
    {
        if (game is not null) ai = new AI(new Dictionary<string, object> { ["player"] = this, ["game"] = game }) { random = game.random };
        last = next = null;
        lastSendCGD = null;
        pokerList = new List<Poker>();
        pokerList_type = new List<Poker>();
        timer?.Transform.Parent?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Draws a robot's invented statistics: its win streak and games won from weighted ranges, games played as the
    /// wins over a rate of 12% to 40%, the win percentage from those, and the largest win from the multiplier.
    /// </summary>
    public void fakeData()
    {
        float r1 = Random.Range(0f, 1f), r2 = Random.Range(0f, 1f);
        winStreak = r1 < 0.1f ? Draw(0, 2) : r1 < 0.9f ? Draw(3, 4) : r1 < 0.99f ? Draw(5, 7) : Draw(8, 11);
        winTimes = r2 < 0.5f ? Draw(30, 79) : r2 < 0.8f ? Draw(80, 149) : r2 < 0.95f ? Draw(150, 299) : Draw(300, 499);
        totalTimes = (int)(winTimes / Random.Range(0.12f, 0.4f));
        winRatio = totalTimes == 0 ? 0f : winTimes * 100 / totalTimes;
        maxAmount = (long)(Random.Range(20f, 60f) * baseScore * 0.95f);
    }

    /// <summary>
    /// Gets the seat ready for the next hand: an empty hand and grouping (so the next deal is grouped afresh), no
    /// play, no pass, the timer text full, the view and its results reset.
    /// </summary>
    public void Rset()
    {
        pokerList.Clear();
        pokerList_type.Clear();
        lastSendCGD = null;
        pass = false;
        if (timer != null) timer.Content = FullTimer;
        if (pui != null)
        {
            pui.ResetData();
            pui.win.init();
            pui.lose.init();
        }
        resultValue = 0;
    }

    /// <summary>The hand's card texts, for logs.</summary>
    public string PokerListToString() => Poker.PokerListToString(pokerList);

    /// <summary>The latest play's card texts, empty without one.</summary>
    public string LastSendObjToString() => lastSendCGD is null ? "" : Poker.PokerListToString(lastSendCGD.list);
}
