using Engine;

/// <summary>The install's A/B test group, drawn once on the first start and kept, and the device's country.</summary>
public static class Strategy
{
    private static readonly HostLocal<string> countryCode = new("");

    /// <summary>The network country code in lower case ("unknown" when the device reports none), looked up on first request.</summary>
    public static string country
    {
        get
        {
            var kept = countryCode.Value;
            if (kept.Length > 0) return kept;
            var found = GetISOCountryCode();
            countryCode.Value = found;
            return found;
        }
    }

    /// <summary>The device's country code, lower case, "unknown" when none.</summary>
    public static string GetISOCountryCode()
    {
        var code = PlatformServices.Current.Device.CountryCode;
        return string.IsNullOrEmpty(code) ? "unknown" : code.ToLowerInvariant();
    }

    /// <summary>Called on the first start of an install: draws the test group when none is kept.</summary>
    public static void FirstInstallInit() => Strategy2_0.StartTest();

    /// <summary>The test of the stakes screen (groups A1 and B1) and of the pictures (groups A2 and B2).</summary>
    public static class Strategy2_0
    {
        /// <summary>The test groups: A1 and A2 are the defaults, B1 and B2 the variants.</summary>
        public enum Strategy2_0Type
        {
            None = 0,
            A1 = 1,
            B1 = 2,
            A2 = 3,
            B2 = 4,
        }

        /// <summary>Settings key of the group value.</summary>
        public const string TestKey = "Strategy2_0Test";

        /// <summary>
        /// When no group is kept: 2 installs in 10 join one of the four groups (each with 1 chance in 20), the rest
        /// stay in none; the group is kept and reported.
        /// </summary>
        public static void StartTest()
        {
            if (SaveTool.HasKey(TestKey)) return;
            int draw = UniformRandom.Range(0, 10);
            var group = draw < 2 ? (Strategy2_0Type)UniformRandom.Range(1, 5) : Strategy2_0Type.None;
            TestVal = (int)group;
            GameDataReportingManager.Reporting2_0.Player();
        }

        /// <summary>The saved group value (0 when none).</summary>
        public static int TestVal
        {
            get => SaveTool.GetInt(TestKey, 0);
            set => SaveTool.SetInt(TestKey, value);
        }

        /// <summary>The saved group.</summary>
        public static Strategy2_0Type TestType => (Strategy2_0Type)TestVal;
    }
}
