using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The scene object of one Tien Len card, showing its <see cref="Poker"/>: the face, the back, the dark mask and the
/// ring drawn round a group. A card seen from behind (turned over by its own or a parent's rotation) shows its back,
/// as a real card would. The table finds the view of a card by <see cref="Poker.index"/>.
/// </summary>
public sealed class PokerView : Behaviour
{
    /// <summary>A card's size in the local units of the hand and the table.</summary>
    public static readonly Vector2 Size = new(86f, 113f);

    /// <summary>How long a group's ring shows.</summary>
    public const float CircleSeconds = 2.5f;

    /// <summary>The ring's height, and its width per card and beyond them, before its own half scale.</summary>
    public const float CircleHeight = 288f, CirclePerCard = 78f, CircleMargin = 150f;

    /// <summary>The card this object shows.</summary>
    public Poker poker = new();

    /// <summary>The face picture.</summary>
    public Image image = null!;

    /// <summary>The card back.</summary>
    public GameObject back = null!;

    /// <summary>The ring round a group of cards, pinned at this card's right edge.</summary>
    public RectTransform circle = null!;

    /// <summary>The dark overlay.</summary>
    public GameObject mask = null!;

    /// <summary>The opacity of the whole card.</summary>
    public CanvasGroup group = null!;

    /// <summary>The table whose ring flag the ring clears, or none.</summary>
    public Game? game;

    private Routine? ringing;
    private bool facingAway;

    /// <summary>
    /// Gives the card its identity from a record with "number" (required) and "type" (optional), and hides the mask.
    /// </summary>
    public void SetPoker(IReadOnlyDictionary<string, int> param)
    {
        poker.SetPoker(param);
        mask.SetActive(false);
    }

    /// <summary>Shows or hides the back over the face.</summary>
    public void SetBack(bool state) => back.SetActive(state);

    /// <summary>Shows or hides the dark mask.</summary>
    public void SetColor(bool cyan) => mask.SetActive(cyan);

    /// <summary>The opacity of the whole card.</summary>
    public float Alpha
    {
        get => group.Alpha;
        set => group.Alpha = value;
    }

    /// <summary>Rings the group of <paramref name="num"/> cards that ends with this one for 2.5 s, then clears the table's ring flag.</summary>
    public void SetCircle(int num)
    {
        if (ringing is not null) StopRoutine(ringing);
        ringing = StartRoutine(Ring(num));
    }

    /// <summary>Hides the ring at once.</summary>
    public void HideCircle()
    {
        if (ringing is not null) StopRoutine(ringing);
        ringing = null;
        circle.GameObject.SetActive(false);
    }

    private IEnumerator Ring(int num)
    {
        circle.SizeDelta = new Vector2(num * CirclePerCard + CircleMargin, CircleHeight);
        circle.GameObject.SetActive(true);
        yield return new WaitForSeconds(CircleSeconds);
        circle.GameObject.SetActive(false);
        if (game != null) game.showCircle = false;
        ringing = null;
    }

    /// <summary>A card whose drawn face is mirrored is seen from behind: it shows its back.</summary>
    protected override void OnLateUpdate()
    {
        var m = Transform.LocalToWorld;
        bool away = m.M11 * m.M22 - m.M12 * m.M21 <= 0f;
        if (away == facingAway) return;
        facingAway = away;
        SetBack(away);
    }

    /// <summary>The card in compact form ("9c").</summary>
    public override string ToString() => Tool.Describe(poker);
}
