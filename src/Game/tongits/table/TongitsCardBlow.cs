using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>A card's finishing effect: a glow behind the card with its particles. The card makes and keeps one.</summary>
public class TongitsCardBlow : Behaviour
{
    /// <summary>The effect's template path.</summary>
    public const string TemplatePath = "Prefabs/TongitsCardBlow";

    /// <summary>The particles.</summary>
    public ParticleEffect? par;

    /// <summary>The effect's opacity.</summary>
    public CanvasGroup? canvasGroup;

    private Tween? fade;

    /// <summary>
    /// Makes a new effect from the template as the first child of <paramref name="parent"/>, at local position zero and
    /// scale one (a bare effect object while the table registers no template).
    /// </summary>
    public static TongitsCardBlow Get(Transform parent)
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        var go = template is not null ? EngineObject.Instantiate(template, parent) : new GameObject("TongitsCardBlow", typeof(RectTransform), typeof(CanvasGroup));
        if (template is null) go.Transform.SetParent(parent, false);
        go.Transform.SetAsFirstSibling();
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        return go.GetOrAddComponent<TongitsCardBlow>();
    }

    /// <summary>Takes its opacity.</summary>
    protected override void OnCreate() => canvasGroup = GetComponent<CanvasGroup>();

    /// <summary>Invisible, particles stopped.</summary>
    public void Init()
    {
        SetAlpha(0f);
        par?.Stop(clear: true);
    }

    /// <summary>Sets the opacity at once.</summary>
    public void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }

    /// <summary>Plays the particles.</summary>
    public void PlayPar() => par?.Play();

    /// <summary>Clears and stops the particles.</summary>
    public void StopPar() => par?.Stop(clear: true);

    /// <summary>
    /// Stops a running fade and fades the opacity to <paramref name="a"/> over <paramref name="dura"/> seconds,
    /// destroying the effect at the end when <paramref name="autoDestory"/>.
    /// </summary>
    public void BlowFade(float a, float dura, bool autoDestory)
    {
        fade?.Kill();
        if (canvasGroup == null) return;
        fade = canvasGroup.FadeTo(a, dura);
        if (autoDestory) fade.OnCompleted(() => Destroy(GameObject));
    }
}
