using System.Globalization;
using Engine;
using GameTest;
using Language;

namespace KestTienLenPoker;

/// <summary>
/// The app's start, callable from whichever scene comes first: <see cref="StartServices"/> makes the central
/// object with its services (sound, analytics, ads, texts, counters, robot names), the app shell, and the
/// developer overlay when the developer switch is on; <see cref="SignInGuest"/> then logs the player in: the
/// stored identity with its saved name, picture and balance, or on a first start a new guest identity.
/// </summary>
public static class AppStartup
{
    /// <summary>Settings key of the last login type: 0 none, 1 guest, 2 social; a logout stores -1 or -2.</summary>
    public const string LASTLOGINTYPE = KestTienLenPokeGame.LastLoginTypeKey;

    /// <summary>Settings key of the player's id.</summary>
    public const string LASTLOGINID = "g_loginid";

    /// <summary>Settings key that holds 1 once a guest login succeeded.</summary>
    public const string GUESTLOGIN = "g_guestlogin";

    /// <summary>Settings key that holds 1 once a social-account login succeeded (nothing in the app makes one).</summary>
    public const string FACEBOOKLOGIN = "g_facebooklogin";

    /// <summary>The login type of a guest.</summary>
    public const int GuestLoginType = 1;

    /// <summary>The login type of a social account.</summary>
    public const int SocialLoginType = 2;

    /// <summary>The device language codes (three letters) that choose the Filipino texts.</summary>
    public static readonly string[] FilipinoCodes = { "fil", "tgl" };

    /// <summary>
    /// Starts the services once per run and returns the central object (none once the app quits). On the first call
    /// the texts' language follows the device's (<see cref="ApplyDeviceLanguage"/>) before the central object loads them.
    /// </summary>
    public static KestTienLenPokeGame? StartServices()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        // Once the central object exists its texts are loaded; the index must keep naming their language.
        if (KestTienLenPokeGame.mInst == null) ApplyDeviceLanguage();
        var central = KestTienLenPokeGame.getInstance();
        if (central is null) return null;
        AppShell.Place();
        GameTestPanel.Place();
        return central;
    }

    /// <summary>
    /// Chooses the texts' language from the device's: Filipino (index 0) when its three-letter code is "fil" or
    /// "tgl"; otherwise the index stays as it is (1, English, at start). The texts follow only when this runs
    /// before the central object loads them.
    /// </summary>
    public static void ApplyDeviceLanguage()
    {
        if (FilipinoCodes.Contains(LanguageService.Instance.GetAndroidISO3LanguageStr())) LanguageService.languageIndex = 0;
    }

    /// <summary>
    /// Logs the player in unless already logged in: the stored identity with its saved name, picture and balance,
    /// or on a first start a new guest (<see cref="SignInIdentity.Choose"/>); after the login the identity is
    /// stored for the next start. Returns whether the player is logged in.
    /// </summary>
    public static bool SignInGuest()
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central is null) return false;
        if (central.isLogin()) return true;
        var who = SignInIdentity.FromSavedProfile();
        who.Choose();
        central.loginTimeOut = false;
        who.SendLogin(central);
        if (!central.isLogin()) return false;
        who.Store();
        return true;
    }
}
