using Engine;

namespace Tongits;

/// <summary>Markers that follow the first card of a special meld or a joker meld. The table completes it.</summary>
public class SMeldHintManager : Behaviour
{
    /// <summary>Hides the first shown marker whose group holds <paramref name="card"/>.</summary>
    public virtual void Clear(TongitsCard? card)
    {
    }
}
