/*
 * Steps DialogAnimation through its opening and closing on a headless host, sampling the panel's
 * scale and the mask's opacity at chosen moments. Enabling the object starts the opening and Close
 * starts the way out, so the tests work only through those two and the clock. The sample times
 * follow the phases of the animation: a swell past the resting scale, then a settling or a
 * shrinking.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Core.Dialogs;

/// <summary>The pop animation of panels outside the dialog stack.</summary>
public class DialogAnimationTests
{
    private static (HeadlessHost host, DialogAnimation anim) Panel(float scale = 1f)
    {
        var host = new TestHost();
        var canvas = UiKit.Canvas("Canvas");
        var root = UiKit.Panel("shop", canvas.Transform, Place.Fill());
        // The object is switched off before the component is added, so that mask, panel, colour
        // and scale are in place when a test enables it and the opening begins.
        root.GameObject.SetActive(false);
        var anim = root.GameObject.AddComponent<DialogAnimation>();
        anim.mask = UiKit.Fill("mask", root, Color.Black, Place.Fill());
        anim.panel = UiKit.Panel("panel", root, Place.Centre(0, 0, 600, 400));
        anim.color1 = Color.Black.WithAlpha(0f);
        anim.scale = scale;
        return (host, anim);
    }

    [Fact]
    public void EnablingPopsThePanelInPastItsScaleAndSettles()
    {
        var (host, anim) = Panel(scale: 0.9f);
        using var _ = host;
        anim.GameObject.SetActive(true);
        // The starting state is set within the enabling call itself, before any frame runs, so the
        // panel never flashes at full size.
        Assert.Equal(0f, anim.mask!.Color.A);
        Assert.Equal(Vector3.Zero, anim.panel!.LocalScale);
        host.RunSeconds(0.3f);
        Assert.Equal(0.8f, anim.mask.Color.A, 3);
        // The peak is relative to the panel's own scale: 1.1 * 0.9 = 0.99, and 0.1 s later it
        // rests at 0.9.
        Assert.Equal(1.1f * 0.9f, anim.panel.LocalScale.X, 3);
        host.RunSeconds(0.1f);
        Assert.Equal(0.9f, anim.panel.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CloseSwellsShrinksAndHidesOrDestroysTheComponentsObject(bool destroy)
    {
        var (host, anim) = Panel();
        using var _ = host;
        anim.GameObject.SetActive(true);
        host.RunSeconds(0.5f);
        anim.Close(destroy);
        host.RunSeconds(0.1f);
        // The first 0.1 s of closing swells the panel before it shrinks to nothing.
        Assert.Equal(1.1f, anim.panel!.LocalScale.X, 3);
        Assert.True(anim.IsClosing);
        host.RunSeconds(0.3f);
        Assert.Equal(0f, anim.panel.LocalScale.X, 3);
        Assert.Equal(0f, anim.mask!.Color.A, 3);
        host.RunFrames(2);
        Assert.False(anim.GameObject.ActiveSelf);
        // Both ways leave the object inactive; only destroy ends the component and its panel as
        // well.
        Assert.Equal(!destroy, anim.Alive);
        Assert.Equal(!destroy, anim.panel.Alive);
    }

    [Fact]
    public void APanelShownAgainWhileItClosesStaysShown()
    {
        var (host, anim) = Panel();
        using var _ = host;
        anim.GameObject.SetActive(true);
        host.RunSeconds(0.5f);
        anim.Close(false);
        host.RunSeconds(0.2f);
        // The panel's switch hides it at once and shows it again, as a second tap within the close does.
        anim.GameObject.SetActive(false);
        anim.GameObject.SetActive(true);
        // Long enough for both the rest of the old close and the whole new opening, so a close
        // still running would have hidden the panel by now.
        host.RunSeconds(0.6f);
        Assert.True(anim.GameObject.ActiveSelf);
        Assert.Equal(1f, anim.panel!.LocalScale.X, 3);
        Assert.Equal(0.8f, anim.mask!.Color.A, 3);
    }
}
