using System.Numerics;
using Engine;
using KestTienLenPoker;
using Language;

/// <summary>
/// The view of one Tien Len seat: name, short chip text, head picture, frame, the cards-left count with up to six
/// card backs, the warning light at one card, the turn light, the pass mark, the turn timer, the card area where
/// dealt and revealed cards lie, and the win and lose displays with their animators. It keeps no game state beyond
/// <see cref="state"/> (the seat is occupied); the table and the seat drive it.
/// </summary>
public sealed class PlayerUI : Behaviour
{
    /// <summary>The number of card backs a seat shows at most.</summary>
    public const int Backs = 6;

    /// <summary>Where seat 2 keeps its timer and pass mark with a full hand and with one card left.</summary>
    public const float TopSeatMarkX = -185f;

    /// <summary>Where seat 3's card area rests with more than five cards.</summary>
    public const float RightSeatCardY = 10f;

    /// <summary>The seat is occupied.</summary>
    public bool state;

    /// <summary>Pass-mark pictures by the language index.</summary>
    public Sprite?[] passSprites = Array.Empty<Sprite?>();

    /// <summary>The seat's card area: dealt cards land in it and cards are laid out in it; on seat 3 it slides with the card count.</summary>
    public RectTransform showCard = null!;

    /// <summary>The seat's info panel.</summary>
    public GameObject? showinfo;

    /// <summary>The empty-seat marker.</summary>
    public GameObject? sitDown;

    /// <summary>The turn light.</summary>
    public GameObject lightCircle = null!;

    /// <summary>Layout of <see cref="ShowCardOnTable"/>: 0 centred row, 1 row to the left, 2 row to the right.</summary>
    public int showCardType;

    /// <summary>The seat number 0..3.</summary>
    public int index;

    /// <summary>The cards-left count.</summary>
    public Text left = null!;

    /// <summary>The name.</summary>
    public Text nickName = null!;

    /// <summary>The short chip text; its parent is the chip box.</summary>
    public Text sore = null!;

    /// <summary>The seat frame.</summary>
    public Image? frame;

    /// <summary>The head picture.</summary>
    public Image head = null!;

    /// <summary>The pass mark.</summary>
    public Image passImage = null!;

    /// <summary>Plain result texts, used only by the plain result operations.</summary>
    public Text? resultWin, resultLose;

    /// <summary>The win and lose result displays.</summary>
    public RectTransform resultWinTS = null!, resultLoseTS = null!;

    /// <summary>Parent of both result displays; placed at <see cref="pos_win"/>, <see cref="pos_lose"/> or <see cref="pos_bomb"/>.</summary>
    public RectTransform resultTransform = null!;

    /// <summary>Holders of the revealed hand: the gradual reveal and the all-at-once reveal.</summary>
    public RectTransform? handCardTS1, handCardTS2;

    /// <summary>The reference height of <see cref="ShowList"/>.</summary>
    public Transform? startPosition;

    /// <summary>Frame pictures by colour number.</summary>
    public Sprite?[] frames = Array.Empty<Sprite?>();

    /// <summary>Lit while the seat holds one card.</summary>
    public GameObject? warningLight;

    /// <summary>The timer widget.</summary>
    public RectTransform timer = null!;

    /// <summary>Anchor points of the result displays.</summary>
    public Transform pos_win = null!, pos_lose = null!, pos_bomb = null!;

    /// <summary>Where the cards dealt to the seat land.</summary>
    public Transform startPososion = null!;

    /// <summary>The animators of the two result displays.</summary>
    public ResultTextMove win = null!, lose = null!;

    private string winStr = "", loseStr = "";

    /// <summary>The six card backs; their parent is the backs holder.</summary>
    public Image[] cards = Array.Empty<Image>();

    private GameObject? BacksHolder => cards.Length > 0 ? cards[0].Transform.Parent?.GameObject : null;

    protected override void OnCreate()
    {
        int language = LanguageService.languageIndex;
        if (language >= 0 && language < passSprites.Length && passSprites[language] is { } mark) passImage.Sprite = mark;
        win = resultWinTS.GameObject.GetComponent<ResultTextMove>()!;
        lose = resultLoseTS.GameObject.GetComponent<ResultTextMove>()!;
        winStr = LanguageService.Instance.GetFromFile("Language", "Game.winStr", "");
        loseStr = LanguageService.Instance.GetFromFile("Language", "Game.loseStr", "");
        win.text_type.Content = winStr;
        lose.text_type.Content = loseStr;
        Clear();
    }

    /// <summary>Hides and empties everything a player shows: head, marks, lights, name, info, chips, results, backs and hand holders.</summary>
    private void Clear()
    {
        state = false;
        head.GameObject.SetActive(false);
        passImage.GameObject.SetActive(false);
        lightCircle.SetActive(false);
        nickName.GameObject.SetActive(false);
        showinfo?.SetActive(false);
        sore.Transform.Parent?.GameObject.SetActive(false);
        resultWinTS.GameObject.SetActive(false);
        resultLoseTS.GameObject.SetActive(false);
        BacksHolder?.SetActive(false);
        foreach (var back in cards) back.GameObject.SetActive(false);
        handCardTS1?.GameObject.SetActive(false);
        handCardTS2?.GameObject.SetActive(false);
        left.Content = "";
        sore.Content = "";
    }

    /// <summary>The seat is filled or left: cleared as at creation, the result displays reset, the seat's marks put back.</summary>
    public void Init()
    {
        Clear();
        win.init();
        lose.init();
        if (index != 0) warningLight?.SetActive(false);
        PutMarks(TopSeatMarkX);
        if (index == 3) SetCardAreaY(RightSeatCardY);
    }

    /// <summary>Per hand: backs, turn light, count, results and hand holders hidden; the seat's marks put back.</summary>
    public void ResetData()
    {
        BacksHolder?.SetActive(false);
        foreach (var back in cards) back.GameObject.SetActive(false);
        lightCircle.SetActive(false);
        left.Content = "";
        resultWinTS.GameObject.SetActive(false);
        resultLoseTS.GameObject.SetActive(false);
        handCardTS1?.GameObject.SetActive(false);
        handCardTS2?.GameObject.SetActive(false);
        PutMarks(TopSeatMarkX);
        if (index == 3) SetCardAreaY(RightSeatCardY);
    }

    /// <summary>Shows a seated player's chip box, head picture, name and short chip text; hides the empty-seat marker.</summary>
    public void SetData(string name, long money, string headString)
    {
        sore.Transform.Parent?.GameObject.SetActive(true);
        head.Sprite = KestTienLenPokeGame.loadSpriteFromTemplate(headString);
        sitDown?.SetActive(false);
        nickName.GameObject.SetActive(true);
        nickName.Content = name;
        UpdateSore(money);
    }

    /// <summary>Shows or hides the head picture.</summary>
    public void Ready(bool ready) => head.GameObject.SetActive(ready);

    /// <summary>Shows <paramref name="num"/> chips as a short chip text.</summary>
    public void UpdateSore(long num) => sore.Content = KestTienLenPokeGame.getLongStrForChips(num);

    /// <summary>Shows or hides the turn light.</summary>
    public void SetLight(bool set) => lightCircle.SetActive(set);

    /// <summary>Shows the pass mark at once, fully opaque; or fades it out over 0.3 s and then hides it.</summary>
    public void Pass(bool pass)
    {
        passImage.KillTweens();
        if (pass)
        {
            passImage.Alpha = 1f;
            passImage.GameObject.SetActive(true);
            return;
        }
        if (!passImage.GameObject.ActiveSelf) return;
        passImage.FadeTo(0f, 0.3f).OnCompleted(() => passImage.GameObject.SetActive(false));
    }

    /// <summary>
    /// The cards-left display: the count shows <paramref name="num"/>. <paramref name="setLight"/> 1 (dealing) shows a
    /// back per card up to six; 0 (cards were played) thins the backs out from five cards down, moves seat 2's marks
    /// and seat 3's card area with the count, lights the warning light at one card and hides the backs at none;
    /// 2 changes the number only.
    /// </summary>
    public void UpdateCount(int num, int setLight)
    {
        var holder = BacksHolder;
        if (holder is not null && !holder.ActiveSelf) holder.SetActive(true);
        left.Content = num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (setLight == 1)
        {
            if (num >= 1 && num <= Backs) showCards_a(num);
        }
        else if (setLight == 0)
        {
            if (num >= 1 && num <= Backs - 1)
            {
                for (int i = num; i < cards.Length; i++) cards[i].GameObject.SetActive(false);
                if (index == 2) PutMarks(-125f - 10f * num);
                if (index == 3) showCard.MoveLocalYTo(10f * num - 50f, 0.2f);
                if (num == 1)
                {
                    warningLight?.SetActive(true);
                    if (index == 2) PutMarks(TopSeatMarkX);
                }
            }
            else if (num == 0) holder?.SetActive(false);
        }
    }

    /// <summary>Shows as many backs as <paramref name="count"/> cards, six at most.</summary>
    public void showCards_a(int count)
    {
        for (int i = 0; i < cards.Length; i++) cards[i].GameObject.SetActive(i < count);
    }

    /// <summary>Hides both result displays and empties the plain result texts.</summary>
    public void hideResult()
    {
        resultWinTS.GameObject.SetActive(false);
        resultLoseTS.GameObject.SetActive(false);
        if (resultWin != null) resultWin.Content = "";
        if (resultLose != null) resultLose.Content = "";
    }

    /// <summary>The frame picture of colour <paramref name="color"/>.</summary>
    public void setFrame(int color)
    {
        if (frame != null && color >= 0 && color < frames.Length) frame.Sprite = frames[color];
    }

    /// <summary>The plain win word for a bonus above 0, else the plain lose word.</summary>
    public void showResult(long bonus)
    {
        if (bonus > 0) ShowPlain(resultWinTS, resultWin, winStr);
        else ShowPlain(resultLoseTS, resultLose, loseStr);
    }

    /// <summary>The plain signed amount of a bonus: "+" and its chip text above 0, else "-" and the chip text of its size.</summary>
    public void setValue(long bonus)
    {
        if (bonus > 0)
        {
            resultWinTS.GameObject.SetActive(true);
            resultWin?.GameObject.SetActive(true);
            win.text_number.Content = "+" + KestTienLenPokeGame.getLongStrForChips(bonus);
        }
        else ShowPlain(resultLoseTS, resultLose, "-" + KestTienLenPokeGame.getLongStrForChips(-bonus));
    }

    /// <summary>The amount on the animators' number labels: the win label above 0, else the lose label with its display shown.</summary>
    public void showDetail(long bonus)
    {
        if (bonus > 0)
        {
            win.text_number.Content = "+" + KestTienLenPokeGame.getLongStrForChips(bonus);
            return;
        }
        lose.text_number.Content = "-" + KestTienLenPokeGame.getLongStrForChips(-bonus);
        ShowPlain(resultLoseTS, resultLose, resultLose?.Content ?? "");
    }

    private static void ShowPlain(RectTransform display, Text? text, string content)
    {
        display.GameObject.SetActive(true);
        if (text == null) return;
        text.GameObject.SetActive(true);
        text.Content = content;
    }

    /// <summary>Stacks backs 1 to 5 as a pile in the card area: upward for layout 1, leftward for 2, downward for 3.</summary>
    public void ShowList(IReadOnlyList<Poker> list, int index)
    {
        for (int i = 1; i < cards.Length; i++)
        {
            cards[i].Transform.LocalPosition = Vector3.Zero;
            cards[i].GameObject.SetActive(true);
        }
        UpdateCount(list.Count, 0);
        float y = startPosition?.LocalPosition.Y ?? 0f;
        for (int i = 0; i < cards.Length; i++)
        {
            var back = cards[i].Transform;
            back.SetParent(showCard, false);
            back.LocalPosition = index switch
            {
                1 => new Vector3(0f, y + 10f * i, 0f),
                2 => new Vector3(-10f * i, 0f, 0f),
                _ => new Vector3(0f, y - 10f * i, 0f),
            };
        }
    }

    /// <summary>
    /// Lays cards out in the card area after destroying what it held: centred at 0.7 (layout 0), leftward with each
    /// card behind the one before (1), or rightward (2).
    /// </summary>
    public void ShowCardOnTable(IReadOnlyList<Transform> list)
    {
        for (int i = showCard.ChildCount - 1; i >= 0; i--) Destroy(showCard.GetChild(i).GameObject);
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var card = list[i];
            card.SetParent(showCard, true);
            switch (showCardType)
            {
                case 0:
                    card.LocalPosition = new Vector3((i - n / 2) * 60f, 0f, 0f);
                    card.LocalScale = new Vector3(0.7f);
                    card.SetAsLastSibling();
                    break;
                case 1:
                    card.LocalPosition = new Vector3(-60f * i, 0f, 0f);
                    card.LocalScale = Vector3.One;
                    card.SetAsFirstSibling();
                    break;
                default:
                    card.LocalPosition = new Vector3(60f * i, 0f, 0f);
                    card.LocalScale = Vector3.One;
                    card.SetAsLastSibling();
                    break;
            }
        }
    }

    /// <summary>Seat 2's timer widget and pass mark at local x = <paramref name="x"/>.</summary>
    private void PutMarks(float x)
    {
        if (index != 2) return;
        foreach (var mark in new Transform[] { timer, passImage.Transform })
        {
            var p = mark.LocalPosition;
            mark.LocalPosition = new Vector3(x, p.Y, p.Z);
        }
    }

    private void SetCardAreaY(float y)
    {
        showCard.KillTweens();
        var p = showCard.LocalPosition;
        showCard.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
