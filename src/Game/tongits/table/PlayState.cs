namespace Tongits;

/// <summary>
/// The turns of a game: the banker starts in his play phase without drawing; then each seat draws, plays and
/// discards in ring order. It passes card taps to their containers while the human may act.
/// </summary>
public class PlayState : StateBase<TongitsGameManager>, ITongitsPlayState
{
    /// <summary>The seat in turn.</summary>
    public Player? curPlayer;

    /// <summary>The phase of the seat in turn.</summary>
    public PlayType playType = PlayType.Play;

    /// <summary>
    /// The fight bookkeeping cleared, every pending step stopped, the stock's count lowered, the human's cards readied
    /// (aces marked), the stock enabled; the banker starts his play phase (his turn counter stays at the deal's 1);
    /// then the end check, so a hand dealt complete ends the game at once.
    /// </summary>
    public override void OnEnter()
    {
        var c = controller;
        c.fightHelp.Clear();
        c.StopStateRoutines();
        c.cardCenter?.SetCountTextCanvas(false);
        var guide = TongitsGameGuideManager.instance;
        guide?.TryShowGuide(ReferenceEquals(c.banker, c.user) ? "auto" : "quit", -1);
        if (c.user?.cardList is { } hand)
        {
            foreach (var card in hand.cards)
            {
                card.Enable();
                if (card.info.IsBonusAce) card.ShowCornerMark();
            }
        }
        c.cardCenter?.EnterPlayState();
        curPlayer = c.banker;
        playType = PlayType.Play;
        curPlayer?.EnterPlayType();
        if (curPlayer != null && ReferenceEquals(curPlayer, c.user)) KestTienLenPoker.KestTienLenPokeGame.getInstance()?.soundCenter?.playOnUser();
        c.OverCheck();
    }

    /// <inheritdoc/>
    public override void OnUpdate() { }

    /// <summary>
    /// Every pending step stopped, the buttons hidden, each seat's ring stopped and its labels hidden, the stock and
    /// the pile untouchable, the turn banner cleared.
    /// </summary>
    public override void OnExit()
    {
        var c = controller;
        c.StopStateRoutines();
        c.HideAllBtn();
        foreach (var seat in c.Seats())
        {
            seat.countDown?.StopAndHide();
            seat.HideText();
        }
        c.cardCenter?.UserCanNotTouch();
        c.cribCardPlace?.UserCanNotTouch();
        c.userTuenHint?.Clear();
    }

    /// <inheritdoc/>
    public void OnCardDown(int id) { }

    /// <summary>A tap reaches the card's container only while the human seat is in turn and may draw or play.</summary>
    public void OnCardClick(int id)
    {
        if (curPlayer is null || !ReferenceEquals(curPlayer, controller.user)) return;
        if (!controller.UserCanDrop() && !controller.UserCanPick()) return;
        var card = controller.factory?.GetNotCreate(id);
        card?.touchRoot?.OnClick(card);
    }

    /// <summary>The card goes to the drag input, whoever is in turn.</summary>
    public void OnCardBeginDrag(int id)
    {
        var card = controller.factory?.GetNotCreate(id);
        if (card != null) TongitsTouchManager.instance?.StartDarg(card);
    }

    /// <inheritdoc/>
    public void OnCardEndDrag(int id) { }
}
