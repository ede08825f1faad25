using System.Numerics;

namespace Tongits;

/// <summary>
/// The pauses and animation times of the table's cards, in seconds, and the distances they move, in layout units;
/// each is named for the pause or the animation it sets.
/// </summary>
public static class CardAnimaData
{
    /// <summary>A robot's pauses before a draw and a discard (its turn routine draws its own pauses; nothing reads these).</summary>
    public const float RobotPickCardDelay = 0.5f, RobotDumpCardDelay = 0.5f;

    /// <summary>Each half of a card's turn over.</summary>
    public const float CardFlip = 0.35f;

    /// <summary>The human hand's re-layout after a sort.</summary>
    public const float CardSortDura = 0.15f;

    /// <summary>The deal: the pause between two cards, and each card's flight into the hand.</summary>
    public const float DealCardDelay = 0.1f, DealCardMove = 0.3f;

    /// <summary>How far a selected card rises.</summary>
    public const float CardSelectMoveDistanve = 30f;

    /// <summary>A selected card's rise as a vector (0, <see cref="CardSelectMoveDistanve"/>, 0).</summary>
    public static readonly Vector3 CardSelectMoveVec3 = new(0f, CardSelectMoveDistanve, 0f);

    /// <summary>A card's rise when selected and its fall when let go.</summary>
    public const float CardSelectMoveDura = 0.1f;

    /// <summary>The fade named for the human hand's group buttons (they show and hide at once; nothing reads it).</summary>
    public const float UserCardListGroupBtnFadeDura = 0.2f;

    /// <summary>A discard's slide onto the pile.</summary>
    public const float DumpCardMoveDura = 0.2f;

    /// <summary>The pause named for a seat's fight (the fight's own pauses are the controller's; nothing reads it).</summary>
    public const float PlayerFightDelay = 0.6f;

    /// <summary>The move named for a card's change of container (nothing reads it).</summary>
    public const float SwitchRootMove = 0.1f;

    /// <summary>The moves named for a card between the discard pile and the human hand, and for the pile's clearing (nothing reads them).</summary>
    public const float BtweenDiscradAndUserMove = 0.25f, ClearCardPileMove = 0.25f;

    /// <summary>A hand's re-layout after a card is drawn, discarded or laid off, and a drawn card's flight.</summary>
    public const float PlayCardMove = 0.35f;

    /// <summary>Melds falling into a meld area when they are laid down.</summary>
    public const float DropCardMove = 0.45f;

    /// <summary>How far a hinted card bobs up, and each half of the bob.</summary>
    public const float cardHintOffest = 100f, hintAnimaDura = 0.15f;

    /// <summary>A fight badge's slide in and its text's widening.</summary>
    public const float FightShowMoveDura = 0.2f, FightShowScaleDura = 0.2f;

    /// <summary>A turn's seconds (<see cref="Player.countDownTime"/>), and a second count-down value that nothing reads.</summary>
    public const int PlayCardCountDown1 = 20, PlayCardCountDown2 = 4;
}
