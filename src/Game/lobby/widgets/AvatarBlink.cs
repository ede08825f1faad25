using Engine;

/// <summary>
/// The home bar's avatar blinks: its animator rests in "Open" and plays "CloseEye" when asked; while it does, the
/// avatar's closed eyelids lie over the face.
/// </summary>
public sealed class AvatarBlink : Behaviour
{
    /// <summary>The avatar's resting state.</summary>
    public const string Open = "Open";

    /// <summary>How long the eyes stay shut, in seconds.</summary>
    public const float BlinkTime = 0.16f;

    /// <summary>The avatar's animator.</summary>
    public StateAnimator? animator;

    /// <summary>The closed eyelids over the face.</summary>
    public Image? lids;

    /// <summary>Gives <paramref name="node"/> its animator with the rest and the blink, and this view over <paramref name="lids"/>; returns the animator.</summary>
    public static StateAnimator AddTo(RectTransform node, Image lids)
    {
        var go = node.GameObject;
        var animator = go.AddComponent<StateAnimator>();
        animator.AddState(Open, 1f, loop: true).AddState(HomePageUIManager.CloseEyeAnimation, BlinkTime, next: Open);
        animator.DefaultState = Open;
        var blink = go.AddComponent<AvatarBlink>();
        blink.animator = animator;
        blink.lids = lids;
        lids.GameObject.SetActive(false);
        return animator;
    }

    /// <summary>The eyelids of the avatar named <paramref name="image"/> ("avatar7"); none for a face that is no avatar's.</summary>
    public void SetFace(string? image)
    {
        if (lids is not null) lids.Sprite = AvatarSprites.LidsPath(image) is { } path ? Resources.Load<Sprite>(path) : null;
    }

    /// <summary>Shows the eyelids while the blink plays.</summary>
    protected override void OnLateUpdate()
    {
        if (lids is null || animator is null) return;
        bool shut = animator.CurrentState == HomePageUIManager.CloseEyeAnimation && lids.Sprite is not null;
        if (lids.GameObject.ActiveSelf != shut) lids.GameObject.SetActive(shut);
    }
}
