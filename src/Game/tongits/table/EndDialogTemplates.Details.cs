using System.Numerics;
using Engine;

namespace Tongits;

public static partial class EndDialogTemplates
{
    /// <summary>The breakdown's design: a column of labels and one column per seat, a line per kind of payment.</summary>
    public static class DetailsLayout
    {
        /// <summary>The panel.</summary>
        public static readonly Vector2 PanelSize = new(1000f, 1210f);

        /// <summary>The labels' column width, a seat column's width, the seats' header height and a line's height.</summary>
        public const float LabelWidth = 310f, SeatWidth = 210f, HeaderHeight = 260f, LineHeight = 96f;

        /// <summary>A seat's avatar and its crown.</summary>
        public static readonly Vector2 AvatarSize = new(132f, 132f), CrownSize = new(70f, 58f), WinPillSize = new(120f, 44f);

        /// <summary>The number of payment lines: normal win, Tongits, secret melds, bonus cards, burned players, challengers, total.</summary>
        public const int LineCount = 7;

        /// <summary>The table from the body's top edge.</summary>
        public static readonly Vector2 TableAt = new(0f, -6f);

        /// <summary>The gap between two lines' bands.</summary>
        public const float LineGap = 8f;

        /// <summary>The tints of the total's band and of the other bands, by turns.</summary>
        public static readonly Color TotalTint = Look.Gold.WithAlpha(0.28f), EvenTint = Look.Ink.WithAlpha(0.07f), OddTint = Look.Ink.WithAlpha(0.03f);

        /// <summary>A line's label from the band's left edge, how much narrower than the labels' column it is, and its height.</summary>
        public static readonly Vector2 LabelAt = new(24f, 0f);

        /// <inheritdoc cref="LabelAt"/>
        public const float LabelNarrower = 30f, LabelHeight = 60f;

        /// <summary>A seat's avatar from the column's top edge; its glow above it and larger; the picture's inset in its ring and how far it drops.</summary>
        public static readonly Vector2 AvatarAt = new(0f, -42f), GlowRise = new(0f, 34f), GlowGrow = new(68f, 68f), IconShrink = new(12f, 12f), IconDrop = new(0f, -6f);

        /// <summary>The crown on the avatar's top-right, and its tilt in degrees.</summary>
        public static readonly Vector2 CrownAt = new(44f, 22f);

        /// <inheritdoc cref="CrownAt"/>
        public const float CrownTilt = -18f;

        /// <summary>The seat's name from the column's top edge, how much narrower than the column it is, and its height.</summary>
        public static readonly Vector2 NameAt = new(0f, -186f);

        /// <inheritdoc cref="NameAt"/>
        public const float NameNarrower = 12f, NameHeight = 48f;

        /// <summary>An amount: how far below its line's top it sits, how much smaller than the line it is, and its outline.</summary>
        public const float AmountDrop = 4f, AmountShrink = 16f, AmountOutline = 2.5f;
    }

    private static GameObject BuildDetails()
    {
        var d = DialogKit.Frame<EndDetailsDialog>(DetailsLayout.PanelSize, "", out var frame, bgClickClose: true);
        var body = frame.Body;
        float width = DetailsLayout.LabelWidth + 3 * DetailsLayout.SeatWidth;
        var table = UiKit.Panel("table", body, Place.At(Edge9.Top, DetailsLayout.TableAt, new Vector2(width, DetailsLayout.HeaderHeight + DetailsLayout.LineCount * DetailsLayout.LineHeight)));

        d.lineLabels = new Text[DetailsLayout.LineCount];
        for (int line = 0; line < DetailsLayout.LineCount; line++)
        {
            bool last = line == DetailsLayout.LineCount - 1;
            float y = -DetailsLayout.HeaderHeight - line * DetailsLayout.LineHeight;
            var band = UiKit.Picture("line" + line, table, UiSprites.Pill, Place.At(Edge9.Top, new Vector2(0f, y), new Vector2(width, DetailsLayout.LineHeight - DetailsLayout.LineGap)),
                tint: last ? DetailsLayout.TotalTint : line % 2 == 0 ? DetailsLayout.EvenTint : DetailsLayout.OddTint);
            d.lineLabels[line] = UiKit.Label("label", band.Transform, "", Place.At(Edge9.Left, DetailsLayout.LabelAt, new Vector2(DetailsLayout.LabelWidth - DetailsLayout.LabelNarrower, DetailsLayout.LabelHeight)),
                last ? Look.ButtonSize : Look.BodySize, Look.Ink, align: TextAnchor.MiddleLeft, fit: true);
        }

        var rows = new EndPlayerItem[3];
        for (int seat = 0; seat < 3; seat++)
        {
            float x = DetailsLayout.LabelWidth + (seat + 0.5f) * DetailsLayout.SeatWidth - width / 2f;
            rows[seat] = SeatColumn(table, seat, x);
        }
        (d.userItem, d.robotItem1, d.robotItem2) = (rows[0], rows[1], rows[2]);
        return d.GameObject;
    }

    private static EndPlayerItem SeatColumn(Transform table, int seat, float x)
    {
        float height = DetailsLayout.HeaderHeight + DetailsLayout.LineCount * DetailsLayout.LineHeight;
        var column = UiKit.Node("seat" + seat, table, Place.At(Edge9.Top, new Vector2(x, 0f), new Vector2(DetailsLayout.SeatWidth, height)), typeof(EndPlayerItem));
        var item = column.GameObject.GetComponent<EndPlayerItem>()!;
        var avatarAt = DetailsLayout.AvatarAt;
        var glow = UiKit.Picture("winFlag2", column, EndSprites.Halo, Place.At(Edge9.Top, avatarAt + DetailsLayout.GlowRise, DetailsLayout.AvatarSize + DetailsLayout.GlowGrow), tint: Look.GoldLight);
        item.winFlag2 = glow.GameObject;
        item.icon = UiKit.Picture("icon", column, SeatSprites.GuestFace, Place.At(Edge9.Top, avatarAt, DetailsLayout.AvatarSize - DetailsLayout.IconShrink).Moved(DetailsLayout.IconDrop));
        UiKit.Picture("frame", column, SeatSprites.AvatarRing, Place.At(Edge9.Top, avatarAt, DetailsLayout.AvatarSize));
        item.winFlag1 = UiKit.Picture("winFlag1", column, EndSprites.Crown, Place.At(Edge9.Top, avatarAt + DetailsLayout.CrownAt, DetailsLayout.CrownSize)).GameObject;
        item.winFlag1.Transform.LocalEulerAngles = new Vector3(0f, 0f, DetailsLayout.CrownTilt);
        item.playerName = UiKit.Label("name", column, "", Place.At(Edge9.Top, DetailsLayout.NameAt, new Vector2(DetailsLayout.SeatWidth - DetailsLayout.NameNarrower, DetailsLayout.NameHeight)), Look.NameSize, Look.Ink, fit: true);

        var amounts = new Text[DetailsLayout.LineCount];
        for (int line = 0; line < amounts.Length; line++)
        {
            bool last = line == amounts.Length - 1;
            float y = -DetailsLayout.HeaderHeight - line * DetailsLayout.LineHeight - DetailsLayout.AmountDrop;
            amounts[line] = UiKit.Label("amount" + line, column, "", Place.At(Edge9.Top, new Vector2(0f, y), new Vector2(DetailsLayout.SeatWidth - DetailsLayout.AmountShrink, DetailsLayout.LineHeight - DetailsLayout.AmountShrink)),
                last ? Look.ButtonSize : Look.BodySize, Look.Ink, fit: true);
            amounts[line].OutlineWidth = DetailsLayout.AmountOutline;
        }
        (item.normalWin, item.tongits, item.secretMelds, item.bonusCards, item.burnedPlayers, item.challengers, item.total) =
            (amounts[0], amounts[1], amounts[2], amounts[3], amounts[4], amounts[5], amounts[6]);
        return item;
    }
}
