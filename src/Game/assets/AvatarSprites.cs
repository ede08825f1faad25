using Engine;

/// <summary>
/// The 31 avatars, "avatar1" to "avatar31": round faces with a gold ring, painted in code (<see cref="AvatarPainter"/>
/// from the looks in <see cref="AvatarFaces"/>). Avatars 1 to 19 are girls and 20 to 31 boys, so that a robot drawn
/// from the girls' or the boys' names gets a face to match. Each is registered as a picture under "SpritePrefab/"
/// and, in the form the central object's sprite loader reads, as a template with a sprite renderer showing that
/// picture under both "SpritePrefab/" and "SpritePrefab/TestGroup/" (the test group shows the same faces), and its
/// closed eyelids, with which the home page's avatar blinks.
/// </summary>
public static class AvatarSprites
{
    /// <summary>The number of avatars.</summary>
    public const int Count = 31;

    /// <summary>The first boy's avatar; those before it are girls.</summary>
    public const int FirstBoy = 20;

    /// <summary>The folder of the sprite templates that the central object's sprite loader reads.</summary>
    public const string Folder = "SpritePrefab/";

    /// <summary>The folder of the same templates for the install's test group B2.</summary>
    public const string TestGroupFolder = "SpritePrefab/TestGroup/";

    /// <summary>The avatars' size in pixels.</summary>
    public const int Size = 256;

    /// <summary>The picture name of avatar <paramref name="number"/> (1 to 31): "avatar7".</summary>
    public static string Name(int number) => "avatar" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The resource path of avatar <paramref name="number"/>'s picture: "SpritePrefab/avatar7".</summary>
    public static string Path(int number) => Folder + Name(number);

    /// <summary>
    /// The closed eyelids of the avatar named <paramref name="avatar"/> ("avatar7"), laid over its face to blink; none
    /// for a name that is no avatar's.
    /// </summary>
    public static string? LidsPath(string? avatar) =>
        avatar is not null && avatar.StartsWith("avatar", StringComparison.Ordinal)
            && int.TryParse(avatar.AsSpan(6), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
            && n >= 1 && n <= Count
            ? "Avatars/lids" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : null;

    /// <summary>True when avatar <paramref name="number"/> is a girl's face.</summary>
    public static bool IsGirl(int number) => number < FirstBoy;

    /// <summary>Registers every avatar's picture and its two sprite templates with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        for (int n = 1; n <= Count; n++)
        {
            var face = AvatarFaces.Of(n);
            string picture = Path(n), name = Name(n);
            store.RegisterSprite(picture, Size, Size, p => AvatarPainter.PaintFace(p, face));
            store.RegisterSprite(LidsPath(name)!, Size, Size, p => AvatarPainter.PaintClosedEyes(p, face));
            store.RegisterTemplate(picture, () => SpriteTemplate(store, name, picture));
            store.RegisterTemplate(TestGroupFolder + name, () => SpriteTemplate(store, name, picture));
        }
    }

    private static GameObject SpriteTemplate(ResourceStore store, string name, string picture)
    {
        var go = new GameObject(name);
        go.AddComponent<SpriteRenderer>().Sprite = store.Load<Sprite>(picture);
        return go;
    }
}
