namespace Engine;

/// <summary>
/// The headless host's ad presenter: every ad is closed in the next frame, a rewarded video as watched to its reward.
/// Like a phone, where an ad takes the app's focus, the app loses focus while the ad shows and regains it after.
/// </summary>
public sealed class InstantAdPresenter : IAdPresenter
{
    private readonly Host host;

    public InstantAdPresenter(Host host) => this.host = host;

    public bool IsShowing { get; private set; }

    public void ShowInterstitial(string placement, Action closed) => Present(() => closed());

    public void ShowRewarded(string placement, Action<bool> closed, Action clicked) => Present(() => closed(true));

    private void Present(Action finish)
    {
        IsShowing = true;
        host.SetFocus(false);
        host.NextFrame(() =>
        {
            IsShowing = false;
            host.SetFocus(true);
            finish();
        });
    }
}
