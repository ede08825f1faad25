using System.Globalization;
using Engine;
using KestTienLenPoker;

/// <summary>The chip units of the cards and bombs that the chip pool and the settlement count.</summary>
public enum CardValue
{
    /// <summary>Not counted.</summary>
    black3 = 0,

    /// <summary>A 2 of spades or clubs: 1 unit.</summary>
    black2 = 1,

    /// <summary>A 2 of diamonds or hearts: 2 units.</summary>
    red2 = 2,

    /// <summary>Three consecutive pairs: 3 units.</summary>
    threeP2 = 3,

    /// <summary>Four of a kind: 4 units.</summary>
    four = 4,

    /// <summary>Four consecutive pairs: 5 units.</summary>
    fourP2 = 5,
}

public sealed partial class Game
{
    /// <summary>How many times the units count in a multiple room.</summary>
    public const int MultipleFactor = 3;

    /// <summary>The minimum time between two interstitials, in ticks of 100 ns (30 s).</summary>
    public const long InterstitialGapTicks = 300_000_000;

    /// <summary>Units gathered since the pool was last emptied.</summary>
    public int chipPool;

    /// <summary>Units of the last bomb played onto the pool (never paid).</summary>
    public int chipPool_wait;

    /// <summary>Who will pay: the last player of 2s, or a chopper who was chopped in turn.</summary>
    public PlayerTL? chipPool_payer;

    /// <summary>Who will be paid: the last chopper.</summary>
    public PlayerTL? chipPool_beneficiary;

    /// <summary>The chip pool's display beside the table, and its amount.</summary>
    public GameObject? poolView;

    /// <summary>The chip pool's amount.</summary>
    public Text? poolText;

    private int Factor => model_multiple ? MultipleFactor : 1;

    /// <summary>Shows the chips gathered in the pool while it holds any.</summary>
    private void RefreshPool()
    {
        if (poolView == null) return;
        poolView.SetActive(chipPool > 0);
        if (poolText != null) poolText.Content = KestTienLenPokeGame.getLongStrForChips(stakes * chipPool);
    }

    /// <summary>The units of a kind of card or bomb, tripled in a multiple room; 0 for anything else.</summary>
    public int TypeValue(CardValue type) => type is >= CardValue.black3 and <= CardValue.fourP2 ? (int)type * Factor : 0;

    /// <summary>The units of a 2: black 1, red 2.</summary>
    private int TwoValue(Poker p) => TypeValue(p.type <= 1 ? CardValue.black2 : CardValue.red2);

    /// <summary>The units of a bomb by its class (or, for a bomb given as cards, by its size).</summary>
    private int BombValue(int bombClass) => TypeValue(bombClass switch
    {
        CardGroupData.ThreePairsBomb => CardValue.threeP2,
        CardGroupData.FourOfAKindBomb => CardValue.four,
        CardGroupData.FourPairsBomb => CardValue.fourP2,
        _ => CardValue.black3,
    });

    /// <summary>
    /// Counts a play into the pool: the 2s it holds make its player the payer; a bomb (without 2s) adds its units as
    /// the last bomb, makes the last chopper the payer and its player the beneficiary. Passes and triples add nothing.
    /// </summary>
    public void AddChipPool(CardGroupData cgd)
    {
        if (cgd.cgType is CardGroupType.pass or CardGroupType.three) return;
        if (Tool.Contain2(cgd))
        {
            foreach (var p in cgd.list)
                if (p.number == 15) chipPool += TwoValue(p);
            chipPool_payer = cgd.player ?? currentPlayer;
            RefreshPool();
            return;
        }
        if (cgd.cgType != CardGroupType.bomb) return;
        chipPool_wait = BombValue(cgd.specialType);
        chipPool += chipPool_wait;
        if (chipPool_beneficiary is not null) chipPool_payer = chipPool_beneficiary;
        chipPool_beneficiary = cgd.player ?? currentPlayer;
        RefreshPool();
    }

    /// <summary>
    /// Pays the pool out and empties it: when a payer and a beneficiary are set, the payer pays the stake times every
    /// unit before the last bomb (at most all he holds), with the amounts shown by both seats and chips flying.
    /// Answers whether chips moved.
    /// </summary>
    public bool GetChipPool()
    {
        bool moved = false;
        if (chipPool_payer is { } payer && chipPool_beneficiary is { } beneficiary)
        {
            long chips = Math.Min(stakes * (chipPool - chipPool_wait), payer.money);
            if (chips > 0)
            {
                ChangeMoney(payer, -chips);
                ChangeMoney(beneficiary, chips);
                ShowPoolPayment(payer, beneficiary, chips);
                Log.Info("玩家" + payer.pname + "支付" + chips);
                Log.Info("玩家" + beneficiary.pname + "获得" + chips);
                moved = true;
            }
        }
        InitChipPool();
        return moved;
    }

    /// <summary>
    /// The hand's settlement: every loser pays the winner the stake times his units (the 2s and bombs he still holds,
    /// plus 1, or plus every other card in a multiple room; doubled for a loser who never played), at most what he
    /// holds; the user's statistics, the weekly feed and his saved balance follow.
    /// </summary>
    public void SettleMoney(bool tianhu)
    {
        var winner = lastWinner!;
        long total = 0;
        foreach (var p in playerList)
        {
            if (p == winner) continue;
            long payment = Math.Min(stakes * LoserUnits(p), p.money);
            if (payment <= 0) continue;
            ChangeMoney(p, -payment);
            p.pui?.UpdateSore(p.money);
            p.resultValue = payment;
            total += payment;
        }
        ChangeMoney(winner, total);
        winner.pui?.UpdateSore(winner.money);
        winner.resultValue = total;
        beLastWinner = winner == User;

        GameData.instance.RecordGame(beLastWinner, total);
        if (beLastWinner) Sound?.playWin();
        else Sound?.playLose();
        updateRankList(winner);
        KestTienLenPokeGame.getInstance()?.player?.reFreshMoney(User.money);
        Log.Info("赢家 " + winner.pname + " 获得: " + total);
    }

    /// <summary>
    /// A loser's units: his 2s (black 1, red 2) and his bombs (four pairs 5, three pairs 3, four of a kind 4), then 1
    /// more, or in a multiple room one per other card; doubled when he still holds all 13 cards.
    /// </summary>
    public int LoserUnits(PlayerTL p)
    {
        int c = p.pokerList.Count, s = 0, special = 0;
        foreach (var two in p.fList)
        {
            s += TwoValue(two);
            special++;
        }
        foreach (var bomb in p.eList)
        {
            s += BombValue(Tool.BombClass(bomb.Count));
            special += bomb.Count;
        }
        int units = model_multiple ? s + (c - special) : s + 1;
        return c == HandSize ? units * 2 : units;
    }

    /// <summary>One more week win for <paramref name="player"/> in the table's feed, which the weekly ranking merges later.</summary>
    public void updateRankList(PlayerTL player)
    {
        var entry = list.Find(e => e.nickname == player.pname);
        if (entry is not null) entry.weekwin++;
        else
        {
            string id = player.isRobot
                ? player.pname + player.headimg + random.Range(0, 100_000).ToString(CultureInfo.InvariantCulture)
                : player.playerdata?.getId() ?? "";
            list.Add(new WeekWinTopUserInfo { nickname = player.pname, headimg = player.headimg, weekwin = 1, id = id });
        }
        if (KestTienLenPokeGame.getInstance() is { } central) central.newlist = list;
    }

    /// <summary>Advances the games counters of the interstitials once a hand (unless adverts are removed).</summary>
    public void InterstitialAdTest(bool win, bool waitToExit)
    {
        var saved = GameData.instance;
        if (saved.REMOVEAD != 0) return;
        if (saved.GAMETIMES >= 0) saved.GAMETIMES++;
        if (saved.INTERVALS >= 0) saved.INTERVALS++;
        updateTestButton();
    }

    /// <summary>Shows the table's interstitial when 30 s have passed since the last one.</summary>
    public void ShowInterstitialAd()
    {
        Log.Info("放插屏广告——2.0Version -- test");
        long last = long.TryParse(GameData.instance.last_interAD_time, NumberStyles.Integer, CultureInfo.InvariantCulture, out long t) ? t : 0;
        if (Clock.Ticks - last < InterstitialGapTicks) return;
        Log.Info("放插屏广告——Game");
        ADManager.instance?.showInterstitialAd("Game");
    }
}
