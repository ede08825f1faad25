using Engine;

/// <summary>Registers the templates of the dialog framework and of the alert.</summary>
public static class DialogAssets
{
    /// <summary>Registers the toast's and the alert's templates and the alert's pictures.</summary>
    public static void Register(ResourceStore store)
    {
        GameToastTemplate.Register(store);
        SimpleAlertTemplate.Register(store);
    }
}
