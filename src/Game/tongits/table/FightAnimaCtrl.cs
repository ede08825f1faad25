using Engine;

namespace Tongits;

/// <summary>A custom animation behind a fight badge item, driven by the item as it shows, lands and is cleared.</summary>
public abstract class FightAnimaCtrl : Behaviour
{
    /// <summary>The item starts to show (not the engine's start hook, which it hides).</summary>
    public new virtual void OnStart() { }

    /// <summary>The item's slide-in has ended.</summary>
    public virtual void OnMoveEnd() { }

    /// <summary>The item is cleared.</summary>
    public virtual void Clear() { }
}
