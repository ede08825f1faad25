/*
 * Takes one arranged table from the menu to the rules dialog and back to the bare table, pairing
 * each click or key with the condition that shows it took effect, so a lost input fails at its own
 * step.
 */
using Engine.Tests.Window;
using KestTienLenPoker;
using Tongits;

namespace Game.Tests.Window;

/// <summary>The table driven by quick clicks and key taps, as a touchpad and a short key press give them.</summary>
[Collection(WindowCollection.Name)]
public class QuickInputWindowTests
{
    [WindowFact]
    public void Quick_clicks_open_the_menu_and_the_rules_and_a_quick_escape_closes_them()
    {
        using var window = new GameWindow("quick input");
        var ctrl = ArrangedTable.Enter(window);
        TongitsGameGuideManager.instance?.HideAllGuide();
        var menu = ctrl.exitButton!;

        window.Click(menu.mainBtn!.GameObject, () => menu.isShowing, "the menu to open");
        window.Frames(20);
        window.SaveShot("quick-menu");
        window.Click(menu.helpBtn!.GameObject, () => DialogManager.instance!.TryGetOpenDialog<GameHelpDialog>(out _), "the rules to open");
        window.Frames(30);
        window.SaveShot("quick-rules");

        window.Key("Escape", () => !DialogManager.instance!.TryGetOpenDialog<GameHelpDialog>(out _), "Escape to close the rules");
        window.Frames(30);
        // Escape may close the rules and nothing more: no other dialog is open afterwards, and the
        // same table manager instance is still in place.
        Assert.False(DialogManager.instance!.OpenDialogExists());
        Assert.Same(ctrl, TongitsGameManager.instance);
        window.SaveShot("quick-rules-closed");
    }
}
