using System.Numerics;
using Engine;

public static partial class UiKit
{
    /// <summary>
    /// A one-shot burst of <paramref name="count"/> particles of <paramref name="sprite"/>, drawn by a
    /// <see cref="ParticleView"/>, at <paramref name="offset"/> from <paramref name="edge"/> of <paramref name="parent"/>.
    /// </summary>
    public static ParticleEffect Burst(Transform parent, Edge9 edge, Vector2 offset, string sprite, Color color, int count, float speed,
        float size = 30f, float lifetime = 0.7f, bool loop = false, float rate = 0f)
    {
        var node = Node("par", parent, Place.At(edge, offset, Vector2.Zero), typeof(ParticleEffect), typeof(ParticleView));
        var effect = node.GameObject.GetComponent<ParticleEffect>()!;
        effect.PlayOnEnable = false;
        effect.Burst = count;
        effect.MaxParticles = Math.Max(count, (int)(rate * lifetime) + 8);
        effect.EmissionRate = rate;
        effect.Looping = loop;
        effect.Duration = loop ? 1f : 0.1f;
        effect.Lifetime = lifetime;
        effect.StartSpeed = speed;
        effect.StartSize = size;
        effect.EndSize = size * 0.4f;
        effect.StartColor = color;
        node.GameObject.GetComponent<ParticleView>()!.sprite = sprite;
        return effect;
    }

    /// <summary>A skeletal view with one clip per pose, drawn by showing the pose of the clip that plays.</summary>
    public static SkeletalAnimationView Skeleton(Transform parent, params (string Clip, Transform Pose, float Seconds)[] poses)
    {
        var node = Node("skeleton", parent, Place.Fill(), typeof(SkeletalAnimationView), typeof(SkeletalPictures));
        var view = node.GameObject.GetComponent<SkeletalAnimationView>()!;
        var pictures = node.GameObject.GetComponent<SkeletalPictures>()!;
        foreach (var (clip, pose, seconds) in poses)
        {
            view.AddClip(clip, seconds);
            pictures.poses.Add((clip, pose));
            pose.GameObject.SetActive(false);
        }
        pictures.view = view;
        return view;
    }
}
