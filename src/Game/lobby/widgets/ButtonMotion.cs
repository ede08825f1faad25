using System.Numerics;
using Engine;

/// <summary>
/// Shows what a home button's animator plays: "Hidden" (out of sight), "Show" (the intro: it rises into place and
/// fades in), "Shown", and "Hide" (the outro). The animator's "isHidden" set to true takes it into the intro and false
/// into the outro, as the home page drives it. Like an animator that is switched off, it starts hidden again when its
/// layer is hidden, so the intro can play anew.
/// </summary>
public sealed class ButtonMotion : Behaviour
{
    /// <summary>The states of the button's animator.</summary>
    public const string Hidden = "Hidden", Showing = "Show", Shown = "Shown", Hiding = "Hide";

    /// <summary>How long the intro and the outro take, in seconds.</summary>
    public const float ShowTime = 0.35f, HideTime = 0.25f;

    /// <summary>The button's animator.</summary>
    public StateAnimator? animator;

    /// <summary>The group that fades the button.</summary>
    public CanvasGroup? group;

    /// <summary>Where the button waits while hidden, from its place.</summary>
    public Vector2 offset;

    private Vector2 rest;

    /// <summary>
    /// Gives <paramref name="node"/> its animator with the four states and their moves, its fade group and this view,
    /// hidden <paramref name="offset"/> away from its place; returns the animator.
    /// </summary>
    public static StateAnimator AddTo(RectTransform node, Vector2 offset)
    {
        var go = node.GameObject;
        var animator = go.AddComponent<StateAnimator>();
        animator.AddState(Hidden, 1f, loop: true)
            .AddState(Showing, ShowTime, next: Shown)
            .AddState(Shown, 1f, loop: true)
            .AddState(Hiding, HideTime, next: Hidden)
            .AddTransition(Hidden, Showing, HomePageUIManager.HiddenParameter, true)
            .AddTransition(Hiding, Showing, HomePageUIManager.HiddenParameter, true)
            .AddTransition(Shown, Hiding, HomePageUIManager.HiddenParameter, false)
            .AddTransition(Showing, Hiding, HomePageUIManager.HiddenParameter, false);
        animator.DefaultState = Hidden;
        var group = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var motion = go.AddComponent<ButtonMotion>();
        motion.animator = animator;
        motion.group = group;
        motion.offset = offset;
        return animator;
    }

    /// <summary>Remembers the button's place.</summary>
    protected override void OnCreate()
    {
        if (Transform is RectTransform rect) rest = rect.AnchoredPosition;
    }

    /// <summary>Places and fades the button for the animator's state.</summary>
    protected override void OnLateUpdate()
    {
        if (animator is null || Transform is not RectTransform rect) return;
        // 0 is out of sight, 1 in place.
        float shown = animator.CurrentState switch
        {
            Showing => Easing.Evaluate(Ease.OutQuad, Math.Clamp(animator.StateTime / ShowTime, 0f, 1f)),
            Shown => 1f,
            Hiding => 1f - Easing.Evaluate(Ease.InQuad, Math.Clamp(animator.StateTime / HideTime, 0f, 1f)),
            _ => 0f,
        };
        rect.AnchoredPosition = rest + offset * (1f - shown);
        if (group is not null)
        {
            group.Alpha = shown;
            group.BlocksRaycasts = shown > 0.5f;
        }
    }

    /// <summary>Starts hidden again, as an animator that was switched off does.</summary>
    protected override void OnDisable()
    {
        if (animator is null) return;
        animator.SetBool(HomePageUIManager.HiddenParameter, false);
        animator.Play(Hidden);
    }
}
