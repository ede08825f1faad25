using System.Globalization;
using KestTienLenPoker;
using Group = Strategy.Strategy2_0.Strategy2_0Type;

public static partial class GameDataReportingManager
{
    /// <summary>
    /// The test-group events: a "coin" event only for the stakes-screen groups A1 and B1, an "avatar" event only for
    /// the pictures groups A2 and B2, each with the group's label; nothing for installs in no group.
    /// </summary>
    public static class Reporting2_0
    {
        /// <summary>The group labels by group value.</summary>
        public static readonly IReadOnlyList<string> types = new[] { "none", "default", "test", "default", "test" };

        /// <summary>The install was given its group.</summary>
        public static void Player()
        {
            CoinTestLog("TestRoomCoinsPlayer");
            AvatarTestLog("TestGameAvatarPlayer");
        }

        /// <summary>An interstitial was shown.</summary>
        public static void FullAD()
        {
            CoinTestLog("TestRoomCoinsFullAds");
            AvatarTestLog("TestGameAvatarFullAds");
        }

        /// <summary>A rewarded video started.</summary>
        public static void VideoAD()
        {
            CoinTestLog("TestRoomCoinsVideoAds");
            AvatarTestLog("TestGameAvatarVideoAds");
        }

        /// <summary>A round started; then the avatar the player uses.</summary>
        public static void GameStart()
        {
            CoinTestLog("TestRoomCoinsStarted");
            AvatarTestLog("TestGameAvatarStarted");
            var avatar = KestTienLenPokeGame.mInst?.player?.getProfileImage();
            if (avatar is not null) GameAvatarChoice(avatar);
        }

        /// <summary>
        /// The avatar in use, for the pictures groups: "A" for A2 or "B" for B2 followed by the avatar's number, when
        /// the name is "avatar" followed by a whole number.
        /// </summary>
        public static void GameAvatarChoice(string avatar)
        {
            string letter = Strategy.Strategy2_0.TestType switch
            {
                Group.A2 => "A",
                Group.B2 => "B",
                _ => "",
            };
            if (letter.Length == 0) return;
            var rest = (avatar ?? "").Replace("avatar", "", StringComparison.Ordinal);
            if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return;
            Log("TestGameAvatarChoice", TypeKey, string.Format(CultureInfo.InvariantCulture, "{0}{1}", letter, n));
        }

        /// <summary>Sends <paramref name="name"/> with the group's label for an install in any test group.</summary>
        public static void TestLog(string name)
        {
            var group = Strategy.Strategy2_0.TestType;
            if (group != Group.None) Send(name, group);
        }

        /// <summary>Sends <paramref name="name"/> with the group's label for the groups A1 and B1.</summary>
        public static void CoinTestLog(string name)
        {
            var group = Strategy.Strategy2_0.TestType;
            if (group is Group.A1 or Group.B1) Send(name, group);
        }

        /// <summary>Sends <paramref name="name"/> with the group's label for the groups A2 and B2.</summary>
        public static void AvatarTestLog(string name)
        {
            var group = Strategy.Strategy2_0.TestType;
            if (group is Group.A2 or Group.B2) Send(name, group);
        }

        private static void Send(string name, Group group)
        {
            int value = (int)group;
            if (value >= 0 && value < types.Count) Log(name, TypeKey, types[value]);
        }
    }
}
