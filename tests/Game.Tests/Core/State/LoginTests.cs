/*
 * Exercises login, money updates and renaming on the KestTienLenPokeGame singleton, together with
 * the values they leave in GameData.instance and SaveTool. Each test makes an AppHost first, puts
 * its saved values in place, and then calls register or login, because those calls read what is
 * stored. Most checks compare the player in memory with the stored copy, so a change that reaches
 * just one of the two fails. The retry list is a single text of JSON pieces joined with "|", which
 * register replays against the starting balance.
 */
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Core.State;

/// <summary>The local login: a fresh install, a later start, a saved balance kept, and the money-update retry list.</summary>
public class LoginTests
{
    /// <summary>
    /// Call this after AppHost.Make. The ! does no check at run time, so a missing instance would
    /// show up as a NullReferenceException at the first use.
    /// </summary>
    private static KestTienLenPokeGame Central() => KestTienLenPokeGame.getInstance()!;

    [Fact]
    public void AFreshInstallRegistersAGuestWith50000ChipsAndSavesItAtOnce()
    {
        using var host = AppHost.Make();
        // The expected level 3 matches no argument of register, so it can come from nowhere but
        // this saved value, which must be set first.
        GameData.instance.Level = 3f;
        var central = Central();

        central.register(0, "device-1", "Player000042", 1, "avatar1");

        Assert.True(central.isLogin());
        var p = central.player!;
        Assert.Equal(("device-1", "Player000042", "avatar1", 50_000L, 3f, 0), (p.getId(), p.getName(), p.getProfileImage(), p.getTotalMoney(), p.getLevel(), p.getWeekWin()));
        Assert.True(p.isUser());
        Assert.Equal("device-1", KestTienLenPokeGame.id);
        var saved = GameData.instance;
        Assert.Equal(("Player000042", "avatar1", 50_000L), (saved.Name, saved.Image, saved.Money));

        // A second login while the record exists keeps it.
        central.login("device-1");
        // Compares references: a rebuilt record with identical values would fail here.
        Assert.Same(p, central.player);
    }

    [Fact]
    public void ALaterStartLogsInWithTheSavedNamePictureAndBalance()
    {
        using var host = AppHost.Make();
        var saved = GameData.instance;
        saved.Name = "Maria";
        saved.Image = "avatar7";
        saved.Money = 123_456;
        var central = Central();

        // Login receives nothing but the id, so name, picture and balance have to come from the
        // values saved above.
        central.login("device-9");

        var p = central.player!;
        Assert.Equal(("device-9", "Maria", "avatar7", 123_456L), (p.getId(), p.getName(), p.getProfileImage(), p.getTotalMoney()));
    }

    [Fact]
    public void ARegistrationKeepsABalanceThatIsAlreadySaved()
    {
        using var host = AppHost.Make();
        // Because a balance exists before register, the 50,000 starting chips are given neither in
        // its place nor on top of it.
        GameData.instance.Money = 7_000;
        var central = Central();
        central.register(0, "device-2", "Bisita123456", 0, "avatar1");
        Assert.Equal(7_000, central.player!.getTotalMoney());
        Assert.Equal(7_000, GameData.instance.Money);
    }

    [Fact]
    public void ASilentMoneyUpdateIsFlooredAtZeroAndCarriesItsCheckValue()
    {
        using var host = AppHost.Make();
        var central = Central();
        central.register(0, "device-3", "Juan", 0, "avatar1");
        var updates = 0;
        // Subscribed after register, so events raised during the registration cannot enter the
        // count.
        central.onPlayerDataUpdateEvent += _ => updates++;

        // 50,000 - 70,000 would be -20,000; the floor makes it 0 in the record and in the save,
        // and the one call raises one data event.
        central.sendUpdateMoneyWithNoAlert(-70_000, KestTienLenPokeGame.TYPE_REWARD, "wheel");

        Assert.Equal(0, central.player!.getTotalMoney());
        Assert.Equal(0, GameData.instance.Money);
        Assert.Equal(1, updates);
        // The stamp is in Unix milliseconds and equals the host's starting time, so the clock has
        // not moved. DateTimeOffset reads a DateTime of local or unspecified kind in the machine's
        // time zone.
        long stamp = central.getTimestamp();
        Assert.Equal(new DateTimeOffset(AppHost.Wednesday).ToUnixTimeMilliseconds(), stamp);
    }

    /// <summary>
    /// Expected balances are the 50,000 starting chips plus the sum of the pieces: 50,000 + 1,000 +
    /// 2,000 = 53,000. Equal texts are credited separately, giving 51,000 for twice 500. Each row
    /// has two pieces, so one separator is left once both are used up.
    /// </summary>
    public static TheoryData<string, string[], long, string> RetryLists => new()
    {
        // retry list, pieces credited, balance after the first login, stored text after it
        { "two texts", new[] { Update(1_000), Update(2_000) }, 53_000, "|" },
        { "the same text twice", new[] { Update(500), Update(500) }, 51_000, "|" },
        { "an empty piece", new[] { "", Update(300) }, 50_300, "|" },
    };

    [Theory]
    [MemberData(nameof(RetryLists))]
    public void TheLoginReplaysTheRetryListAndALaterLoginClearsItsSeparators(string what, string[] pieces, long balance, string left)
    {
        _ = what;
        using var host = AppHost.Make();
        // Stored before register, since the replay happens inside that call.
        SaveTool.SetString(KestTienLenPokeGame.UPDATEMONEYFAILEDACTION, string.Join("|", pieces));
        var central = Central();

        central.register(0, "device-4", "Ana", 0, "avatar2");
        Assert.Equal(balance, central.player!.getTotalMoney());
        Assert.Equal(left, SaveTool.GetString(KestTienLenPokeGame.UPDATEMONEYFAILEDACTION, ""));

        // A second login must not credit the pieces again; it finds just the separator and clears
        // it.
        central.login("device-4");
        Assert.Equal(balance, central.player!.getTotalMoney());
        // The fallback differs from the expected text, so a missing key would return "x" and fail.
        Assert.Equal("", SaveTool.GetString(KestTienLenPokeGame.UPDATEMONEYFAILEDACTION, "x"));
    }

    [Fact]
    public void AnUnreadableRetryPieceIsDroppedAndTheOthersAreCredited()
    {
        using var host = AppHost.Make();
        // Announced before register, the call that parses the list and meets the broken piece.
        host.ExpectError("is not a UpdateMoneyActionRequest");
        // The broken piece contains no "|", so the text still splits into two, and the good piece
        // behind it is credited: 50,000 + 400 = 50,400.
        SaveTool.SetString(KestTienLenPokeGame.UPDATEMONEYFAILEDACTION, "{broken|" + Update(400));
        var central = Central();
        central.register(0, "device-5", "Ana", 0, "avatar2");
        Assert.Equal(50_400, central.player!.getTotalMoney());
        Assert.Equal("|", SaveTool.GetString(KestTienLenPokeGame.UPDATEMONEYFAILEDACTION, ""));
    }

    /// <summary>
    /// The stamps are fixed so that equal amounts give equal texts, which the row with the same
    /// text twice depends on. No value may contain "|", or the list would split inside a piece.
    /// </summary>
    private static string Update(long chips) => JsonRecord.ToJson(new UpdateMoneyActionRequest { chips = chips, stamp1 = 1, stamp2 = 2, type = "reward" });

    [Fact]
    public void ANetworkErrorTimesTheLoginOutOnTheLoadingPageAndLogsOutElsewhere()
    {
        using var host = AppHost.Make();
        host.Scenes.Register("Loading", () => new GameObject("loading"));
        host.Scenes.Register("Home", () => new GameObject("home"));
        // What a network error does depends on the active scene, so the scene is set before each
        // of the two calls.
        host.Scenes.LoadNow("Loading");
        var central = Central();
        central.register(0, "device-6", "Ana", 0, "avatar2");

        central.sendNetWorkErrorAction();
        Assert.True(central.loginTimeOut);
        Assert.Null(central.player);

        // The first error removed the player, so the second half needs a new login before there is
        // anyone to log out.
        central.login("device-6");
        host.Scenes.LoadNow("Home");
        // Set by hand so that the False below proves the logout resets it.
        central.roomentered = true;
        central.sendNetWorkErrorAction();
        Assert.Null(central.player);
        Assert.False(central.loginTimeOut);
        Assert.False(central.roomentered);
        Assert.Equal(-1, SaveTool.GetInt(KestTienLenPokeGame.LastLoginTypeKey, 0));
        // The change to the loading page takes effect in a frame, not inside
        // sendNetWorkErrorAction.
        host.RunFrame();
        Assert.Equal("Loading", host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Control characters are removed inside the name as well as at its ends, outer spaces are
    /// trimmed, and the rest is cut to 20 characters: the 26 letters end at "t". If nothing
    /// remains, the name is refused, shown here by null.
    /// </summary>
    [Theory]
    [InlineData("  Ana  ", "Ana")]
    [InlineData("A\u0007n\na", "Ana")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz", "Abcdefghijklmnopqrst")]
    [InlineData("   ", null)]
    [InlineData("\t\n", null)]
    public void ANameThePlayerTypesIsCleanedAndABlankOneIsRefused(string typed, string? kept)
    {
        using var host = AppHost.Make();
        var central = Central();
        central.register(0, "device-7", "Guest", 0, "avatar1");
        var changes = 0;
        central.onPlayerDataUpdateEvent += _ => changes++;

        bool taken = central.sendNewProfileName(typed);

        // A refusal returns false, leaves "Guest" in the record and in the save, and raises no
        // event.
        Assert.Equal(kept is not null, taken);
        Assert.Equal(kept ?? "Guest", central.player!.getName());
        Assert.Equal(kept ?? "Guest", GameData.instance.Name);
        Assert.Equal(kept is null ? 0 : 1, changes);
    }
}
