using Engine;
using KestTienLenPoker;

/// <summary>
/// One cell of the avatar picker: the avatar's picture, the frame shown round the chosen one, and the light that
/// sweeps over it when it is tapped. A tap frames the cell and hands its item to the picker.
/// </summary>
public sealed class ShopItemHolder : Behaviour
{
    /// <summary>How long the tap's light takes to sweep round, and how long it then stays, in seconds.</summary>
    public const float FlashTime = 0.3f, FlashHold = 0.6f;

    /// <summary>Receives the cell's item when the cell is tapped.</summary>
    public Action<SellableItemData>? onBuyBtnClicked;

    /// <summary>The avatar's picture.</summary>
    public Image? showWindow;

    /// <summary>The price line (the avatars are free: it stays empty).</summary>
    public Text? price;

    /// <summary>The cell's button.</summary>
    public Button? buyBtn;

    /// <summary>The light that sweeps over the cell on a tap.</summary>
    public Image? mark;

    /// <summary>The frame round the chosen avatar.</summary>
    public GameObject? selected;

    /// <summary>The cell's item.</summary>
    public SellableItemData? data;

    private Sequence? flash;

    /// <summary>Takes <paramref name="item"/>: its picture, loaded at once, and no frame.</summary>
    public void setData(SellableItemData item)
    {
        data = item;
        if (showWindow is not null) showWindow.Sprite = KestTienLenPokeGame.loadSpriteFromTemplate(item.filename);
        selected?.SetActive(false);
    }

    /// <summary>The cell's button: the button sound, the frame, the light's sweep, and the item to the picker.</summary>
    public void onBuyBtn()
    {
        HomePageUIManager.PlayButtonSound();
        selected?.SetActive(true);
        if (mark is not null)
        {
            flash?.Kill();
            var m = mark;
            m.FillAmount = 0f;
            flash = Tweening.Sequence().BindTo(this)
                .Append(m.FillTo(1f, FlashTime))
                .AppendInterval(FlashHold)
                .AppendCallback(() => m.FillAmount = 0f);
        }
        if (data is not null) onBuyBtnClicked?.Invoke(data);
    }
}
