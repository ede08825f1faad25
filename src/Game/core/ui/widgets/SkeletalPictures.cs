using System.Numerics;
using Engine;

/// <summary>
/// Draws a skeletal animation view as pictures: of its poses, the one named after the clip now playing is shown,
/// breathing in scale with the clip's time (so a frozen view holds still); none shows while nothing plays.
/// </summary>
public class SkeletalPictures : Behaviour
{
    /// <summary>The view drawn.</summary>
    public SkeletalAnimationView? view;

    /// <summary>One picture per clip name.</summary>
    public readonly List<(string Clip, Transform Picture)> poses = new();

    /// <summary>How far the shown pose swells and shrinks, as a fraction of its size.</summary>
    public float pulse = 0.06f;

    /// <summary>Seconds of one breath.</summary>
    public float period = 0.5f;

    /// <summary>Takes the view on the same object when none is set, and shows what it plays.</summary>
    protected override void OnCreate()
    {
        view ??= GetComponent<SkeletalAnimationView>();
        OnLateUpdate();
    }

    /// <summary>Shows the pose of the current clip at its breath, hides the others.</summary>
    protected override void OnLateUpdate()
    {
        string? clip = view?.CurrentAnimation;
        float s = 1f + pulse * MathF.Sin(MathF.Tau * (view?.CurrentTime ?? 0f) / Math.Max(0.01f, period));
        foreach (var (name, picture) in poses)
        {
            bool shown = name == clip;
            if (picture.GameObject.ActiveSelf != shown) picture.GameObject.SetActive(shown);
            if (shown) picture.LocalScale = new Vector3(s, s, 1f);
        }
    }
}
