namespace Engine;

/// <summary>
/// Sizes a UI element reports to the layout groups and fitters: minimum, preferred and flexible width and height
/// (a negative value means "no opinion"). Among several on one object, the highest priority with an opinion wins,
/// and the largest value among equal priorities.
/// </summary>
public interface ILayoutElement
{
    /// <summary>The smallest width the element accepts.</summary>
    float MinWidth { get; }

    /// <summary>The width the element would like.</summary>
    float PreferredWidth { get; }

    /// <summary>The element's share of spare width (0 takes none).</summary>
    float FlexibleWidth { get; }

    /// <summary>The smallest height the element accepts.</summary>
    float MinHeight { get; }

    /// <summary>The height the element would like.</summary>
    float PreferredHeight { get; }

    /// <summary>The element's share of spare height (0 takes none).</summary>
    float FlexibleHeight { get; }

    /// <summary>Which report wins among several on one object (higher wins).</summary>
    int LayoutPriority { get; }
}
