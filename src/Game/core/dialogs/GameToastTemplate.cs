using System.Numerics;
using Engine;

/// <summary>The toast's template: a dark pill with a white message, low on the screen.</summary>
public static class GameToastTemplate
{
    /// <summary>Where the pill rests before it rises: this far above the bottom edge.</summary>
    public const float RestAboveBottom = 300f;

    /// <summary>The pill's width.</summary>
    public const float Width = 860f;

    /// <summary>The message's inset from the pill's sides.</summary>
    public const float SideInset = 48f;

    /// <summary>Height the pill adds to the message.</summary>
    public const float Padding = 44f;

    /// <summary>Registers the template at "Prefabs/Dialog/GameToast".</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(DialogManager.TemplatePath(typeof(GameToast)), Build);

    private static GameObject Build()
    {
        var root = DialogKit.LayerRoot(nameof(GameToast), null, GameToast.CanvasOrder);
        var toast = root.GameObject.AddComponent<GameToast>();
        var slot = UiKit.Panel("slot", root, Place.At(Edge9.Bottom, new Vector2(0, RestAboveBottom), new Vector2(Width, 0)));
        var pill = UiKit.Picture("obj", slot, UiSprites.Pill, Place.Centre(Vector2.Zero, new Vector2(Width, 88f)), tint: Look.ToastBack);
        var group = pill.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var message = UiKit.Label("message", pill.Transform, "",
            new Place(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(-2 * SideInset, 44f)));
        toast.obj = (RectTransform)pill.Transform;
        toast.objCanvas = group;
        toast.messageText = message;
        toast.extraBGHeight = Padding;
        return root.GameObject;
    }
}
