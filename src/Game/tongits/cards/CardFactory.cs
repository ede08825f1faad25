using Engine;

namespace Tongits;

/// <summary>The 54 card objects of a table, each made on its first request and reused for every deal.</summary>
public class CardFactory : Behaviour
{
}
