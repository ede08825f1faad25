using Engine;

public sealed partial class DialogManager
{
    /// <summary>The toast, made on first use.</summary>
    public GameToast? gameToast;

    /// <summary>Shows <paramref name="message"/> as a toast (the toast is made from its template the first time).</summary>
    public void Toast(string message)
    {
        if (!EngineObject.IsAlive(gameToast))
        {
            string path = TemplatePath(typeof(GameToast));
            var template = Engine.Resources.Load<GameToast>(path);
            if (template is null)
            {
                Log.Error($"No toast template is registered at '{path}'.");
                return;
            }
            gameToast = EngineObject.Instantiate(template, EngineObject.IsAlive(DialogRoot) ? DialogRoot : null);
        }
        gameToast!.Show(message);
    }
}
