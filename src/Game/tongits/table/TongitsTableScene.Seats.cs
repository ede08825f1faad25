/*
 * Creates the object tree of one seat and hands its parts to the seat's fields, so later code
 * reaches the views through the Player and not by searching the scene. Ring, glow, face and frame
 * hang under one avatar root and move with it, while the name, chip row and pop-up hang directly
 * under the seat root. Siblings are drawn in the order they are created, so moving a creation step
 * changes what covers what. The fields are filled mostly at the end, once the parts exist; the win
 * dialog later copies the avatar and frame sprites from them.
 */
using System.Numerics;
using Engine;

namespace Tongits;

public static partial class TongitsTableScene
{
    /// <summary>
    /// A seat's common views under <paramref name="seatRoot"/>: the avatar with its gold ring, turn ring, win glow and
    /// pulse root at <paramref name="iconEdge"/>, the name and chip lines beside it (mirrored when
    /// <paramref name="mirror"/>), the draw and play labels under it and the chip pop-up at <paramref name="popUp"/> in
    /// the seat; wired into <paramref name="seat"/>.
    /// </summary>
    private static void SeatViews(Player seat, Transform seatRoot, Edge9 iconEdge, Vector2 iconSize, bool mirror, string drawLabel, string playLabel, Place popUp,
        bool labelBesideChips = false)
    {
        // Multiplies only the X offsets of the two lines: an X of 100 becomes -100 when mirrored,
        // measured from the top right corner instead of the top left, while Y stays the same.
        float side = mirror ? -1f : 1f;
        var iconRoot = UiKit.Panel("iconRoot", seatRoot, Place.At(iconEdge, Vector2.Zero, iconSize));
        // The negative inset makes the glow reach past the avatar's edges. Being the first child,
        // it is drawn behind the turn ring, the face and the frame.
        var win = UiKit.Node("winFlag", iconRoot, Place.Fill(-Layout.WinGlowOut), typeof(PlayerWinFlag), typeof(ParticleEffect));
        UiKit.Picture("glow", win, TableSprites.Glow, Place.Fill());
        var winFlag = win.GameObject.GetComponent<PlayerWinFlag>()!;
        winFlag.par = win.GameObject.GetComponent<ParticleEffect>();
        // Off, so that activating the object does not set off the burst; it has to be played
        // explicitly.
        winFlag.par!.PlayOnEnable = false;
        winFlag.par.Burst = 20;
        winFlag.par.StartColor = Look.GoldLight;
        var ring = TableWidgets.TurnRing("countDown", iconRoot, Place.Fill(-Layout.RingOut));
        var icon = UiKit.Picture("icon", iconRoot, SeatSprites.GuestFace, Place.Fill(Layout.AvatarInset));
        var light = UiKit.Panel("light", iconRoot, Place.Fill());
        UiKit.Picture("frame", light, SeatSprites.AvatarRing, Place.Fill());

        var text = mirror ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        var lineEdge = mirror ? Edge9.TopRight : Edge9.TopLeft;
        var name = UiKit.Label("name", seatRoot, "", Place.At(lineEdge, new Vector2(Layout.NameAt.X * side, Layout.NameAt.Y), Layout.LineSize), Look.NameSize,
            align: text, outline: true, fit: true);
        var chipsRow = UiKit.Picture("chips", seatRoot, SeatSprites.Plate, Place.At(lineEdge, new Vector2(Layout.ChipsAt.X * side, Layout.ChipsAt.Y), new Vector2(Layout.ChipsWidth, Layout.LineSize.Y)));
        var coin = UiKit.Picture("coin", chipsRow.Transform, UiSprites.Chip, Place.At(Edge9.Left, Layout.SeatCoinAt, Layout.SeatCoinSize));
        // Anchored from zero to one, the amount stretches with the plate, then is shifted and
        // shrunk by the layout's values.
        var money = UiKit.Label("money", chipsRow.Transform, "", new Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Layout.ChipsTextShift, Layout.ChipsTextShrink),
            Look.NameSize, Look.GoldLight, align: TextAnchor.MiddleCenter, outline: true, fit: true);

        // Returns the plate, not its text, so switching the returned object on or off takes the
        // words with it.
        GameObject Label(string objName, string content)
        {
            // Under a robot's avatar there is open felt; under the human's the meld row begins, so his label sits on
            // the chips' line instead, where it covers none of his cards.
            var pill = labelBesideChips
                ? UiKit.Picture(objName, seatRoot, SeatSprites.Plate, Place.At(lineEdge, new Vector2(Layout.ChipsAt.X + Layout.ChipsWidth + Layout.ActLabelGap, Layout.ChipsAt.Y), Layout.ActLabelSize))
                : UiKit.Picture(objName, iconRoot, SeatSprites.Plate, Place.At(Edge9.Bottom, Layout.ActLabelAt, Layout.ActLabelSize));
            UiKit.Label("text", pill.Transform, content, Place.Fill(Layout.PillInset), Look.SmallSize, Look.GoldLight, fit: true);
            return pill.GameObject;
        }
        seat.pickText = Label("pickText", drawLabel);
        seat.dumpText = Label("dumpText", playLabel);

        var popLayer = UiKit.Layer("changeItem", seatRoot, PlayerCoinChangeItem.StartOrder, popUp);
        popLayer.GameObject.AddComponent<CanvasGroup>();
        var pop = popLayer.GameObject.AddComponent<PlayerCoinChangeItem>();
        pop.canvas = popLayer;
        var add = UiKit.Picture("add", popLayer.Transform, SeatSprites.Plate, Place.Fill());
        pop.addItem = add.GameObject;
        pop.addItemText = UiKit.Label("text", add.Transform, "", Place.Fill(Layout.PillInset), Look.BodySize, Look.GoldLight, outline: true, fit: true);
        var sparkle = UiKit.Node("sparkle", popLayer.Transform, Place.Fill(), typeof(ParticleEffect));
        pop.addPar = sparkle.GameObject.GetComponent<ParticleEffect>();
        pop.addPar!.PlayOnEnable = false;
        pop.addPar.Burst = 12;
        pop.addPar.StartColor = Look.GoldLight;
        // Fills the same area as the gain plate and comes after it and the sparkle, so it covers
        // both if they are active together.
        var reduce = UiKit.Picture("reduce", popLayer.Transform, SeatSprites.Plate, Place.Fill());
        pop.reduceItem = reduce.GameObject;
        pop.reduceItemText = UiKit.Label("text", reduce.Transform, "", Place.Fill(Layout.PillInset), Look.BodySize, Layout.LossText, outline: true, fit: true);

        seat.iconRoot = iconRoot;
        seat.lightRoot = light;
        seat.icon = icon;
        // Relies on the gold ring being the first child of the light panel; a child put in before
        // it would be taken for the frame.
        seat.iconFarme = light.GetChild(0).GameObject.GetComponent<Image>();
        seat.playerName = name;
        seat.playerMoney = money;
        seat.coin = coin.Transform;
        seat.countDown = ring;
        seat.winFlag = winFlag;
        seat.changeItem = pop;
        // The coin and amount are children of the chip row, so they follow it without being
        // listed.
        if (seat is Robot robot) robot.seatViews.AddRange(new[] { icon.GameObject, name.GameObject, chipsRow.GameObject });
    }
}
