namespace Tongits;

/// <summary>
/// A robot seat. The table completes it (its identity, and the turn logic that decides when to draw, take, lay down,
/// lay off, fight and discard); what the robot hand relies on is here.
/// </summary>
public class Robot : Player
{
    /// <summary>The robot hand of the seat.</summary>
    public RobotCardList? robotCardList => cardList as RobotCardList;

    /// <summary>The seat draws <paramref name="card"/>: the pick sound, the hand takes it, the play log and the pulse.</summary>
    public override void OnPick(TongitsCard card)
    {
        Sound?.playPickOrDumpOrDrop();
        cardList!.OnPick(this, card);
        TongitsGameManager.PlayingCardProcessLog(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} Pick:{1}", GameObject.Name, card));
        IconScaleAnima();
    }

    /// <summary>The robot lays its melds down from its own turn logic; this does nothing.</summary>
    public override bool OnDrop() => true;

    /// <summary>The play phase: the hand regroups and lists its lay-offs.</summary>
    public override void EnterPlayType()
    {
        _canFight = true;
        cardList!.EnterPlayType();
        cardList.CheckCanSapaw(this);
    }

    /// <summary>The draw phase; the robot's turn logic is the table's.</summary>
    public override void EnterPickType() => cardList?.EnterPickType();
}
