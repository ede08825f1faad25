namespace Tongits;

/// <summary>
/// The bookkeeping of one fight: who called it, how the two other seats answered, and the winner once decided. The
/// settlement reads it; the fight itself fills it.
/// </summary>
public class FightHelp
{
    /// <summary>The seat that called the fight; none outside a fight.</summary>
    public Player? initiator;

    /// <summary>The seats that challenged, in the order they answered.</summary>
    public readonly List<Player> recipient = new(2);

    /// <summary>The seats that were burned.</summary>
    public readonly List<Player> abstainer = new(2);

    /// <summary>The seats that folded.</summary>
    public readonly List<Player> folds = new(2);

    /// <summary>Seats that have taken their part, the caller included.</summary>
    public int playerCount;

    /// <summary>The fight's winner once decided.</summary>
    public Player? winner;

    /// <summary>Forgets the fight, the folds included, so nothing grows from one fight to the next.</summary>
    public void Clear()
    {
        initiator = null;
        recipient.Clear();
        abstainer.Clear();
        folds.Clear();
        playerCount = 0;
        winner = null;
    }

    /// <summary>The seat's part in the fight: the caller, a challenger, a burned seat, otherwise a fold.</summary>
    public FightType GetPlayerType(Player player)
    {
        if (ReferenceEquals(player, initiator)) return FightType.Fight;
        if (recipient.Contains(player)) return FightType.Challenge;
        if (abstainer.Contains(player)) return FightType.Burned;
        return FightType.Fold;
    }
}
