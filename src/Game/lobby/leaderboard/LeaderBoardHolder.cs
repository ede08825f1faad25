using System.Collections;
using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// The weekly leaderboard panel: the ranking's list with the user's pinned row, and the time left in the week. The list
/// is built 1.2 seconds after the panel opens and again at every publication of the ranking while it is open; an
/// opening that finds a newer ranking than the one shown builds it anew, otherwise the week wins are refreshed.
/// </summary>
public class LeaderBoardHolder : HomePanel
{
    /// <summary>The leaderboard's length: the most rows the list may hold, and the size of the ranking the central object keeps.</summary>
    public const int topNumber = KestTienLenPokeGame.TopNumber;

    /// <summary>How long after the panel's creation the list is built, in seconds.</summary>
    public const float BuildDelay = 1.2f;

    /// <summary>The list.</summary>
    public LeaderBoardScrollView? worldWeeklyScrollView;

    /// <summary>The list's rectangle.</summary>
    public RectTransform? worldWeeklyTrans;

    /// <summary>The panel's copy of the home page's week countdown.</summary>
    public Text? weekCountdown;

    private KestTienLenPokeGame? listened;
    private bool refreshOnUpdate;
    private Text? homeCountdown;

    /// <summary>The list sits at x = 0.</summary>
    protected override void OnCreate()
    {
        if (worldWeeklyTrans is not null) worldWeeklyTrans.AnchoredPosition = new Vector2(0f, worldWeeklyTrans.AnchoredPosition.Y);
    }

    private IEnumerator BuildLater()
    {
        yield return new WaitForSeconds(BuildDelay);
        createWorldRankingList();
    }

    /// <summary>
    /// Listens to the player's record and to the ranking while open. Until the list is built, it is built 1.2 seconds
    /// after the opening (a closing stops the wait; the next opening waits again). A built list catches up at once: a
    /// ranking published while the panel was closed is built anew, otherwise the week wins are refreshed.
    /// </summary>
    protected override void OnEnable()
    {
        listened = KestTienLenPokeGame.getInstance();
        if (listened is not null)
        {
            listened.onPlayerDataUpdateEvent += onPlayerDateUpdate;
            listened.onWorldRankingChangeDelegate += onWorldRankingChange;
        }
        homeCountdown = HomePageUIManager.Find()?.refreshTime;
        // The list's own object counts as shown from the first frame of the opening.
        refreshOnUpdate = worldWeeklyScrollView?.isWorldRankingLoaded == true;
        if (!refreshOnUpdate) StartRoutine(BuildLater());
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (listened is null) return;
        listened.onPlayerDataUpdateEvent -= onPlayerDateUpdate;
        listened.onWorldRankingChangeDelegate -= onWorldRankingChange;
        listened = null;
    }

    /// <summary>The list catches up with the ranking after an opening; the week's countdown follows the home page's.</summary>
    protected override void OnUpdate()
    {
        if (refreshOnUpdate && worldWeeklyScrollView is { } list && listened is { } central)
        {
            refreshOnUpdate = false;
            if (!ReferenceEquals(list.builtFrom, central.worldWeeklyRankingList)) list.Clear();
            createWorldRankingList();
        }
        if (weekCountdown is not null && EngineObject.IsAlive(homeCountdown) && weekCountdown.Content != homeCountdown!.Content) weekCountdown.Content = homeCountdown.Content;
    }

    /// <summary>The ranking changed: kind 1 builds the list anew, kind 0 builds it; other kinds are ignored.</summary>
    public void onWorldRankingChange(int type, PlayerData? player)
    {
        if (type == 1)
        {
            worldWeeklyScrollView?.Clear();
            createWorldRankingList();
        }
        else if (type == 0) createWorldRankingList();
    }

    /// <summary>A player's record changed: the pinned row and the user's row in the list show it again when they show that player.</summary>
    public void onPlayerDateUpdate(PlayerData pdata)
    {
        var list = worldWeeklyScrollView;
        if (list is null) return;
        foreach (var row in new[] { list.meItem, list.meItemInList })
            if (row?.player is { } shown && shown.isPlayer(pdata.getId())) row.setPlayer(pdata);
    }

    /// <summary>Builds the weekly ranking's list.</summary>
    public void createWorldRankingList() => worldWeeklyScrollView?.createRankingList((int)RankingType.RankingTypeWorldWeekly);
}
