using System.Numerics;
using Engine;
using KestTienLenPoker;

/// <summary>
/// The avatar picker: the player's face, name and chips over a grid of the 31 avatars, four a row, the current one
/// framed. Choosing an avatar frames it and makes it the player's picture at once. Its shop button opens the shop.
/// </summary>
public class DecorationShopHolder : HomePanel
{
    /// <summary>The item index of the first avatar; avatar i has 200 + i.</summary>
    public const int FirstAvatarIdx = 200;

    /// <summary>The largest item index the picker takes as an avatar.</summary>
    public const int LastAvatarIdx = 298;

    /// <summary>The grid's cells a row and its rows.</summary>
    public const int Columns = 4, Rows = 8;

    /// <summary>The distance between two cells' centres across and between two rows, and the space above the first row.</summary>
    public const float PitchX = 210f, PitchY = 220f, Top = 20f;

    /// <summary>The player's avatar.</summary>
    public Image? headimg;

    /// <summary>The player's chips.</summary>
    public Text? chips;

    /// <summary>The player's name.</summary>
    public Text? pname;

    /// <summary>The parent of the grid's cells.</summary>
    public RectTransform? content;

    /// <summary>The cell every grid cell is copied from.</summary>
    public ShopItemHolder? template;

    /// <summary>The cells built, in grid order.</summary>
    public List<ShopItemHolder> list = new();

    /// <summary>The cell of the current avatar.</summary>
    public int headIndex;

    private KestTienLenPokeGame? listened;

    /// <summary>The place of cell <paramref name="i"/> in the grid: its top centre from the top centre of the grid.</summary>
    public static Vector2 CellPosition(int i) => new((i % Columns - (Columns - 1) / 2f) * PitchX, -PitchY * (i / Columns) - Top);

    /// <summary>The grid's size.</summary>
    public static Vector2 GridSize => new(Columns * PitchX, Rows * PitchY);

    /// <summary>While shown, the player's face, chips and name are drawn and follow the player's record.</summary>
    protected override void OnEnable()
    {
        listened = KestTienLenPokeGame.getInstance();
        if (listened is null) return;
        listened.onPlayerDataUpdateEvent += OnPlayerDataUpdate;
        if (listened.player is { } record) ShowPlayer(record);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (listened is not null) listened.onPlayerDataUpdateEvent -= OnPlayerDataUpdate;
        listened = null;
    }

    private void OnPlayerDataUpdate(PlayerData record)
    {
        if (record.isUser()) ShowPlayer(record);
    }

    private void ShowPlayer(PlayerData record)
    {
        if (chips is not null) chips.Content = KestTienLenPokeGame.getLongStrForChips(record.getTotalMoney());
        if (pname is not null) pname.Content = record.getName();
        StartRoutine(KestTienLenPokeGame.loadSpriteFromString(record.getProfileImage(), sprite =>
        {
            if (headimg is not null && sprite is not null) headimg.Sprite = sprite;
        }));
    }

    /// <summary>Builds the grid the first time; the tab is not used.</summary>
    public void selectTab(int tab)
    {
        if (list.Count == 0) BuildGrid();
    }

    private void BuildGrid()
    {
        if (template is null || content is null) return;
        string current = KestTienLenPokeGame.getInstance()?.player?.getProfileImage() ?? "";
        content.SizeDelta = new Vector2(content.SizeDelta.X, GridSize.Y);
        for (int i = 0; i < AvatarSprites.Count; i++)
        {
            var cell = EngineObject.Instantiate(template, content);
            cell.GameObject.Name = "cell" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.GameObject.SetActive(true);
            ((RectTransform)cell.Transform).AnchoredPosition = CellPosition(i);
            var item = new SellableItemData { filename = AvatarSprites.Name(i + 1), idx = FirstAvatarIdx + i, number = i };
            cell.setData(item);
            cell.onBuyBtnClicked = onBuyBtnClicked;
            list.Add(cell);
            if (item.filename == current)
            {
                cell.selected?.SetActive(true);
                headIndex = i;
            }
        }
    }

    /// <summary>
    /// A cell was chosen: an avatar becomes the player's picture, its cell the framed one (the frame leaves the cell
    /// chosen before, unless the same cell was chosen again).
    /// </summary>
    public void onBuyBtnClicked(SellableItemData item)
    {
        if (item.idx < FirstAvatarIdx || item.idx > LastAvatarIdx) return;
        if (item.number != headIndex && headIndex >= 0 && headIndex < list.Count) list[headIndex].selected?.SetActive(false);
        headIndex = item.number;
        KestTienLenPokeGame.getInstance()?.sendNewProfileImage(AvatarSprites.Name(item.idx - FirstAvatarIdx + 1));
    }

    /// <summary>The shop button: the button sound, then the shop opens without its animation.</summary>
    public void openShopDialog()
    {
        HomePageUIManager.PlayButtonSound();
        KestTienLenPokeGame.getInstance()?.showShopDialog(false);
    }
}
