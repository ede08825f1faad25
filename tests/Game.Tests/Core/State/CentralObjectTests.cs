/*
 * Follows the central object that getInstance hands out: created with its services on first
 * access, kept across scene loads, adopted if a scene already holds one, and not created again
 * after the app has quit. Each test makes its own host, since the instance and the exit flag are
 * static and have to start afresh with it. Scenes must be registered before they are loaded.
 */
using Engine;
using KestTienLenPoker;
using Language;

namespace Game.Tests.Core.State;

public class CentralObjectTests
{
    [Fact]
    public void TheFirstAccessStartsTheServicesOnAPersistentObjectAndLaterOnesReturnIt()
    {
        using var host = CoreHost.InMemory();
        host.Scenes.Register("Loading", () => new GameObject("loading"));
        host.Scenes.Register("Home", () => new GameObject("home"));
        host.Scenes.LoadNow("Loading");
        // The index is static, so it is set explicitly before the first access; 0 gives the
        // Filipino texts checked below.
        LanguageService.languageIndex = 0;

        var central = KestTienLenPokeGame.getInstance();
        Assert.NotNull(central);
        Assert.Equal(KestTienLenPokeGame.ObjectName, central!.GameObject.Name);
        // Being in the persistent scene is what lets the object survive the load of Home further
        // down.
        Assert.True(central.GameObject.Scene!.IsPersistent);
        Assert.Same(central.GameObject.GetComponent<SoundManager>(), central.soundCenter);
        Assert.Same(central.soundCenter, central.getSoundManager());
        Assert.Equal(38, central.soundCenter!._soundDictionary.Count);
        Assert.Equal("Filipino", LanguageService.Instance.Language.Name);
        Assert.Equal(new[] { "Language" }, LanguageService.Instance.Files);
        Assert.NotEmpty(NameUtility.newBoyName);
        Assert.Null(central.player);

        int names = NameUtility.newBoyName.Count;
        Assert.Same(central, KestTienLenPokeGame.getInstance());
        // A later access must not load the names again, which a changed count would reveal.
        Assert.Equal(names, NameUtility.newBoyName.Count);
        host.Scenes.LoadNow("Home");
        host.RunFrame();
        Assert.Same(central, KestTienLenPokeGame.getInstance());
        Assert.Single(GameObject.FindObjectsOfType<KestTienLenPokeGame>());
    }

    [Fact]
    public void ACentralComponentPlacedInASceneIsAdoptedUnchanged()
    {
        using var host = CoreHost.InMemory();
        KestTienLenPokeGame? placed = null;
        // The factory runs only when the scene is loaded, so placed is null until then.
        host.Scenes.Register("Home", () => placed = new GameObject("placed").AddComponent<KestTienLenPokeGame>());
        host.Scenes.LoadNow("Home");

        Assert.Same(placed, KestTienLenPokeGame.getInstance());
        // Adoption starts no services: there is no sound centre, no language file and no name
        // list, unlike after creation by getInstance.
        Assert.Null(placed!.soundCenter);
        Assert.Empty(LanguageService.Instance.Files);
        Assert.Empty(NameUtility.newBoyName);
    }

    [Fact]
    public void NothingIsCreatedOnceTheAppHasQuit()
    {
        using var host = CoreHost.InMemory();
        var central = KestTienLenPokeGame.getInstance();
        host.Quit();
        host.RunFrame();
        Assert.True(KestTienLenPokeGame.exit);
        // Quitting does not drop the existing object. Only once it is destroyed does getInstance
        // return null, where before the quit it would have created one.
        Assert.Same(central, KestTienLenPokeGame.getInstance());

        EngineObject.DestroyImmediate(central!.GameObject);
        Assert.Null(KestTienLenPokeGame.getInstance());
    }

    [Fact]
    public void ASecondHostStartsWithoutTheFirstOnesCentralObject()
    {
        KestTienLenPokeGame? first;
        using (var host = CoreHost.InMemory())
        {
            first = KestTienLenPokeGame.getInstance();
            host.Quit();
            host.RunFrame();
        }
        using var second = CoreHost.InMemory();
        // The new host must clear the flag left by the first, or getInstance would refuse to
        // create an object.
        Assert.False(KestTienLenPokeGame.exit);
        var next = KestTienLenPokeGame.getInstance();
        Assert.NotNull(next);
        Assert.NotSame(first, next);
    }
}
