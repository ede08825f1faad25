/// <summary>The event names in use, as constants whose values are the names themselves.</summary>
public class EventKey
{
    /// <summary>App-wide notices of the shell.</summary>
    public static class Common
    {
        /// <summary>The app lost focus.</summary>
        public const string AppLostFocus = "AppLostFocus";

        /// <summary>The app gained focus.</summary>
        public const string AppFocus = "AppFocus";

        /// <summary>The screen size differs from the one seen last (width, height).</summary>
        public const string ScreenChange = "ScreenChange";
    }

    /// <summary>Ad notices (neither raised nor heard).</summary>
    public static class AD
    {
        /// <summary>Ads were removed.</summary>
        public const string RemoveADS = "RemoveADS";

        /// <summary>An interstitial is shown.</summary>
        public const string InterShow = "InterADShow";

        /// <summary>An interstitial finished.</summary>
        public const string InterFinish = "InterADFinish";

        /// <summary>A rewarded video is shown.</summary>
        public const string RewardShow = "RewardADShow";

        /// <summary>A rewarded video finished.</summary>
        public const string RewardFinish = "RewardADFinish";

        /// <summary>A rewarded video finished loading.</summary>
        public const string RewardLoadFinish = "RewardADLoadFinish";
    }

    /// <summary>Language notices (neither raised nor heard).</summary>
    public static class Language
    {
        /// <summary>The language changed.</summary>
        public const string LanguageChange = "LanguageChange";
    }

    /// <summary>Input-blocking switches of the dialogs and the UI.</summary>
    public static class UI
    {
        /// <summary>Input off for one dialog type.</summary>
        public const string CloseDialogRaycaster = "CloseDialogRaycaster";

        /// <summary>Input on for one dialog type.</summary>
        public const string OpenDialogRaycaster = "OpenDialogRaycaster";

        /// <summary>Input off for every dialog.</summary>
        public const string CloseAllDialogRaycaster = "CloseAllDialogRaycaster";

        /// <summary>Input on for every dialog.</summary>
        public const string OpenAllDialogRaycaster = "OpenAllDialogRaycaster";

        /// <summary>Input off for the UI outside dialogs.</summary>
        public const string CloseUIRaycaster = "CloseUIRaycaster";

        /// <summary>Input on for the UI outside dialogs.</summary>
        public const string OpenUIRaycaster = "OpenUIRaycaster";
    }

    /// <summary>Events of the card table.</summary>
    public static class GamePlay
    {
        /// <summary>The card factory was cleared.</summary>
        public const string AllCardsShowStop = "AllCardsShowStop";

        /// <summary>A card was pressed (card id).</summary>
        public const string OnCardDown = "OnCardDown";

        /// <summary>A card was tapped (card id).</summary>
        public const string OnCardClick = "OnCardClick";

        /// <summary>A card drag began (card id).</summary>
        public const string OnCardBeginDrag = "OnCardBeginDrag";

        /// <summary>A card drag ended (card id; nothing raises it).</summary>
        public const string OnCardEndDrag = "OnCardEndDrag";

        /// <summary>A seat takes the pot (the seat).</summary>
        public const string OnHitPot = "OnHitPot";

        /// <summary>The end dialog asks the pot display to add its coins.</summary>
        public const string OnHitPotAddCoin = "OnHitPotAddCoin";

        /// <summary>The user did an operation that the tutorial may answer (its name).</summary>
        public const string OnUserEffectiveOperation = "OnUserEffectiveOperation";

        /// <summary>A leaderboard reward was collected (its picture).</summary>
        public const string OnGetLeaderBoardReward = "OnGetLeaderBoardReward";
    }

    /// <summary>Developer events.</summary>
    public static class Test
    {
        /// <summary>A developer test button was toggled (a flag).</summary>
        public const string OnTestBtnToggle = "OnTestBtnToggle";
    }
}
