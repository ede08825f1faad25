using System.Numerics;
using Engine;

namespace Tongits;

public static partial class TableWidgets
{
    /// <summary>The time badge of the turn ring, at the ring's foot.</summary>
    public static readonly Vector2 TimeBadgeSize = new(84f, 50f);

    /// <summary>The ring's time text size.</summary>
    public const int TimeTextSize = 32;

    /// <summary>The star that rides the ring's end.</summary>
    public static readonly Vector2 StarSize = new(46f, 46f);

    /// <summary>One spark of the ring's end at particle size 1.</summary>
    public static readonly Vector2 SparkSize = new(26f, 26f);

    /// <summary>The time text's colour while the ring is green.</summary>
    public static readonly Color TimeGreen = new(0.62f, 1f, 0.55f);

    /// <summary>The time text's colour once the ring is red.</summary>
    public static readonly Color TimeRed = new(1f, 0.45f, 0.38f);

    /// <summary>
    /// A seat's turn ring (see <see cref="PlayerCountDown"/>), to lie round an avatar: <paramref name="place"/> is
    /// the ring's square, whose band is the outer <see cref="TableWidgetSprites.RingInner"/> part of its radius, so
    /// an avatar of that fraction of its size fits inside. Drawn in this order: the pulse lights, the green and red
    /// rings, the time badge while it lies behind, the turning star with its spark effect, the mirrored sparks, and
    /// the time badge while it lies in front. Starts hidden.
    /// </summary>
    public static PlayerCountDown TurnRing(string name, Transform parent, Place place)
    {
        var root = UiKit.Panel(name, parent, place);
        float radius = place.Size.X / 2f, band = radius * (1f - TableWidgetSprites.RingInner);
        var badgePlace = Place.At(Edge9.Bottom, new Vector2(0f, -TimeBadgeSize.Y * 0.35f), TimeBadgeSize);

        var light1 = UiKit.Picture("light1", root, TableWidgetSprites.RingLight, Place.Fill());
        var light2 = UiKit.Picture("light2", root, TableWidgetSprites.RingLight, Place.Fill());
        var light3 = UiKit.Picture("light3", root, TableWidgetSprites.RingLight, Place.Fill());
        var green = RingFill("green", root, TableWidgetSprites.RingGreen, Color.White);
        var red = RingFill("red", root, TableWidgetSprites.RingRed, new Color(1f, 1f, 1f, 0f));
        var centerRoot2 = UiKit.Panel("centerRoot2", root, badgePlace);

        var parCenter = UiKit.Panel("parCenter", root, Place.Fill());
        var tip = UiKit.Panel("tip", parCenter, Place.At(Edge9.Top, new Vector2(0f, -band / 2f), Vector2.Zero));
        var particle = new GameObject("particle", typeof(RectTransform));
        particle.Transform.SetParent(tip, false);
        var effect = SparkEffect(particle.AddComponent<ParticleEffect>());
        var star = Spark("star", tip, StarSize);

        var sparks = UiKit.Panel("sparks", root, Place.Fill());
        var template = Spark("spark", sparks, SparkSize);
        var mirror = sparks.GameObject.AddComponent<PlayerCountDownFakePar>();
        mirror.par = effect;
        mirror.template_ = template;

        var centerRoot1 = UiKit.Panel("centerRoot1", root, badgePlace);
        var center = UiKit.Panel("center", centerRoot2, Place.Fill());
        UiKit.Picture("badge", center, TableWidgetSprites.TimeBadge, Place.Fill());
        var time = UiKit.Label("time", center, "", Place.Fill(), TimeTextSize, TimeGreen, outline: true);

        var ring = root.GameObject.AddComponent<PlayerCountDown>();
        ring.fakePar = mirror;
        ring.star = star;
        ring.textGreen = TimeGreen;
        ring.textRed = TimeRed;
        ring.centerRoot1 = centerRoot1;
        ring.centerRoot2 = centerRoot2;
        ring.center = center;
        ring.light1 = light1;
        ring.light2 = light2;
        ring.light3 = light3;
        ring.green = green;
        ring.red = red;
        ring.timeTextObj = center.GameObject;
        ring.timeText = time;
        ring.parCenter = parCenter;
        ring.particle = effect;

        foreach (var hidden in new GameObject[] { light1.GameObject, light2.GameObject, light3.GameObject, green.GameObject, red.GameObject, particle, star.GameObject, template.GameObject, center.GameObject })
            hidden.SetActive(false);
        return ring;
    }

    // A band that empties anticlockwise from the top, so that what is left always ends where the turning star is.
    private static Image RingFill(string name, Transform parent, string sprite, Color tint)
    {
        var image = UiKit.Picture(name, parent, sprite, Place.Fill(), tint);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillClockwise = false;
        return image;
    }

    // A spark: its green picture with the red one over it, in a group that shows or hides both.
    private static PlayerFakeParItem Spark(string name, Transform parent, Vector2 size)
    {
        var node = UiKit.Node(name, parent, Place.Centre(Vector2.Zero, size), typeof(CanvasGroup));
        var item = node.GameObject.AddComponent<PlayerFakeParItem>();
        item.green = UiKit.Picture("green", node, TableWidgetSprites.SparkGreen, Place.Fill());
        item.red = UiKit.Picture("red", node, TableWidgetSprites.SparkRed, Place.Fill(), new Color(1f, 1f, 1f, 0f));
        item.canvasGroup = node.GameObject.GetComponent<CanvasGroup>();
        return item;
    }

    // Sparks thrown outwards from the ring's end; they live in the end's own turning space, so they ride along.
    private static ParticleEffect SparkEffect(ParticleEffect effect)
    {
        effect.PlayOnEnable = false;
        effect.Looping = true;
        effect.Duration = 1f;
        effect.MaxParticles = 16;
        effect.EmissionRate = 22f;
        effect.Lifetime = 0.55f;
        effect.StartSpeed = 46f;
        effect.DirectionAngle = 90f;
        effect.SpreadAngle = 150f;
        effect.ShapeRadius = 5f;
        effect.StartSize = 1f;
        effect.EndSize = 0.25f;
        effect.WorldSpace = false;
        return effect;
    }
}
