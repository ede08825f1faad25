using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// Builds the home page's sign-in board, "Canvas/signDialog": a line of encouragement, the seven day cards (days 1 to 4
/// on the first row, 5 and 6 and the wide seventh with its chest on the second), the claim button in the middle and
/// the hidden double button.
/// </summary>
public static class SignBoardPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "signDialog";

    /// <summary>The text keys of the board's words.</summary>
    public const string TitleKey = "Home.title.sign", DayKey = "Home.sign.day", HintKey = "Home.sign.hint", ClaimedKey = "Home.sign.claimed",
        ClaimKey = "Home.sign.claim", CloseKey = "Home.sign.ok", DoubleKey = "Home.sign.double";

    /// <summary>The board's design, from the top of the panel's body.</summary>
    public static class Layout
    {
        /// <summary>The panel's size.</summary>
        public static readonly Vector2 PanelSize = new(960f, 1100f);

        /// <summary>The line over the cells.</summary>
        public static readonly (Vector2 At, Vector2 Size) Hint = (new(0f, -16f), new(860f, 80f));

        /// <summary>A day card's size, the gap between two cards, and the tops of the two rows.</summary>
        public static readonly Vector2 CardSize = new(200f, 300f);

        /// <inheritdoc cref="CardSize"/>
        public const float Gap = 18f, FirstRowTop = -110f, SecondRowTop = -428f;

        /// <summary>The width of a day's picture, and of the seventh day's.</summary>
        public const float PictureWidth = 176f, ChestWidth = 210f;

        /// <summary>The claim and double buttons: centre of their row and size.</summary>
        public static readonly (Vector2 At, Vector2 Size) Buttons = (new(0f, -790f), new(420f, Look.PrimaryButtonHeight));

        /// <summary>How far the double button sits right of the middle (the claim button moves to the middle).</summary>
        public const float DoubleX = 230f;

        /// <summary>The reward picture of each day.</summary>
        public static readonly string[] Pictures =
        {
            FreeChipsSprites.Pile(0), FreeChipsSprites.Pile(1), FreeChipsSprites.Pile(2), FreeChipsSprites.Pile(3),
            FreeChipsSprites.Pile(4), FreeChipsSprites.Pile(5), FreeChipsSprites.Chest,
        };
    }

    /// <summary>Builds the board under <paramref name="canvas"/>, hidden.</summary>
    public static SignDialog Build(Transform canvas)
    {
        var board = HomePanelKit.Frame<SignDialog>(ObjectName, canvas, TitleKey, Layout.PanelSize, b => b.closeDialog(), out var body, out _);
        board.hintOpen = LobbyTexts.Of(HintKey);
        board.hintClaimed = LobbyTexts.Of(ClaimedKey);
        board.claimLabel = LobbyTexts.Of(ClaimKey);
        board.closeLabel = LobbyTexts.Of(CloseKey);
        board.hint = UiKit.Label("hint", body, board.hintOpen, Place.At(Edge9.Top, Layout.Hint.At, Layout.Hint.Size), Look.BodySize, Look.Ink, fit: true);

        string dayWord = LobbyTexts.Of(DayKey, "{0}");
        var cells = new SignItem[SignDialog.RunLength];
        float pitch = Layout.CardSize.X + Layout.Gap;
        for (int i = 0; i < cells.Length; i++)
        {
            bool last = i == cells.Length - 1;
            int column = i % 4;
            var size = last ? new Vector2(2 * Layout.CardSize.X + Layout.Gap, Layout.CardSize.Y) : Layout.CardSize;
            // The seventh card takes the last two places of the second row.
            float x = (last ? 1f : column - 1.5f) * pitch;
            float top = i < 4 ? Layout.FirstRowTop : Layout.SecondRowTop;
            var label = string.Format(CultureInfo.InvariantCulture, dayWord, i + 1);
            var cell = RewardCells.Card("day" + (i + 1), body, Place.At(Edge9.Top, new Vector2(x, top), size), label,
                KestTienLenPokeGame.getShotStrForChips(SignDialog.signAwardArray[i]), Layout.Pictures[i], last ? Layout.ChestWidth : Layout.PictureWidth);
            cell.sign!.OnClick.AddListener(board, b => b.onSignButtonClick());
            cells[i] = cell;
        }
        board.signItems = cells;

        var buttons = Place.At(Edge9.Top, Layout.Buttons.At, Layout.Buttons.Size).Moved(new Vector2(0f, Layout.Buttons.Size.Y / 2f));
        board.btn_sign = UiKit.Button("btn_sign", body, UiSprites.ButtonGold, board.claimLabel, buttons.Moved(new Vector2(-Layout.DoubleX, 0f)));
        board.btn_sign.OnClick.AddListener(board, b => b.onSignButtonClick());
        board.btn_double = UiKit.Button("btn_double", body, UiSprites.ButtonTeal, LobbyTexts.Of(DoubleKey), buttons.Moved(new Vector2(Layout.DoubleX, 0f)));
        board.btn_double.OnClick.AddListener(board, b => b.onBtnAdVideo());
        UiKit.Picture("AD", board.btn_double.Transform, AlertSprites.VideoBadge, Place.At(Edge9.TopRight, new Vector2(30f, 26f), new Vector2(112f, 64f)));
        return board;
    }
}
