using System.Collections;
using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// The bonus wheel behind the free gift. A spin, allowed once the gift is ready, uses the gift up at once (its time
/// is saved before the draw), draws a sector by its chance, turns the wheel five times round and on to an angle inside
/// that sector over three seconds, and hands the sector's chips to the reward pop-up, which offers to double them by
/// a video and hides the wheel once they are collected. The next opening starts with the wheel at angle 0.
/// </summary>
public class DailyBonusController : HomePanel
{
    /// <summary>What the free-gift counter runs when a spin starts.</summary>
    public delegate void OnSpinDelegate();

    /// <summary>How long a spin turns, in seconds.</summary>
    public const float SpinTime = 3f;

    /// <summary>The whole turns a spin makes before it comes to its angle, in degrees.</summary>
    public const float ExtraTurns = 1800f;

    /// <summary>How long after the wheel stops the prize is shown, in seconds.</summary>
    public const float PrizeDelay = 0.5f;

    /// <summary>The placement the reward pop-up reports for the wheel's prize.</summary>
    public const string Placement = "Claim";

    /// <summary>The wheel that turns.</summary>
    public GameObject? zhuanpan;

    /// <summary>The sparks played when a spin starts.</summary>
    public ParticleEffect? boom;

    /// <summary>The drawn stop angle.</summary>
    public float jiaodu;

    /// <summary>The sectors' chances in key order, taken when the panel starts.</summary>
    public List<float>? mArea;

    /// <summary>The running spin.</summary>
    public Sequence? mNowTween;

    /// <summary>The drawn sector.</summary>
    public AwardsData? selectData;

    /// <summary>The award pictures, by sector number − 1.</summary>
    public GameObject?[] awardList = new GameObject?[8];

    /// <summary>The spin button.</summary>
    public Button? spin;

    /// <summary>A spin is running.</summary>
    public bool isSpin;

    /// <summary>Run when a spin starts; the free-gift counter sets it.</summary>
    public OnSpinDelegate? onSpinDelegate;

    /// <summary>The wheel's copy of the gift's countdown; its parent is the countdown's display.</summary>
    public Text? countDown;

    /// <summary>1 when a spin is allowed, 0 otherwise.</summary>
    public int giftState;

    /// <summary>The close button.</summary>
    public GameObject? closeBtn;

    /// <summary>Each opening: the close button shows, no spin runs and the wheel stands at angle 0.</summary>
    protected override void OnEnable()
    {
        closeBtn?.SetActive(true);
        isSpin = false;
        if (zhuanpan is not null)
        {
            var angles = zhuanpan.Transform.LocalEulerAngles;
            zhuanpan.Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0f);
        }
    }

    /// <summary>Takes the sectors' chances.</summary>
    protected override void OnStart() => mArea = BonusXML.getInstance()?.GetProbabilityAll();

    /// <summary>The countdown's display (the parent of <see cref="countDown"/>).</summary>
    public GameObject? CountDownDisplay => countDown?.Transform.Parent?.GameObject;

    /// <summary>
    /// The spin button: the button sound; nothing more while a spin runs or no spin is allowed. Otherwise the gift is
    /// used up, the close button hides, the reminder is scheduled when notifications are on, the counter stamps the
    /// spin, the sparks play, a sector is drawn with its stop angle and the wheel turns to it.
    /// </summary>
    public void comfirmOk()
    {
        HomePageUIManager.PlayButtonSound();
        if (isSpin || giftState == 0) return;
        giftState = 0;
        isSpin = true;
        closeBtn?.SetActive(false);
        if (spin is not null) spin.Interactable = false;
        var central = KestTienLenPokeGame.getInstance();
        if (GameData.instance.isNotificationOn()) central?.startNotification();
        onSpinDelegate?.Invoke();
        boom?.Play();
        var table = BonusXML.getInstance();
        mArea ??= table?.GetProbabilityAll();
        int key = mArea is null ? 0 : RandomController.GetInstance()?.Get(mArea) ?? 0;
        selectData = table?.GetTopInfo(key);
        if (selectData is null) return;
        jiaodu = UniformRandom.Range(selectData.min, selectData.max);
        PlaySpin(jiaodu + ExtraTurns);
    }

    /// <summary>The wheel turns on by <paramref name="angle"/> degrees over three seconds; when it stops, its sound, and the prize half a second later.</summary>
    private void PlaySpin(float angle)
    {
        var sound = KestTienLenPokeGame.getInstance()?.soundCenter;
        sound?.playRotation();
        if (zhuanpan is null) return;
        var turn = zhuanpan.Transform.RotateLocalTo(new Vector3(0f, 0f, angle), SpinTime, RotationMode.BeyondFullTurn).Relative();
        mNowTween = Tweening.Sequence().Append(turn);
        mNowTween.OnCompleted(() =>
        {
            mNowTween?.Kill();
            mNowTween = null;
            KestTienLenPokeGame.getInstance()?.soundCenter?.playZhuanPanSound();
            if (IsActiveAndEnabled) StartRoutine(PrizeLater());
        });
    }

    private IEnumerator PrizeLater()
    {
        yield return new WaitForSeconds(PrizeDelay);
        jumpMoneyText();
    }

    /// <summary>
    /// The prize: the reward pop-up shows the drawn sector's chips with a copy of its award picture, offers to double
    /// them by a video, and hides the wheel once they are collected; both its buttons play the wheel's button sound.
    /// </summary>
    public void jumpMoneyText()
    {
        var central = KestTienLenPokeGame.getInstance();
        if (central is null || selectData is null) return;
        GameObject? award = null;
        int slot = selectData.top - 1;
        if (slot >= 0 && slot < awardList.Length && awardList[slot] is { } picture && EngineObject.IsAlive(picture))
        {
            award = EngineObject.Instantiate(picture, picture.Transform.Parent);
            award.Transform.LocalEulerAngles = Vector3.Zero;
        }
        Action buttonSound = () => KestTienLenPokeGame.getInstance()?.soundCenter?.playDailybonusBtn();
        central.sendUpdateMoney(selectData.name, award, true, GameObject, Placement, true, "", buttonSound, buttonSound);
    }

    /// <summary>Credits the drawn sector's chips (twice when <paramref name="doubleReward"/>) at once, without the pop-up, and hides the panel.</summary>
    public void getReward(bool doubleReward)
    {
        if (selectData is not null)
        {
            long chips = doubleReward ? 2L * selectData.name : selectData.name;
            KestTienLenPokeGame.getInstance()?.sendUpdateMoneyWithNoAlert(chips, "reward", "");
        }
        GameObject.SetActive(false);
    }

    /// <summary>The video button of the wheel does nothing.</summary>
    public void onBtnAdVideo()
    {
    }

    /// <summary>The close button: the button sound, and the panel closes with its pop animation.</summary>
    public void close() => closeDialog();
}
