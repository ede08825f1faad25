using System.Collections;
using Engine;

namespace Tongits;

public partial class TongitsGameManager
{
    /// <summary>Seconds from the call to the first answer's delay being drawn, and from there to the second.</summary>
    public const float FightAskDelay1 = 0.4f, FightAskDelay2 = 0.2f;

    /// <summary>The range, in seconds, from which each answering seat's delay is drawn.</summary>
    public const float FightAnswerMin = 0.6f, FightAnswerMax = 1.6f;

    /// <summary>Seconds from the last answer to the decision, and from the decision to the end of the game.</summary>
    public const float FightEndDelay = 0.3f;

    /// <summary>Whole seconds the human has to answer a fight before he folds.</summary>
    public const int UserAnswerSeconds = 7;

    /// <summary>The answer badge's extra delay after 0, and the number from which it shakes.</summary>
    public const float UserAnswerExtraDelay = 0.2f;

    /// <summary>The answer badge shakes from this number down.</summary>
    public const int UserAnswerShakeFrom = 3;

    /// <summary>
    /// A seat calls a fight: the fight state begins (the turn's pending steps stop), another seat's call has the
    /// human hand regroup for the show-down, and the two other seats are asked to answer, each after its own delay.
    /// Only a seat in turn in the play state can call; any other call is ignored.
    /// </summary>
    public void Fight(Player player)
    {
        if (state is not PlayState) return;
        ChangeState<FightState>();
        if (!ReferenceEquals(player, user) && user?.cardList is UserCardList hand) hand.OnFightAutoSort();
        if (stateCoroCtrl != null) stateCoroCtrl.StartRoutine(AskForAnswers(player));
    }

    private IEnumerator AskForAnswers(Player caller)
    {
        fightHelp.Clear();
        fightHelp.initiator = caller;
        fightHelp.playerCount = 1;
        var first = GetNext(caller)!;
        var second = GetNext(first)!;
        yield return new WaitForSeconds(FightAskDelay1);
        float d1 = UniformRandom.Range(FightAnswerMin, FightAnswerMax);
        yield return new WaitForSeconds(FightAskDelay2);
        float d2 = UniformRandom.Range(FightAnswerMin, FightAnswerMax);
        first.OnFight(d1);
        second.OnFight(d2);
    }

    /// <summary>The seat challenges the caller; the third part taken ends the fight.</summary>
    public void Challenge(Player player)
    {
        if (!TakesAnswer(player)) return;
        fightHelp.Challenge(player);
        AfterAnswer();
    }

    /// <summary>The seat folds; the third part taken ends the fight.</summary>
    public void Fold(Player player)
    {
        if (!TakesAnswer(player)) return;
        fightHelp.Fold(player);
        AfterAnswer();
    }

    /// <summary>The seat is burned; the third part taken ends the fight.</summary>
    public void Burned(Player player)
    {
        if (!TakesAnswer(player)) return;
        fightHelp.Burned(player);
        AfterAnswer();
    }

    // One answer per seat, and only while the fight is open: a late or second answer must not count twice.
    private bool TakesAnswer(Player player) => state is FightState && fightHelp.initiator != null && !fightHelp.HasPart(player);

    private void AfterAnswer()
    {
        if (fightHelp.playerCount == 3) DelayFightEnd();
    }

    /// <summary>Decides the fight 0.3 s after the last answer and ends the game 0.3 s later.</summary>
    public void DelayFightEnd()
    {
        if (stateCoroCtrl != null) stateCoroCtrl.StartRoutine(FightEnd());
    }

    private IEnumerator FightEnd()
    {
        yield return new WaitForSeconds(FightEndDelay);
        fightHelp.End();
        yield return new WaitForSeconds(FightEndDelay);
        GameOver();
    }

    /// <summary>The human's challenge button: the answer count-down stops, then the human challenges.</summary>
    public void UserChallenge()
    {
        userBurnedCountDown?.StopAndHide();
        user?.Challenge();
    }

    /// <summary>The human's fold button: the answer count-down stops, then the human folds.</summary>
    public void UserFold()
    {
        userBurnedCountDown?.StopAndHide();
        user?.Fold();
    }

    /// <summary>The human's burned button: the answer count-down stops, then the human is burned.</summary>
    public void UserBurned()
    {
        userBurnedCountDown?.StopAndHide();
        user?.Burned();
    }

    /// <summary>Starts the human's answer count-down: 7 seconds, shaking from 3, then he folds.</summary>
    public virtual void AutoUserChallOrFold() =>
        userBurnedCountDown?.StartCountDown(UserAnswerSeconds, () => user?.CheckChallengeOrFold(), UserAnswerExtraDelay, true, UserAnswerShakeFrom);

    /// <summary>Binds the fight button and the three answer buttons (part of the buttons' wiring at the table's start).</summary>
    public void InitFightBtnOnClick()
    {
        fightBtn?.OnClick.AddListener(() =>
        {
            // The button takes taps only at the start of the human's turn; a tap racing the draw is dropped.
            if (UserCanPick()) user?.Fight();
        });
        challengeBtn?.OnClick.AddListener(UserChallenge);
        foldBtn?.OnClick.AddListener(UserFold);
        burnedBtn?.OnClick.AddListener(UserBurned);
    }
}
