using Engine;

/// <summary>Builds the home page's rules panel, "Canvas/ruleDialog".</summary>
public static class RulesPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "ruleDialog";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static RuleDialog Build(Transform canvas) => HomePanelKit.Placeholder<RuleDialog>(ObjectName, canvas, "Home.title.rules");
}
