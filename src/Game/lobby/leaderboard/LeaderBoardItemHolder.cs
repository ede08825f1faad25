using System.Globalization;
using Engine;
using KestTienLenPoker;

/// <summary>
/// One row of the weekly leaderboard: the avatar (which arrives a frame after it is asked for), the name, the week's
/// wins and the place, shown as a gold, silver or bronze crown with a gift box for places 1 to 3 and as a number
/// badge below them ("-" when unranked). A tap opens the profile of the row's player. The user's own row shows the
/// saved week wins rather than the ranking's copy.
/// </summary>
public sealed class LeaderBoardItemHolder : Behaviour
{
    /// <summary>The place of an unranked player.</summary>
    public const int Unranked = KestTienLenPokeGame.NoRankYet;

    /// <summary>The gift box of places 1 to 3.</summary>
    public LeaderBoardGiftBox? boardGiftBox;

    /// <summary>The avatar.</summary>
    public Image? profileImage;

    /// <summary>The name.</summary>
    public Text? playername;

    /// <summary>The week's wins.</summary>
    public Text? money;

    /// <summary>The crown of places 1 to 3.</summary>
    public Image? crown;

    /// <summary>The place number; its parent is the number badge.</summary>
    public Text? position;

    /// <summary>The crowns of places 1, 2 and 3.</summary>
    public Sprite? gold, silver, bronzen;

    /// <summary>The row's rectangle.</summary>
    public RectTransform? trans;

    /// <summary>The player shown.</summary>
    public PlayerData? player;

    /// <summary>The 0-based place; 999 means unranked.</summary>
    public int pos = Unranked;

    /// <summary>Always false.</summary>
    public bool isFriend;

    /// <summary>The avatar picture has arrived.</summary>
    public bool isHeadImgUpdated;

    /// <summary>The kind of ranking shown (<see cref="RankingType"/>).</summary>
    public int rankingType;

    /// <summary>Shows <paramref name="data"/>.</summary>
    public void setPlayer(PlayerData? data)
    {
        player = data;
        updateView();
    }

    /// <summary>Shows the place <paramref name="place"/>.</summary>
    public void setPos(int place)
    {
        pos = place;
        updatePos();
    }

    /// <summary>The crown of place index <paramref name="place"/> (0 to 2), or none.</summary>
    public Sprite? CrownOf(int place) => place switch { 0 => gold, 1 => silver, 2 => bronzen, _ => null };

    /// <summary>True when the row shows the user.</summary>
    public bool IsUser => player is not null && player.isPlayer(KestTienLenPokeGame.id);

    /// <summary>Asks for the avatar, and shows the name and, for the weekly ranking, the week's wins.</summary>
    public void updateView()
    {
        if (player is null) return;
        updateHeadImg();
        if (playername is not null) playername.Content = player.getName();
        updateWeekWin();
    }

    /// <summary>Writes the week's wins: the saved ones for the user, the record's for anybody else; nothing for other kinds of ranking.</summary>
    public void updateWeekWin()
    {
        if (player is null || money is null || rankingType != (int)RankingType.RankingTypeWorldWeekly) return;
        int wins = IsUser ? GameData.instance.WEEKWIN : player.getWeekWin();
        money.Content = wins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Places 1 to 3 show their crown; the others the number badge with the place, or "-" from place 100 on (999 is
    /// unranked).
    /// </summary>
    public void updatePos()
    {
        var badge = position?.Transform.Parent?.GameObject;
        if (pos >= 0 && pos <= 2)
        {
            if (crown is not null)
            {
                crown.Sprite = CrownOf(pos);
                crown.GameObject.SetActive(true);
            }
            badge?.SetActive(false);
            return;
        }
        crown?.GameObject.SetActive(false);
        badge?.SetActive(true);
        if (position is not null) position.Content = pos >= 0 && pos < LeaderBoardHolder.topNumber ? (pos + 1).ToString(CultureInfo.InvariantCulture) : "-";
    }

    /// <summary>Fills the gift box of places 1 to 3 with the place's chip stack and prize; other places have none, as the template.</summary>
    public void UpdateGitftBox(int place, Sprite? picture, long coin)
    {
        if (boardGiftBox is null) return;
        if ((uint)place <= 2) boardGiftBox.SetNum(place, picture, coin);
        else boardGiftBox.GameObject.SetActive(false);
    }

    /// <summary>Asks for the avatar picture, which arrives a frame later; a hidden row asks when it shows again.</summary>
    public void updateHeadImg()
    {
        if (player is null) return;
        isHeadImgUpdated = false;
        if (!IsActiveAndEnabled || !GameObject.ActiveInHierarchy) return;
        StartRoutine(KestTienLenPokeGame.loadSpriteFromString(player.getProfileImage(), onSpriteLoaded));
    }

    /// <summary>The avatar picture arrived.</summary>
    public void onSpriteLoaded(Sprite? sprite)
    {
        if (profileImage is not null && sprite is not null) profileImage.Sprite = sprite;
        isHeadImgUpdated = true;
    }

    /// <summary>A tap on the row: the button sound, and the profile of the row's player opens.</summary>
    public void onPersonalInfoBtn()
    {
        HomePageUIManager.PlayButtonSound();
        if (player is not null) HomePageUIManager.Find()?.openPersonalInfoDialog(player);
    }
}
