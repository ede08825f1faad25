using Engine;

namespace Tongits;

/// <summary>
/// The arrow over the stock that tells the player to draw: while enabled it bobs up by <see cref="moveLength"/>
/// and back down, then rests <see cref="moveDelay"/>, for ever.
/// </summary>
public class CardCenterArrowAnima : Behaviour
{
    /// <summary>The arrow.</summary>
    public Image? image;

    /// <summary>The ease of both halves of the bob.</summary>
    public Ease moveEase = Ease.InOutSine;

    /// <summary>How far the arrow rises.</summary>
    public float moveLength = 20f;

    /// <summary>Seconds of the rise, and of the fall.</summary>
    public float moveDura = 0.5f;

    /// <summary>Seconds of rest after each bob.</summary>
    public float moveDelay = 0.3f;

    private Sequence? sequence;
    private float restY;
    private bool restTaken;

    /// <summary>The arrow's resting anchored y, taken the first time the arrow is enabled.</summary>
    public float RestY => restY;

    /// <inheritdoc/>
    protected override void OnEnable() => StartAnima();

    /// <inheritdoc/>
    protected override void OnDisable() => StopAnima();

    /// <summary>Puts the arrow at rest and starts bobbing (again).</summary>
    public void StartAnima()
    {
        if (!EngineObject.IsAlive(image)) return;
        var rect = image!.RectTransform;
        if (!restTaken)
        {
            restY = rect.AnchoredPosition.Y;
            restTaken = true;
        }
        StopAnima();
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = restY };
        sequence = Tweening.Sequence()
            .Append(rect.MoveAnchoredYTo(restY + moveLength, moveDura).WithEase(moveEase))
            .Append(rect.MoveAnchoredYTo(restY, moveDura).WithEase(moveEase))
            .AppendInterval(moveDelay)
            .WithLoops(-1)
            .BindTo(this);
    }

    /// <summary>Stops bobbing; the arrow stays where it is.</summary>
    public void StopAnima()
    {
        sequence?.Kill();
        sequence = null;
    }
}
