using System.Numerics;
using Engine;

/// <summary>
/// Draws the live particles of the effect on its own object as pictures: each frame one picture per particle, at
/// the particle's place, of its size and colour. The pictures are made on demand and reused.
/// </summary>
public class ParticleView : Behaviour
{
    /// <summary>The effect drawn.</summary>
    public ParticleEffect? effect;

    /// <summary>The picture of one particle.</summary>
    public string sprite = "";

    private readonly List<Image> pictures = new();
    private Particle[] buffer = Array.Empty<Particle>();

    /// <summary>Takes the effect on the same object when none is set.</summary>
    protected override void OnCreate() => effect ??= GetComponent<ParticleEffect>();

    /// <summary>Places one picture per live particle and hides the rest.</summary>
    protected override void OnLateUpdate()
    {
        if (effect == null) return;
        if (buffer.Length != effect.MaxParticles) buffer = new Particle[Math.Max(0, effect.MaxParticles)];
        int n = effect.GetParticles(buffer);
        for (int i = 0; i < n; i++)
        {
            var p = buffer[i];
            var image = Picture(i);
            image.GameObject.SetActive(true);
            var rect = (RectTransform)image.Transform;
            if (effect.WorldSpace) rect.Position = p.Position;
            else rect.LocalPosition = p.Position;
            rect.SizeDelta = new Vector2(p.Size, p.Size);
            image.Color = p.Color;
        }
        for (int i = n; i < pictures.Count; i++) pictures[i].GameObject.SetActive(false);
    }

    /// <summary>Hides every picture.</summary>
    protected override void OnDisable()
    {
        foreach (var picture in pictures) picture.GameObject.SetActive(false);
    }

    private Image Picture(int i)
    {
        while (pictures.Count <= i)
            pictures.Add(UiKit.Picture("particle" + pictures.Count, Transform, sprite, Place.Centre(Vector2.Zero, Vector2.One)));
        return pictures[i];
    }
}
