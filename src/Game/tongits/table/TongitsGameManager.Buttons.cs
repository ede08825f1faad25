using KestTienLenPoker;

namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>The operation event heard by the tutorial.</summary>
    public const string UserEffectiveOperationEvent = "OnUserEffectiveOperation";

    private UserCardList? Hand => user?.cardList as UserCardList;

    /// <summary>
    /// Binds the human seat's action buttons at the table's start: sort, discard, lay down, lay off, take the
    /// discard and Tongits, then the fight's buttons.
    /// </summary>
    public void InitBtnOnClick()
    {
        sortBtn?.OnClick.AddListener(() =>
        {
            Hand?.AutoMeld(true);
            EventManager.TriggerEvent(UserEffectiveOperationEvent, "auto");
        });
        dumpBtn?.OnClick.AddListener(() => Hand?.Dump());
        dropBtn?.OnClick.AddListener(() => user?.OnDrop());
        sapawBtn?.OnClick.AddListener(() => Hand?.SapawCurSelect());
        chowBtn?.OnClick.AddListener(OnChowBtn);
        tongitsBtn?.OnClick.AddListener(() => Hand?.Tongits());
        InitFightBtnOnClick();
    }

    private void OnChowBtn()
    {
        // The button follows the chow selection: it takes only what the selection forms a meld with.
        if (!UserCanPick() || Hand is not { } hand || user is null || !hand.CanChowInChowMode()) return;
        EventManager.TriggerEvent(UserEffectiveOperationEvent, "chow");
        if (hand.PickCrib(user))
        {
            KestTienLenPokeGame.getInstance()?.soundCenter?.playChow();
            user.IconScaleAnima();
            return;
        }
        PlayingCardProcessLog("User PickCrib Error");
        if (cardCenter != null && cardCenter.cardCount > 0) user.OnPick(cardCenter.PickCard());
        user.UpdateFightBtn(false);
    }
}
