using System.Collections;
using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// The reward pop-up of the home page: it shows an amount and an award picture with an OK button and, when asked, a
/// button that doubles the reward for watching a video; collecting it credits the chips at once and flies five chip
/// pictures to the chip counter (or into the shop), raising the shown balance in fifths as they land. One pop-up is
/// reused for every reward: <see cref="Set"/>, the amount setters and activation start a showing; the flight ends it.
/// </summary>
public sealed partial class RewardAnimationController : Behaviour
{
    /// <summary>Seconds the pop-up waits after its entrance before it takes a tap, as set on the template.</summary>
    public const float DefaultDisplayTime = 0.3f;

    /// <summary>Seconds after it became touchable that a pop-up without a choice collects itself.</summary>
    public const float AutoCollectDelay = 2.5f;

    /// <summary>The dimmed background; it collects the reward when tapped, unless a choice is offered.</summary>
    public Button? backGround;

    /// <summary>Seconds the pop-up stays untouchable after the award picture has popped in.</summary>
    public float DisplayTime = DefaultDisplayTime;

    /// <summary>The default gift picture.</summary>
    public GameObject? GiftImage;

    /// <summary>The OK button.</summary>
    public Transform? ConfirmBtn;

    /// <summary>The double-by-video button.</summary>
    public Transform? doubleBtn;

    /// <summary>The template of the flying chips.</summary>
    public AnimateChips? chipTemplate;

    /// <summary>The pop-up accepts collection.</summary>
    public bool TouchFlag;

    /// <summary>The amount shown.</summary>
    public Text? NumberText;

    private long getNumber;

    /// <summary>An optional message.</summary>
    public Text? msgText;

    /// <summary>The message icon's holder.</summary>
    public RectTransform? msgobjRoot;

    /// <summary>The message icon.</summary>
    public Image? msgobj;

    /// <summary>The player must choose (OK or double): no automatic collection, no background tap.</summary>
    public bool waitForSlect;

    private string getChipsNumber = "";

    /// <summary>The light behind the award, turning.</summary>
    public Image? halo;

    /// <summary>The object hidden after the flight, or none.</summary>
    public GameObject? panelObj;

    /// <summary>The award picture given by the caller, or none.</summary>
    public GameObject? awardGo;

    /// <summary>The chips fly to the shop's chip field instead of the home counter.</summary>
    public bool inShop;

    /// <summary>Collection has started.</summary>
    public bool getAward;

    /// <summary>The placement tag passed to the ads facade for a double-reward video.</summary>
    public string placementTag = "";

    /// <summary>Runs once when OK is pressed.</summary>
    public Action? onBtn1;

    /// <summary>Runs once when double is pressed.</summary>
    public Action? onBtn2;

    /// <summary>OK plays no button sound.</summary>
    public bool notBtnSound;

    /// <summary>Where the chips start; award pictures are placed under its parent.</summary>
    public Transform? startPosition;

    /// <summary>The amount to credit.</summary>
    public long award;

    /// <summary>A button press is being debounced.</summary>
    public bool clicked;

    /// <summary>The sparkles behind the award.</summary>
    public Transform? ps;

    /// <summary>The transform of the award picture in use.</summary>
    public Transform? awardTs;

    private readonly Dictionary<Transform, Vector3> restingScales = new();
    private readonly List<Flight> flights = new();
    private int showing;
    private bool busy;
    private Routine? debounce;

    /// <summary>A chip flight is running (the home page waits for it before its next pop-up).</summary>
    public bool chipsAnimaPlaying { get; private set; }

    /// <summary>The pop-up holds a reward from its preparation until that reward's chips have landed.</summary>
    public bool isBusy => busy;

    /// <summary>
    /// Runs once when the reward being shown is credited (as its collection starts). Set after the showing is
    /// prepared; a new preparation forgets it, so it never runs for another reward.
    /// </summary>
    public Action? Credited { get; set; }

    /// <summary>The amount shown and the amount to credit; shown as the full chip text.</summary>
    public long GetNumber
    {
        get => getNumber;
        set
        {
            getNumber = value;
            award = value;
            if (EngineObject.IsAlive(NumberText)) NumberText!.Content = KestTienLenPokeGame.getTotalStrForChips(value);
        }
    }

    /// <summary>Shows "+" and the given text as the amount.</summary>
    public string GetChipsNumber
    {
        get => getChipsNumber;
        set
        {
            getChipsNumber = value ?? "";
            if (EngineObject.IsAlive(NumberText)) NumberText!.Content = "+" + getChipsNumber;
        }
    }

    /// <summary>
    /// Prepares a showing: the panel to hide after the flight (<paramref name="gobj"/>), shop mode, whether a choice
    /// is offered, the placement tag, the award picture (<paramref name="ago"/>, placed under the chips' start; the
    /// default gift without one), the OK sound, the message and the two button actions. The caller then sets the
    /// amounts and activates the pop-up.
    /// </summary>
    public void Set(bool waitForSlect, GameObject? gobj, bool shop, string type, GameObject? ago, bool btnNotSound, string msgText, Action? btn1, Action? btn2)
    {
        showing++;
        busy = true;
        Credited = null;
        panelObj = gobj;
        getAward = false;
        inShop = shop;
        this.waitForSlect = waitForSlect;
        if (EngineObject.IsAlive(backGround)) backGround!.Interactable = !waitForSlect;
        placementTag = type ?? "";
        onBtn1 = btn1;
        onBtn2 = btn2;
        notBtnSound = btnNotSound;
        if (EngineObject.IsAlive(ago))
        {
            if (EngineObject.IsAlive(awardGo) && !ReferenceEquals(awardGo, ago)) EngineObject.Destroy(awardGo);
            awardGo = ago;
            var t = ago!.Transform;
            t.SetParent(startPosition?.Parent ?? Transform, false);
            t.LocalScale = Vector3.One;
            t.LocalPosition = new Vector3(0f, 23f, 0f);
            ago.SetActive(true);
            GiftImage?.SetActive(false);
            awardTs = t;
        }
        else
        {
            // A picture of an earlier showing whose chips are still flying stays hidden until that flight removes it.
            if (EngineObject.IsAlive(awardGo)) awardGo!.SetActive(false);
            GiftImage?.SetActive(true);
            awardTs = GiftImage?.Transform;
        }
        if (EngineObject.IsAlive(this.msgText))
        {
            this.msgText!.Content = msgText ?? "";
            this.msgText.GameObject.SetActive(false);
        }
        ConfirmBtn?.GameObject.SetActive(true);
        doubleBtn?.GameObject.SetActive(waitForSlect);
    }

    /// <summary>Shows the message icon with <paramref name="sprite"/>, 54 units high.</summary>
    public void SetObjMsg(Sprite? sprite)
    {
        if (!EngineObject.IsAlive(msgobjRoot) || !EngineObject.IsAlive(msgobj)) return;
        msgobjRoot!.GameObject.SetActive(true);
        msgobj!.Sprite = sprite;
        msgobj.SetNativeSize();
        float height = sprite?.Height ?? 0;
        float s = height > 0 ? 54f / height : 1f;
        msgobj.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>Keeps the resting scales of the parts the entrance grows from nothing.</summary>
    protected override void OnCreate()
    {
        // A copy gets its own parts here (the container copied from the template still names the template's).
        restingScales.Clear();
        foreach (var t in new[] { GiftImage?.Transform, ConfirmBtn, doubleBtn, halo?.Transform, ps, NumberText?.Transform })
            if (t is not null) restingScales[t] = t.LocalScale;
    }

    /// <summary>Each showing starts untouchable with its entrance.</summary>
    protected override void OnEnable()
    {
        TouchFlag = false;
        clicked = false;
        PlayEntrance();
        debounce = StartRoutine(Debounce());
    }

    /// <summary>The message's animation stops and both message parts are hidden.</summary>
    protected override void OnDisable()
    {
        KillEntrance();
        if (EngineObject.IsAlive(msgobjRoot)) msgobjRoot!.GameObject.SetActive(false);
        if (EngineObject.IsAlive(msgText)) msgText!.GameObject.SetActive(false);
        debounce = null;
    }

    private Vector3 Resting(Transform t) => restingScales.TryGetValue(t, out var s) ? s : Vector3.One;
}
