using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Shows the local ad service's ads over the app, drawn by the window host itself: an interstitial is a card over
/// the whole window with a close button, gone after a few seconds; a rewarded video is a count-down that earns its reward at zero, or none when skipped. While an ad shows
/// the app gets no pointer or keys, and, as on a phone, it loses its focus until the ad is gone.
/// </summary>
internal sealed class AdOverlay : IAdPresenter
{
    /// <summary>How long an interstitial stays unless closed.</summary>
    public float InterstitialSeconds { get; set; } = 5f;

    /// <summary>How long a rewarded video counts down to its reward.</summary>
    public float RewardedSeconds { get; set; } = 5f;

    private enum Kind
    {
        None,
        Interstitial,
        Rewarded,
    }

    private readonly Host host;
    private Kind kind;
    private float elapsed;
    private string placement = "";
    private Action? interstitialClosed;
    private Action<bool>? rewardedClosed;
    private Action? clicked;
    private Rect card;
    private Rect closeButton;

    /// <summary>The close button in window pixels, as last laid out.</summary>
    public Rect CloseButton => closeButton;

    public AdOverlay(Host host) => this.host = host;

    public bool IsShowing => kind != Kind.None;

    /// <summary>Seconds left of the rewarded count-down.</summary>
    public float Remaining => kind == Kind.Rewarded ? MathF.Max(0f, RewardedSeconds - elapsed) : MathF.Max(0f, InterstitialSeconds - elapsed);

    public void ShowInterstitial(string placement, Action closed)
    {
        Open(Kind.Interstitial, placement);
        interstitialClosed = closed;
    }

    public void ShowRewarded(string placement, Action<bool> closed, Action clicked)
    {
        Open(Kind.Rewarded, placement);
        rewardedClosed = closed;
        this.clicked = clicked;
    }

    private void Open(Kind k, string where)
    {
        if (kind != Kind.None) Close(false);
        Layout(host.Screen.WindowWidth, host.Screen.WindowHeight);
        kind = k;
        placement = where ?? "";
        elapsed = 0f;
        host.SetFocus(false);
    }

    /// <summary>Advances the ad by <paramref name="dt"/> seconds and handles a click at <paramref name="pixel"/> (window pixels).</summary>
    public void Update(float dt, Vector2 pixel, bool clickedNow, int windowWidth, int windowHeight)
    {
        if (kind == Kind.None) return;
        Layout(windowWidth, windowHeight);
        elapsed += dt;
        if (clickedNow)
        {
            if (Inside(closeButton, pixel))
            {
                Close(watched: kind == Kind.Rewarded && elapsed >= RewardedSeconds);
                return;
            }
            if (Inside(card, pixel) && kind == Kind.Rewarded) clicked?.Invoke();
        }
        if (kind == Kind.Interstitial && elapsed >= InterstitialSeconds) Close(false);
        else if (kind == Kind.Rewarded && elapsed >= RewardedSeconds + 0.6f) Close(true);
    }

    /// <summary>The back key: closes an interstitial, skips a rewarded video (no reward).</summary>
    public void Back()
    {
        if (kind != Kind.None) Close(watched: false);
    }

    private void Close(bool watched)
    {
        var k = kind;
        kind = Kind.None;
        var ic = interstitialClosed;
        var rc = rewardedClosed;
        interstitialClosed = null;
        rewardedClosed = null;
        clicked = null;
        host.SetFocus(true);
        if (k == Kind.Interstitial) ic?.Invoke();
        else if (k == Kind.Rewarded) rc?.Invoke(watched);
    }

    private void Layout(int w, int h)
    {
        float cw = w * 0.84f, ch = h * 0.56f;
        card = new Rect((w - cw) / 2f, (h - ch) / 2f, cw, ch);
        float b = MathF.Max(28f, h * 0.05f);
        closeButton = new Rect(card.XMax - b * 1.2f, card.Y + b * 0.2f, b, b);
    }

    private static bool Inside(Rect r, Vector2 p) => p.X >= r.X && p.X <= r.XMax && p.Y >= r.Y && p.Y <= r.YMax;

    /// <summary>Draws the ad over the frame (window pixels).</summary>
    public void Draw(RaylibRenderer renderer, int w, int h)
    {
        if (kind == Kind.None) return;
        Layout(w, h);
        renderer.FillPixelRect(0, 0, w, h, new Color(0f, 0f, 0f, 0.8f));
        renderer.FillPixelRect(card.X, card.Y, card.Width, card.Height, new Color(0.12f, 0.36f, 0.62f));
        renderer.FillPixelRect(card.X, card.Y, card.Width, card.Height * 0.22f, new Color(0.98f, 0.78f, 0.2f));
        float big = h * 0.04f, small = h * 0.026f;
        Centered(renderer, kind == Kind.Rewarded ? "Rewarded video" : "Advertisement", card.Y + card.Height * 0.06f, big, new Color(0.15f, 0.1f, 0.05f));
        Centered(renderer, placement.Length > 0 ? placement : host.Options.AppName, card.Y + card.Height * 0.34f, small, Color.White);
        if (kind == Kind.Rewarded)
        {
            int left = (int)MathF.Ceiling(Remaining);
            Centered(renderer, left > 0 ? $"Reward in {left}" : "Reward earned!", card.Y + card.Height * 0.5f, big, Color.White);
            float bar = card.Width * 0.7f, fill = bar * Math.Clamp(elapsed / RewardedSeconds, 0f, 1f);
            float bx = card.X + (card.Width - bar) / 2f, by = card.Y + card.Height * 0.75f;
            renderer.FillPixelRect(bx, by, bar, small * 0.6f, new Color(1f, 1f, 1f, 0.25f));
            renderer.FillPixelRect(bx, by, fill, small * 0.6f, new Color(0.98f, 0.78f, 0.2f));
        }
        else Centered(renderer, "Thanks for playing!", card.Y + card.Height * 0.55f, big, Color.White);
        renderer.FillPixelRect(closeButton.X, closeButton.Y, closeButton.Width, closeButton.Height, new Color(0f, 0f, 0f, 0.55f));
        float xs = closeButton.Height * 0.7f;
        float xw = renderer.MeasurePixelText("X", xs);
        renderer.DrawPixelText("X", closeButton.Center.X - xw / 2f, closeButton.Center.Y - xs * FontFace.LineSpacing / 2f, xs, Color.White);
    }

    private void Centered(RaylibRenderer r, string text, float top, float size, Color color)
    {
        float width = r.MeasurePixelText(text, size);
        r.DrawPixelText(text, card.Center.X - width / 2f, top, size, color);
    }
}
