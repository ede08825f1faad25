namespace Tongits;

public partial class RobotCardList
{
    /// <summary>
    /// At the round's end the robot's melds are revealed in its meld area and fall into place over 0.45 seconds;
    /// whether it held any.
    /// </summary>
    public override bool DropAllMeld_AnimaOnly(Player player)
    {
        bool any = HaveMelds();
        SetCardCountText(0);
        RevealMelds(player);
        return any;
    }

    /// <summary>
    /// The loose cards go, sorted, to the seat's round-end strip over 0.35 seconds; with <paramref name="flipCard"/>
    /// the seat's aces are marked and the cards turn face up at the layout's end, showing their points.
    /// </summary>
    public override bool ShowAllNotMeldCard(Player player, bool flipCard)
    {
        SetCardCountText(0);
        if (notMeldCardList is { } strip)
        {
            strip.Init(player, GetNotMeldCards().ToList(), flipCard, true);
            strip.UpdateCardPosition(0.35f, flipCard ? () => strip.FlipAllCard(true) : null);
        }
        return flipCard;
    }

    /// <summary>The same with the groups too; nothing calls it.</summary>
    public override bool ShowAllCard(Player player, bool flipCard)
    {
        SetCardCountText(0);
        if (notMeldCardList is { } strip)
        {
            strip.Init(player, GetMelds().ToList(), GetNotMeldCards().ToList(), flipCard, true);
            strip.UpdateCardPosition(0.35f, flipCard ? () => strip.FlipAllCard(true) : null);
        }
        return flipCard;
    }
}
