using System.Collections;
using Engine;

/// <summary>
/// The blinking bulbs on the relief panel's title: the component's children are the bulbs; once a second the even
/// and the odd ones swap between the lit and the unlit picture, each at its picture's own size.
/// </summary>
public sealed class charityTitleLights : Behaviour
{
    /// <summary>How often the bulbs swap, in seconds.</summary>
    public const float Step = 1f;

    /// <summary>The two pictures: unlit (0) and lit (1).</summary>
    public Sprite?[] sprites = new Sprite?[2];

    /// <summary>The bulbs' images, the children in order (refilled when enabled).</summary>
    public readonly List<Image> imageList = new();

    /// <summary>The phase: false lights the even bulbs, true the odd ones.</summary>
    public bool c;

    private Routine? blink;

    /// <summary>Takes the children's images again and starts the blinking.</summary>
    protected override void OnEnable()
    {
        imageList.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<Image>() is { } image) imageList.Add(image);
        blink = StartRoutine(Blink());
    }

    /// <summary>Stops the blinking.</summary>
    protected override void OnDisable()
    {
        StopRoutine(blink);
        blink = null;
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            for (int i = 0; i < imageList.Count; i++)
            {
                bool even = i % 2 == 0;
                imageList[i].Sprite = sprites.Length > 1 ? sprites[even != c ? 1 : 0] : null;
                imageList[i].SetNativeSize();
            }
            c = !c;
            yield return new WaitForSeconds(Step);
        }
    }
}
