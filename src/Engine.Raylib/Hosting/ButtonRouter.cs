using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// Sends the left button's changes of each frame to the app or to the ad overlay that covers it. A press goes where
/// it lands (the overlay while it shows, the app otherwise) and its release follows it there. A release whose press was
/// never seen counts as a press and a release at that place. When the overlay opens under a held button, the app sees
/// the button released where the pointer is, and the real release later is the overlay's.
/// </summary>
internal sealed class ButtonRouter
{
    private enum Owner
    {
        None,
        App,
        Overlay,
    }

    private Owner owner;

    /// <summary>True while the app sees the button held.</summary>
    public bool AppHolds => owner == Owner.App;

    /// <summary>
    /// Routes one frame's <paramref name="changes"/>, oldest first, with the pointer at <paramref name="pointer"/>:
    /// the app's presses and releases are added to <paramref name="toApp"/> in order; returns the pixel of a click on
    /// the overlay, or null.
    /// </summary>
    public Vector2? Route(IReadOnlyList<ButtonChange> changes, bool overlayShowing, Vector2 pointer, List<ButtonChange> toApp)
    {
        Vector2? overlayClick = null;
        if (overlayShowing && owner == Owner.App)
        {
            toApp.Add(new ButtonChange(false, pointer));
            owner = Owner.Overlay;
        }
        foreach (var change in changes)
        {
            if (change.Pressed)
            {
                if (overlayShowing)
                {
                    owner = Owner.Overlay;
                    overlayClick = change.Pixel;
                }
                else if (owner != Owner.App)
                {
                    owner = Owner.App;
                    toApp.Add(change);
                }
                continue;
            }
            switch (owner)
            {
                case Owner.App:
                    toApp.Add(change);
                    break;
                case Owner.None when overlayShowing:
                    overlayClick = change.Pixel;
                    break;
                case Owner.None:
                    toApp.Add(change with { Pressed = true });
                    toApp.Add(change);
                    break;
            }
            owner = Owner.None;
        }
        return overlayClick;
    }
}
