using System.Numerics;
using Engine;
using KestTienLenPoker;
using Language;

/// <summary>
/// The generic alert, made from its template ("prefab/simple_alert_dialog") under a screen's canvas, outside the
/// dialog stack (the back key does not reach it): a text title or a picture title, a message, and one to three
/// buttons that call <see cref="onButton"/> with their index (0 positive, 1 negative, 2 cancel) and close it. It pops
/// in and out with its <see cref="DialogAnimation"/>.
/// </summary>
public sealed partial class SimpleAlertDialog : Behaviour
{
    /// <summary>What the alert calls with the pressed button's index.</summary>
    public delegate void OnButton(int index);

    /// <summary>The title code of the "not enough chips" picture title with the video badge.</summary>
    public const string VideoTitleCode = "-1";

    /// <summary>The title code of the second picture title ("too many chips").</summary>
    public const string SecondTitleCode = "-2";

    /// <summary>The title code of the "not enough chips" picture title without the badge.</summary>
    public const string PictureTitleCode = "0";

    /// <summary>Where the message sits in the panel, whatever the title.</summary>
    public static readonly Vector3 MessagePosition = new(0f, -53f, 0f);

    /// <summary>The picture titles by language index (0 Filipino, 1 English).</summary>
    public Sprite?[] titles = Array.Empty<Sprite?>();

    /// <summary>The second picture titles by language index.</summary>
    public Sprite?[] titles2 = Array.Empty<Sprite?>();

    /// <summary>The picture title.</summary>
    public Image? titleImage;

    /// <summary>The text title.</summary>
    public Text? title;

    /// <summary>The message.</summary>
    public Text? msg;

    /// <summary>The positive button (index 0).</summary>
    public Button? button;

    /// <summary>The negative button (index 1), shown by the operations that label it.</summary>
    public Button? negativeBtn;

    /// <summary>The cancel button (index 2), shown by the three-button form.</summary>
    public Button? cancelBtn;

    /// <summary>The picture title's group.</summary>
    public GameObject? outOfMoney;

    /// <summary>The video badge.</summary>
    public GameObject? AD;

    /// <summary>A label kept with the template's data.</summary>
    public Text? textOfBtn1;

    /// <summary>A label kept with the template's data.</summary>
    public Text? textOfBtn2;

    /// <summary>The alert's reward picture, which a screen copies as the picture of the reward a video here earns.</summary>
    public GameObject? award;

    /// <summary>Called with the pressed button's index.</summary>
    public OnButton? onButton;

    /// <summary>A tap on the dim leaves the alert open.</summary>
    public bool dontCloseOnClickBg;

    private bool closing;

    /// <summary>
    /// True when the negative button asks for a rewarded video (the alert shows the video badge): only then does a
    /// press of it with no video loaded leave the alert open, so the player can try again or pick the other button.
    /// </summary>
    public bool negativeAsksForVideo { get; private set; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        AD?.SetActive(false);
        outOfMoney?.SetActive(false);
        title?.GameObject.SetActive(true);
        closing = false;
    }

    /// <summary>
    /// Makes an alert from <paramref name="template"/> as a child of <paramref name="parent"/> at its origin (so it
    /// covers the screen there), with <paramref name="titleText"/> (a title code or a text) and <paramref name="message"/>.
    /// </summary>
    public static SimpleAlertDialog createAndAdd(GameObject template, Transform parent, string titleText, string message)
    {
        ArgumentNullException.ThrowIfNull(template);
        // The copy keeps the template's local placement (the parent's origin): made at the parent's world position
        // and then re-parented, it would sit off-centre by that position.
        var copy = EngineObject.Instantiate(template, parent);
        var alert = copy.GetComponent<SimpleAlertDialog>()
            ?? throw new ArgumentException($"The template '{template.Name}' has no {nameof(SimpleAlertDialog)}.", nameof(template));
        alert.setTitle(titleText);
        alert.setMsg(message);
        return alert;
    }

    /// <summary>
    /// Shows a picture title for the codes "-1" (with the video badge), "-2" (the second picture) and "0"; any other
    /// text becomes the text title. The message then takes its place in the panel.
    /// </summary>
    public void setTitle(string content)
    {
        negativeAsksForVideo = content == VideoTitleCode;
        switch (content)
        {
            case SecondTitleCode:
                ShowPictureTitle(titles2, badge: false, nativeSize: true);
                break;
            case VideoTitleCode:
                ShowPictureTitle(titles, badge: true, nativeSize: true);
                break;
            case PictureTitleCode:
                ShowPictureTitle(titles, badge: false, nativeSize: false);
                break;
            default:
                AD?.SetActive(false);
                outOfMoney?.SetActive(false);
                if (title is not null)
                {
                    title.GameObject.SetActive(true);
                    title.Content = content ?? "";
                }
                break;
        }
        if (msg is not null) msg.Transform.LocalPosition = MessagePosition;
    }

    private void ShowPictureTitle(Sprite?[] pictures, bool badge, bool nativeSize)
    {
        AD?.SetActive(badge);
        if (titleImage is not null)
        {
            int index = LanguageService.languageIndex;
            if (index >= 0 && index < pictures.Length) titleImage.Sprite = pictures[index];
            if (nativeSize) titleImage.SetNativeSize();
        }
        outOfMoney?.SetActive(true);
        title?.GameObject.SetActive(false);
    }

    /// <summary>Sets the message.</summary>
    public void setMsg(string text)
    {
        if (msg is not null) msg.Content = text ?? "";
    }

    /// <summary>Labels the positive button.</summary>
    public void setPositive(string label) => SetLabel(button, label);

    /// <summary>Hides the positive button and shows only the negative one, with <paramref name="label"/>.</summary>
    public void OnlySetNegative(string label)
    {
        button?.GameObject.SetActive(false);
        negativeBtn?.GameObject.SetActive(true);
        SetLabel(negativeBtn, label);
    }

    /// <summary>Shows the positive and negative buttons at a third and two thirds of the panel's width.</summary>
    public void setButtons(string positive, string negative)
    {
        SetLabel(button, positive);
        SetLabel(negativeBtn, negative);
        PlaceAt(button, 0.33f);
        PlaceAt(negativeBtn, 0.66f);
        negativeBtn?.GameObject.SetActive(true);
    }

    /// <summary>Shows the three buttons at a quarter, a half and three quarters of the panel's width.</summary>
    public void setButtons(string positive, string negative, string cancel)
    {
        SetLabel(button, positive);
        SetLabel(negativeBtn, negative);
        SetLabel(cancelBtn, cancel);
        PlaceAt(button, 0.25f);
        PlaceAt(negativeBtn, 0.5f);
        PlaceAt(cancelBtn, 0.75f);
        negativeBtn?.GameObject.SetActive(true);
        cancelBtn?.GameObject.SetActive(true);
    }

    private static void SetLabel(Button? b, string label)
    {
        if (b is not null && b.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Content = label ?? "";
    }

    /// <summary>Puts both anchors of <paramref name="b"/> at horizontal fraction <paramref name="x"/>, at its lower anchor's height.</summary>
    private static void PlaceAt(Button? b, float x)
    {
        if (b?.Transform is not RectTransform rect) return;
        float y = rect.AnchorMin.Y;
        rect.AnchorMin = new Vector2(x, y);
        rect.AnchorMax = new Vector2(x, y);
    }

    /// <summary>
    /// A button's handler: the button sound, the callback with the index, then the alert closes, except when the
    /// negative button asked for a video and none is loaded (the ads facade has shown its no-video toast). Presses
    /// after the alert began to close do nothing.
    /// </summary>
    public void onDialogButton(int index)
    {
        if (closing) return;
        KestTienLenPokeGame.getInstance()?.soundCenter?.playButtonHitSound();
        onButton?.Invoke(index);
        if (index == 1 && negativeAsksForVideo && NoRewardedVideoLoaded()) return;
        close();
    }

    /// <summary>Closes the alert with its pop animation and destroys it, or destroys it at once without one.</summary>
    public void close()
    {
        if (closing) return;
        closing = true;
        if (GetComponent<DialogAnimation>() is { } anim) anim.Close(true);
        else EngineObject.Destroy(GameObject);
    }

    /// <summary>A tap on the dim closes the alert unless <see cref="setDontCloseOnClickBg"/> was called.</summary>
    public void onClickBg()
    {
        if (!dontCloseOnClickBg) close();
    }

    /// <summary>From now on a tap on the dim leaves the alert open.</summary>
    public void setDontCloseOnClickBg() => dontCloseOnClickBg = true;
}
