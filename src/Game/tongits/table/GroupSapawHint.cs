using Engine;

namespace Tongits;

/// <summary>A lay-off frame over an exposed meld. The table completes it; the hands keep it with their options.</summary>
public class GroupSapawHint : Behaviour
{
}
