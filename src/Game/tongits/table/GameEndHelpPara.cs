namespace Tongits;

/// <summary>One seat's settlement of one game, in stakes: negative amounts are paid, positive ones won.</summary>
public class GameEndHelpPara
{
    /// <summary>This seat won the game.</summary>
    public bool win;

    /// <summary>Stakes for a normal win; also the 1 stake of a seat that folded in a fight.</summary>
    public int normalWinBet;

    /// <summary>Stakes for a Tongits win.</summary>
    public int tongitsBet;

    /// <summary>Stakes for the winner's special melds.</summary>
    public int secretMeldsBet;

    /// <summary>Stakes for the winner's bonus cards.</summary>
    public int bonusCardsBet;

    /// <summary>Stakes of a seat burned in a fight.</summary>
    public int burnedPlayersBet;

    /// <summary>Stakes of a seat that called or challenged a fight and lost.</summary>
    public int challengersBet;

    /// <summary>The sum of the six amounts.</summary>
    public int total;

    /// <summary>Sets <see cref="total"/> to the sum of the six amounts.</summary>
    public void UpdateTotal() => total = normalWinBet + tongitsBet + secretMeldsBet + bonusCardsBet + burnedPlayersBet + challengersBet;

    /// <summary>Takes a loser's six amounts into this (the winner's) record, negated: the winner gains what each loser pays.</summary>
    public void GetBetTo(GameEndHelpPara data)
    {
        normalWinBet -= data.normalWinBet;
        tongitsBet -= data.tongitsBet;
        secretMeldsBet -= data.secretMeldsBet;
        bonusCardsBet -= data.bonusCardsBet;
        burnedPlayersBet -= data.burnedPlayersBet;
        challengersBet -= data.challengersBet;
    }

    /// <summary>The record as "win total (normal tongits secret bonus burned challengers)".</summary>
    public override string ToString() =>
        $"{(win ? "win" : "lose")} {total} ({normalWinBet} {tongitsBet} {secretMeldsBet} {bonusCardsBet} {burnedPlayersBet} {challengersBet})";
}
