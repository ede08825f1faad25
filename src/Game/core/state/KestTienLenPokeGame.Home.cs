using Engine;

namespace KestTienLenPoker;

public partial class KestTienLenPokeGame
{
    /// <summary>The home page controller, kept once found; none outside the home scene.</summary>
    public HomePageHooks? homeManager;

    /// <summary>
    /// The home page controller: the kept one while it lives, otherwise looked up again by the object name
    /// "HomePageUIManager" (and kept); none when the home page is not loaded.
    /// </summary>
    public HomePageHooks? FindHomeManager()
    {
        if (EngineObject.IsAlive(homeManager) && homeManager!.GameObject.ActiveInHierarchy) return homeManager;
        homeManager = HomePageHooks.Find();
        return homeManager;
    }
}
