using Engine;

namespace Tongits;

/// <summary>
/// The host of the table's timed routines and delayed calls: stopping all its routines cancels every pending step
/// of the current state (draw and discard reports, deal animations, robot moves).
/// </summary>
public class CoroCtrl : Behaviour
{
}
