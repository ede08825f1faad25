namespace Engine;

/// <summary>
/// Sizes set by hand for the layout groups (each −1 when not set), with priority 1 over what the element's image
/// or text reports; or, with <see cref="IgnoreLayout"/>, keeps the element out of its parent's layout.
/// </summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>Leave this element where it is: its parent's layout group skips it.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>The smallest width, or −1.</summary>
    public float MinWidth { get; set; } = -1f;

    /// <summary>The preferred width, or −1.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>The share of spare width, or −1.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    /// <summary>The smallest height, or −1.</summary>
    public float MinHeight { get; set; } = -1f;

    /// <summary>The preferred height, or −1.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The share of spare height, or −1.</summary>
    public float FlexibleHeight { get; set; } = -1f;

    /// <summary>The priority of these values over the element's other layout reports.</summary>
    public int LayoutPriority { get; set; } = 1;
}
