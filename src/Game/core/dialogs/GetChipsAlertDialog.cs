using System.Numerics;
using Engine;

/// <summary>
/// The chip pop-up: a picture of chips with its amount ("X1,000") and a light turning behind it, which grows in, stays
/// for two and a half seconds and goes; a tap on its background closes it sooner.
/// </summary>
public sealed class GetChipsAlertDialog : Behaviour
{
    /// <summary>Where the pop-up's template is registered.</summary>
    public const string TemplatePath = "prefab/get_chips_alert_dialog";

    /// <summary>The picture's start scale, its overshoot, and the times of its growth, its settling and its stay, in seconds.</summary>
    public const float StartScale = 0.2f, Overshoot = 1.1f, GrowTime = 0.2f, SettleTime = 0.05f, StayTime = 2.5f, EndStep = 0.01f;

    /// <summary>How long the light takes for one turn, in seconds.</summary>
    public const float LightTurn = 5f;

    /// <summary>The amount.</summary>
    public Text? chipsText;

    /// <summary>The picture, which grows in.</summary>
    public Transform? image;

    /// <summary>The light turning behind the picture.</summary>
    public Transform? lightImage;

    /// <summary>
    /// Makes a pop-up from <paramref name="template"/> under <paramref name="parent"/>, at the parent's origin, shows
    /// "X" followed by <paramref name="chips"/> and plays its animation.
    /// </summary>
    public static GetChipsAlertDialog createAndShow(GetChipsAlertDialog template, Transform parent, string chips)
    {
        ArgumentNullException.ThrowIfNull(template);
        var popup = EngineObject.Instantiate(template.GameObject, parent).GetComponent<GetChipsAlertDialog>()!;
        popup.setChips("X" + chips);
        popup.Play();
        return popup;
    }

    /// <summary>Shows <paramref name="chips"/> as the amount.</summary>
    public void setChips(string chips)
    {
        if (chipsText is not null) chipsText.Content = chips ?? "";
    }

    /// <summary>A tap on the background closes the pop-up.</summary>
    public void onClickBg() => close();

    /// <summary>Destroys the pop-up.</summary>
    public void close() => EngineObject.Destroy(GameObject);

    private void Play()
    {
        if (image is not null)
        {
            image.LocalScale = new Vector3(StartScale, StartScale, 1f);
            Tweening.Sequence().BindTo(this)
                .Append(image.ScaleTo(new Vector3(Overshoot, Overshoot, 1f), GrowTime))
                .Append(image.ScaleTo(Vector3.One, SettleTime))
                .Append(image.ScaleTo(Vector3.One, EndStep).WithDelay(StayTime).OnCompleted(close));
        }
        lightImage?.RotateLocalTo(new Vector3(0f, 0f, 360f), LightTurn, RotationMode.BeyondFullTurn).WithEase(Ease.Linear)
            .WithLoops(-1, LoopType.Incremental);
    }
}
