using Engine;

namespace Tongits;

/// <summary>The winner's effect on a seat.</summary>
public class PlayerWinFlag : Behaviour
{
    /// <summary>The particles.</summary>
    public ParticleEffect? par;

    /// <summary>Shows the flag and plays its particles.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        par?.Play();
    }

    /// <summary>Hides the flag.</summary>
    public void Hide() => GameObject.SetActive(false);
}
