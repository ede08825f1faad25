using System.Numerics;
using Engine;

namespace Tongits;

/// <summary>
/// The scene data of the card objects: the card template with its inner parts, and the pictures a table's card
/// factory is given.
/// </summary>
public static class CardSceneData
{
    /// <summary>The card template's resource path.</summary>
    public const string CardTemplatePath = "Prefabs/TongitsCard";

    /// <summary>A card's size in the table's layout units.</summary>
    public static readonly Vector2 CardSize = new(86.4f, 113.4f);

    /// <summary>Registers the card pictures and the card template with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        CardSprites.Register(store);
        store.RegisterTemplate(CardTemplatePath, BuildCardTemplate);
    }

    /// <summary>Gives a table's factory its template and pictures.</summary>
    public static void SetUp(CardFactory factory)
    {
        factory.cardPrafab = Resources.Load<GameObject>(CardTemplatePath);
        for (int id = 0; id < 52; id++)
        {
            factory.sprites[id] = Resources.Load<Sprite>(CardSprites.Face(id));
            factory.sprites2[id] = Resources.Load<Sprite>(CardSprites.MeldFace(id));
        }
        factory.sJokerSprite = Resources.Load<Sprite>(CardSprites.SmallJoker);
        factory.bJokerSprite = Resources.Load<Sprite>(CardSprites.BigJoker);
    }

    /// <summary>
    /// The card: its rectangle (with the group opacity and the drag collider) holds the lifted part, which holds
    /// the spun part, which holds the flipped part with the pictures, drawn in this order: face, second face, back,
    /// colour and dark covers, ace mark, fight lock, lay-off marker. Only the face takes touches.
    /// </summary>
    public static GameObject BuildCardTemplate()
    {
        var go = new GameObject("TongitsCard", typeof(RectTransform), typeof(CanvasGroup), typeof(BoxCollider));
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = CardSize;
        var card = go.AddComponent<TongitsCard>();
        card.cardCollider = go.GetComponent<BoxCollider>()!;
        card.canvasGroup = go.GetComponent<CanvasGroup>()!;

        card.card = Part("card", rect);
        card.rotateRoot = Part("rotate", card.card);
        card.root = Part("root", (RectTransform)card.rotateRoot);
        var root = (RectTransform)card.root;

        card.icon = Picture("icon", root, CardSprites.Face(0));
        card.icon.RaycastTarget = true;
        card.eventTrigger = card.icon.GameObject.AddComponent<EventTrigger>();
        card.icon2 = Picture("icon2", root, CardSprites.MeldFace(0));
        card.back = Picture("back", root, CardSprites.Back);
        card.colorMask = Picture("colorMask", root, CardSprites.Mask);
        card.blackMask = Picture("blackMask", root, CardSprites.Mask);

        var corner = Picture("cornerMark", root, CardSprites.CornerMark);
        Place(corner.RectTransform, new Vector2(0f, 1f), new Vector2(14f, -14f), new Vector2(24f, 24f));
        card.cardCornerMark = corner.GameObject;

        card.fightLock = Picture("fightLock", root, CardSprites.FightLock);
        Place(card.fightLock.RectTransform, new Vector2(1f, 0f), new Vector2(-14f, 16f), new Vector2(24f, 28f));

        var hint = Picture("sapawHint", root, CardSprites.SapawHint);
        Place(hint.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 24f), new Vector2(32f, 32f));
        card.sapawHint = hint.GameObject.AddComponent<CardSapawHint>();

        card.topRoot = Marker("top", root, new Vector2(0.5f, 1f));
        card.bottomRoot = Marker("bottom", root, new Vector2(0.5f, 0f));

        foreach (var hidden in new[] { card.icon2.GameObject, card.colorMask.GameObject, card.blackMask.GameObject, corner.GameObject, card.fightLock.GameObject, hint.GameObject })
            hidden.SetActive(false);
        return go;
    }

    private static RectTransform Part(string name, RectTransform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        Stretch(rect);
        return rect;
    }

    private static Image Picture(string name, RectTransform parent, string sprite)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Image));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        Stretch(rect);
        var image = go.GetComponent<Image>()!;
        image.Sprite = Resources.Load<Sprite>(sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static Transform Marker(string name, RectTransform parent, Vector2 anchor)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, false);
        Place(rect, anchor, Vector2.Zero, Vector2.Zero);
        return rect;
    }

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
