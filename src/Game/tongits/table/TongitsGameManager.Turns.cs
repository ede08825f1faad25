using Engine;

namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>True while a game's end is being shown (the end state is current).</summary>
    public bool isOver => CompareStateType<EndState>();

    private PlayState? CurrentPlay => state as PlayState;

    /// <summary>Whether the human seat may draw now: its draw phase, not drawn yet this turn.</summary>
    public bool UserCanPick() =>
        CurrentPlay is { playType: PlayType.Pick } play && user != null && ReferenceEquals(play.curPlayer, user) && !user.thisRoundIsPick;

    /// <summary>Whether the human seat may discard now: its play phase, not discarded yet this turn.</summary>
    public bool UserCanDump() =>
        CurrentPlay is { playType: PlayType.Play } play && user != null && ReferenceEquals(play.curPlayer, user) && !user.thisRoundIsDump;

    /// <summary>Whether the human seat may lay down and lay off now: exactly while it may discard.</summary>
    public bool UserCanDrop() => UserCanDump();

    /// <summary>The next seat in turn order: human, first robot, second robot, human again (any other seat gives the human).</summary>
    public Player? GetNext(Player? player)
    {
        if (player != null && ReferenceEquals(player, user)) return robots.Count > 0 ? robots[0] : null;
        if (player != null && robots.Count > 1 && ReferenceEquals(player, robots[0])) return robots[1];
        return user;
    }

    /// <summary>A draw or take has finished: the seat in turn starts its play phase, then the end check.</summary>
    public void OnPlayerPick(Player player)
    {
        if (CurrentPlay is not { } play) return;
        play.playType = PlayType.Play;
        play.curPlayer?.EnterPlayType();
        OverCheck();
    }

    /// <summary>A discard has landed: the seat's turn ends, the end check, then the next seat's draw phase.</summary>
    public void OnPlayerDump(Player player)
    {
        if (CurrentPlay is null) return;
        player.Exit();
        OverCheck();
        if (CurrentPlay is not { } play) return;
        var next = GetNext(player);
        play.curPlayer = next;
        if (next == null) return;
        next.Enter();
        play.playType = PlayType.Pick;
        next.EnterPickType();
    }

    /// <summary>
    /// Ends the game when a robot hand has no loose non-joker card, or the human hand has none while the human may
    /// draw or discard; nothing once the end is under way.
    /// </summary>
    public void OverCheck()
    {
        if (isOver) return;
        foreach (var robot in robots)
            if (robot.cardList != null && robot.cardList.GetNotMeldCardCount() == 0)
            {
                GameOver();
                return;
            }
        if (user?.cardList != null && user.cardList.GetNotMeldCardCount() == 0 && (UserCanPick() || UserCanDump())) GameOver();
    }

    /// <summary>After a discard's re-layout: ends the game when the stock is empty or any hand has no loose non-joker card.</summary>
    public void AfterDumpOverCheck()
    {
        if (isOver) return;
        bool over = cardCenter != null && cardCenter.cardCount == 0;
        foreach (var seat in Seats())
            if (seat.cardList != null && seat.cardList.GetNotMeldCardCount() == 0) over = true;
        if (over) GameOver();
    }

    /// <summary>Ends the game (the end state; a second call while ending does nothing).</summary>
    public void GameOver() => ChangeState<EndState>();

    /// <summary>A seat calls a fight: the fight state begins; another seat's call has the human hand regroup first.</summary>
    public void Fight(Player player)
    {
        ChangeState<FightState>();
        if (!ReferenceEquals(player, user) && user?.cardList is UserCardList hand) hand.OnFightAutoSort();
    }

    /// <summary>Writes <paramref name="msg"/> to the log (an information line) while <see cref="playingCardProcessLog"/> is on.</summary>
    public static void PlayingCardProcessLog(string msg)
    {
        if (playingCardProcessLog) Log.Info(msg);
    }

    /// <summary>Stops every routine and delayed call on the table's routine host.</summary>
    public void StopStateRoutines()
    {
        if (stateCoroCtrl != null) stateCoroCtrl.StopAllRoutines();
    }

    /// <summary>The three seats: the human, then the robots in turn order.</summary>
    public IEnumerable<Player> Seats()
    {
        if (user != null) yield return user;
        foreach (var robot in robots) yield return robot;
    }

    /// <summary>At each new deal, before the cards are dealt: empties the meld areas, the hands, the stock and the pile.</summary>
    public void CardContainerClear()
    {
        foreach (var seat in Seats()) seat.cardPlace?.Clear();
        foreach (var seat in Seats()) seat.cardList?.Clear();
        cardCenter?.Clear();
        cribCardPlace?.Clear();
    }

    /// <summary>At the start of a table: the pile's show-all button hidden, the stock's count refreshed, both markers hidden.</summary>
    public void HideUIInStart()
    {
        cribCardPlace?.HideBottomBtn();
        cardCenter?.UpdateCardCountText();
        cardCenter?.UserCanNotTouch();
        cribCardPlace?.UserCanNotTouch();
    }

    /// <summary>Hides the human seat's action buttons (the sort button stays).</summary>
    public void HideAllBtn()
    {
        foreach (var btn in new[] { fightBtn, chowBtn, dumpBtn, dropBtn, sapawBtn, tongitsBtn })
            if (btn != null) btn.GameObject.SetActive(false);
    }
}
