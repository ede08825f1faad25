using System.Collections;
using System.Globalization;
using Engine;
using KestTienLenPoker;

public partial class HomePageUIManager
{
    /// <summary>The shortest time between two home interstitials, in date-time ticks (30 seconds).</summary>
    public const long InterstitialInterval = 300_000_000;

    /// <summary>The interstitial's placement on the home page.</summary>
    public const string InterstitialPlacement = "Home";

    /// <summary>How long after a fresh start the sign-in board opens, in seconds.</summary>
    public const float SignBoardDelay = 1f;

    /// <summary>More finished games than this lead to the rate dialog.</summary>
    public const int RateAfterGames = 14;

    /// <summary>More wins than this, on a start that does not come from a table, lead to the rate dialog.</summary>
    public const int RateAfterWins = 4;

    /// <summary>The lowest table minimum: the pot minimum of the cheapest stake (12,000 chips).</summary>
    public static long minEnterGameCoin => StakesSelect.Bets[0].hitpotMinEnterRoom;

    private static int FinishedGames => GameData.instance.WinTimes + GameData.instance.LoseTimes;

    private static bool RateShown => SaveTool.GetInt(KestTienLenPokeGame.RateShownKey, 0) == 1;

    /// <summary>
    /// The chain after a table: the red dot when today's sign-in is unclaimed; the rate dialog (or, put out for lack
    /// of chips, the not-enough-chips alert with the rate check bound to the shop) once in the app's life after more
    /// than 14 games or a win-and-leave; otherwise a home interstitial once the rate dialog was shown, and the relief
    /// or the not-enough-chips alert for a player put out with too few chips.
    /// </summary>
    private void StartAfterTable(KestTienLenPokeGame central)
    {
        point?.SetActive(Today != GameData.instance.SIGN_AWARD);
        if (doRT != 1 && (FinishedGames > RateAfterGames || central.winAndOut))
        {
            if (central.kickOut)
            {
                checkForRT = checkForInter = true;
                central.kickOut = false;
                if (Chips < minEnterGameCoin) CheckNotCoins(true);
            }
            else
            {
                checkForInter = true;
                OpenRateDialog();
            }
            return;
        }
        if (doRT == 1 && GameData.instance.REMOVEAD == 0)
        {
            Log.Info("放插屏广告——Home1");
            if (InterstitialIntervalPassed()) ADManager.instance?.showInterstitialAd(InterstitialPlacement);
        }
        if (central.kickOut)
        {
            central.kickOut = false;
            if (Chips < minEnterGameCoin) CheckNotCoins(false);
        }
        else if (GameData.instance.CharityTimes > 0) checkForCharity(false);
    }

    /// <summary>
    /// The chain of a fresh start: the sign-in board after a second when today's reward is unclaimed (the relief and
    /// rate checks wait for it); otherwise the relief panel at once when the player is short of chips, and the rate
    /// check at once when no relief panel opened.
    /// </summary>
    private void StartFresh()
    {
        showSign = checkSignAward();
        if (showSign) return;
        if (GameData.instance.CharityTimes > 0) showCharity = checkForCharity(true);
        if (doRT != 1 && !showCharity) checkRT(false);
    }

    /// <summary>
    /// On a new calendar day the relief uses go back to 1. When today's sign-in reward is unclaimed: the red dot shows,
    /// the relief and rate checks wait for the board, and the board is prepared at once and shown a second later;
    /// true then, false when today is claimed.
    /// </summary>
    public bool checkSignAward()
    {
        var saved = GameData.instance;
        string today = Today;
        if (today != saved.CharityDate) saved.CharityTimes = 1;
        if (today == saved.SIGN_AWARD) return false;
        point?.SetActive(true);
        waitForCheckCharity = checkForRT = true;
        showSignCoro = StartRoutine(ShowSignBoardLater());
        return true;
    }

    private IEnumerator ShowSignBoardLater()
    {
        signDialog?.setup(false, false);
        yield return new WaitForSeconds(SignBoardDelay);
        signDialog?.GameObject.SetActive(true);
        showSignCoro = null;
    }

    /// <summary>
    /// The relief check: when the player is below the lowest table minimum and a relief use is left, the relief panel
    /// opens, <paramref name="data"/> says whether the rate check follows its reward, and the result is true.
    /// </summary>
    public override bool checkForCharity(bool data)
    {
        waitForCheckCharity = false;
        if (Chips >= minEnterGameCoin || GameData.instance.CharityTimes <= 0) return false;
        checkForRT = data;
        charityPanel?.SetActive(true);
        return true;
    }

    /// <summary>
    /// The rate check: once in the app's life, after more than 14 finished games, a win-and-leave, or more than 4 wins
    /// on a start that does not come from a table, the rate dialog opens and <paramref name="data"/> says whether the
    /// interstitial check follows its close; true then.
    /// </summary>
    public override bool checkRT(bool data)
    {
        checkForRT = false;
        if (RateShown) return false;
        var central = KestTienLenPokeGame.getInstance();
        bool winAndOut = central?.winAndOut ?? false, fromGame = central?.fromGame ?? false;
        if (FinishedGames > RateAfterGames || winAndOut || (GameData.instance.WinTimes > RateAfterWins && !fromGame))
        {
            OpenRateDialog();
            checkForInter = data;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The home interstitial, once the rate dialog was shown and ads are on: asked for when 30 seconds have passed
    /// since the last attempt. True whenever the player may see one (asked for or not).
    /// </summary>
    public override bool checkInterAD()
    {
        if (GameData.instance.REMOVEAD != 0 || !RateShown) return false;
        if (InterstitialIntervalPassed())
        {
            Log.Info("放插屏广告——Home2");
            ADManager.instance?.showInterstitialAd(InterstitialPlacement);
        }
        return true;
    }

    /// <summary>True when at least 30 seconds have passed since the last interstitial attempt (an unreadable time counts as none).</summary>
    public static bool InterstitialIntervalPassed()
    {
        if (!long.TryParse(GameData.instance.last_interAD_time, NumberStyles.Integer, CultureInfo.InvariantCulture, out long last)) last = 0;
        return Clock.Ticks - last >= InterstitialInterval;
    }

    /// <summary>Marks the rate dialog as shown and opens it over the page.</summary>
    private void OpenRateDialog()
    {
        SaveTool.SetInt(KestTienLenPokeGame.RateShownKey, 1);
        doRT = 1;
        var template = Resources.Load<GameObject>(RTDialog.TemplatePath);
        var parent = mCanvas?.Transform;
        if (template is null || parent is null) return;
        rateDialog = EngineObject.Instantiate(template, parent).GetComponent<RTDialog>();
    }

    /// <summary>
    /// The sign-in board closed with its pop animation: when it was closed without a claim (the relief check still
    /// waits), the chain goes on: the relief check, then the rate check, then the interstitial check, each only when
    /// the one before opened nothing.
    /// </summary>
    public void OnSignBoardClosed()
    {
        if (!waitForCheckCharity) return;
        if (checkForCharity(checkForRT)) return;
        if (checkForRT && checkRT(checkForInter)) return;
        if (checkForInter) checkInterAD();
    }

    /// <summary>The rate dialog closed with its pop animation: the interstitial check when it waits.</summary>
    public void OnRateDialogClosed()
    {
        rateDialog = null;
        if (checkForInter) checkInterAD();
    }
}
