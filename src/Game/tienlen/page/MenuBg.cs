using Engine;
using KestTienLenPoker;

/// <summary>
/// The in-table menu of the Tien Len page: the switch for leaving after the current hand (with its two marks and a
/// toast when it turns on) and the music switch.
/// </summary>
public sealed class MenuBg : Behaviour
{
    /// <summary>The page's music (the clip its own name asks for is not among the loaded ones).</summary>
    public const string PageMusic = "game_bgm2";

    /// <summary>The music button's picture.</summary>
    public Image? soundBtn;

    /// <summary>The leave switch's marks: staying, and leaving after the hand.</summary>
    public GameObject? normal, waitToLeave;

    /// <summary>The music button's pictures: music on, music off.</summary>
    public Sprite?[] sprites = new Sprite?[2];

    /// <summary>The page, looked up by its object's name when missing.</summary>
    public GamePageUIManager? uimanager;

    private GamePageUIManager? Page => uimanager != null ? uimanager : uimanager = GamePageUIManager.Find();

    protected override void OnEnable()
    {
        ShowMarks(Game.instance?.waitToExit ?? false);
        ShowMusic(GameData.Music);
    }

    /// <summary>Switches leaving after this hand; the leave button and the marks follow, the menu closes, and turning it on shows the toast.</summary>
    public void updateState()
    {
        var table = Game.instance;
        if (table == null) return;
        table.waitToExit = !table.waitToExit;
        bool leaving = table.waitToExit;
        if (table.leftBtn != null && table.leftBtn_sprites.Length > 1) table.leftBtn.Sprite = table.leftBtn_sprites[leaving ? 1 : 0];
        ShowMarks(leaving);
        Page?.closeCurrentPanel();
        if (leaving) showToast();
    }

    /// <summary>Turns the music on or off: the saved setting flips, the page's music plays or stops, the button shows which.</summary>
    public void switchMusic()
    {
        bool on = !GameData.Music;
        GameData.Music = on;
        var sound = KestTienLenPokeGame.getInstance()?.soundCenter;
        if (on) sound?.playBGM(PageMusic);
        else sound?.stopBGM();
        ShowMusic(on);
    }

    /// <summary>Shows the page's toast.</summary>
    public void showToast() => Page?.showToast();

    private void ShowMarks(bool leaving)
    {
        normal?.SetActive(!leaving);
        waitToLeave?.SetActive(leaving);
    }

    private void ShowMusic(bool on)
    {
        if (soundBtn != null && sprites.Length > 1) soundBtn.Sprite = sprites[on ? 0 : 1];
    }
}
