using Engine;

/// <summary>
/// One reward cell of the sign-in board or of the free-videos panel: its highlight, its check mark, its own button
/// (none on cells that take no tap), the day or video label, the amount and the reward picture.
/// </summary>
public sealed class SignItem : Behaviour
{
    /// <summary>The highlight round the cell to claim.</summary>
    public GameObject? lightImg;

    /// <summary>The check mark of a claimed cell.</summary>
    public GameObject? checkImg;

    /// <summary>The cell's button, or none.</summary>
    public Button? sign;

    /// <summary>The band behind the label.</summary>
    public Image? dayImg;

    /// <summary>The label: the day or the video's number.</summary>
    public Text? dayText;

    /// <summary>The amount.</summary>
    public Text? chipsText;

    /// <summary>The reward picture.</summary>
    public Image? awradImg;

    /// <summary>The check mark shows when <paramref name="check"/>; a marked cell's button takes no tap.</summary>
    public void setCheck(bool check)
    {
        checkImg?.SetActive(check);
        if (check && sign is not null) sign.Interactable = false;
    }

    /// <summary>The highlight shows when <paramref name="light"/>, and the cell's button takes taps exactly then.</summary>
    public void setLight(bool light)
    {
        lightImg?.SetActive(light);
        if (sign is not null) sign.Interactable = light;
    }

    /// <summary>
    /// Shows the cell claimed (check mark, <paramref name="claimedLook"/> on the picture, the amount in
    /// <see cref="SignDialog.ClaimedAmount"/>) or open (<paramref name="openLook"/>, <see cref="SignDialog.OpenAmount"/>).
    /// </summary>
    public void ShowClaimed(bool claimed, Material claimedLook, Material openLook)
    {
        setCheck(claimed);
        if (awradImg is not null) awradImg.Material = claimed ? claimedLook : openLook;
        if (chipsText is not null) chipsText.Color = claimed ? SignDialog.ClaimedAmount : SignDialog.OpenAmount;
    }

    /// <summary>
    /// A copy of the reward picture, sized for the reward pop-up's award area, for the pop-up to show and then
    /// destroy; none when the cell has no picture.
    /// </summary>
    public GameObject? CopyAward()
    {
        if (!EngineObject.IsAlive(awradImg)) return null;
        var copy = EngineObject.Instantiate(awradImg!.GameObject);
        var image = copy.GetComponent<Image>()!;
        image.Material = Material.Default;
        var rect = (RectTransform)copy.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new System.Numerics.Vector2(0.5f);
        rect.SizeDelta = RewardPopupTemplate.AwardSize with { Y = RewardPopupTemplate.AwardSize.X * FreeChipsSprites.RewardHeight / FreeChipsSprites.RewardWidth };
        return copy;
    }
}
