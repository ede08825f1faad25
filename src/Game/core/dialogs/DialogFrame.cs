using Engine;

/// <summary>The parts of a standard dialog template that <see cref="DialogKit.Frame{T}"/> made, for the builder to fill in.</summary>
/// <param name="Root">The dialog's root (a screen-wide layer).</param>
/// <param name="Dim">The screen-wide dim behind the panel.</param>
/// <param name="Panel">The cream paper panel that pops in and out.</param>
/// <param name="Body">The area of the panel under its title bar, where the content goes.</param>
/// <param name="Title">The title bar's text.</param>
/// <param name="CloseButton">The close cross in the title bar, or none.</param>
public sealed record DialogFrame(RectTransform Root, Image Dim, RectTransform Panel, RectTransform Body, Text Title, Button? CloseButton);
