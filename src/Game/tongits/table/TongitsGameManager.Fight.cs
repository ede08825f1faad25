namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>A seat calls a fight: the fight state begins; another seat's call has the human hand regroup first.</summary>
    public void Fight(Player player)
    {
        fightHelp.Clear();
        fightHelp.initiator = player;
        fightHelp.playerCount = 1;
        ChangeState<FightState>();
        if (!ReferenceEquals(player, user) && user?.cardList is UserCardList hand) hand.OnFightAutoSort();
    }

    /// <summary>The seat challenges the caller: recorded in the fight's bookkeeping.</summary>
    public void Challenge(Player player)
    {
        fightHelp.recipient.Add(player);
        fightHelp.playerCount++;
    }

    /// <summary>The seat folds: recorded in the fight's bookkeeping.</summary>
    public void Fold(Player player)
    {
        fightHelp.folds.Add(player);
        fightHelp.playerCount++;
    }

    /// <summary>The seat is burned: recorded in the fight's bookkeeping.</summary>
    public void Burned(Player player)
    {
        fightHelp.abstainer.Add(player);
        fightHelp.playerCount++;
    }

    /// <summary>Starts the human's answer count-down; the fight's answer badge completes it.</summary>
    public virtual void AutoUserChallOrFold() { }
}
