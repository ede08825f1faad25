using System.Numerics;
using Engine;
using KestTienLenPoker;
using Tongits;

/// <summary>
/// The stakes panel of the Hitpot and Joker modes: a slider over the eight stakes with their labels, the chips needed
/// to join, the four table colours, and the create and join buttons that enter the table at the chosen stake.
/// </summary>
public sealed partial class StakesSelect : Behaviour
{
    /// <summary>The player's chips against one stake.</summary>
    public enum CoinType
    {
        /// <summary>Fewer than the stake's minimum.</summary>
        TooLittle = 0,

        /// <summary>More than the stake allows.</summary>
        ToMuch = 1,

        /// <summary>Within the stake's range.</summary>
        Suited = 2,
    }

    /// <summary>Settings key of the chosen table colour, 0 to 3.</summary>
    public const string DESKCOLOR = "deskColor";

    /// <summary>The text keys of the label before the chips needed to join: the minimum, or the range (group B1).</summary>
    public const string JoinGoldKey = "Home.stakesSelect.joingold", JoinGoldRangeKey = "Home.stakesSelect.joingold2";

    /// <summary>The slider's value is the index of the chosen stake, 0 to 7.</summary>
    public Slider? buyinSlide;

    /// <summary>The table colours 0 to 3.</summary>
    public Toggle?[] colors = Array.Empty<Toggle?>();

    /// <summary>The label before the chips needed to join, and those chips.</summary>
    public Text? minJoinText, minJoinCoin;

    /// <summary>The stakes' labels along the slider, one per stake; the chips to join take the chosen one's colour.</summary>
    public Text?[] limits = Array.Empty<Text?>();

    /// <summary>Create a room, join a room.</summary>
    public Button? createBtn, joinBtn;

    /// <summary>Covers the part of the slider that is too low for a rich player (group B1 only).</summary>
    public RectTransform? sliderMask;

    /// <summary>The panel's title: the mode.</summary>
    public Text? title;

    /// <summary>The chosen stake, large.</summary>
    public Text? betText;

    /// <summary>The result of the last money check.</summary>
    public CoinType coinType = CoinType.Suited;

    /// <summary>The slider's highest value.</summary>
    public static int MaxIndex => Bets.Length - 1;

    private static bool InGroupB1 => Strategy.Strategy2_0.TestType == Strategy.Strategy2_0.Strategy2_0Type.B1;

    /// <summary>The stake the slider points at.</summary>
    public BetItem SelectedBet => Bets[Math.Clamp((int)MathF.Round(buyinSlide?.Value ?? 0f), 0, MaxIndex)];

    private static TongitsMode Mode => KestTienLenPokeGame.getInstance()?.tongitsMode ?? TongitsMode.Normal;

    /// <summary>
    /// Prepares the panel for <paramref name="mode"/>: the slider at the best stake for the player's chips (the lowest
    /// when none fits), the labels, the saved table colour, and the join button only for the pot modes.
    /// </summary>
    public void loadDefaultSettings(TongitsMode mode)
    {
        int best = GetBestBetItemIdx(HomePageUIManager.Chips, mode);
        buyinSlide?.SetValueWithoutNotify(Math.Max(best, 0));
        if (title is not null) title.Content = LobbyTexts.Of(ModeKey(mode), mode.ToString());
        UpdateMinJoinCoin();
        int colour = Math.Clamp(SaveTool.GetInt(DESKCOLOR, 0), 0, Math.Max(0, colors.Length - 1));
        if (colour < colors.Length) colors[colour]?.SetIsOnWithoutNotify(true);
        for (int i = 0; i < colors.Length; i++)
            if (i != colour) colors[i]?.SetIsOnWithoutNotify(false);
        joinBtn?.GameObject.SetActive(mode != TongitsMode.Normal);
    }

    /// <summary>The text key of a mode's name.</summary>
    public static string ModeKey(TongitsMode mode) => mode switch
    {
        TongitsMode.Hitpot => "Home.hitpot",
        TongitsMode.Joker => "Home.joker",
        _ => "Home.normal",
    };

    /// <summary>
    /// The labels of the chosen stake: the chips needed to join in the current mode (in group B1 with the most chips
    /// allowed, "∞" for no limit), in the colour of the stake's label; then the mask.
    /// </summary>
    public void UpdateMinJoinCoin()
    {
        int index = Math.Clamp((int)MathF.Round(buyinSlide?.Value ?? 0f), 0, MaxIndex);
        var stake = Bets[index];
        string amount = KestTienLenPokeGame.getShotStrForChips(stake.GetMinEnterCoin(Mode));
        string max = stake.maxEnterRoom == long.MaxValue ? "∞" : KestTienLenPokeGame.getShotStrForChips(stake.maxEnterRoom);
        if (minJoinCoin is not null)
        {
            minJoinCoin.Content = InGroupB1 ? amount + " - " + max : amount;
            if (index < limits.Length && limits[index] is { } label) minJoinCoin.Color = label.Color;
        }
        if (minJoinText is not null) minJoinText.Content = LobbyTexts.Of(InGroupB1 ? JoinGoldRangeKey : JoinGoldKey);
        if (betText is not null) betText.Content = KestTienLenPokeGame.getShotStrForChips(stake.bet);
        UpdateSliderMask();
    }

    /// <summary>
    /// In group B1 the mask covers the slider up to the highest stake whose limit is below the player's chips (but no
    /// further than the slider's knob); in every other group there is no mask.
    /// </summary>
    public void UpdateSliderMask()
    {
        if (sliderMask is null) return;
        float right = 0f;
        if (InGroupB1 && buyinSlide is not null)
        {
            long chips = HomePageUIManager.Chips;
            int highest = -1;
            for (int i = 0; i < Bets.Length; i++)
                if (Bets[i].maxEnterRoom < chips) highest = i;
            float c = highest < 0 ? 0f : highest / (float)MaxIndex;
            right = MathF.Min(buyinSlide.NormalizedValue, c);
        }
        sliderMask.AnchorMin = new Vector2(0f, sliderMask.AnchorMin.Y);
        sliderMask.AnchorMax = new Vector2(right, sliderMask.AnchorMax.Y);
    }

    /// <summary>One stake up.</summary>
    public void addSlider() => Step(1);

    /// <summary>One stake down.</summary>
    public void minusSlider() => Step(-1);

    private void Step(int by)
    {
        HomePageUIManager.PlayButtonSound();
        if (buyinSlide is null) return;
        buyinSlide.Value = Math.Clamp(buyinSlide.Value + by, buyinSlide.MinValue, buyinSlide.MaxValue);
        UpdateMinJoinCoin();
    }

    /// <summary>The player's chips against the chosen stake in the current mode.</summary>
    public void checkMoney()
    {
        var stake = SelectedBet;
        long chips = HomePageUIManager.Chips;
        if (chips < stake.GetMinEnterCoin(Mode)) coinType = CoinType.TooLittle;
        else if (chips > stake.maxEnterRoom) coinType = CoinType.ToMuch;
        else coinType = CoinType.Suited;
    }

    /// <summary>Creates a room at the chosen stake.</summary>
    public void CreateRoom() => Enter(create: true);

    /// <summary>Joins a room at the chosen stake.</summary>
    public void JoinRoom() => Enter(create: false);

    /// <summary>
    /// The chosen table colour is saved; too many chips (an alert in group B1 only) or too few (the out-of-chips alert
    /// or the relief panel) stop here; otherwise the panel closes and the table is entered.
    /// </summary>
    private void Enter(bool create)
    {
        HomePageUIManager.PlayButtonSound();
        var stake = SelectedBet;
        int colour = 0;
        for (int i = 0; i < colors.Length; i++)
            if (colors[i] is { IsOn: true })
            {
                colour = i;
                break;
            }
        SaveTool.SetInt(DESKCOLOR, colour);
        var home = HomePageUIManager.Find();
        checkMoney();
        if (coinType == CoinType.ToMuch && InGroupB1)
        {
            home?.closeCurrentPanelAndShowTooMuchPlane();
            return;
        }
        if (coinType == CoinType.TooLittle)
        {
            home?.closeCurrentPanelAndShowAD();
            return;
        }
        var mode = Mode;
        home?.closeCurrentPanel();
        home?.enterRoom(stake, create, colour, mode);
        GameDataReportingManager.ReportingCommon.GameBetSelect(stake.bet, HomePageUIManager.Chips);
        GameDataReportingManager.ReportingCommon.ModeSelection((int)mode);
    }
}
