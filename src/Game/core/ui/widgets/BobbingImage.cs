using Engine;

/// <summary>
/// A picture that points at something by bobbing: while enabled it rises by <see cref="moveLength"/> and falls back,
/// then rests <see cref="moveDelay"/>, for ever.
/// </summary>
public class BobbingImage : Behaviour
{
    /// <summary>The picture that bobs.</summary>
    public Image? image;

    /// <summary>The ease of both halves of the bob.</summary>
    public Ease moveEase = Ease.InOutSine;

    /// <summary>How far the picture rises.</summary>
    public float moveLength = 20f;

    /// <summary>Seconds of the rise, and of the fall.</summary>
    public float moveDura = 0.5f;

    /// <summary>Seconds of rest after each bob.</summary>
    public float moveDelay = 0.3f;

    private Sequence? sequence;
    private float restY;
    private bool restTaken;

    /// <summary>The picture's resting anchored y, taken the first time it is enabled.</summary>
    public float RestY => restY;

    /// <inheritdoc/>
    protected override void OnEnable() => StartAnima();

    /// <inheritdoc/>
    protected override void OnDisable() => StopAnima();

    /// <summary>Puts the picture at rest and starts bobbing (again).</summary>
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

    /// <summary>Stops bobbing; the picture stays where it is.</summary>
    public void StopAnima()
    {
        sequence?.Kill();
        sequence = null;
    }
}
