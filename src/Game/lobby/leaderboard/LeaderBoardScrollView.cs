using System.Numerics;
using Engine;
using KestTienLenPoker;
using Language;

/// <summary>
/// The weekly leaderboard's list: one row per ranking entry, 56 units high, built lazily. When the ranking is
/// published the first five rows are built; every other row is built the first time it enters the six-row window
/// over the scroll position, and rows leaving the window are hidden and kept, each staying at its own index. The
/// user's place is shown in a pinned row outside the scrolling content. It also hands out last week's rank reward.
/// </summary>
public sealed class LeaderBoardScrollView : Behaviour
{
    /// <summary>A row's height.</summary>
    public const float RowHeight = 56f;

    /// <summary>The rows built at once when the ranking is published.</summary>
    public const int FirstRows = 5;

    /// <summary>The rows of the window over the scroll position.</summary>
    public const int WindowRows = 6;

    /// <summary>The text key of the rank reward's message; {0} is the place, 1 to 3.</summary>
    public const string RewardTextKey = "Home.leaderboard.rewardtext{0}";

    /// <summary>The prizes of places 1, 2 and 3.</summary>
    public static readonly long[] giftCoinNum = { 35_000, 30_000, 25_000 };

    /// <summary>The chip stacks of places 1, 2 and 3.</summary>
    public Sprite?[] giftBoxCoinSprites = new Sprite?[3];

    /// <summary>The award pictures of places 1, 2 and 3, copied into the reward pop-up.</summary>
    public GameObject?[] rewardItems = new GameObject?[3];

    /// <summary>The waiting indicator.</summary>
    public GameObject? loading;

    /// <summary>The row template.</summary>
    public LeaderBoardItemHolder? template;

    /// <summary>The scrolling content.</summary>
    public RectTransform? content;

    /// <summary>The rows were built.</summary>
    public bool isWorldRankingLoaded;

    /// <summary>The user's pinned row, outside the content.</summary>
    public LeaderBoardItemHolder? meItem;

    /// <summary>The user's row in the list, once built.</summary>
    public LeaderBoardItemHolder? meItemInList;

    /// <summary>The rows built, in the order they were built.</summary>
    public List<LeaderBoardItemHolder> worldItems = new();

    /// <summary>The kind of ranking shown (<see cref="RankingType"/>).</summary>
    public int rankingType;

    /// <summary>The ranking's entries when the rows were built.</summary>
    public int listCount;

    /// <summary>The ranking the rows were built from.</summary>
    public List<PlayerData>? builtFrom;

    // The built rows by their index: a row stays at its index whichever order the rows were built in.
    private readonly LeaderBoardItemHolder?[] rowAt = new LeaderBoardItemHolder?[LeaderBoardHolder.topNumber];

    /// <summary>The built row of index <paramref name="index"/>, or none.</summary>
    public LeaderBoardItemHolder? RowAt(int index) => (uint)index < (uint)rowAt.Length ? rowAt[index] : null;

    /// <summary>No rows yet: the waiting indicator shows.</summary>
    protected override void OnCreate()
    {
        worldItems = new List<LeaderBoardItemHolder>();
        loading?.SetActive(true);
    }

    /// <summary>
    /// The window over scroll position <paramref name="y"/> (the content's height above the top of the view): the
    /// indexes from y / 56 (the fraction dropped) on, six of them, up to the list's end and the leaderboard's length.
    /// </summary>
    public static (int First, int End) Window(float y, int count)
    {
        int first = (int)(y / RowHeight);
        int end = Math.Min(Math.Min(first + WindowRows, count), LeaderBoardHolder.topNumber);
        return (first, end);
    }

    /// <summary>
    /// Builds the list of kind <paramref name="type"/> from the central object's ranking, once per publication (a
    /// built list only rewrites its week wins): the pinned row shows the user's place, the first five rows are built,
    /// the content is sized to the entries and moved to the top, and the window is applied. Nothing while the list is
    /// hidden; nothing but the waiting indicator while the ranking is not loaded.
    /// </summary>
    public void createRankingList(int type)
    {
        if (!GameObject.ActiveInHierarchy) return;
        rankingType = type;
        if (isWorldRankingLoaded)
        {
            updateWeekWin();
            return;
        }
        var central = KestTienLenPokeGame.getInstance();
        var list = central?.worldWeeklyRankingList;
        if (central is null || list is null)
        {
            listCount = 0;
            return;
        }
        listCount = list.Count;
        builtFrom = list;
        loading?.SetActive(false);
        if (meItem is not null)
        {
            meItem.GameObject.SetActive(true);
            meItem.rankingType = type;
            meItem.setPlayer(central.player);
            int me = central.myRankWeekWin;
            meItem.setPos(me < 0 ? LeaderBoardItemHolder.Unranked : me);
            meItem.UpdateGitftBox(me, GetGiftBoxCoinSprite(me), GetGiftBoxCoinNum(me));
        }
        for (int i = 0; i < Math.Min(FirstRows, listCount); i++) createItem(i);
        if (content is not null)
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, RowHeight * listCount);
            content.AnchoredPosition = Vector2.Zero;
        }
        isWorldRankingLoaded = true;
        onScrollValueChanged();
    }

    /// <summary>Forgets the rows: they are destroyed with everything under the content, and the next build starts anew.</summary>
    public void Clear()
    {
        worldItems = new List<LeaderBoardItemHolder>();
        Array.Clear(rowAt);
        meItemInList = null;
        builtFrom = null;
        isWorldRankingLoaded = false;
        if (content is not null)
            for (int i = content.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(content.GetChild(i).GameObject);
        loading?.SetActive(true);
    }

    /// <summary>
    /// The window: every row of the six-row window over the content's position is shown (built when it never was, its
    /// avatar asked for again when it had not arrived), every other built row is hidden. Nothing before the first build.
    /// </summary>
    public void onScrollValueChanged()
    {
        if (worldItems.Count == 0 || content is null) return;
        var (first, end) = Window(content.AnchoredPosition.Y, listCount);
        for (int i = 0; i < LeaderBoardHolder.topNumber; i++)
        {
            var row = rowAt[i];
            if (i >= first && i < end)
            {
                row ??= createItem(i);
                if (row is null || row.GameObject.ActiveSelf) continue;
                row.GameObject.SetActive(true);
                if (!row.isHeadImgUpdated) row.updateHeadImg();
            }
            else if (row is not null && row.GameObject.ActiveSelf) row.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// Builds the row of index <paramref name="i"/>: a copy of the template under the content at (0, −56·i) with the
    /// entry's player (the user's own record for the user's entry, which becomes <see cref="meItemInList"/>), its
    /// place and its gift box. None when there is no such entry.
    /// </summary>
    public LeaderBoardItemHolder? createItem(int i)
    {
        var central = KestTienLenPokeGame.getInstance();
        var list = central?.worldWeeklyRankingList;
        if (list is null || template is null || content is null || i < 0 || i >= list.Count || i >= rowAt.Length) return null;
        var row = EngineObject.Instantiate(template, content);
        row.GameObject.SetActive(true);
        var player = list[i];
        if (central!.player is { } user && player.isPlayer(user.getId()))
        {
            player = user;
            meItemInList = row;
        }
        row.rankingType = rankingType;
        row.setPlayer(player);
        if (row.trans is not null) row.trans.AnchoredPosition = new Vector2(0f, -RowHeight * i);
        row.setPos(i);
        row.UpdateGitftBox(i, GetGiftBoxCoinSprite(i), GetGiftBoxCoinNum(i));
        worldItems.Add(row);
        rowAt[i] = row;
        return row;
    }

    /// <summary>Rewrites the week wins of every built row and of the pinned row.</summary>
    public void updateWeekWin()
    {
        foreach (var row in worldItems) row.updateWeekWin();
        meItem?.updateWeekWin();
    }

    /// <summary>The chip stack of place index <paramref name="pos"/> (0 to 2), or none.</summary>
    public Sprite? GetGiftBoxCoinSprite(int pos) => (uint)pos <= 2 ? giftBoxCoinSprites[pos] : null;

    /// <summary>The prize of place index <paramref name="pos"/> (0 to 2), or 0.</summary>
    public long GetGiftBoxCoinNum(int pos) => (uint)pos <= 2 ? giftCoinNum[pos] : 0;

    /// <summary>
    /// Last week's reward of place index <paramref name="rankPos"/> (0 to 2; nothing for any other): the place's crown
    /// goes to the pop-up's message icon, and the pop-up shows the prize with a copy of the place's award and the
    /// message of the place, to be collected or doubled by a video; it credits the chips when collected.
    /// </summary>
    public void SendLeaderReward(int rankPos)
    {
        if ((uint)rankPos > 2) return;
        string key = string.Format(System.Globalization.CultureInfo.InvariantCulture, RewardTextKey, rankPos + 1);
        string message = LanguageService.Instance.GetFromFile(LobbyTexts.File, key, "");
        EventManager.TriggerEvent(EventKey.GamePlay.OnGetLeaderBoardReward, template?.CrownOf(rankPos));
        GameObject? award = null;
        if (rewardItems[rankPos] is { } item && EngineObject.IsAlive(item)) award = EngineObject.Instantiate(item, item.Transform.Parent);
        KestTienLenPokeGame.getInstance()?.sendUpdateMoney(giftCoinNum[rankPos], award, true, null, "", false, message, null, null);
    }
}
