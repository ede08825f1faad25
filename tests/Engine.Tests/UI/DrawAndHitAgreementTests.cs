using System.Numerics;
using Engine;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

/// <summary>
/// The draw walk and the hit-test walk apply the same rules, whether they meet an object above a batch (a nested
/// canvas that sorts on its own) or inside one: a panel's settings mean the same for a button drawn with it and for a
/// button on a canvas of its own under it.
/// </summary>
public class DrawAndHitAgreementTests
{
    // case, what is done to the panel, whether the button is drawn, whether it is hit
    public static TheoryData<string, Action<RectTransform>, bool, bool> Panels => new()
    {
        { "plain", _ => { }, true, true },
        { "transparent group", p => p.GameObject.AddComponent<CanvasGroup>().Alpha = 0f, false, true },
        { "group that lets the pointer through", p => p.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false, true, false },
        { "raycaster switched off", p => p.GameObject.AddComponent<GraphicRaycaster>().Enabled = false, true, false },
        {
            "group that ignores a non-blocking one above",
            p =>
            {
                p.Parent!.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                var g = p.GameObject.AddComponent<CanvasGroup>();
                g.IgnoreParentGroups = true;
            },
            true, true
        },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void AButtonWithThePanelAndOneOnItsOwnCanvasUnderItAgree(string what, Action<RectTransform> setUp, bool drawn, bool hit)
    {
        _ = what;
        foreach (bool ownCanvas in new[] { false, true })
        {
            using var host = new TestHost();
            var canvas = Canvas();
            var middle = Rect(canvas.Transform, "middle", Vector2.Zero, new Vector2(1080, 1920));
            var panel = Rect(middle, "panel", Vector2.Zero, new Vector2(600, 600));
            var holder = panel;
            if (ownCanvas)
            {
                holder = Rect(panel, "popup", Vector2.Zero, new Vector2(600, 600), components: typeof(Canvas));
                holder.GameObject.GetComponent<Canvas>()!.OverrideSorting = true;
            }
            var (button, _) = Button(holder, "button", Vector2.Zero, new Vector2(200, 100));
            setUp(panel);
            host.RunFrame();
            bool isDrawn = host.Ui.DrawList.Commands.ToArray().Any(c => ReferenceEquals(c.Owner, button.GetComponent<Image>()));
            var at = host.Input.LocateOnScreen(button.GameObject);
            bool isHit = host.Ui.RaycastAll(at).Any(r => r.GameObject == button.GameObject);
            Assert.True(drawn == isDrawn, $"{what}, {(ownCanvas ? "own canvas" : "with the panel")}: drawn {isDrawn}");
            Assert.True(hit == isHit, $"{what}, {(ownCanvas ? "own canvas" : "with the panel")}: hit {isHit}");
        }
    }
}
