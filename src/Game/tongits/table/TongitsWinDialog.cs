using System.Collections;
using System.Numerics;
using Engine;
using KestTienLenPoker;

namespace Tongits;

/// <summary>
/// The Tongits win show: the "TONGITS!" banner with the winner's avatar and name over the darkened table, then the
/// winner's melds and cards revealed as display copies fanning out from one spot while his hand's melds go down on
/// the table; then the backdrop clears, the banner shrinks aside, and the end of the game goes on (the dialog stays
/// until the end dialog replaces it).
/// </summary>
public class TongitsWinDialog : TemplateDialog
{
    /// <summary>Seconds of the show's steps: before the reveal, the melds going down, the fan-out, the hold, the fade.</summary>
    public const float RevealDelay = 0.8f, DropTime = 1.05f, FanTime = 0.35f, HoldTime = 1.8f, FadeTime = 0.3f;

    /// <summary>The banner's scale once the show is over.</summary>
    public const float BannerRestScale = 0.7f;

    /// <summary>The winner's avatar frame.</summary>
    public Image? iconFarme;

    /// <summary>The winner's avatar.</summary>
    public Image? icon;

    /// <summary>The winner's name.</summary>
    public Text? playerName;

    /// <summary>The seat that went out by Tongits.</summary>
    public Player? winner;

    /// <summary>Run once when the show is over.</summary>
    public Action? afterClose;

    /// <summary>The running show.</summary>
    public Routine? autoCloseCoro;

    /// <summary>The display of the winner's revealed melds and cards.</summary>
    public NotMeldCardList? notMeldCardList;

    /// <summary>Where display cards are made.</summary>
    public Transform? cardRoot;

    /// <summary>The hidden display card that the copies are made from.</summary>
    public GameObject? cardtemplate;

    /// <summary>The "Tongits" banner.</summary>
    public Transform? tongitsObj;

    /// <summary>The display cards made for this show; the dialog owns them.</summary>
    public readonly List<GameObject> cards = new();

    private Sequence? endSeq;

    private static SoundManager? Sound => KestTienLenPokeGame.getInstance()?.soundCenter;

    /// <summary>The card template starts hidden.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        cardtemplate?.SetActive(false);
    }

    /// <summary>Takes the winner, his avatar frame, avatar and name, and the callback for the show's end.</summary>
    public void Init(Player player, Action autoAfterClose)
    {
        winner = player;
        if (iconFarme != null && player.iconFarme != null) iconFarme.Sprite = player.iconFarme.Sprite;
        if (icon != null && player.icon != null) icon.Sprite = player.icon.Sprite;
        if (playerName != null) playerName.Content = player.GetName();
        afterClose = autoAfterClose;
    }

    /// <summary>A new hidden display card under <see cref="cardRoot"/>, owned by the dialog.</summary>
    public ShowOnlyTongitsCard GetCard()
    {
        var copy = EngineObject.Instantiate(cardtemplate!, cardRoot);
        copy.SetActive(false);
        cards.Add(copy);
        return copy.GetComponent<ShowOnlyTongitsCard>()!;
    }

    /// <summary>The show opens: the tutorial hides its tip, the banner at full size, the Tongits win sound.</summary>
    protected override void OnDialogOpen()
    {
        EventManager.TriggerEvent(TongitsGameManager.UserEffectiveOperationEvent, "tongitsdialog");
        endSeq?.Kill();
        if (tongitsObj != null) tongitsObj.LocalScale = Vector3.One;
        notMeldCardList?.GameObject.SetActive(false);
        Sound?.playTongitsWin();
    }

    /// <summary>The open animation has ended: the show runs.</summary>
    protected override void AfterDialogOpen()
    {
        if (autoCloseCoro != null) StopRoutine(autoCloseCoro);
        autoCloseCoro = StartRoutine(Show());
    }

    private IEnumerator Show()
    {
        yield return new WaitForSeconds(RevealDelay);
        var seat = winner;
        var ctrl = TongitsGameManager.instance;
        if (seat?.cardList is { } hand && notMeldCardList != null && cardtemplate != null)
        {
            ctrl?.sMeldHintManager?.Clear();
            notMeldCardList.GameObject.SetActive(true);
            bool robot = seat is Robot;
            notMeldCardList.InitTongitsWin(seat, seat.GetListAndPlaceMelds().ToList(), hand.GetNotMeldCards().ToList(), GetCard, robot);
            if (hand is RobotCardList robotHand) robotHand.SetCardCountText(0);
            Sound?.playPickOrDumpOrDrop();
            hand.DropAllMeld_AnimaOnly(seat);
            yield return new WaitForSeconds(DropTime);
            Sound?.playAutoMeld();
            notMeldCardList.UpdateTongitsWinCardPosition(FanTime);
            yield return new WaitForSeconds(FanTime);
            yield return new WaitForSeconds(HoldTime);
            notMeldCardList.GameObject.SetActive(false);
        }
        endSeq?.Kill();
        var s = Tweening.Sequence().BindTo(this);
        if (bg != null) s.Join(bg.FadeTo(0f, FadeTime));
        if (tongitsObj != null) s.Join(tongitsObj.ScaleTo(BannerRestScale, FadeTime).WithEase(Ease.OutBack));
        s.AppendCallback(() =>
        {
            var done = afterClose;
            afterClose = null;
            done?.Invoke();
        });
        endSeq = s;
        autoCloseCoro = null;
    }

    /// <summary>
    /// Closing stops the show; a show cut short still hands over to the end of the game, so the game never waits
    /// on a show that is gone.
    /// </summary>
    protected override void OnDialogClose()
    {
        if (autoCloseCoro != null) StopRoutine(autoCloseCoro);
        autoCloseCoro = null;
        endSeq?.Kill();
        var pending = afterClose;
        afterClose = null;
        pending?.Invoke();
    }

    /// <summary>Closed: every display card of the show is destroyed.</summary>
    protected override void AfterDialogClose()
    {
        foreach (var card in cards) Destroy(card);
        cards.Clear();
        notMeldCardList?.showOnlyCards.Clear();
    }
}
