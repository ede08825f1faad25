using System.Collections;
using Engine;
using KestTienLenPoker;

/// <summary>
/// The page around the Tien Len table: it names the page, preloads the home page, opens and closes the page's panels,
/// shows the invalid-play banner and the toast, and takes the player home. Found by its object's name.
/// </summary>
public sealed class GamePageUIManager : Behaviour
{
    /// <summary>The object name the page is found by.</summary>
    public const string ObjectName = "GamePageUIManager";

    /// <summary>The page's own scene name, and the scene it leaves for.</summary>
    public const string PageScene = "MainGame", HomeScene = "Home";

    /// <summary>Seconds after the page starts before the home page starts loading behind it.</summary>
    public const float PreloadDelay = 2f;

    /// <summary>The page's canvas object.</summary>
    public GameObject? mCanvas;

    /// <summary>The dim that follows the open panel.</summary>
    public GameObject? mask;

    /// <summary>The group of the user's action buttons.</summary>
    public GameObject? actionBtnGroup;

    /// <summary>The in-table menu panel.</summary>
    public GameObject? menuBg;

    /// <summary>The panel open now, or none.</summary>
    public GameObject? currentPanel;

    /// <summary>The falling-coins effect's template.</summary>
    public GameObject? fallingCoins;

    /// <summary>The invalid-play banner, its background and its text.</summary>
    public GameObject? inActionImg;

    /// <summary>The invalid-play banner's background.</summary>
    public Image? ActionImg_ani;

    /// <summary>The invalid-play banner's text.</summary>
    public Text? inActionMsg;

    /// <summary>The page's toast: a picture with a text child.</summary>
    public Image? toast;

    /// <summary>The home page loading behind this one, with its activation held back; none until then.</summary>
    public SceneLoadOperation? backToHomeAsync;

    /// <summary>The page of the running table, or none.</summary>
    public static GamePageUIManager? Find() => GameObject.Find(ObjectName)?.GetComponent<GamePageUIManager>();

    private static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    private static bool HomeExists => Host.Current?.Scenes.IsRegistered(HomeScene) == true;

    protected override void OnCreate()
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central is not null)
        {
            central.currentSceneName = PageScene;
            central.currentCanvas = GameObject.Find("Canvas")?.Transform;
        }
        inActionImg?.SetActive(false);
        StartRoutine(PreloadHome());
    }

    private IEnumerator PreloadHome()
    {
        yield return new WaitForSeconds(PreloadDelay);
        if (backToHomeAsync is not null || !HomeExists) yield break;
        GameSceneManager.LoadSceneAsync(HomeScene);
        backToHomeAsync = GameSceneManager.ao;
    }

    /// <summary>
    /// The way out of the table. During a hand it only switches leaving after the hand on or off; between hands the
    /// leave is recorded and the home page entered. Answers whether the page is being left (never while the app has
    /// no home page: the user then stays).
    /// </summary>
    public bool quitRoom(bool kickOut, bool lastWinner)
    {
        Sound?.playButtonHitSound();
        var table = Game.instance;
        if (table != null && table.stage != Game.Ready)
        {
            table.mbg?.updateState();
            return false;
        }
        return quitRoomInstant(kickOut, lastWinner);
    }

    /// <summary>Leaves at once: the current panel closes, the leave is recorded and the home page entered.</summary>
    public bool quitRoomInstant(bool kickOut, bool lastWinner)
    {
        if (!HomeExists)
        {
            Log.Warning("There is no home page to return to; the player stays at the table.");
            return false;
        }
        closeCurrentPanel();
        KestTienLenPokeGame.getInstance()?.quitRoom(kickOut, lastWinner);
        if (backToHomeAsync is not null) backToHomeAsync.AllowActivation = true;
        else GameSceneManager.LoadScene(HomeScene);
        return true;
    }

    /// <summary>The leave button: leaves between hands, or switches leaving after the hand.</summary>
    public void onQuitBtnClick() => quitRoom(false, Game.instance?.beLastWinner ?? false);

    /// <summary>Shows a hidden panel (it becomes the current one) or hides a shown one; the dim follows.</summary>
    public void toggleDialogPanel(GameObject? panel)
    {
        Sound?.playButtonHitSound();
        if (panel == null) return;
        bool show = !panel.ActiveSelf;
        panel.SetActive(show);
        currentPanel = show ? panel : null;
        mask?.SetActive(show);
    }

    /// <summary>Closes the current panel, if one is open.</summary>
    public void closeCurrentPanel()
    {
        if (currentPanel != null) toggleDialogPanel(currentPanel);
    }

    /// <summary>Opens or closes the menu.</summary>
    public void toggleMenuBg()
    {
        Sound?.playButtonHitSound();
        toggleDialogPanel(menuBg);
    }

    /// <summary>Closes the menu when it is open.</summary>
    public void hideMenuBg()
    {
        if (menuBg != null && menuBg.ActiveSelf) toggleDialogPanel(menuBg);
    }

    /// <summary>Shows a panel without making it the current one.</summary>
    public void OpenDialog(GameObject panel) => panel.SetActive(true);

    /// <summary>Hides the user's action buttons.</summary>
    public void hideBtnGroup() => actionBtnGroup?.SetActive(false);

    /// <summary>A falling-coins effect over the page for 2 s.</summary>
    public void showFallingCoins()
    {
        if (fallingCoins == null || mCanvas == null) return;
        var coins = Instantiate(fallingCoins, mCanvas.Transform);
        coins.SetActive(true);
        Tweening.Sequence().AppendInterval(2f).AppendCallback(() => Destroy(coins)).BindTo(coins);
    }

    /// <summary>
    /// Shows the toast: at once; after 1 s its picture and text fade out together over 0.5 s; then it hides and is
    /// made ready for the next time.
    /// </summary>
    public void showToast()
    {
        if (toast == null) return;
        var text = toast.GameObject.GetComponentInChildren<Text>();
        toast.KillTweens();
        text?.KillTweens();
        toast.GameObject.SetActive(true);
        toast.Alpha = ToastAlpha;
        if (text != null) text.Alpha = 1f;
        var fade = Tweening.Sequence().Insert(1f, toast.FadeTo(0f, 0.5f));
        if (text != null) fade.Insert(1f, text.FadeTo(0f, 0.5f));
        fade.InsertCallback(1.5f, () =>
        {
            toast.GameObject.SetActive(false);
            toast.Alpha = ToastAlpha;
            if (text != null) text.Alpha = 1f;
        });
        fade.BindTo(this);
    }

    /// <summary>The toast picture's resting opacity.</summary>
    public const float ToastAlpha = 0.8f;
}
