namespace Engine;

/// <summary>
/// Shows the local ad service's ads to the player, on the main thread: the window draws a card or a count-down over
/// the app; the headless host finishes them in the next frame.
/// </summary>
public interface IAdPresenter
{
    /// <summary>True while an ad is on screen.</summary>
    bool IsShowing { get; }

    /// <summary>Shows an interstitial; <paramref name="closed"/> runs on the main thread when it is gone.</summary>
    void ShowInterstitial(string placement, Action closed);

    /// <summary>
    /// Shows a rewarded video; <paramref name="closed"/> runs on the main thread when it is gone, with true when it
    /// was watched to the reward. <paramref name="clicked"/> runs when the player clicks it.
    /// </summary>
    void ShowRewarded(string placement, Action<bool> closed, Action clicked);
}
