/*
 * Paints its own sprites in code and lays them out under one canvas. Register gives the host Build
 * under Name; the objects and the fields that point to them exist only after the host has loaded
 * that scene. A test then finds the button through Button, clicks it, and reads Clicks and Label
 * to see that the click arrived.
 */
using System.Numerics;

namespace Engine.Tests.Window;

/// <summary>
/// A small scene for the window smoke test: a painted felt background, painted cards, a title in the TrueType font
/// and a button whose label and colour change when it is clicked.
/// </summary>
internal sealed class SmokeScene
{
    public const string Name = "WindowSmoke";

    /// <summary>
    /// Null until Build has run, so load the scene before reading these.
    /// </summary>
    public GameObject Button = null!;
    public Text Label = null!;
    public Text Title = null!;
    public Image ButtonImage = null!;
    public int Clicks;

    public static SmokeScene Register(Host host)
    {
        var scene = new SmokeScene();
        host.Scenes.Register(Name, scene.Build);
        return scene;
    }

    /// <summary>
    /// RectTransform heads the component list, which is what lets the cast of Transform succeed.
    /// </summary>
    private static RectTransform Child(GameObject parent, string name, params Type[] components)
    {
        var go = new GameObject(name, new[] { typeof(RectTransform) }.Concat(components).ToArray());
        go.Transform.SetParent(parent.Transform, false);
        return (RectTransform)go.Transform;
    }

    /// <summary>
    /// Both anchors sit at the parent's middle, so the position is an offset from there and
    /// SizeDelta is the full size: the title at y 650 is above the centre, the button at y -300
    /// below it.
    /// </summary>
    private static RectTransform Place(RectTransform rt, Vector2 position, Vector2 size)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Makes five different sprites (felt, three cards, button), the least number of painted
    /// pictures the smoke test accepts.
    /// </summary>
    private void Build()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));

        var felt = new Sprite("felt", 108, 192, p => p.FillRect(0, 0, 108, 192, Paint.Vertical(0, 192, new Color(0.05f, 0.45f, 0.22f), new Color(0.02f, 0.25f, 0.12f))));
        var background = Child(canvas, "Background", typeof(Image));
        // Anchors at opposite corners with no extra size make the background fill the canvas.
        background.AnchorMin = Vector2.Zero;
        background.AnchorMax = Vector2.One;
        background.SizeDelta = Vector2.Zero;
        background.GameObject.GetComponent<Image>()!.Sprite = felt;

        string[] ranks = { "A", "7", "K" };
        for (int i = 0; i < 3; i++)
        {
            // Locals of the loop body, so each card's paint delegate keeps its own colour and rank
            // whenever it runs; i itself is shared by all the turns.
            bool red = i != 1;
            string rank = ranks[i];
            var card = new Sprite("card" + i, 172, 226, p =>
            {
                p.FillRoundedRect(2, 2, 168, 222, 16, Color.White);
                p.StrokeRoundedRect(2, 2, 168, 222, 16, 3, new Color(0.2f, 0.2f, 0.2f));
                p.Text(rank, 14, 8, 54, red ? Color.Red : Color.Black);
                p.Text(red ? "♥" : "♠", 86, 90, 90, red ? Color.Red : Color.Black, TextAlign.Center);
            });
            var rt = Place(Child(canvas, "Card" + i, typeof(Image)), new Vector2(-260 + 260 * i, 250), new Vector2(172, 226));
            // Gives 12, 0 and -12 for the three cards, a fan around the upright middle one.
            rt.LocalEulerAngles = new Vector3(0, 0, (i - 1) * -12f);
            rt.GameObject.GetComponent<Image>()!.Sprite = card;
        }

        var title = Place(Child(canvas, "Title", typeof(Text)), new Vector2(0, 650), new Vector2(900, 160));
        Title = title.GameObject.GetComponent<Text>()!;
        Title.Content = "Tongits ♠♥♣♦";
        Title.FontSize = 96;
        Title.Alignment = TextAnchor.MiddleCenter;
        Title.Color = Color.White;

        var buttonSprite = new Sprite("button", 480, 140, p =>
        {
            p.FillRoundedRect(0, 0, 480, 140, 40, Paint.Vertical(0, 140, new Color(1f, 0.85f, 0.3f), new Color(0.9f, 0.55f, 0.1f)));
            p.StrokeRoundedRect(3, 3, 474, 134, 37, 4, new Color(0.5f, 0.3f, 0.05f));
        }, border: SpriteBorder.All(48));
        var button = Place(Child(canvas, "Button", typeof(Image), typeof(Button)), new Vector2(0, -300), new Vector2(520, 150));
        Button = button.GameObject;
        ButtonImage = Button.GetComponent<Image>()!;
        ButtonImage.Sprite = buttonSprite;
        ButtonImage.Type = ImageType.Sliced;
        var b = Button.GetComponent<Button>()!;
        b.TargetGraphic = ButtonImage;
        // Label is assigned further down; the handler reads the field only when a click comes.
        b.OnClick.AddListener(() =>
        {
            Clicks++;
            Label.Content = $"Tapped {Clicks}";
            ButtonImage.Color = new Color(0.4f, 0.8f, 1f);
        });

        var label = Child(Button, "Label", typeof(Text));
        label.AnchorMin = Vector2.Zero;
        label.AnchorMax = Vector2.One;
        label.SizeDelta = Vector2.Zero;
        Label = label.GameObject.GetComponent<Text>()!;
        Label.Content = "Tap me";
        Label.FontSize = 60;
        Label.Alignment = TextAnchor.MiddleCenter;
        Label.Color = new Color(0.25f, 0.1f, 0.02f);
    }
}
