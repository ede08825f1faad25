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

    /// <summary>The square of a turn ring whose band lies just outside an avatar of <paramref name="avatar"/>'s size.</summary>
    public static Vector2 RingSize(Vector2 avatar) => avatar / TableWidgetSprites.RingInner;

    /// <summary>
    /// A seat's turn ring (see <see cref="PlayerCountDown"/>), to lie round an avatar: <paramref name="place"/> is
    /// the ring's square, whose band runs from <see cref="TableWidgetSprites.RingInner"/> of its radius out to its
    /// edge, so an avatar of that fraction of its size fits inside (<see cref="RingSize"/>). Drawn in this order: the pulse lights, the green and red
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
        var green = RingFill("green", root, place.Size, TableWidgetSprites.RingGreen, TableWidgetSprites.RingGreenRight, TableWidgetSprites.RingGreenLeft, Color.White);
        var red = RingFill("red", root, place.Size, TableWidgetSprites.RingRed, TableWidgetSprites.RingRedRight, TableWidgetSprites.RingRedLeft, new Color(1f, 1f, 1f, 0f));
        var centerRoot2 = UiKit.Panel("centerRoot2", root, badgePlace);

        var parCenter = UiKit.Panel("parCenter", root, Place.Fill());
        var tip = UiKit.Panel("tip", parCenter, Place.At(Edge9.Top, new Vector2(0f, -band / 2f), Vector2.Zero));
        var particle = UiKit.Node("particle", tip, Place.Centre(Vector2.Zero, Vector2.Zero), typeof(ParticleEffect)).GameObject;
        var effect = SparkEffect(particle.GetComponent<ParticleEffect>()!);
        var star = Spark("star", tip, StarSize);

        var sparks = UiKit.Panel("sparks", root, Place.Fill());
        var template = Spark("spark", sparks, SparkSize);
        var mirror = UiKit.Add<PlayerCountDownFakePar>(sparks, m =>
        {
            m.par = effect;
            m.template_ = template;
        });

        var centerRoot1 = UiKit.Panel("centerRoot1", root, badgePlace);
        var center = UiKit.Panel("center", centerRoot2, Place.Fill());
        UiKit.Picture("badge", center, TableWidgetSprites.TimeBadge, Place.Fill());
        var time = UiKit.Label("time", center, "", Place.Fill(), TimeTextSize, TimeGreen, outline: true);

        var ring = UiKit.Add<PlayerCountDown>(root, r =>
        {
            r.fakePar = mirror;
            r.star = star;
            r.textGreen = TimeGreen;
            r.textRed = TimeRed;
            r.centerRoot1 = centerRoot1;
            r.centerRoot2 = centerRoot2;
            r.center = center;
            r.light1 = light1;
            r.light2 = light2;
            r.light3 = light3;
            r.green = green;
            r.red = red;
            r.timeTextObj = center.GameObject;
            r.timeText = time;
            r.parCenter = parCenter;
            r.particle = effect;
        });

        foreach (var hidden in new GameObject[] { light1.GameObject, light2.GameObject, light3.GameObject, green.GameObject, red.GameObject, particle, star.GameObject, template.GameObject, center.GameObject })
            hidden.SetActive(false);
        return ring;
    }

    /// <summary>
    /// A band that empties anticlockwise from the top, so that what is left always ends where the turning star is:
    /// the filled image holds the fill and the colour, and its view (<see cref="RadialFillView"/>) draws them with
    /// the two half bands, each in a clip over its half of the ring.
    /// </summary>
    private static Image RingFill(string name, RectTransform parent, Vector2 size, string sprite, string rightSprite, string leftSprite, Color tint)
    {
        var image = UiKit.Picture(name, parent, sprite, Place.Fill(), tint);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillClockwise = false;
        image.Enabled = false;
        var half = new Vector2(size.X / 2f, size.Y);
        var rightClip = UiKit.Node("right", image.RectTransform, new Place(new Vector2(0.5f, 0f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero), typeof(RectMask));
        var leftClip = UiKit.Node("left", image.RectTransform, new Place(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero), typeof(RectMask));
        var right = UiKit.Picture("band", rightClip, rightSprite, Place.At(Edge9.Left, Vector2.Zero, half), tint);
        var left = UiKit.Picture("band", leftClip, leftSprite, Place.At(Edge9.Right, Vector2.Zero, half), tint);
        UiKit.Add<RadialFillView>(image.RectTransform, view =>
        {
            view.source = image;
            view.rightHalf = right;
            view.leftHalf = left;
        });
        return image;
    }

    // A spark: its green picture with the red one over it, in a group that shows or hides both.
    private static PlayerFakeParItem Spark(string name, Transform parent, Vector2 size)
    {
        var node = UiKit.Node(name, parent, Place.Centre(Vector2.Zero, size), typeof(CanvasGroup));
        var green = UiKit.Picture("green", node, TableWidgetSprites.SparkGreen, Place.Fill());
        var red = UiKit.Picture("red", node, TableWidgetSprites.SparkRed, Place.Fill(), new Color(1f, 1f, 1f, 0f));
        return UiKit.Add<PlayerFakeParItem>(node, item =>
        {
            item.green = green;
            item.red = red;
            item.canvasGroup = node.GameObject.GetComponent<CanvasGroup>();
        });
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
