/// <summary>
/// The fixed texts of the Tongits table's menu and dialogs, with the pages of the rules, in Filipino and English. They
/// are scene texts, chosen by the language index when a menu or dialog is made, like <see cref="TableWords"/>, and
/// written the same way. The texts of the current language, with the few a dialog takes from the language file, come
/// with the table (tongits/table/TableTexts.Current.cs).
/// </summary>
public sealed partial record TableTexts
{
    /// <summary>The menu's leave control.</summary>
    public required string Leave { get; init; }

    /// <summary>The menu's rules control, and the rules dialog's title.</summary>
    public required string Rules { get; init; }

    /// <summary>The menu's music control.</summary>
    public required string Music { get; init; }

    /// <summary>The menu's sound control.</summary>
    public required string Sound { get; init; }

    /// <summary>The mark of a switch that is on.</summary>
    public required string On { get; init; }

    /// <summary>The mark of a switch that is off.</summary>
    public required string Off { get; init; }

    /// <summary>The leave confirmation's title.</summary>
    public required string LeaveTitle { get; init; }

    /// <summary>The leave confirmation's message; {0} is the stake's chip text.</summary>
    public required string LeaveText { get; init; }

    /// <summary>The leave confirmation's leave button.</summary>
    public required string LeaveQuit { get; init; }

    /// <summary>The leave confirmation's cancel button.</summary>
    public required string LeaveStay { get; init; }

    /// <summary>The discard view's title.</summary>
    public required string Discards { get; init; }

    /// <summary>The table details' title.</summary>
    public required string Details { get; init; }

    /// <summary>The table details' row labels: variation, stake, turn time, fight, challenge, bonus cards, sapaw.</summary>
    public required string[] DetailLabels { get; init; }

    /// <summary>The fixed values of the last four rows: fight, challenge, bonus cards, sapaw.</summary>
    public required string[] DetailFixed { get; init; }

    /// <summary>The rules pages: each one's tab and text.</summary>
    public required (string Tab, string Text)[] Pages { get; init; }

    /// <summary>The texts of a language by index (0 Filipino, any other English).</summary>
    public static TableTexts Of(int languageIndex) => languageIndex == 0 ? Filipino : English;

    /// <summary>The English texts.</summary>
    public static readonly TableTexts English = new()
    {
        Leave = "Leave table", Rules = "Rules", Music = "Music", Sound = "Sound", On = "ON", Off = "OFF",
        LeaveTitle = "Leave the table?", LeaveText = "If you leave now, you pay one stake: {0} chips.", LeaveQuit = "Leave", LeaveStay = "Stay",
        Discards = "Discards", Details = "Table details",
        DetailLabels = new[] { "Variation", "Stake", "Seconds per turn", "Fight", "Challenge", "Bonus cards", "Sapaw required" },
        DetailFixed = new[] { "One exposed meld needed", "7 seconds to answer", "Aces, 1 stake each", "No" },
        Pages = new[]
        {
            ("Basics",
                "Tongits is played by three players with a 52-card deck (54 in Joker mode, with two jokers). The banker gets 13 cards and the other two players 12 each; the rest form the deck. The banker starts by discarding.\n\n"
                + "On your turn:\n"
                + "\u2022 Draw a card from the deck, or take the last discard if it completes a meld with cards in your hand. That meld is laid down at once.\n"
                + "\u2022 Lay down melds and lay off cards on exposed melds, if you like.\n"
                + "\u2022 End your turn by discarding one card.\n\n"
                + "You have 20 seconds per turn. When time runs out, a card is drawn and discarded for you.\n\n"
                + "Leaving the table through the menu costs one stake."),
            ("Melds",
                "A meld is either:\n"
                + "\u2022 a set: three or four cards of the same rank, such as 7\u2660 7\u2665 7\u2666;\n"
                + "\u2022 a run: three or more cards of one suit in sequence, such as 4\u2663 5\u2663 6\u2663 7\u2663.\n\n"
                + "Aces are low: A-2-3 is a run, Q-K-A is not. In Joker mode a joker can take the place of any card in a set, but never in a run.\n\n"
                + "Card points: aces count 1, number cards their number, and jacks, queens and kings 10. Jokers count nothing. The cards outside your melds are your points: the fewer, the better."),
            ("Sapaw",
                "Sapaw means laying off: adding a card from your hand to an exposed meld, yours or an opponent's, during your turn. Drag the card onto the meld, or select it and tap the meld. Gold frames show the melds that can take one of your cards.\n\n"
                + "Laying the fourth card of a kind on your own exposed set is a sagasa: it pays you 2 stakes at once, 1 from each opponent.\n\n"
                + "When someone lays off on your melds, you cannot call a fight on your next turn. The same holds for the turn after you lay off on your own meld."),
            ("Winning",
                "A game ends in one of three ways:\n"
                + "\u2022 Tongits: a player is left with no card outside a meld. Each opponent pays 3 stakes.\n"
                + "\u2022 The deck runs out: once its last card has been drawn and discarded, the player with the fewest points wins, and each opponent pays 1 stake. On a tie, the tied player who played last wins.\n"
                + "\u2022 A fight: see the Fight page.\n\n"
                + "On top of that, each opponent pays the winner 3 stakes for every special meld (four or more cards kept in the hand, not laid down) and 1 stake for every ace in the winner's hand."),
            ("Fight",
                "At the start of your turn, before you draw, you may call a fight if you have at least one exposed meld. Each opponent then answers:\n"
                + "\u2022 Challenge: show hands and compare points with the caller.\n"
                + "\u2022 Fold: give up and pay 1 stake.\n"
                + "A player with no exposed meld and no special meld in hand cannot answer and is burned: they pay 1 stake. You have 7 seconds to answer; if you don't, you fold.\n\n"
                + "The player with the fewest points among the caller and the challengers wins. A lone challenger needs fewer points than the caller. With two challengers, the lower one wins with no more points than the caller; on equal points, the one seated right after the caller. A caller or challenger who loses pays 3 stakes."),
            ("Hitpot & Joker",
                "Hitpot and Joker games have a pot. At every deal each player puts 2 stakes into it.\n\n"
                + "The winner of a game becomes the hitter. When the hitter wins the next game too, they take the whole pot and it starts again from nothing. The cup shows how many deals the pot has been growing.\n\n"
                + "Joker games add two jokers to the deck: they can stand in for any card of a set and count no points."),
        },
    };

    /// <summary>The Filipino texts.</summary>
    public static readonly TableTexts Filipino = new()
    {
        Leave = "Umalis sa mesa", Rules = "Mga patakaran", Music = "Musika", Sound = "Tunog", On = "ON", Off = "OFF",
        LeaveTitle = "Aalis ka na ba?", LeaveText = "Kapag umalis ka ngayon, magbabayad ka ng isang taya: {0} chips.", LeaveQuit = "Umalis", LeaveStay = "Manatili",
        Discards = "Mga tapon", Details = "Detalye ng mesa",
        DetailLabels = new[] { "Uri ng laro", "Taya", "Segundo bawat tira", "Laban", "Hamon", "Bonus card", "Sapilitang sapaw" },
        DetailFixed = new[] { "Kailangan ng isang nakababang meld", "7 segundo para sumagot", "Alas, tig-isang taya", "Hindi" },
        Pages = new[]
        {
            ("Ang laro",
                "Tatlong manlalaro ang naglalaro ng Tongits gamit ang 52 baraha (54 sa Joker mode, kasama ang dalawang joker). 13 baraha ang hawak ng banker at tig-12 ang dalawa pang manlalaro; ang matitira ang magiging deck. Ang banker ang unang magtatapon.\n\n"
                + "Sa bawat tira mo:\n"
                + "\u2022 Bumunot ng isang baraha sa deck, o kunin ang huling tapon kung bubuo ito ng meld kasama ang mga baraha sa kamay mo. Agad na ibababa ang meld na iyon.\n"
                + "\u2022 Kung gusto mo, magbaba ng meld at magsapaw sa mga nakababang meld.\n"
                + "\u2022 Tapusin ang tira sa pagtatapon ng isang baraha.\n\n"
                + "May 20 segundo ka sa bawat tira. Kapag naubos ang oras, kusang bubunot at magtatapon para sa iyo.\n\n"
                + "Kapag umalis ka sa mesa gamit ang menu, magbabayad ka ng isang taya."),
            ("Mga meld",
                "Ang meld ay maaaring:\n"
                + "\u2022 set: tatlo o apat na barahang pareho ang numero, gaya ng 7\u2660 7\u2665 7\u2666;\n"
                + "\u2022 run: tatlo o higit pang magkakasunod na baraha na iisa ang suit, gaya ng 4\u2663 5\u2663 6\u2663 7\u2663.\n\n"
                + "Mababa ang alas: run ang A-2-3, pero hindi ang Q-K-A. Sa Joker mode, puwedeng ipalit ang joker sa kahit anong baraha ng isang set, pero hindi kailanman sa run.\n\n"
                + "Puntos ng baraha: 1 ang alas, ayon sa numero ang ibang baraha, at tig-10 ang jack, queen at king. Walang puntos ang joker. Ang mga barahang wala sa meld ang puntos mo: mas kaunti, mas mabuti."),
            ("Sapaw",
                "Ang sapaw ay ang pagdagdag ng baraha mula sa kamay mo sa isang nakababang meld, sa iyo man o sa kalaban, habang tira mo. I-drag ang baraha papunta sa meld, o piliin ito at pindutin ang meld. Ipinapakita ng mga gintong kuwadro ang mga meld na puwedeng dagdagan ng baraha mo.\n\n"
                + "Sagasa ang tawag kapag isinapaw mo ang ikaapat na baraha ng isang numero sa sarili mong nakababang set: agad kang babayaran ng 2 taya, tig-isa mula sa bawat kalaban.\n\n"
                + "Kapag may nagsapaw sa mga meld mo, hindi ka puwedeng tumawag ng laban sa susunod mong tira. Ganoon din sa tira pagkatapos mong magsapaw sa sarili mong meld."),
            ("Panalo",
                "Natatapos ang laro sa isa sa tatlong paraan:\n"
                + "\u2022 Tongits: wala nang barahang labas sa meld ang isang manlalaro. Magbabayad ang bawat kalaban ng 3 taya.\n"
                + "\u2022 Naubos ang deck: kapag nabunot at naitapon na ang huling baraha nito, panalo ang may pinakakaunting puntos, at magbabayad ang bawat kalaban ng 1 taya. Kapag tabla, panalo ang tablang manlalarong pinakahuling tumira.\n"
                + "\u2022 Laban: basahin ang pahinang Laban.\n\n"
                + "Bukod dito, magbabayad pa ang bawat kalaban sa nanalo ng 3 taya sa bawat espesyal na meld (apat o higit pang baraha na nakatago sa kamay at hindi ibinaba) at 1 taya sa bawat alas na hawak ng nanalo."),
            ("Laban",
                "Sa simula ng tira mo, bago ka bumunot, puwede kang tumawag ng laban kung may nakababa kang kahit isang meld. Sasagot ang bawat kalaban:\n"
                + "\u2022 Hamon: ipapakita ang baraha at ikukumpara ang puntos sa tumawag.\n"
                + "\u2022 Sumuko: aatras at magbabayad ng 1 taya.\n"
                + "Ang manlalarong walang nakababang meld at walang espesyal na meld sa kamay ay hindi makakasagot at masusunog: magbabayad siya ng 1 taya. May 7 segundo ka para sumagot; kapag hindi ka sumagot, susuko ka.\n\n"
                + "Panalo ang may pinakakaunting puntos sa tumawag at sa mga humamon. Kung iisa ang humamon, kailangang mas kaunti ang puntos niya kaysa sa tumawag. Kung dalawa ang humamon, panalo ang mas mababa sa kanila basta hindi lalampas sa puntos ng tumawag; kapag pareho sila, ang nakaupo kasunod ng tumawag. Magbabayad ng 3 taya ang tumawag o humamon na natalo."),
            ("Hitpot at Joker",
                "May pot ang mga laro sa Hitpot at Joker. Sa bawat deal, naglalagay ang bawat manlalaro ng 2 taya sa pot.\n\n"
                + "Ang nanalo sa isang laro ang nagiging hitter. Kapag nanalo ulit ang hitter sa susunod na laro, sa kanya ang buong pot at magsisimula ulit ito sa wala. Ipinapakita ng tasa kung ilang deal nang lumalaki ang pot.\n\n"
                + "May dagdag na dalawang joker ang deck sa Joker mode: puwede silang ipalit sa kahit anong baraha ng isang set at wala silang puntos."),
        },
    };
}
