using Engine;
using KestTienLenPoker;

/// <summary>
/// The home bar: the player's name, chips (the short chip text) and avatar. It follows the player's record: a change of
/// the record redraws it, and while the reward pop-up's chips land the chips count up from the balance the reward
/// started from.
/// </summary>
public sealed class PlayerInfoHolder : Behaviour
{
    /// <summary>The name.</summary>
    public Text? playername;

    /// <summary>The chips.</summary>
    public Text? money;

    /// <summary>The avatar.</summary>
    public Image? head;

    /// <summary>The avatar's blink, told which face it closes the eyes of.</summary>
    public AvatarBlink? blink;

    /// <summary>The player's record.</summary>
    public PlayerData? player;

    /// <summary>The record's change stamp last shown.</summary>
    public long lastSyncTime;

    private KestTienLenPokeGame? listened;

    /// <summary>Takes the player's record and shows it.</summary>
    protected override void OnCreate()
    {
        player = KestTienLenPokeGame.getInstance()?.player;
        updateView();
    }

    /// <summary>Listens to changes of the record and to the reward pop-up's count while enabled.</summary>
    protected override void OnEnable()
    {
        listened = KestTienLenPokeGame.getInstance();
        if (listened is null) return;
        listened.onPlayerDataUpdateEvent += onPlayerDataUpdate;
        listened.onRefreshMoney += tryRefreshMoney;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (listened is null) return;
        listened.onPlayerDataUpdateEvent -= onPlayerDataUpdate;
        listened.onRefreshMoney -= tryRefreshMoney;
        listened = null;
    }

    /// <summary>Shows the name and the chips again whenever the record moved on since they were drawn.</summary>
    protected override void OnUpdate()
    {
        if (player is null || player.isValidate(lastSyncTime)) return;
        ShowTexts();
    }

    /// <summary>The reward pop-up's count: the balance before the reward plus <paramref name="award"/>.</summary>
    public void tryRefreshMoney(long award)
    {
        if (money is not null) money.Content = KestTienLenPokeGame.getLongStrForChips(award + (KestTienLenPokeGame.getInstance()?.tempMoney ?? 0));
    }

    /// <summary>A change of the player's own record redraws the whole bar.</summary>
    public void onPlayerDataUpdate(PlayerData data)
    {
        if (!data.isUser()) return;
        player = data;
        updateView();
    }

    /// <summary>Shows the name, the chips and the avatar (which arrives a frame later).</summary>
    public void updateView()
    {
        if (player is null) return;
        ShowTexts();
        string image = player.getProfileImage();
        StartRoutine(KestTienLenPokeGame.loadSpriteFromString(image, sprite =>
        {
            if (head is not null && sprite is not null) head.Sprite = sprite;
            blink?.SetFace(image);
        }));
    }

    private void ShowTexts()
    {
        if (player is null) return;
        if (playername is not null) playername.Content = player.getName();
        if (money is not null) money.Content = KestTienLenPokeGame.getLongStrForChips(player.getTotalMoney());
        lastSyncTime = player.getLastSyncTime();
    }
}
