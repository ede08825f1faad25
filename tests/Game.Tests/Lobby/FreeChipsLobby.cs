using Engine;
using Game.Tests.Core;
using KestTienLenPoker;

namespace Game.Tests.Lobby;

/// <summary>
/// The home page of a player who signed in before, for the free-chip panels' tests: the saved values are put in place
/// before the app starts (50,000 chips unless the arrangement says otherwise), the clock is the test's, and panels
/// are opened by their buttons on the home page as a player would.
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

    /// <summary>The reward pop-up is showing or its chips are flying.</summary>
    public static bool RewardShowing(LobbyHost lobby) => lobby.Home.getMoney!.GameObject.ActiveSelf || lobby.Home.getMoney.chipsAnimaPlaying;

    /// <summary>The indices of the cells whose check mark shows, and of those lit.</summary>
    public static (int[] Checked, int[] Lit) Cells(IReadOnlyList<SignItem> cells) =>
        (Enumerable.Range(0, cells.Count).Where(i => cells[i].checkImg!.ActiveSelf).ToArray(),
         Enumerable.Range(0, cells.Count).Where(i => cells[i].lightImg!.ActiveSelf).ToArray());
}
