namespace Tongits;

/// <summary>
/// The bookkeeping of one fight: who called it, how the two other seats answered (in the order the answers came),
/// and the winner once decided. The settlement reads it; the fight fills it.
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

    /// <summary>The seat challenges the caller.</summary>
    public void Challenge(Player player)
    {
        recipient.Add(player);
        playerCount++;
    }

    /// <summary>The seat is burned: it had nothing exposed and no special meld to answer with.</summary>
    public void Burned(Player player)
    {
        abstainer.Add(player);
        playerCount++;
    }

    /// <summary>The seat folds.</summary>
    public void Fold(Player player)
    {
        folds.Add(player);
        playerCount++;
    }

    /// <summary>Whether the seat has already taken its part (called, or answered) in this fight.</summary>
    public bool HasPart(Player player) =>
        ReferenceEquals(player, initiator) || recipient.Contains(player) || abstainer.Contains(player) || folds.Contains(player);

    /// <summary>
    /// Decides <see cref="winner"/> from the seats' hand points as they are now: see
    /// <see cref="Decide(int, IReadOnlyList{int}, int)"/>; a tie of two challengers goes to the seat after the caller.
    /// </summary>
    public void End()
    {
        if (initiator is null)
        {
            winner = null;
            return;
        }
        var points = recipient.Select(p => p.GetCardScoreSum()).ToList();
        int pick = Decide(initiator.GetCardScoreSum(), points, IndexOfSeatAfterCaller());
        winner = pick < 0 ? initiator : recipient[pick];
    }

    private int IndexOfSeatAfterCaller()
    {
        var next = initiator?.controller?.GetNext(initiator);
        return next is null ? 0 : Math.Max(0, recipient.IndexOf(next));
    }

    /// <summary>
    /// Who wins a fight, as an index into the challengers in answer order, or -1 for the caller. With no challenger
    /// the caller wins; a single challenger must be strictly below the caller, so he loses a tie; of two challengers
    /// the lower one wins when he is at or below the caller, and when both are equal and at or below the caller the
    /// seat after the caller, <paramref name="afterCaller"/> (an index into the challengers), wins.
    /// </summary>
    public static int Decide(int caller, IReadOnlyList<int> challengers, int afterCaller)
    {
        switch (challengers.Count)
        {
            case 0:
                return -1;
            case 1:
                return challengers[0] < caller ? 0 : -1;
            default:
            {
                int a = challengers[0], b = challengers[1];
                if (a == b) return a <= caller ? afterCaller : -1;
                if (a < b) return a <= caller ? 0 : -1;
                return b <= caller ? 1 : -1;
            }
        }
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
