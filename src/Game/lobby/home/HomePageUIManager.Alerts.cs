using Engine;
using KestTienLenPoker;

public partial class HomePageUIManager
{
    /// <summary>The alerts' message keys: not enough chips for a table, out of chips, too many chips for the stake.</summary>
    public const string NotEnoughKey = "Home.alert_dialog.content2", OutOfChipsKey = "Home.alert_dialog.content3", TooManyKey = "Home.alert_dialog.content4";

    /// <summary>The alerts' button keys: the shop, the free-chips video, and OK.</summary>
    public const string ShopButtonKey = "Home.alert_dialog.button1", VideoButtonKey = "Home.alert_dialog.button3", OkButtonKey = "Home.PersonalInfo.Btn_editor_OK";

    /// <summary>The rewarded video's placement when the player lacks chips.</summary>
    public const string NotEnoughCoinsPlacement = "NotEnoughCoins";

    /// <summary>The chips of the home page's own video reward.</summary>
    public const long VideoRewardChips = 12_000;

    /// <summary>
    /// The player lacks chips for a table: the relief panel when it opens, otherwise the not-enough-chips alert, whose
    /// shop button opens the shop (with the rate check on its close when <paramref name="checkRT"/>) and whose other
    /// button asks for a free-chips video.
    /// </summary>
    public void CheckNotCoins(bool checkRT)
    {
        if (checkForCharity(checkRT)) return;
        ShowChipsAlert(NotEnoughKey, checkRT);
    }

    /// <summary>
    /// A mode was chosen without the chips for any stake: the current panel closes, then the relief panel when it
    /// opens, otherwise the out-of-chips alert (shop without the rate check, or a free-chips video).
    /// </summary>
    public void closeCurrentPanelAndShowAD()
    {
        closeCurrentPanel();
        if (checkForCharity(false)) return;
        ShowChipsAlert(OutOfChipsKey, waitcheckRT: false);
    }

    /// <summary>The player holds too many chips for the chosen stake: an alert with its OK button alone, which closes it.</summary>
    public void closeCurrentPanelAndShowTooMuchPlane()
    {
        var alert = MakeAlert(SimpleAlertDialog.SecondTitleCode, TooManyKey);
        alert?.OnlySetNegative(LobbyTexts.Of(OkButtonKey, "OK"));
    }

    private void ShowChipsAlert(string messageKey, bool waitcheckRT)
    {
        var alert = MakeAlert(SimpleAlertDialog.VideoTitleCode, messageKey);
        if (alert is null) return;
        alert.setButtons(LobbyTexts.Of(ShopButtonKey, "Shop"), LobbyTexts.Of(VideoButtonKey, "Free chips"));
        alert.onButton = index =>
        {
            if (index == 0)
            {
                closeCurrentPanel();
                onOpenShopDialog(false, waitcheckRT);
            }
            else if (index == 1)
            {
                var award = EngineObject.IsAlive(alert.award) ? EngineObject.Instantiate(alert.award!) : null;
                onBtnAdVideo(NotEnoughCoinsPlacement, award);
            }
        };
    }

    private SimpleAlertDialog? MakeAlert(string titleCode, string messageKey)
    {
        var template = Resources.Load<GameObject>(SimpleAlertTemplate.Path);
        var parent = mCanvas?.Transform;
        if (template is null || parent is null) return null;
        return SimpleAlertDialog.createAndAdd(template, parent, titleCode, LobbyTexts.Of(messageKey));
    }

    /// <summary>Asks for a rewarded video of the home page's own reward, for <paramref name="placement"/>, with <paramref name="award"/> as its picture.</summary>
    public void onBtnAdVideo(string placement, GameObject? award) => ADManager.instance?.showRewardAd(RewardVideoType.reward, placement, award);

    /// <summary>The home page's own video reward: 12,000 chips through the reward pop-up, with <paramref name="award"/> as its picture.</summary>
    public override void afterAD(GameObject? award) =>
        KestTienLenPokeGame.getInstance()?.sendUpdateMoney(VideoRewardChips, award, false, null, "", false, "", null, null);

    /// <summary>
    /// Shows <paramref name="msg"/> in the toast banner at full opacity for 1.5 seconds, then fades it out over 0.5
    /// seconds; a toast still showing gives way to the new one; an empty text shows nothing.
    /// </summary>
    public override void Toast(string msg)
    {
        if (string.IsNullOrEmpty(msg)) return;
        toastFadeTween?.Kill();
        toastFadeTween = null;
        if (inActionImg is null || ActionGroup is null) return;
        inActionImg.SetActive(true);
        if (inActionMsg is not null) inActionMsg.Content = msg;
        ActionGroup.Alpha = 1f;
        var banner = inActionImg;
        toastFadeTween = Tweening.Sequence().BindTo(ActionGroup)
            .AppendInterval(ToastHold)
            .Append(ActionGroup.FadeTo(0f, ToastFade))
            .AppendCallback(() => banner.SetActive(false));
    }

    /// <summary>How long a toast shows at full opacity, and how long it fades, in seconds.</summary>
    public const float ToastHold = 1.5f, ToastFade = 0.5f;
}
