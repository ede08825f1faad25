using System.Globalization;
using Engine;

namespace Tongits;

/// <summary>
/// One seat's row of the game's breakdown: its avatar and name, two winner marks, and what it won or paid for each
/// kind of payment and in total. A winning row shows its amounts in gold with an outline and a "+"; a losing row in
/// plain ink with its own minus sign; an amount of 0 is left blank.
/// </summary>
public class EndPlayerItem : Behaviour
{
    /// <summary>The seat's avatar.</summary>
    public Image? icon;

    /// <summary>The seat's name.</summary>
    public Text? playerName;

    /// <summary>The two winner marks.</summary>
    public GameObject? winFlag1, winFlag2;

    /// <summary>The amounts, in this order: normal win, Tongits, secret melds, bonus cards, burned players, challengers, total.</summary>
    public Text? normalWin, tongits, secretMelds, bonusCards, burnedPlayers, challengers, total;

    /// <summary>The amounts' winning look: the gradient's top and bottom and the outline.</summary>
    public static readonly Color WinTop = Look.GoldLight, WinBottom = Look.GoldDeep, WinOutline = Look.GoldOutline;

    /// <summary>The amounts' losing colour.</summary>
    public static readonly Color LoseColor = Look.Danger.Darker(0.2f);

    private Text?[] Amounts => new[] { normalWin, tongits, secretMelds, bonusCards, burnedPlayers, challengers, total };

    /// <summary>Fills the row from the seat <paramref name="player"/>, the stake <paramref name="bet"/> and its record <paramref name="data"/>.</summary>
    public void Init(Player player, long bet, GameEndHelpPara data)
    {
        if (icon != null && player.icon != null) icon.Sprite = player.icon.Sprite;
        if (playerName != null) playerName.Content = player.GetName();
        winFlag1?.SetActive(data.win);
        winFlag2?.SetActive(data.win);
        var units = new[] { data.normalWinBet, data.tongitsBet, data.secretMeldsBet, data.bonusCardsBet, data.burnedPlayersBet, data.challengersBet, data.total };
        var texts = Amounts;
        for (int i = 0; i < texts.Length; i++)
        {
            var text = texts[i];
            if (text == null) continue;
            text.Gradient = data.win;
            text.Outline = data.win;
            if (data.win)
            {
                text.GradientTop = WinTop;
                text.GradientBottom = WinBottom;
                text.OutlineColor = WinOutline;
                text.Color = Color.White;
            }
            else text.Color = LoseColor;
            text.Content = Amount(units[i], bet, data.win);
        }
    }

    /// <summary>The text of <paramref name="units"/> stakes of <paramref name="bet"/>: blank for 0, "+" before a winning row's amount.</summary>
    public static string Amount(int units, long bet, bool win) =>
        units == 0 ? "" : string.Format(CultureInfo.InvariantCulture, "{0}{1}", win ? "+" : "", units * bet);
}
