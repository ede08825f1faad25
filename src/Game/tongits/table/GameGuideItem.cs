using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// One tutorial bubble: a pulsing dot on the point the tip explains, a pointer line from it, and a paper box with the
/// tip's title and text at the line's end. It fades in, stays five seconds and fades out; it never takes a touch.
/// </summary>
public class GameGuideItem : Behaviour
{
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public const float FadeTime = 0.4f;

    /// <summary>Seconds the bubble stays fully shown.</summary>
    public const float HoldTime = 5f;

    /// <summary>The space kept between the text box and the screen's sides, in layout units.</summary>
    public const float ScreenMargin = 16f;

    /// <summary>The box's padding round its texts, and the gap between title and text.</summary>
    public const float Padding = 26f, TitleGap = 8f;

    /// <summary>The opacity of the whole bubble.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Sits on the pointed position.</summary>
    public RectTransform? point;

    /// <summary>The pointer line.</summary>
    public RectTransform? line;

    /// <summary>The text box.</summary>
    public RectTransform? block;

    /// <summary>The tip's title (hidden when the tip has none).</summary>
    public Text? guideTitle;

    /// <summary>The tip's text.</summary>
    public Text? guideText;

    /// <summary>The running fade sequence, or none.</summary>
    public Sequence? seq;

    /// <summary>The key of the tip shown; empty when none.</summary>
    public string key = "";

    /// <summary>The bubble is fading out.</summary>
    public bool hideing;

    /// <summary>
    /// Shows the tip <paramref name="tipKey"/>: its <paramref name="title"/> (the title line hidden when empty) and
    /// <paramref name="text"/>, pointing at the world <paramref name="position"/>, laid out by <paramref name="data"/>;
    /// it fades in over 0.4 s, stays 5 s, then hides.
    /// </summary>
    public void Show(string tipKey, GuideData data, Vector3 position, string? title, string text) =>
        Show(tipKey, data, position, title, text, null);

    /// <summary>
    /// Shows the tip as <see cref="Show(string, GuideData, Vector3, string?, string)"/> does; while it shows, the point
    /// follows <paramref name="follow"/> (the pointed object's place, none once it is gone), so a button that the layout moves after the
    /// tip was asked for is still the one pointed at.
    /// </summary>
    public void Show(string tipKey, GuideData data, Vector3 position, string? title, string text, Func<Vector3?>? follow)
    {
        following = follow;
        shownData = data;
        bool titled = !string.IsNullOrEmpty(title);
        if (guideTitle != null)
        {
            guideTitle.GameObject.SetActive(titled);
            if (titled) guideTitle.Content = title!;
        }
        if (guideText != null) guideText.Content = text;
        if (point != null) point.Position = position;
        FitBlock(titled);
        UpdateState(data);
        GameObject.SetActive(true);
        key = tipKey;
        seq?.Kill();
        var group = Group();
        group.Alpha = 0f;
        seq = Tweening.Sequence().BindTo(this)
            .Append(group.FadeTo(1f, FadeTime))
            .AppendInterval(HoldTime)
            .AppendCallback(Hide);
        hideing = false;
    }

    /// <summary>Fades the bubble out over 0.4 s and then deactivates it; nothing while it is already fading out.</summary>
    public void Hide()
    {
        if (hideing) return;
        hideing = true;
        seq?.Kill();
        seq = Tweening.Sequence().BindTo(this)
            .Append(Group().FadeTo(0f, FadeTime))
            .AppendCallback(() => GameObject.SetActive(false))
            .OnKilled(() => hideing = false);
    }

    /// <summary>Stops any fade and deactivates the bubble at once.</summary>
    public void Clear()
    {
        seq?.Kill();
        seq = null;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Lays the line and the box out from the point: the line <see cref="GuideData.lineLength"/> long, up when the
    /// box sits on top and down otherwise, and the box at the line's end with its horizontal pivot at
    /// <see cref="GuideData.blockOffest"/>; a box that would reach past a side of the screen is moved back inside.
    /// </summary>
    public void UpdateState(GuideData data)
    {
        if (point == null) return;
        float length = data.lineLength;
        float up = data.blockInTop ? 1f : -1f;
        var at = point.AnchoredPosition;
        if (line != null)
        {
            line.AnchoredPosition = at;
            line.SetSizeWithCurrentAnchors(Axis.Vertical, length);
            line.AnchoredPosition = at + new Vector2(0f, up * length / 2f);
        }
        if (block == null) return;
        block.Pivot = new Vector2(data.blockOffest, data.blockInTop ? 0f : 1f);
        block.AnchoredPosition = at + new Vector2(0f, up * length);
        KeepOnScreen(block);
    }

    /// <summary>A deactivated bubble shows no tip.</summary>
    protected override void OnDisable()
    {
        key = "";
        hideing = false;
        following = null;
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (following is null || point == null || shownData is null) return;
        if (following() is not { } at || Vector3.DistanceSquared(at, point.Position) < 1e-4f) return;
        point.Position = at;
        UpdateState(shownData.Value);
    }

    private Func<Vector3?>? following;
    private GuideData? shownData;

    private CanvasGroup Group() => canvasGroup ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    // The box grows to hold the title and the wrapped text at its width.
    private void FitBlock(bool titled)
    {
        if (block == null || guideText == null) return;
        float inner = block.Size.X - 2f * Padding;
        float title = titled && guideTitle != null ? guideTitle.GetPreferredHeight(inner) + TitleGap : 0f;
        float text = guideText.GetPreferredHeight(inner);
        if (guideTitle != null) ((RectTransform)guideTitle.Transform).AnchoredPosition = new Vector2(0f, -Padding);
        var body = (RectTransform)guideText.Transform;
        body.AnchoredPosition = new Vector2(0f, -Padding - title);
        body.SetSizeWithCurrentAnchors(Axis.Vertical, text);
        block.SetSizeWithCurrentAnchors(Axis.Vertical, 2f * Padding + title + text);
    }

    private void KeepOnScreen(RectTransform box)
    {
        if (Transform is not RectTransform screen) return;
        var area = screen.Rect;
        float width = box.Size.X;
        float left = box.AnchoredPosition.X - box.Pivot.X * width;
        float shift = 0f;
        if (left < area.XMin + ScreenMargin) shift = area.XMin + ScreenMargin - left;
        else if (left + width > area.XMax - ScreenMargin) shift = area.XMax - ScreenMargin - (left + width);
        box.AnchoredPosition += new Vector2(shift, 0f);
    }
}
