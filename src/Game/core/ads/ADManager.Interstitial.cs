using System.Collections;
using System.Globalization;
using Engine;

public sealed partial class ADManager
{
    /// <summary>
    /// Shows an interstitial (the placement, "Home" or "Game", is accepted and not used): every attempt is reported
    /// and stamps <see cref="GameData.last_interAD_time"/>; a shown one resets the interval counters and is counted.
    /// Returns whether one was shown.
    /// </summary>
    public bool showInterstitialAd(string placement)
    {
        bool shown = client?.ShowInterstitial(placement ?? "") == true;
        GameDataReportingManager.ReportingCommon.FullAdsIsReady(shown);
        var saved = GameData.instance;
        if (shown)
        {
            if (saved.GAMETIMES < 0)
            {
                saved.GAMETIMES = 0;
                saved.INTERVALS = 0;
            }
            if (saved.INTERVALS >= 1) saved.INTERVALS = 0;
            showAD = true;
            GameDataReportingManager.ReportingCommon.FullAD();
            GameData.InterADShowCount++;
            AdjustHelper.adjustADCount++;
        }
        saved.last_interAD_time = Clock.Ticks.ToString(CultureInfo.InvariantCulture);
        Log.Info("ShowInterstitial: " + shown);
        return shown;
    }

    /// <summary>The waiting form of the interstitial's show step (nothing in the app uses it).</summary>
    public IEnumerator showInterstitialAdCo()
    {
        bool shown = client?.ShowInterstitial("") == true;
        _ = shown;
        yield break;
    }
}
