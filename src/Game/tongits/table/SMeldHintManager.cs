using Engine;

namespace Tongits;

/// <summary>Markers that follow the first card of a special meld or a joker meld. The table completes it.</summary>
public class SMeldHintManager : Behaviour
{
}
