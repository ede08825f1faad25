namespace Game.Tests.Core.Localization;

/// <summary>
/// Every text key the app's design names for the language file "Language", with the keys it builds from parts
/// written out: the Tongits table's tips, the lobby's labels, alerts and rewards, the Tien Len table's banners, and
/// the loading tips. Parts of the app not yet written will ask for these.
/// </summary>
internal static class NamedTextKeys
{
    /// <summary>The keys of the one-time tips of the Tongits table; each has a ".title" and a ".text".</summary>
    public static readonly string[] GuideTips =
    {
        "auto", "quit", "potmoney", "potcup", "hitter", "chow", "pick", "bonuscard", "bounscard", "fight", "challenge",
        "dumpcards", "sapaw", "tongits", "smeld", "meld", "scoreboard",
    };

    public static IEnumerable<string> All()
    {
        foreach (var tip in GuideTips)
        {
            yield return "Game.guide." + tip + ".title";
            yield return "Game.guide." + tip + ".text";
        }
        string[] named =
        {
            "Game.play.waitother", "Game.details.gold", "Game.betting", "Game.spade3First", "Game.invalidAction",
            "Game.winStr", "Game.loseStr",
            "Home.normal", "Home.hitpot", "Home.joker", "Home.multiple", "Home.noAD",
            "Home.alert_dialog.content2", "Home.alert_dialog.content3", "Home.alert_dialog.content4",
            "Home.alert_dialog.button1", "Home.alert_dialog.button3",
            "Home.PersonalInfo.Btn_editor_OK", "Home.PersonalInfo.winning_streak", "Home.PersonalInfo.winTimes",
            "Home.PersonalInfo.WinRatio", "Home.PersonalInfo.totalTimes", "Home.PersonalInfo.maxAmount",
            "Home.settings_dialog.feedback", "Home.stakesSelect.joingold", "Home.stakesSelect.joingold2",
            "Home.videoReward_dialog.left",
        };
        foreach (var key in named) yield return key;
        for (int place = 1; place <= 3; place++) yield return "Home.leaderboard.rewardtext" + place;
        for (int tip = 1; tip <= 19; tip++) yield return "tip" + tip;
    }
}
