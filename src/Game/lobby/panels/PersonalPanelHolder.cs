using System.Globalization;
using Engine;
using KestTienLenPoker;

/// <summary>
/// The profile panel, shown for any player: the avatar, the name, the chips and five statistic lines. On the player's
/// own profile the name can be changed (typed into the editor that takes the name's place, then confirmed) and the
/// avatar opens the avatar picker. The panel follows changes of the record it shows.
/// </summary>
public class PersonalPanelHolder : HomePanel
{
    /// <summary>The keys of the five statistic labels, in line order.</summary>
    public const string WinStreakKey = "Home.PersonalInfo.winning_streak", WinTimesKey = "Home.PersonalInfo.winTimes", WinRatioKey = "Home.PersonalInfo.WinRatio",
        TotalTimesKey = "Home.PersonalInfo.totalTimes", MaxAmountKey = "Home.PersonalInfo.maxAmount";

    /// <summary>Another player's balance above this is shown cut down by tens to this, to a player who has less.</summary>
    public const long ShownChipsLimit = 10_000_000_000;

    /// <summary>The tab the avatar button opens the picker on.</summary>
    public const int AvatarTab = 2;

    /// <summary>The space between the end of the name and the rename button.</summary>
    public const float RenameGap = 18f;

    /// <summary>The avatar.</summary>
    public Image? profileImage;

    /// <summary>The name (the rename button sits inside it).</summary>
    public Text? userName;

    /// <summary>The rename button.</summary>
    public GameObject? renameBtn;

    /// <summary>The pencil on the avatar, shown on the player's own profile, where the avatar opens the picker.</summary>
    public GameObject? avatarMark;

    /// <summary>The chips.</summary>
    public Text? money;

    /// <summary>The five statistic lines.</summary>
    public Text? winStreak, winTimes, winRatio, totalTimes, maxAmount;

    /// <summary>The editor of a new name, shown in the name's place while editing.</summary>
    public GameObject? nameEditor;

    /// <summary>The editor's text input.</summary>
    public InputField? nameInput;

    /// <summary>The record shown.</summary>
    public PlayerData? playerdata;

    /// <summary>The Tien Len seat whose statistics are shown for another player, or none.</summary>
    public PlayerTL? seat;

    /// <summary>The five statistic labels, read when the panel is shown.</summary>
    public string winStreakstr = "", winTimesstr = "", winRatiostr = "", totalTimesstr = "", maxAmountstr = "";

    /// <summary>The hint shown while the name is edited.</summary>
    public GameObject? tip;

    private KestTienLenPokeGame? listened;

    /// <summary>While shown: the labels in the current language, and the record's changes followed.</summary>
    protected override void OnEnable()
    {
        winStreakstr = LobbyTexts.Of(WinStreakKey);
        winTimesstr = LobbyTexts.Of(WinTimesKey);
        winRatiostr = LobbyTexts.Of(WinRatioKey);
        totalTimesstr = LobbyTexts.Of(TotalTimesKey);
        maxAmountstr = LobbyTexts.Of(MaxAmountKey);
        listened = KestTienLenPokeGame.getInstance();
        if (listened is not null) listened.onPlayerDataUpdateEvent += tryRefreshData;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (listened is not null) listened.onPlayerDataUpdateEvent -= tryRefreshData;
        listened = null;
    }

    /// <summary>Shows <paramref name="player"/>, with the statistics of <paramref name="ptl"/> for another player when given.</summary>
    public void setUserPlayerData(PlayerData player, PlayerTL? ptl = null)
    {
        playerdata = player;
        seat = ptl;
        refreshPanelData();
    }

    /// <summary>A change of the shown record (the same id) is taken and shown; other records leave the panel alone.</summary>
    public void tryRefreshData(PlayerData player)
    {
        if (playerdata is null || player.getId() != playerdata.getId()) return;
        playerdata = player;
        refreshPanelData();
    }

    /// <summary>Draws the shown record: the rename button on the player's own, the avatar, the name, the chips and the statistics.</summary>
    public void refreshPanelData()
    {
        var player = playerdata;
        if (player is null) return;
        tip?.SetActive(false);
        renameBtn?.SetActive(player.isUser());
        avatarMark?.SetActive(player.isUser());
        string image = player.getProfileImage();
        StartRoutine(KestTienLenPokeGame.loadSpriteFromString(image, sprite =>
        {
            if (profileImage is not null && sprite is not null && playerdata?.getProfileImage() == image) profileImage.Sprite = sprite;
        }));
        ShowNameText(player.getName());
        var user = KestTienLenPokeGame.getInstance()?.player;
        if (money is not null) money.Content = KestTienLenPokeGame.getTotalStrForChips(ShownChips(player, user));
        var lines = player.isUser() ? OwnLines() : OtherLines(seat);
        Set(winStreak, lines[0]);
        Set(winTimes, lines[1]);
        Set(winRatio, lines[2]);
        Set(totalTimes, lines[3]);
        Set(maxAmount, lines[4]);
    }

    /// <summary>
    /// The chips shown for <paramref name="player"/>: its balance; for another player above <see cref="ShownChipsLimit"/>
    /// shown to a <paramref name="user"/> below it, that balance divided by ten until it is no more than the limit.
    /// </summary>
    public static long ShownChips(PlayerData player, PlayerData? user)
    {
        long chips = player.getTotalMoney();
        bool other = user is null || player.getId() != user.getId();
        if (other && chips > ShownChipsLimit && (user?.getTotalMoney() ?? 0) < ShownChipsLimit)
            while (chips > ShownChipsLimit) chips /= 10;
        return chips;
    }

    /// <summary>The win ratio in whole percent, rounded toward zero; 0 with no game played.</summary>
    public static int WinRatio(int wins, int losses) => wins + losses <= 0 ? 0 : (int)(wins * 100L / (wins + losses));

    private string[] OwnLines()
    {
        var data = GameData.instance;
        int wins = data.WinTimes, losses = data.LoseTimes;
        return new[]
        {
            Line(winStreakstr, data.WINNING_STREAK_RECORD.ToString(CultureInfo.InvariantCulture)),
            Line(winTimesstr, wins.ToString(CultureInfo.InvariantCulture)),
            Line(winRatiostr, WinRatio(wins, losses).ToString(CultureInfo.InvariantCulture) + "%"),
            Line(totalTimesstr, (wins + losses).ToString(CultureInfo.InvariantCulture)),
            Line(maxAmountstr, KestTienLenPokeGame.getLongStrForChips(data.MAXAMOUNT)),
        };
    }

    private string[] OtherLines(PlayerTL? ptl)
    {
        if (ptl is null) return new[] { winStreakstr + " --", winTimesstr + "--", winRatiostr + " --", totalTimesstr + " --", maxAmountstr + " --" };
        return new[]
        {
            Line(winStreakstr, ptl.winStreak.ToString(CultureInfo.InvariantCulture)),
            Line(winTimesstr, ptl.winTimes.ToString(CultureInfo.InvariantCulture)),
            Line(winRatiostr, ptl.winRatio.ToString(CultureInfo.InvariantCulture) + "%"),
            Line(totalTimesstr, ptl.totalTimes.ToString(CultureInfo.InvariantCulture)),
            Line(maxAmountstr, KestTienLenPokeGame.getLongStrForChips(ptl.maxAmount)),
        };
    }

    // The name, with the rename button just after its end.
    private void ShowNameText(string name)
    {
        if (userName is null) return;
        userName.Content = name;
        if (renameBtn is null) return;
        float width = Math.Min(userName.PreferredWidth, ((RectTransform)userName.Transform).Size.X);
        ((RectTransform)renameBtn.Transform).AnchoredPosition = new System.Numerics.Vector2(width + RenameGap, 0f);
    }

    private static string Line(string label, string value) => label + " " + value;

    private static void Set(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    /// <summary>
    /// The rename button: the editor takes the name's place, starting from the current name, with its hint; the
    /// keyboard it opens is not an ad occasion.
    /// </summary>
    public void showNameEditor()
    {
        HomePageUIManager.PlayButtonSound();
        if (nameInput is not null) nameInput.Text = userName?.Content ?? "";
        tip?.SetActive(true);
        userName?.GameObject.SetActive(false);
        nameEditor?.SetActive(true);
        var central = KestTienLenPokeGame.getInstance();
        if (central is not null) central.dontShowInterAD = true;
        nameInput?.ActivateInputField();
    }

    /// <summary>
    /// The editor's confirm button: a name left empty or blank does nothing (the editor stays open); otherwise the name
    /// is cleaned and saved, the name shows it and the editor closes.
    /// </summary>
    public void updateName()
    {
        string typed = nameInput?.Text ?? "";
        if (PlayerNames.Clean(typed) is null) return;
        HomePageUIManager.PlayButtonSound();
        var central = KestTienLenPokeGame.getInstance();
        if (central is null || !central.sendNewProfileName(typed)) return;
        ShowNameText(GameData.instance.Name);
        showName();
    }

    /// <summary>The editor's dismissal: the name shows again, the editor and its hint go.</summary>
    public void showName()
    {
        userName?.GameObject.SetActive(true);
        nameEditor?.SetActive(false);
        tip?.SetActive(false);
    }

    /// <summary>The avatar button: on the player's own profile, the avatar picker opens.</summary>
    public void changeHeadImage()
    {
        if (playerdata is null || !playerdata.isUser()) return;
        HomePageUIManager.Find()?.showDecorationShopInTab(AvatarTab);
    }

    /// <summary>The close button: the editor closes, then the panel.</summary>
    public override void closeDialog()
    {
        showName();
        base.closeDialog();
    }
}
