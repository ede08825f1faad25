using System.Globalization;
using Engine;
using Language;

namespace KestTienLenPoker;

/// <summary>
/// Who signs in at start, in three steps that the first scene runs in its own order: <see cref="Choose"/> picks the
/// stored identity or, on a first start, a new guest; <see cref="SendLogin"/> logs that identity in through the
/// central object; <see cref="Store"/> keeps it for the next start once the login succeeded.
/// </summary>
public sealed class SignInIdentity
{
    /// <summary>The login type: 0 none, 1 guest, 2 social account; any other non-zero value signs in with the stored id.</summary>
    public int lastLoginType;

    /// <summary>The login makes a new identity (registration) rather than logging the stored one in.</summary>
    public bool needRegister;

    /// <summary>The player's id.</summary>
    public string userid = "";

    /// <summary>The name sent with a registration.</summary>
    public string username = "";

    /// <summary>The sex sent with a registration, 0 or 1.</summary>
    public int male;

    /// <summary>The avatar picture name sent with a registration.</summary>
    public string image = "";

    /// <summary>An identity that starts from the saved name and avatar, with no id and sex 0.</summary>
    public static SignInIdentity FromSavedProfile()
    {
        var saved = GameData.instance;
        return new SignInIdentity { username = saved.Name, image = saved.Image };
    }

    /// <summary>
    /// Reads the stored login type and id. With both, the stored identity signs in as it is. Otherwise, a first
    /// start: the install gets its test group, the device id becomes the player's id and the login a guest
    /// registration; unless a guest has logged in before (then the saved name and avatar stay), a guest name is
    /// drawn ("Player" in English, "Bisita" in Filipino, then six digits) with the first avatar and a random sex.
    /// </summary>
    public void Choose()
    {
        lastLoginType = SaveTool.GetInt(AppStartup.LASTLOGINTYPE, 0);
        userid = SaveTool.GetString(AppStartup.LASTLOGINID, "");
        if (lastLoginType != 0 && userid.Length > 0)
        {
            needRegister = false;
            return;
        }
        Strategy.FirstInstallInit();
        needRegister = true;
        lastLoginType = AppStartup.GuestLoginType;
        userid = PlatformServices.Current.Device.DeviceId;
        if (SaveTool.GetInt(AppStartup.GUESTLOGIN, 0) != 0) return;
        male = UniformRandom.Range(0, 2);
        int n = UniformRandom.Range(0, 1_000_000);
        username = (LanguageService.languageIndex == 1 ? "Player" : "Bisita") + n.ToString("d6", CultureInfo.InvariantCulture);
        image = "avatar1";
    }

    /// <summary>
    /// Logs the identity in: a registration (its new record starts at 50,000 chips, or keeps a saved balance) or a
    /// login with the saved name, avatar and balance. The record exists when this returns.
    /// </summary>
    public void SendLogin(KestTienLenPokeGame central)
    {
        if (needRegister) central.register(lastLoginType - 1, userid, username, male, image);
        else central.login(userid);
    }

    /// <summary>After a successful login: marks the guest or social login as done and stores the type and the id.</summary>
    public void Store()
    {
        if (lastLoginType == AppStartup.SocialLoginType) SaveTool.SetInt(AppStartup.FACEBOOKLOGIN, 1);
        else if (lastLoginType == AppStartup.GuestLoginType) SaveTool.SetInt(AppStartup.GUESTLOGIN, 1);
        SaveTool.SetString(AppStartup.LASTLOGINID, userid);
        SaveTool.SetInt(AppStartup.LASTLOGINTYPE, lastLoginType);
    }
}
