using Engine;
using Language;

namespace Tongits;

/// <summary>
/// The your-turn banner: the picture of the current language slides in from beyond the left edge of its parent,
/// holds a moment in the middle, slides out beyond the right edge and hides.
/// </summary>
public class UserTuenHint : Behaviour
{
    /// <summary>The banner in English (language index 1).</summary>
    public Image? english;

    /// <summary>The banner in the other language.</summary>
    public Image? other;

    /// <summary>Seconds of each slide.</summary>
    public float moveDura = 0.3f;

    /// <summary>Seconds the banner holds in the middle.</summary>
    public float delayTime = 0.6f;

    private Sequence? sequence;
    private Image? shown;

    /// <summary>Slides the banner of the current language in, holds it, then <see cref="Hide"/>s it.</summary>
    public void Show()
    {
        Clear();
        var image = LanguageService.languageIndex == 1 ? english : other;
        if (!EngineObject.IsAlive(image)) return;
        shown = image;
        image!.GameObject.SetActive(true);
        var rect = image.RectTransform;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = -OffStage(rect) };
        sequence = Tweening.Sequence()
            .Append(rect.MoveAnchoredXTo(0f, moveDura).WithEase(Ease.OutBack))
            .AppendInterval(delayTime)
            .AppendCallback(Hide)
            .BindTo(this);
    }

    /// <summary>Slides the shown banner out beyond the right edge of its parent, then clears it.</summary>
    public void Hide()
    {
        sequence?.Kill();
        sequence = null;
        if (!EngineObject.IsAlive(shown)) return;
        var rect = shown!.RectTransform;
        sequence = Tweening.Sequence()
            .Append(rect.MoveAnchoredXTo(OffStage(rect), moveDura).WithEase(Ease.InBack))
            .AppendCallback(Clear)
            .BindTo(this);
    }

    /// <summary>Stops the banner and hides both pictures.</summary>
    public void Clear()
    {
        sequence?.Kill();
        sequence = null;
        shown = null;
        if (EngineObject.IsAlive(english)) english!.GameObject.SetActive(false);
        if (EngineObject.IsAlive(other)) other!.GameObject.SetActive(false);
    }

    // How far from the middle the banner is wholly outside its parent: half the parent's width and half its own.
    private static float OffStage(RectTransform rect) => (rect.ParentRect?.Rect.Width ?? 0f) / 2f + rect.Rect.Width / 2f;
}
