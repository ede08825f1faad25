using Engine;
using KestTienLenPoker;

public sealed partial class PlayerTL
{
    /// <summary>How long the invalid-play banner stays before it fades, how long it fades, and how long it takes to come back.</summary>
    public const float BannerStay = 1f, BannerFade = 0.5f, BannerRecover = 0.15f;

    private GamePageUIManager? uimanager;
    private bool playing_invalidPlay;

    /// <summary>The invalid-play banner is showing.</summary>
    public bool InvalidPlayShowing => playing_invalidPlay;

    /// <summary>
    /// The play button: plays the user's raised cards. Out of turn it only logs; with nothing raised, a raised card
    /// no longer in the hand, or a play the check refuses, the invalid-play banner shows.
    /// </summary>
    public void PlayByPokerList()
    {
        ButtonSound();
        if (!InTurn()) return;
        var raised = new List<Poker>(Table.pickupList);
        if (raised.Count == 0 || GetListByList(raised) is not { } cards || !HandleList(cards.Cast<object>().ToList())) invalidPlay();
    }

    /// <summary>The pass button (with "pass"), also the table's time-out when there is a play to beat; a refusal shows the banner.</summary>
    public void PlayByString(string str)
    {
        ButtonSound();
        if (!InTurn()) return;
        if (!HandleList(GetListByString(str))) invalidPlay();
    }

    /// <summary>The seat's part of a time-out with nothing to beat: its lowest card is led; a refusal shows the banner.</summary>
    public void Timeout()
    {
        if (!InTurn()) return;
        SortPoker();
        if (pokerList.Count == 0 || GetListByList(new[] { pokerList[0] }) is not { } lowest || !HandleList(lowest.Cast<object>().ToList())) invalidPlay();
    }

    private bool InTurn()
    {
        var current = Table.currentPlayer;
        if (current == this) return true;
        Log.Info("请等待 " + (current?.pname ?? "") + " 出牌");
        return false;
    }

    private static void ButtonSound() => KestTienLenPokeGame.getInstance()?.soundCenter?.playButtonHitSound();

    /// <summary>
    /// The invalid-play banner of the page: the first-lead text while the 3 of spades must be led, else the
    /// invalid-action text; it stays 1 s, fades out over 0.5 s and is then hidden and made opaque again over 0.15 s.
    /// While it shows, a second refusal shows nothing more.
    /// </summary>
    public void invalidPlay()
    {
        if (playing_invalidPlay) return;
        uimanager ??= GamePageUIManager.Find();
        var page = uimanager;
        if (page == null || page.inActionImg == null) return;
        playing_invalidPlay = true;
        page.inActionImg.SetActive(true);
        var text = page.inActionMsg;
        var picture = page.ActionImg_ani;
        if (text != null) text.Content = Table.spade3First ? spade3FirstStr : invalidActionStr;
        var banner = Tweening.Sequence();
        if (picture != null) banner.Insert(BannerStay, picture.FadeTo(0f, BannerFade));
        if (text != null) banner.Insert(BannerStay, text.FadeTo(0f, BannerFade));
        banner.InsertCallback(BannerStay + BannerFade, () =>
        {
            playing_invalidPlay = false;
            page.inActionImg.SetActive(false);
            picture?.FadeTo(1f, BannerRecover);
            text?.FadeTo(1f, BannerRecover);
        });
        banner.BindTo(page);
    }
}
