namespace KestTienLenPoker;

/// <summary>
/// A local action message: a name and the JSON text of its payload record, handed to the central object's
/// dispatcher (<see cref="KestTienLenPokeGame.RunAction"/>), which applies it at once and may call back.
/// </summary>
public class TexasPokerAction
{
    /// <summary>Receives an action's result: whether it succeeded and the action's data.</summary>
    public delegate void OnRequstResultCallBack(bool succ, string jsonResult);

    /// <summary>A message named <paramref name="action"/>.</summary>
    public TexasPokerAction(string action) => actionName = action ?? "";

    /// <summary>The action's name.</summary>
    public string actionName { get; set; }

    /// <summary>The payload as JSON, or none.</summary>
    public string? actionData { get; set; }

    /// <summary>Called with the result by the actions that report one, or none.</summary>
    public OnRequstResultCallBack? onRequstResultCallBack { get; set; }
}
