using Engine;
using KestTienLenPoker;

/// <summary>
/// The seven-day sign-in board: one claim a calendar day, paying more each day of a run of seven through the reward
/// pop-up (with the choice of doubling it by a video). A missed day does not break the run; only a claim of the
/// seventh day starts a new run, on a later day. The board is rebuilt from the saved values at every opening.
/// </summary>
public class SignDialog : HomePanel
{
    /// <summary>The settings key of the day of the last claim (the saved data reads it under this name).</summary>
    public const string SIGN_AWARD = GameData.key_signAward;

    /// <summary>The settings key of the days claimed in the current run.</summary>
    public const string SIGN_DAYS = GameData.key_signDays;

    /// <summary>The days of a run.</summary>
    public const int RunLength = 7;

    /// <summary>The analytics placement of the board's reward.</summary>
    public const string Placement = "DailyGift";

    /// <summary>The chips of day 1 to 7.</summary>
    public static readonly long[] signAwardArray = { 15_000, 20_000, 25_000, 30_000, 35_000, 40_000, 50_000 };

    /// <summary>The colour of a claimed cell's amount.</summary>
    public static readonly Color ClaimedAmount = new(0.5f, 0.5f, 0.5f);

    /// <summary>The colour of an open cell's amount.</summary>
    public static readonly Color OpenAmount = new(0.45f, 0.27f, 0.2f);

    /// <summary>The claim button.</summary>
    public Button? btn_sign;

    /// <summary>The double-by-video button (hidden).</summary>
    public Button? btn_double;

    /// <summary>The materials of claimed and open reward pictures.</summary>
    public Material grayMat = Material.Greyscale, normalMat = Material.Default;

    /// <summary>Today's reward is already claimed.</summary>
    public bool isSameDay;

    /// <summary>The index of the cell to claim.</summary>
    public int currentDay;

    /// <summary>The seven cells.</summary>
    public SignItem[] signItems = Array.Empty<SignItem>();

    /// <summary>The line over the cells, and its texts for a day to claim and for a day claimed.</summary>
    public Text? hint;

    /// <inheritdoc cref="hint"/>
    public string hintOpen = "", hintClaimed = "";

    /// <summary>The claim button's labels for a day to claim and for a day claimed (the button then closes the board).</summary>
    public string claimLabel = "", closeLabel = "";

    /// <summary>The claim button sits in the board's middle and the double button is hidden.</summary>
    protected override void OnCreate()
    {
        if (btn_sign?.Transform is RectTransform claim) claim.AnchoredPosition = claim.AnchoredPosition with { X = 0f };
        btn_double?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Prepares the board: the days of the current run are marked claimed; when today is still to claim
    /// (<paramref name="isSameDay"/> false) a finished run starts again and the next day's cell is lit. The first flag
    /// is kept for the caller and changes nothing.
    /// </summary>
    public void setup(bool isContinuously, bool isSameDay)
    {
        _ = isContinuously;
        this.isSameDay = isSameDay;
        var saved = GameData.instance;
        int p = saved.SignDays;
        Log.Info("signdays: " + p);
        // A count below 0 can only come from a damaged settings file: it starts a new run like a finished one.
        if (p < 0 || (p >= RunLength && !isSameDay))
        {
            p = 0;
            saved.SignDays = 0;
        }
        for (int i = 0; i < signItems.Length; i++)
        {
            var cell = signItems[i];
            cell.ShowClaimed(i < p, grayMat, normalMat);
            cell.setLight(!isSameDay && i == p);
        }
        if (!isSameDay) currentDay = p;
        if (btn_sign is not null)
        {
            btn_sign.Interactable = true;
            if (UiKit.LabelOf(btn_sign) is { } label) label.Content = isSameDay ? closeLabel : claimLabel;
        }
        if (hint is not null) hint.Content = isSameDay ? hintClaimed : hintOpen;
    }

    /// <summary>
    /// The claim: on a day claimed already the board closes. Otherwise the day is saved as claimed and the button
    /// latches (a second tap cannot claim again), the cell shows its check, and the reward pop-up opens with the
    /// day's chips and a copy of its picture, offering to double them; the board goes when the chips have landed.
    /// </summary>
    public void onSignButtonClick()
    {
        HomePageUIManager.PlayButtonSound();
        if (isSameDay)
        {
            HomePageUIManager.Find()?.OnPanelClosed(GameObject);
            HomePageUIManager.ClosePanel(GameObject);
            return;
        }
        isSameDay = true;
        if (btn_sign is not null) btn_sign.Interactable = false;
        var saved = GameData.instance;
        saved.SIGN_AWARD = HomePageUIManager.Today;
        saved.SignDays += 1;
        currentDay = Math.Clamp(currentDay, 0, RunLength - 1);
        long amount = signAwardArray[currentDay];
        GameObject? award = null;
        if (currentDay < signItems.Length)
        {
            var cell = signItems[currentDay];
            award = cell.CopyAward();
            cell.setLight(false);
            cell.ShowClaimed(true, grayMat, normalMat);
        }
        KestTienLenPokeGame.getInstance()?.sendUpdateMoney(amount, award, true, GameObject, Placement, false, "", null, null);
        HomePageUIManager.Find()?.point?.SetActive(false);
    }

    /// <summary>The double button: on a day claimed already it closes the board like the claim button; otherwise nothing.</summary>
    public void onBtnAdVideo()
    {
        if (isSameDay) onSignButtonClick();
        else HomePageUIManager.PlayButtonSound();
    }

    /// <summary>The close button: the board closes, and the home page's pop-up chain goes on as after a board closed without a claim.</summary>
    public override void closeDialog()
    {
        base.closeDialog();
        HomePageUIManager.Find()?.OnSignBoardClosed();
    }
}
