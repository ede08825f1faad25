namespace Engine;

/// <summary>
/// What the UI and world walks look for in a component, read from its type once when it is made. An object keeps
/// the union of its components' traits and the union over its whole subtree, so a walk that visits hundreds of
/// objects every frame skips, with one test, the component loops of objects and the subtrees that hold nothing it
/// looks for (most of them). A union may still name a component that has since been removed or moved away; the
/// loops check each component as before.
/// </summary>
[Flags]
internal enum ComponentTraits : byte
{
    None = 0,

    /// <summary>A <see cref="Engine.Canvas"/>.</summary>
    Canvas = 1,

    /// <summary>A <see cref="Engine.SpriteRenderer"/>.</summary>
    SpriteRenderer = 2,

    /// <summary>A UI <see cref="Engine.Graphic"/>.</summary>
    Graphic = 4,

    /// <summary>Something else that draws itself (<see cref="IDrawable"/>, not a graphic).</summary>
    Drawable = 8,

    /// <summary>A layout group or a content size fitter.</summary>
    LayoutController = 16,

    /// <summary>What changes the rules of the UI tree below: a canvas, a canvas group, a raycaster or a mask.</summary>
    TreeRule = 32,
}

/// <summary>Reads the traits of a component.</summary>
internal static class ComponentTraitsOf
{
    /// <summary>The traits of <paramref name="c"/>, from its type.</summary>
    public static ComponentTraits Read(Component c)
    {
        var t = ComponentTraits.None;
        if (c is Canvas) t |= ComponentTraits.Canvas | ComponentTraits.TreeRule;
        if (c is SpriteRenderer) t |= ComponentTraits.SpriteRenderer;
        if (c is Graphic) t |= ComponentTraits.Graphic;
        else if (c is IDrawable) t |= ComponentTraits.Drawable;
        if (c is LayoutGroup or ContentSizeFitter) t |= ComponentTraits.LayoutController;
        if (c is CanvasGroup or GraphicRaycaster or Mask or RectMask) t |= ComponentTraits.TreeRule;
        return t;
    }
}
