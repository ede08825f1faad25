using Engine;
using Game.Tests.Core;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The home page of a player who signed in before, for the free-chip panels' tests: the saved values are put in place
/// before the app starts (50,000 chips unless the arrangement says otherwise), the clock is the test's, and the
/// reward pop-up is collected by its OK button as a player would.
/// </summary>
internal static class FreeChipsLobby
{
    /// <summary>
    /// Starts the app with <paramref name="arrange"/>'s saved values over those of <see cref="PanelHome"/> (an
    /// unclaimed day and relief uses are the arrangement's to save) and runs to the home page.
    /// </summary>
    public static LobbyHost Start(Action<GameData> arrange, DateTime? now = null, IRandomSource? random = null) =>
        PanelHome.Start(before: () => arrange(GameData.instance), now: now, random: random);

    /// <summary>Runs until the ad service has a rewarded video loaded (it answers from worker threads, in real time).</summary>
    public static void UntilVideoLoaded(LobbyHost lobby) => AppHost.Until(lobby.Host, () => !ADManager.instance!.thereIsNoAds, "a rewarded video to load");

    /// <summary>The day stamp <paramref name="days"/> days from the lobby's clock (negative: before).</summary>
    public static string Day(LobbyHost lobby, int days) => RankingWeek.Day(lobby.Clock.Now.AddDays(days));

    /// <summary>The home page's round button <paramref name="name"/> ("signBtn", "videoBtn", ...).</summary>
    public static GameObject HomeButton(LobbyHost lobby, string name) =>
        lobby.Home.mCanvas!.GetComponentsInChildren<Button>().Single(b => b.Name == name).GameObject;

    /// <summary>Taps <paramref name="target"/> and runs until <paramref name="panel"/> is open and has popped in.</summary>
    public static void Open(LobbyHost lobby, GameObject target, GameObject panel)
    {
        lobby.Host.Tap(target);
        lobby.Until(() => panel.ActiveSelf, 2f, panel.Name + " to open");
        lobby.Seconds(DialogAnimation.MainTime + DialogAnimation.SettleTime + 0.05f);
    }

    /// <summary>
    /// Waits for the reward pop-up, collects it by its OK button once it takes a tap, and runs until its chips have
    /// landed and it is gone; returns the amount it showed.
    /// </summary>
    public static long Collect(LobbyHost lobby)
    {
        var popup = lobby.Home.getMoney!;
        // A video's reward comes from the ad service's worker threads, in real time.
        AppHost.Until(lobby.Host, () => popup.GameObject.ActiveSelf, "the reward pop-up");
        long amount = popup.GetNumber;
        lobby.Until(() => popup.TouchFlag, 3f, "the reward pop-up to take a tap");
        lobby.Host.Tap(popup.ConfirmBtn!.GameObject);
        Assert.True(popup.getAward, "the OK button did not collect");
        lobby.Until(() => !popup.chipsAnimaPlaying && !popup.GameObject.ActiveSelf, 4f, "the chips to land");
        return amount;
    }

    /// <summary>The reward pop-up is showing or its chips are flying.</summary>
    public static bool RewardShowing(LobbyHost lobby) => lobby.Home.getMoney!.GameObject.ActiveSelf || lobby.Home.getMoney.chipsAnimaPlaying;

    /// <summary>The indices of the cells whose check mark shows, and of those lit.</summary>
    public static (int[] Checked, int[] Lit) Cells(IReadOnlyList<SignItem> cells) =>
        (Enumerable.Range(0, cells.Count).Where(i => cells[i].checkImg!.ActiveSelf).ToArray(),
         Enumerable.Range(0, cells.Count).Where(i => cells[i].lightImg!.ActiveSelf).ToArray());
}
