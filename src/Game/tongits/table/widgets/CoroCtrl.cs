using Engine;

namespace Tongits;

/// <summary>
/// A component that does nothing itself: it only hosts timed routines that others start on it, so that stopping
/// its routines (or deactivating its object) stops all of them at once. The table controller keeps its state
/// routines on one.
/// </summary>
public class CoroCtrl : Behaviour
{
}
