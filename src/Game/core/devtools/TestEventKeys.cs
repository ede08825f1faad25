namespace GameTest;

/// <summary>The names of the developer test events.</summary>
public static class TestEventKeys
{
    /// <summary>The test switch changed (with its value).</summary>
    public const string OnTestSwitchToggle = "OnTestSwitchToggle";

    /// <summary>Clear the saved data (nothing hears it).</summary>
    public const string ClearData = "TestClearData";

    /// <summary>Add chips (heard by the home page and the Tongits table).</summary>
    public const string AddMoney = "TestAddMoney";

    /// <summary>Let the Tongits table play the human's turns (with a flag).</summary>
    public const string FastAuto = "TestFastAuto";

    /// <summary>Pay last week's rank reward again.</summary>
    public const string LeaderBoardReward = "TestLeaderBoardReward";

    /// <summary>One more week win.</summary>
    public const string WeekWinAdd = "TestWeekWinAdd";

    /// <summary>One week win less (at least 1).</summary>
    public const string WeekWinReduce = "TestWeekWinReduce";

    /// <summary>Date the ranking's week eight days back.</summary>
    public const string SetTestpdateTime = "SetTestUpdateTime";

    /// <summary>The seven test events, in this order.</summary>
    public static readonly IReadOnlyList<string> keys = new[] { ClearData, AddMoney, FastAuto, LeaderBoardReward, WeekWinAdd, WeekWinReduce, SetTestpdateTime };
}
