using System.Globalization;
using Engine;

public sealed partial class Game
{
    private static readonly string[] winLabels =
    {
        "天胡： 三连对", "天胡： 四条", "天胡： 四连对", "天胡： 六对", "天胡： 四个二", "天胡： 五连对", "天胡： 六连对", "天胡： 一条龙", "天胡： 无",
    };

    private static readonly string[] firstGetLabels = { "得牌玩家： 自己", "得牌玩家： 下家", "得牌玩家： 对家", "得牌玩家： 上家" };

    private static readonly string[] bombLabels = { "炸弹类型： 三连对", "炸弹类型： 四条", "炸弹类型： 四连对", "炸弹类型： 无" };

    /// <summary>The leave button's picture, and its two pictures: normal, and waiting to leave.</summary>
    public Image? leftBtn;

    /// <summary>The leave button's pictures: normal, and waiting to leave.</summary>
    public Sprite?[] leftBtn_sprites = Array.Empty<Sprite?>();

    /// <summary>The developer panel's labels: instant win, first receiver, bomb, (unused), games, interval, special deal.</summary>
    public Text?[] testList = Array.Empty<Text?>();

    /// <summary>The label of the automatic-play switch.</summary>
    public Text? autoText;

    /// <summary>The developer panel's buttons, shown with the robots' hands.</summary>
    public List<GameObject> testButtonList = new();

    private static void Label(Text?[] labels, int at, string text)
    {
        if (at < labels.Length && labels[at] is { } label) label.Content = text;
    }

    /// <summary>The next rigged instant-win hand (8: none).</summary>
    public void testWin()
    {
        getWinList = (getWinList + 1) % 9;
        Label(testList, 0, winLabels[getWinList]);
    }

    /// <summary>The next first receiver of the deal.</summary>
    public void testFirstGet()
    {
        firstGetCard = (firstGetCard + 1) % 4;
        Label(testList, 1, firstGetLabels[firstGetCard]);
    }

    /// <summary>The next rigged bomb (3: none).</summary>
    public void testBomb()
    {
        bombType = (bombType + 1) % 4;
        Label(testList, 2, bombLabels[bombType]);
    }

    /// <summary>The saved games since the last interstitial: started at 0, then 10 more a press, back to 0 at 100.</summary>
    public void testIntervial_gametimes()
    {
        var saved = GameData.instance;
        int games = saved.GAMETIMES < 0 ? 0 : saved.GAMETIMES + 10;
        saved.GAMETIMES = games >= 100 ? 0 : games;
        updateTestButton();
    }

    /// <summary>The saved interval of interstitials: one more a press, back to 0 at 10.</summary>
    public void testIntervial()
    {
        var saved = GameData.instance;
        int interval = saved.INTERVALS + 1;
        saved.INTERVALS = interval >= 10 ? 0 : interval;
        updateTestButton();
    }

    /// <summary>Refreshes the panel's counters of games and interval.</summary>
    public void updateTestButton()
    {
        var saved = GameData.instance;
        Label(testList, 4, "局数：" + saved.GAMETIMES.ToString(CultureInfo.InvariantCulture));
        Label(testList, 5, "间隔：" + saved.INTERVALS.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The special rigged deal: off, led by the first player, led by the second.</summary>
    public void TestThree2()
    {
        Three2 = (Three2 + 1) % 3;
        special = Three2 != 0;
        if (special)
        {
            seatIndex = Three2 - 1;
            (special_list[0], special_list[1]) = (special_list[1], special_list[0]);
        }
        Label(testList, 6, Three2.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The user's seat played by the robot logic, or by the user again.</summary>
    public void Auto()
    {
        testModel = !testModel;
        playerList_wait[0].isRobot = testModel;
        if (autoText != null) autoText.Content = testModel ? "Auto" : "Manual";
    }

    /// <summary>The robots' hands face up or face down (only with the developer switch).</summary>
    public void showHand()
    {
        Sound?.playButtonHitSound();
        if (!DeveloperRigs) return;
        showCard = !showCard;
        for (int i = 0; i < testButtonList.Count; i++)
            if (i != 3 && i != 4) testButtonList[i].SetActive(showCard);
        if (showCard) RefreshTestLabels();
        if (stage != PlayStage) return;
        foreach (var p in playerList)
        {
            if (!p.isRobot || p.pui is not { } view) continue;
            if (showCard)
            {
                p.SortPokerByType();
                StartRoutine(p.showHand(false, true));
            }
            else
            {
                foreach (var c in p.pokerList)
                {
                    var t = ViewOf(c).Transform;
                    t.SetParent(view.handCardTS1 ?? cards, false);
                    t.LocalPosition = System.Numerics.Vector3.Zero;
                }
                view.handCardTS2?.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Shows the panel's selections and counters.</summary>
    private void RefreshTestLabels()
    {
        Label(testList, 0, winLabels[getWinList]);
        Label(testList, 1, firstGetLabels[firstGetCard]);
        Label(testList, 2, bombLabels[bombType]);
        updateTestButton();
        Label(testList, 6, Three2.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Panel buttons that do nothing.</summary>
    public void testIntervial_group()
    {
    }

    /// <summary>Panel buttons that do nothing.</summary>
    public void showDetailInfoPanel()
    {
    }
}
