using System.Collections;
using Engine;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>The folder of the sprite templates.</summary>
    public const string SpriteFolder = AvatarSprites.Folder;

    /// <summary>The folder of the sprite templates of the install's test group B2.</summary>
    public const string TestGroupSpriteFolder = AvatarSprites.TestGroupFolder;

    /// <summary>Receives a loaded sprite, or none.</summary>
    public delegate void OnSpriteLoaded(Sprite? sprite);

    /// <summary>
    /// The sprite of the sprite renderer on the template "SpritePrefab/" + <paramref name="spriteName"/> (under
    /// "SpritePrefab/TestGroup/" for test group B2); none when the template is missing, and none for a name that is
    /// not a bare name (it comes from saved data and never leaves its folder).
    /// </summary>
    public static Sprite? loadSpriteFromTemplate(string spriteName)
    {
        var folder = Strategy.Strategy2_0.TestType == Strategy.Strategy2_0.Strategy2_0Type.B2 ? TestGroupSpriteFolder : SpriteFolder;
        var path = ResourceStore.CombineBareName(folder, spriteName);
        if (path is null) return null;
        return Resources.Load<GameObject>(path)?.GetComponent<SpriteRenderer>()?.Sprite;
    }

    /// <summary>A routine for the caller's own component: after one frame it loads the sprite as <see cref="loadSpriteFromTemplate"/> does and passes it on.</summary>
    public static IEnumerator loadSpriteFromString(string texturename, OnSpriteLoaded onSpriteLoaded)
    {
        yield return null;
        onSpriteLoaded?.Invoke(loadSpriteFromTemplate(texturename));
    }
}
