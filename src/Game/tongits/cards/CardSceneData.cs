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

    /// <summary>Registers the card template with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(CardTemplatePath, BuildCardTemplate);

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
        var rect = UiKit.Root("TongitsCard", Place.Centre(Vector2.Zero, CardCommonData.CardSize), typeof(CanvasGroup), typeof(BoxCollider));
        var go = rect.GameObject;
        var card = go.AddComponent<TongitsCard>();
        card.cardCollider = go.GetComponent<BoxCollider>()!;
        card.canvasGroup = go.GetComponent<CanvasGroup>()!;

        card.card = UiKit.Panel("card", rect, Place.Fill());
        card.rotateRoot = UiKit.Panel("rotate", card.card, Place.Fill());
        card.root = UiKit.Panel("root", (RectTransform)card.rotateRoot, Place.Fill());
        var root = (RectTransform)card.root;

        card.icon = UiKit.Picture("icon", root, CardSprites.Face(0), Place.Fill(), touchable: true);
        card.eventTrigger = card.icon.GameObject.AddComponent<EventTrigger>();
        card.icon2 = UiKit.Picture("icon2", root, CardSprites.MeldFace(0), Place.Fill());
        card.back = UiKit.Picture("back", root, CardSprites.Back, Place.Fill());
        card.colorMask = UiKit.Picture("colorMask", root, CardSprites.Mask, Place.Fill());
        card.blackMask = UiKit.Picture("blackMask", root, CardSprites.Mask, Place.Fill());

        // The ace mark sits under the rank and its pip, in the strip that stays in view in a hand, so the index stays readable.
        var corner = UiKit.Picture("cornerMark", root, CardSprites.CornerMark, Place.At(Edge9.TopLeft, new Vector2(1f, -40f), new Vector2(22f, 22f)));
        card.cardCornerMark = corner.GameObject;

        card.fightLock = UiKit.Picture("fightLock", root, CardSprites.FightLock, Place.At(Edge9.BottomRight, new Vector2(-2f, 2f), new Vector2(24f, 28f)));

        var hint = UiKit.Picture("sapawHint", root, CardSprites.SapawHint, Place.At(Edge9.Top, new Vector2(0f, 40f), new Vector2(32f, 32f)));
        card.sapawHint = hint.GameObject.AddComponent<CardSapawHint>();

        card.topRoot = UiKit.Panel("top", root, Place.At(Edge9.Top, Vector2.Zero, Vector2.Zero));
        card.bottomRoot = UiKit.Panel("bottom", root, Place.At(Edge9.Bottom, Vector2.Zero, Vector2.Zero));

        foreach (var hidden in new[] { card.icon2.GameObject, card.colorMask.GameObject, card.blackMask.GameObject, corner.GameObject, card.fightLock.GameObject, hint.GameObject })
            hidden.SetActive(false);
        return go;
    }
}
