using System.Numerics;
using Engine;

/// <summary>
/// Builds the reward cells of the free-chip panels: the sign-in board's day cards (label band on top, reward picture,
/// amount) and the free-videos panel's rows (video badge and label on the left, picture and amount on the right),
/// each with its highlight frame and check mark, wired to a <see cref="SignItem"/>.
/// </summary>
public static class RewardCells
{
    /// <summary>The cells' design.</summary>
    public static class Layout
    {
        /// <summary>How far the highlight's frame reaches outside the cell.</summary>
        public const float LightReach = 16f;

        /// <summary>The day card's label band: height and inset from the card's top.</summary>
        public const float BandHeight = 64f, BandInset = 12f;

        /// <summary>The day card's amount: height and inset from the card's bottom.</summary>
        public const float AmountHeight = 64f, AmountInset = 14f;

        /// <summary>The day card's picture: centre from the card's centre and width (its height follows the picture).</summary>
        public static readonly Vector2 PictureAt = new(0f, -6f);

        /// <summary>The check mark's size on a day card and on a row.</summary>
        public const float CheckSize = 112f, RowCheckSize = 84f;

        /// <summary>The row's video badge (from the left edge), label (from the left edge), picture and amount (from the right edge) and check (from the right edge).</summary>
        public static readonly (Vector2 At, Vector2 Size) RowBadge = (new(22f, 0f), new(92f, 92f)), RowLabel = (new(136f, 0f), new(214f, 70f)),
            RowPicture = (new(-360f, 0f), new(150f, 108f)), RowAmount = (new(-120f, 0f), new(240f, 70f)), RowCheck = (new(-22f, 0f), new(RowCheckSize, RowCheckSize));
    }

    /// <summary>
    /// A day card of <paramref name="place"/> under <paramref name="parent"/>: the <paramref name="label"/> on a felt band,
    /// the reward <paramref name="picture"/> <paramref name="pictureWidth"/> wide, the <paramref name="amount"/>; the whole
    /// card is its button.
    /// </summary>
    public static SignItem Card(string name, Transform parent, Place place, string label, string amount, string picture, float pictureWidth)
    {
        var root = UiKit.Node(name, parent, place, typeof(SignItem));
        var item = root.GameObject.GetComponent<SignItem>()!;
        item.sign = UiKit.Surface("sign", root, FreeChipsSprites.Cell, Place.Fill());
        item.lightImg = UiKit.Picture("light", root, FreeChipsSprites.Light, Place.Fill(-Layout.LightReach)).GameObject;
        item.dayImg = UiKit.Picture("dayImg", root, UiSprites.TitleBar, Place.TopBand(Layout.BandHeight, Layout.BandInset) with { Size = new Vector2(-2 * Layout.BandInset, Layout.BandHeight) },
            tint: Look.Felt[0].Centre);
        item.dayText = UiKit.Label("dayText", item.dayImg.Transform, label, Place.Fill(6f), Look.NameSize, outline: true, fit: true);
        float pictureHeight = pictureWidth * FreeChipsSprites.RewardHeight / FreeChipsSprites.RewardWidth;
        item.awradImg = UiKit.Picture("awradImg", root, picture, Place.Centre(Layout.PictureAt, new Vector2(pictureWidth, pictureHeight)));
        item.chipsText = UiKit.Label("chipsText", root, amount, Place.BottomBand(Layout.AmountHeight, Layout.AmountInset) with { Size = new Vector2(-24f, Layout.AmountHeight) },
            Look.ButtonSize, SignDialog.OpenAmount, fit: true);
        item.checkImg = UiKit.Picture("checkImg", root, FreeChipsSprites.Check, Place.Centre(Layout.PictureAt, new Vector2(Layout.CheckSize, Layout.CheckSize))).GameObject;
        item.lightImg.SetActive(false);
        item.checkImg.SetActive(false);
        return item;
    }

    /// <summary>
    /// A video row of <paramref name="place"/> under <paramref name="parent"/>: the video badge and <paramref name="label"/>
    /// on the left, the reward <paramref name="picture"/> and the <paramref name="amount"/> on the right. Rows take no tap.
    /// </summary>
    public static SignItem Row(string name, Transform parent, Place place, string label, string amount, string picture)
    {
        var root = UiKit.Node(name, parent, place, typeof(SignItem));
        var item = root.GameObject.GetComponent<SignItem>()!;
        UiKit.Picture("back", root, FreeChipsSprites.Cell, Place.Fill());
        item.lightImg = UiKit.Picture("light", root, FreeChipsSprites.Light, Place.Fill(-Layout.LightReach)).GameObject;
        item.dayImg = UiKit.Picture("dayImg", root, UiSprites.RoundPlate, Place.At(Edge9.Left, Layout.RowBadge.At, Layout.RowBadge.Size));
        UiKit.Picture("icon", item.dayImg.Transform, LobbyIcons.Video, Place.Fill(Layout.RowBadge.Size.X * 0.22f));
        item.dayText = UiKit.Label("dayText", root, label, Place.At(Edge9.Left, Layout.RowLabel.At, Layout.RowLabel.Size), Look.ButtonSize, Look.Ink, TextAnchor.MiddleLeft, fit: true);
        item.awradImg = UiKit.Picture("awradImg", root, picture, Place.At(Edge9.Right, Layout.RowPicture.At, Layout.RowPicture.Size));
        item.chipsText = UiKit.Label("chipsText", root, amount, Place.At(Edge9.Right, Layout.RowAmount.At, Layout.RowAmount.Size), Look.ButtonSize, SignDialog.OpenAmount,
            TextAnchor.MiddleRight, fit: true);
        item.checkImg = UiKit.Picture("checkImg", root, FreeChipsSprites.Check, Place.At(Edge9.Right, Layout.RowCheck.At, Layout.RowCheck.Size)).GameObject;
        item.lightImg.SetActive(false);
        item.checkImg.SetActive(false);
        return item;
    }
}
