using Engine;

namespace Tongits;

/// <summary>One placement of a tutorial tip: the point it points at and how its pointer line and text box sit.</summary>
public struct GuideData
{
    /// <summary>The point the tip points at; none for a placement that only lays the tip out.</summary>
    public Transform? pos;

    /// <summary>The text box sits above the point (below when false).</summary>
    public bool blockInTop;

    /// <summary>The length of the pointer line, in layout units.</summary>
    public float lineLength;

    /// <summary>The horizontal pivot of the text box over the point: 0 the box extends to the right, 1 to the left.</summary>
    public float blockOffest;

    /// <summary>A placement at <paramref name="point"/>.</summary>
    public GuideData(Transform? point, bool inTop, float length, float offset)
    {
        pos = point;
        blockInTop = inTop;
        lineLength = length;
        blockOffest = offset;
    }
}
