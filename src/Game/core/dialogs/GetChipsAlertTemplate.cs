using System.Numerics;
using Engine;

/// <summary>
/// The chip pop-up's template, "prefab/get_chips_alert_dialog": a screen-wide background that closes it when tapped,
/// the reward's light turning behind a pile of chips, and the amount in gold below the pile.
/// </summary>
public static class GetChipsAlertTemplate
{
    /// <summary>The light's size, the pile's size and the amount's centre and size.</summary>
    public static readonly Vector2 LightSize = new(640f, 640f), PileSize = new(420f, 238f), AmountAt = new(0f, -180f), AmountSize = new(700f, 110f);

    /// <summary>Registers the template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(GetChipsAlertDialog.TemplatePath, Build);

    private static GameObject Build()
    {
        var root = UiKit.Root("get_chips_alert_dialog", Place.Fill(), typeof(GetChipsAlertDialog));
        var popup = root.GameObject.GetComponent<GetChipsAlertDialog>()!;
        var bg = UiKit.Fill("bg", root, Look.Dim, Place.Fill(), touchable: true);
        var tap = bg.GameObject.AddComponent<Button>();
        tap.Colors = null;
        tap.OnClick.AddListener(popup, p => p.onClickBg());
        var light = UiKit.Picture("light", root, RewardSprites.Halo, Place.Centre(Vector2.Zero, LightSize));
        var image = UiKit.Panel("image", root, Place.Centre(Vector2.Zero, PileSize));
        UiKit.Picture("pile", image, AlertSprites.ChipPile, Place.Fill());
        popup.chipsText = UiKit.Label("chips", image, "", Place.Centre(AmountAt, AmountSize), Look.TitleSize, Look.GoldLight, outline: true, fit: true);
        popup.image = image;
        popup.lightImage = light.Transform;
        return root.GameObject;
    }
}
