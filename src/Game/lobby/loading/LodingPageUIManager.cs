using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;
using Tongits;

/// <summary>
/// The loading page, the app's first scene: it sets the process-wide settings, takes the device's language, picks the
/// stored identity or a new guest, logs the player in through the central object (which it creates), loads the home
/// page in the background while its bar fills over two to three seconds, and then lets the home page replace it.
/// </summary>
public sealed class LodingPageUIManager : Behaviour
{
    /// <summary>The loading page's scene name.</summary>
    public const string SceneName = KestTienLenPokeGame.LoadingScene;

    /// <summary>Settings key of the last login type.</summary>
    public const string LASTLOGINTYPE = AppStartup.LASTLOGINTYPE;

    /// <summary>Settings key of the player's id.</summary>
    public const string LASTLOGINID = AppStartup.LASTLOGINID;

    /// <summary>Settings key that holds 1 once a guest login succeeded.</summary>
    public const string GUESTLOGIN = AppStartup.GUESTLOGIN;

    /// <summary>Settings key that holds 1 once a social-account login succeeded.</summary>
    public const string FACEBOOKLOGIN = AppStartup.FACEBOOKLOGIN;

    /// <summary>The frame rate the app asks for.</summary>
    public const int FrameRate = 60;

    /// <summary>Where the marker along the bar starts and ends (its local x).</summary>
    public const float HeadStart = -249f, HeadEnd = 249f;

    /// <summary>The marker's local height on the bar.</summary>
    public const float HeadY = 0.5f;

    /// <summary>The shortest and the longest fill of the bar, in seconds.</summary>
    public const float ShortestFill = 2f, LongestFill = 3f;

    /// <summary>How long the full bar stays before the home page shows, in seconds.</summary>
    public const float FullBarHold = 0.3f;

    /// <summary>How often the login is looked at while it is not done, in seconds.</summary>
    public const float LoginPoll = 1f;

    /// <summary>The logo; nothing moves it.</summary>
    public RectTransform? logo;

    /// <summary>The progress bar; its fill amount is the progress.</summary>
    public Image? progress;

    /// <summary>The marker that runs along the bar.</summary>
    public Transform? head;

    /// <summary>The progress in whole percent, under the bar.</summary>
    public Text? percent;

    /// <summary>The word over the bar and the version line, written once the texts are loaded.</summary>
    public Text? word, version;

    /// <summary>The text key of the word over the bar.</summary>
    public const string LoadingKey = "Loading.loading";

    /// <summary>The text key of the version line, a format with the version in {0}.</summary>
    public const string VersionKey = "Loading.version";

    /// <summary>Who signs in.</summary>
    public SignInIdentity identity = new();

    /// <summary>The fill time drawn for this start, in seconds (0 before the login succeeded).</summary>
    public float fillTime;

    private Routine? signIn;

    /// <summary>The stored identity's login type: 0 none, 1 guest, 2 social account; another non-zero value signs in with the stored id.</summary>
    public int lastLoginType { get => identity.lastLoginType; set => identity.lastLoginType = value; }

    /// <summary>The login makes a new identity.</summary>
    public bool needRegister { get => identity.needRegister; set => identity.needRegister = value; }

    /// <summary>The player's id.</summary>
    public string userid { get => identity.userid; set => identity.userid = value ?? ""; }

    /// <summary>The name sent with a registration.</summary>
    public string username { get => identity.username; set => identity.username = value ?? ""; }

    /// <summary>The sex sent with a registration.</summary>
    public int male { get => identity.male; set => identity.male = value; }

    /// <summary>The avatar picture name sent with a registration.</summary>
    public string image { get => identity.image; set => identity.image = value ?? ""; }

    /// <summary>The process settings: the invariant culture for number and date texts, and the frame rate.</summary>
    protected override void OnCreate()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        App.TargetFrameRate = FrameRate;
    }

    /// <summary>
    /// Starts from the saved name and avatar, chooses the identity, and starts the sign-in, which creates the central
    /// object (and loads the texts of the chosen language); then the page's words are written.
    /// </summary>
    protected override void OnStart()
    {
        identity = SignInIdentity.FromSavedProfile();
        initialGame();
        var central = KestTienLenPokeGame.getInstance();
        if (central is null) return;
        central.currentCanvas = GameObject.Find("Canvas")?.Transform;
        central.currentSceneName = SceneName;
        if (word is not null) word.Content = LobbyTexts.Of(LoadingKey, "Loading");
        if (version is not null)
            version.Content = string.Format(CultureInfo.InvariantCulture, LobbyTexts.Of(VersionKey, "{0}"), PlatformServices.Current.Device.AppVersion);
    }

    /// <summary>Shows the percentage the bar has reached.</summary>
    protected override void OnUpdate()
    {
        if (progress is not null && percent is not null)
            percent.Content = ((int)MathF.Round(progress.FillAmount * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>
    /// The identity step: the bar at its start; the device's language chosen before the central object loads its
    /// texts; the stored identity or a new guest; then the sign-in routine starts.
    /// </summary>
    public void initialGame()
    {
        if (head is not null) head.LocalPosition = new Vector3(HeadStart, HeadY, 0f);
        if (progress is not null) progress.FillAmount = 0f;
        if (KestTienLenPokeGame.mInst == null) AppStartup.ApplyDeviceLanguage();
        identity.Choose();
        signIn = StartRoutine(signInGame());
    }

    /// <summary>Sends the login: a registration of the new identity, or a login of the stored one.</summary>
    public void sendLoginRequest()
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central is null) return;
        try
        {
            identity.SendLogin(central);
        }
        catch (Exception e) when (e is not HostFaultedException)
        {
            Log.Exception(e, "The login failed");
        }
    }

    /// <summary>
    /// The sign-in: the central object and its services start and the login is sent; at the end of the frame the home
    /// page starts loading with its activation held back; the login is looked at once a second until it is done (or
    /// reported as timed out); the identity is stored; the bar fills over a random two to three seconds, and 0.3
    /// seconds after it is full the home page takes over.
    /// </summary>
    public IEnumerator signInGame()
    {
        var central = AppStartup.StartServices();
        if (central is null) yield break;
        central.loginTimeOut = false;
        sendLoginRequest();
        yield return WaitForEndOfFrame.Instance;
        GameSceneManager.LoadSceneAsync(TongitsGameManager.HomeScene);
        while (!central.isLogin() && !central.loginTimeOut) yield return new WaitForSeconds(LoginPoll);
        if (central.loginTimeOut)
        {
            Log.Info("loading登录超时");
            central.loginTimeOut = false;
        }
        if (!central.isLogin()) yield break;
        identity.Store();
        fillTime = UniformRandom.Range(ShortestFill, LongestFill);
        progress?.FillTo(1f, fillTime);
        head?.MoveLocalXTo(HeadEnd, fillTime);
        yield return new WaitForSeconds(fillTime + FullBarHold);
        GameSceneManager.JumpAsync();
    }

    /// <summary>The sign-in routine stops with the page.</summary>
    protected override void OnDestroy() => StopRoutine(signIn);
}
