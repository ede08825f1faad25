using Engine;

namespace Tongits;

/// <summary>
/// Draws the turn ring's particle effect as UI sparks: while following, every frame it puts one spark (a
/// <see cref="PlayerFakeParItem"/>) on each live particle of <see cref="par"/>, sized by the particle and tinted
/// by <see cref="redalpha"/>. Sparks are copies of <see cref="template_"/>, made when first needed and reused.
/// </summary>
public class PlayerCountDownFakePar : Behaviour
{
    /// <summary>The particle effect mirrored.</summary>
    public ParticleEffect? par;

    /// <summary>The hidden spark that the sparks are copied from, under the parent they are made under.</summary>
    public PlayerFakeParItem? template_;

    /// <summary>A spark's scale per unit of particle size.</summary>
    public float scale = 1f;

    /// <summary>The sparks made so far.</summary>
    public readonly List<PlayerFakeParItem> items = new();

    /// <summary>Mirror every frame.</summary>
    public bool follow;

    /// <summary>The red tint of the sparks (0 green, 1 red).</summary>
    public float redalpha;

    private Particle[] buffer = Array.Empty<Particle>();

    /// <summary>The sparks shown now.</summary>
    public int ShownCount => items.Count(i => i.GameObject.ActiveSelf);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        // One buffer for the effect's most particles, so the mirror never allocates while it runs.
        if (EngineObject.IsAlive(par)) buffer = new Particle[Math.Max(0, par!.MaxParticles)];
        if (EngineObject.IsAlive(template_)) template_!.Kill();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        // After the frame's simulation and moves, so the sparks sit where the particles are now.
        if (follow) ForceFollow();
    }

    /// <summary>Starts mirroring every frame.</summary>
    public void StartFollow() => follow = true;

    /// <summary>Stops mirroring and hides every spark.</summary>
    public void StopFollow()
    {
        follow = false;
        Clear();
    }

    /// <summary>Sets the red tint of the sparks from the next mirror on.</summary>
    public void SetRedAlpha(float alpha) => redalpha = alpha;

    /// <summary>Hides every spark.</summary>
    public void Clear()
    {
        foreach (var item in items)
            if (EngineObject.IsAlive(item)) item.Kill();
    }

    /// <summary>Mirrors the live particles once.</summary>
    public void ForceFollow()
    {
        if (!EngineObject.IsAlive(par) || !EngineObject.IsAlive(template_))
        {
            Clear();
            return;
        }
        int count = par!.GetParticles(buffer);
        int next = 0;
        for (int i = 0; i < count; i++)
        {
            var p = buffer[i];
            var item = NextSpark(ref next);
            item.Show();
            item.SetPosition(par.WorldSpace ? p.Position : par.Transform.TransformPoint(p.Position));
            item.SetAlpha(p.Color.A == 0f ? 0f : 1f);
            item.SetRedAlpha(redalpha);
            item.SetScale(p.Size * scale);
        }
        // Sparks stay shown from one frame to the next while their particles live; only the ones left over hide,
        // so a steady effect switches no object on or off.
        for (; next < items.Count; next++)
            if (EngineObject.IsAlive(items[next]) && items[next].GameObject.ActiveSelf) items[next].Kill();
    }

    // The first live spark from index next on, or a new copy; every spark before next is already in use this mirror.
    private PlayerFakeParItem NextSpark(ref int next)
    {
        for (; next < items.Count; next++)
            if (EngineObject.IsAlive(items[next])) return items[next++];
        var copy = EngineObject.Instantiate(template_!, template_!.Transform.Parent);
        items.Add(copy);
        next = items.Count;
        return copy;
    }
}
