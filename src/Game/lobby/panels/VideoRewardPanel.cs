using System.Globalization;
using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// Builds the home page's free-videos panel, "Canvas/videoReward_dialog": a line on what the videos give, the five
/// video rows with their rising rewards, the count left today and the watch button (or, once the day's videos are
/// done, a line saying so).
/// </summary>
public static class VideoRewardPanel
{
    /// <summary>The panel's object name under the page's canvas.</summary>
    public const string ObjectName = "videoReward_dialog";

    /// <summary>The text keys of the panel's words.</summary>
    public const string TitleKey = "Home.title.videos", HintKey = "Home.videoReward_dialog.hint", VideoKey = "Home.videoReward_dialog.video",
        LeftKey = "Home.videoReward_dialog.left", WatchKey = "Home.videoReward_dialog.watch", DoneKey = "Home.videoReward_dialog.done";

    /// <summary>The panel's design, from the top of the panel's body.</summary>
    public static class Layout
    {
        /// <summary>The panel's size.</summary>
        public static readonly Vector2 PanelSize = new(960f, 1240f);

        /// <summary>The line over the rows.</summary>
        public static readonly (Vector2 At, Vector2 Size) Hint = (new(0f, -16f), new(860f, 80f));

        /// <summary>A row's size, the top of the first row and the distance between two rows' tops.</summary>
        public static readonly Vector2 RowSize = new(860f, 120f);

        /// <inheritdoc cref="RowSize"/>
        public const float FirstRowTop = -112f, RowPitch = 138f;

        /// <summary>The count left today.</summary>
        public static readonly (Vector2 At, Vector2 Size) Left = (new(0f, -808f), new(860f, 60f));

        /// <summary>The watch button, and the line that takes its place when the day is done.</summary>
        public static readonly (Vector2 At, Vector2 Size) Watch = (new(0f, -880f), new(420f, Look.PrimaryButtonHeight));

        /// <summary>The reward picture of each video.</summary>
        public static readonly string[] Pictures = { FreeChipsSprites.Pile(0), FreeChipsSprites.Pile(1), FreeChipsSprites.Pile(2), FreeChipsSprites.Pile(3), FreeChipsSprites.Chest };
    }

    /// <summary>Builds the panel under <paramref name="canvas"/>, hidden.</summary>
    public static VideoRewardDialog Build(Transform canvas)
    {
        var panel = HomePanelKit.Frame<VideoRewardDialog>(ObjectName, canvas, TitleKey, Layout.PanelSize, p => p.closeDialog(), out var body, out _);
        Place Top((Vector2 At, Vector2 Size) spot) => Place.At(Edge9.Top, spot.At, spot.Size);

        UiKit.Label("hint", body, LobbyTexts.Of(HintKey), Top(Layout.Hint), Look.BodySize, Look.Ink, fit: true);
        string videoWord = LobbyTexts.Of(VideoKey, "{0}");
        var rows = new SignItem[VideoRewardDialog.DailyVideos];
        for (int i = 0; i < rows.Length; i++)
        {
            var label = string.Format(CultureInfo.InvariantCulture, videoWord, i + 1);
            rows[i] = RewardCells.Row("video" + (i + 1), body, Place.At(Edge9.Top, new Vector2(0f, Layout.FirstRowTop - i * Layout.RowPitch), Layout.RowSize),
                label, AmountOf(i), Layout.Pictures[i]);
        }
        panel.items = rows;

        panel.leftStr = LobbyTexts.Of(LeftKey);
        panel.left = UiKit.Label("left", body, panel.leftStr, Top(Layout.Left), Look.BodySize, Look.Ink, fit: true);
        panel.button = UiKit.Button("button", body, UiSprites.ButtonGold, LobbyTexts.Of(WatchKey), Top(Layout.Watch));
        panel.button.OnClick.AddListener(panel, p => p.onBtnAdVideo());
        UiKit.Picture("AD", panel.button.Transform, AlertSprites.VideoBadge, Place.At(Edge9.TopRight, new Vector2(30f, 26f), new Vector2(112f, 64f)));
        var done = UiKit.Label("done", body, LobbyTexts.Of(DoneKey), Top(Layout.Watch with { Size = Layout.Watch.Size with { X = 860f } }), Look.BodySize, Look.Felt[0].Centre, fit: true);
        done.GameObject.SetActive(false);
        panel.doneText = done.GameObject;
        return panel;
    }

    /// <summary>The amount shown on video <paramref name="index"/>'s row: its chips, or the range of the last one.</summary>
    private static string AmountOf(int index) => index < VideoRewardDialog.awardArray.Length
        ? KestTienLenPokeGame.getShotStrForChips(VideoRewardDialog.awardArray[index])
        : KestTienLenPokeGame.getShotStrForChips(VideoRewardDialog.LastVideoMin * 1_000L) + "-" + KestTienLenPokeGame.getShotStrForChips((VideoRewardDialog.LastVideoMax - 1) * 1_000L);
}
