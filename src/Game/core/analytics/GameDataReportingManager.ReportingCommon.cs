using System.Globalization;
using Tongits;

public static partial class GameDataReportingManager
{
    /// <summary>The common events.</summary>
    public static class ReportingCommon
    {
        /// <summary>A rewarded video started at the placement <paramref name="postype"/> ("None" when empty); then the test-group video events.</summary>
        public static void RewardAD(string postype)
        {
            Log("RewardAD", TypeKey, string.IsNullOrEmpty(postype) ? "None" : postype);
            Reporting2_0.VideoAD();
        }

        /// <summary>An interstitial was shown: "FullADTimes", the test-group events, and the flag "FullAds" set.</summary>
        public static void FullAD()
        {
            Log("FullADTimes");
            Reporting2_0.FullAD();
            SaveTool.SetInt(FullAdsKey, 1);
        }

        /// <summary>The settings key set once an interstitial was shown.</summary>
        public const string FullAdsKey = "FullAds";

        /// <summary>Whether an interstitial was ready at an attempt; after the first one shown also <see cref="FullAdsIsReadyAfterFirst"/>.</summary>
        public static void FullAdsIsReady(bool state)
        {
            Log("FullAdsIsReady", TypeKey, YesNo(state));
            if (SaveTool.GetInt(FullAdsKey, 0) == 1) FullAdsIsReadyAfterFirst(state);
        }

        /// <summary>Whether an interstitial was ready at an attempt after the first one shown.</summary>
        public static void FullAdsIsReadyAfterFirst(bool state) => Log("FullAdsIsReadyAfterFirst", TypeKey, YesNo(state));

        /// <summary>
        /// A stake taken: the tenth of the balance that the stake falls in, from 1 (below 10 %) up, worked out with
        /// single-precision divisions. Nothing is sent for a balance of 0 or less, which has no tenths.
        /// </summary>
        public static void GameBetSelect(long bet, long playerCoin)
        {
            if (playerCoin <= 0) return;
            float share = (float)bet / (float)playerCoin;
            float tenths = share / 0.1f;
            int band = 1 + (int)tenths;
            Log("GameBetSelect", TypeKey, band.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>The rating given.</summary>
        public static void Rate(int starCount) => Log("RateStars", TypeKey, starCount.ToString(CultureInfo.InvariantCulture));

        /// <summary>A Tongits round started: only the test-group events.</summary>
        public static void GameStart(int mode) => Reporting2_0.GameStart();

        /// <summary>A Tongits round ended: "GamePlayed", then the mode's own event.</summary>
        public static void GamePlayed(int mode, bool win)
        {
            Log("GamePlayed", TypeKey, WinLose(win));
            switch (mode)
            {
                case 0: NormalPlayed(win); break;
                case 1: HitpotPlayed(win); break;
                case 2: JokerPlayed(win); break;
            }
        }

        /// <summary>A Normal round ended.</summary>
        public static void NormalPlayed(bool win) => Log("NormalGamePlayed", TypeKey, WinLose(win));

        /// <summary>A Hitpot round ended.</summary>
        public static void HitpotPlayed(bool win) => Log("HitpotGamePlayed", TypeKey, WinLose(win));

        /// <summary>A Joker round ended.</summary>
        public static void JokerPlayed(bool win) => Log("JokerGamePlayed", TypeKey, WinLose(win));

        /// <summary>A mode chosen on the home page.</summary>
        public static void ModeSelection(int mode) => Log("ModeSelection", TypeKey, ModeName(mode));

        /// <summary>A round of a mode played.</summary>
        public static void ModePlayed(int mode) => Log("ModePlayed", TypeKey, ModeName(mode));

        /// <summary>A Hitpot pot won after <paramref name="roundCount"/> rounds.</summary>
        public static void HitpotModeWinStreak(int roundCount) => Log("HitpotModeWinStreak", TypeKey, roundCount.ToString(CultureInfo.InvariantCulture));

        /// <summary>A Joker pot won after <paramref name="roundCount"/> rounds.</summary>
        public static void JokerModeWinStreak(int roundCount) => Log("JokerModeWinStreak", TypeKey, roundCount.ToString(CultureInfo.InvariantCulture));

        /// <summary>An attribution milestone decided: key "WinCount" and the milestone's games count, value yes or no.</summary>
        public static void AdjustStatus(AdjustHelper.EventData data, bool state) =>
            Log("AdjustStatus", string.Format(CultureInfo.InvariantCulture, "WinCount{0}", data.winCount), YesNo(state));

        /// <summary>The weekly place: "3" for places 0 to 2, "100" for 3 to 99, nothing otherwise.</summary>
        public static void RankingList_Num(int rankNum)
        {
            if (rankNum is >= 0 and <= 2) Log("RankingList_Num", TypeKey, "3");
            else if (rankNum is >= 3 and <= 99) Log("RankingList_Num", TypeKey, "100");
        }

        /// <summary>The number of the free video about to be watched, sent only when it is 5 or less.</summary>
        public static void FreeCoin_Num(int num)
        {
            if (num <= 5) Log("FreeCoin_Num", TypeKey, num.ToString(CultureInfo.InvariantCulture));
        }

        private static string ModeName(int mode) =>
            Enum.IsDefined(typeof(TongitsMode), mode) ? ((TongitsMode)mode).ToString() : mode.ToString(CultureInfo.InvariantCulture);
    }
}
