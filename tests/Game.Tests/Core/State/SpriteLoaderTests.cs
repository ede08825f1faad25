/*
 * Exercises how the central object turns a bare picture name into a sprite. Register puts a
 * template with a known sprite under a resource path, and the tests then ask for it by name,
 * either directly or through the routine that hands it to a callback. Which folder is searched
 * depends on the test group held in Strategy2_0.TestVal.
 */
using Engine;
using KestTienLenPoker;

namespace Game.Tests.Core.State;

/// <summary>The sprite loader: a sprite renderer's template by bare name, the test group's folder, and names that would leave it.</summary>
public class SpriteLoaderTests
{
    /// <summary>
    /// Returns the very sprite the template will carry, so callers can compare by identity and tell
    /// two pictures with the same bare name apart.
    /// </summary>
    private static Sprite Register(TestHost host, string path)
    {
        var sprite = new Sprite(path, 8, 8, null);
        host.Resources.RegisterTemplate(path, () =>
        {
            var go = new GameObject("sprite");
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            return go;
        });
        return sprite;
    }

    [Fact]
    public void ABareNameLoadsItsTemplatesSpriteFromTheGroupsFolder()
    {
        using var host = AppHost.Make();
        var plain = Register(host, "SpritePrefab/avatar7");
        var grouped = Register(host, "SpritePrefab/TestGroup/avatar7");
        Assert.Same(plain, KestTienLenPokeGame.loadSpriteFromTemplate("avatar7"));
        Assert.Null(KestTienLenPokeGame.loadSpriteFromTemplate("avatar32"));
        // Moving to group B2 redirects the same name to the TestGroup folder, so the plain lookup
        // has to be checked before this.
        Strategy.Strategy2_0.TestVal = (int)Strategy.Strategy2_0.Strategy2_0Type.B2;
        Assert.Same(grouped, KestTienLenPokeGame.loadSpriteFromTemplate("avatar7"));
    }

    [Theory]
    [InlineData("../avatar7")]
    [InlineData("TestGroup/avatar7")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void ANameThatIsNotBareIsRefused(string name)
    {
        using var host = AppHost.Make();
        // With this template in place, "TestGroup/avatar7" would find a sprite if it were simply
        // joined to the folder, so a null result shows a refusal and not a miss.
        Register(host, "SpritePrefab/TestGroup/avatar7");
        Assert.Null(KestTienLenPokeGame.loadSpriteFromTemplate(name));
    }

    [Fact]
    public void TheRoutineFormPassesTheSpriteOnAFrameLater()
    {
        using var host = AppHost.Make();
        var sprite = Register(host, "SpritePrefab/avatar3");
        var got = new List<Sprite?>();
        var owner = new GameObject("owner").AddComponent<FakeVideoPanel>();
        owner.StartRoutine(KestTienLenPokeGame.loadSpriteFromString("avatar3", got.Add));
        // Starting the routine must not call back at once; the sprite arrives during the next
        // frame.
        Assert.Empty(got);
        host.RunFrame();
        Assert.Equal(new[] { sprite }, got);
    }
}
