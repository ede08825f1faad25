using System.Collections;
using Engine;
using KestTienLenPoker;
using Tongits;

public partial class HomePageUIManager
{
    /// <summary>How long the loaded table waits before it replaces the home page, in seconds.</summary>
    public const float EnterDelay = 0.5f;

    /// <summary>The Normal button: the best Normal stake for the player's chips, entered at once as a room he creates.</summary>
    public void NormalModeSelect() => EnterBest(TongitsMode.Normal, create: true);

    /// <summary>Play now: Hitpot or Joker, drawn evenly, at the best stake, entered as a room he joins.</summary>
    public void PlayNow() => EnterBest(UniformRandom.Range(0, 2) == 0 ? TongitsMode.Hitpot : TongitsMode.Joker, create: false);

    /// <summary>The Hitpot button: the stakes panel, prepared for Hitpot.</summary>
    public void HitpotModeSelect() => OpenStakes(TongitsMode.Hitpot);

    /// <summary>The Joker button: the stakes panel, prepared for Joker.</summary>
    public void JokerModeSelect() => OpenStakes(TongitsMode.Joker);

    /// <summary>A mode button's own sound.</summary>
    public void onBtnRoomSelect() => PlayButtonSound();

    /// <summary>A mode button's own sound.</summary>
    public void onSngBtnSelect() => PlayButtonSound();

    /// <summary>Hides the cover shown while the table loads.</summary>
    public void hideLoading() => loading?.SetActive(false);

    private void EnterBest(TongitsMode mode, bool create)
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central is not null) central.tongitsMode = mode;
        PlayButtonSound();
        int colour = SaveTool.GetInt(StakesSelect.DESKCOLOR, 0);
        long chips = Chips;
        var stake = StakesSelect.GetBestBetItem(chips, mode);
        if (stake is null)
        {
            closeCurrentPanelAndShowAD();
            return;
        }
        closeCurrentPanel();
        enterRoom(stake, create, colour, mode);
        GameDataReportingManager.ReportingCommon.GameBetSelect(stake.bet, chips);
        GameDataReportingManager.ReportingCommon.ModeSelection((int)mode);
    }

    private void OpenStakes(TongitsMode mode)
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central is not null) central.tongitsMode = mode;
        PlayButtonSound();
        if (stakesSelect is null) return;
        toggleDialogPanel(stakesSelect.GameObject);
        stakesSelect.loadDefaultSettings(mode);
    }

    /// <summary>
    /// The room entry: the loading cover shows, the central object records the stake, whether the player created the
    /// room and the table colour, and the table is entered.
    /// </summary>
    public void enterRoom(StakesSelect.BetItem stake, bool create, int colour, TongitsMode mode)
    {
        loading?.SetActive(true);
        KestTienLenPokeGame.getInstance()?.enterRoom(stake, create, colour, mode);
        enter();
    }

    /// <summary>
    /// Enters the table: a home interstitial when ads are on, the rate dialog was shown and 30 seconds have passed;
    /// then, on the scheduler so that it outlives the page, at the end of the frame the unused resources are freed,
    /// the table loads with its activation held back and takes over half a second later.
    /// </summary>
    public void enter()
    {
        if (GameData.instance.REMOVEAD == 0 && RateShown && InterstitialIntervalPassed())
        {
            Log.Info("放插屏广告——Home3");
            ADManager.instance?.showInterstitialAd(InterstitialPlacement);
        }
        MyInvokeManager.instance?.StartCoro(EnterTable());
    }

    private IEnumerator EnterTable()
    {
        yield return WaitForEndOfFrame.Instance;
        var host = Host.Current;
        if (host is null) yield break;
        yield return host.Scenes.UnloadUnusedResources();
        var pending = GameSceneManager.ao;
        if (pending is null || pending.IsDone || pending.SceneName != TongitsGameManager.GameScene)
            GameSceneManager.LoadSceneAsync(TongitsGameManager.GameScene);
        var load = GameSceneManager.ao;
        if (EngineObject.IsAlive(this)) @async = load;
        if (load is not null) load.AllowActivation = false;
        yield return new WaitForSeconds(EnterDelay);
        if (load is not null) load.AllowActivation = true;
    }
}
