using Engine;

/// <summary>Builds the home page's sign-in board panel, "Canvas/signDialog".</summary>
public static class SignBoardPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "signDialog";

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static SignDialog Build(Transform canvas) => HomePanelKit.Placeholder<SignDialog>(ObjectName, canvas, "Home.title.sign");
}
