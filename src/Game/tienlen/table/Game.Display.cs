using System.Numerics;
using Engine;

public sealed partial class Game
{
    /// <summary>The height of a lowered and of a raised card in the hand area, and the spacing of the hand's cards.</summary>
    public const float LoweredY = 75f, RaisedY = 90f, HandSpacing = 39f;

    /// <summary>The grey of the play just covered, and of the last play when the round ends.</summary>
    public static readonly Color CoveredGrey = new(0.6f, 0.6f, 0.6f), ClearedGrey = new(0.8f, 0.8f, 0.8f);

    /// <summary>The centre of the table, where plays lie.</summary>
    public RectTransform table = null!;

    /// <summary>The area above the table for instant-win cards and for plays of 2s while their effect runs.</summary>
    public RectTransform table_special = null!;

    /// <summary>The part of the special area the instant-win cards are thrown into (the special area itself unless set).</summary>
    public RectTransform? table_win;

    /// <summary>The user's hand area.</summary>
    public RectTransform handArea = null!;

    /// <summary>Every card laid on the table since it was last cleared.</summary>
    public List<Poker> showOnTable1 = new();

    /// <summary>The cards of the latest play.</summary>
    public List<Poker> showOnTable2 = new();

    /// <summary>The bomb explosion, whose children show the two title pictures.</summary>
    public GameObject? explosion;

    /// <summary>The bomb title pictures.</summary>
    public Image? explosion1, explosion2;

    /// <summary>The effect shown under a play holding 2s.</summary>
    public GameObject? hit_2;

    /// <summary>The instant-win banner.</summary>
    public GameObject? directlyWinGO;

    /// <summary>The instant-win title picture.</summary>
    public Image? winTitle;

    /// <summary>The cards of the instant win being shown.</summary>
    public List<Poker> winlist_player = new();

    /// <summary>A group's ring is on show.</summary>
    public bool showCircle;

    private static void SetY(Transform t, float y)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>
    /// Shows what a seat sent: a pass only takes the user's controls away; an instant win is thrown onto the table;
    /// a play is fanned on the table, the robot's count goes down, and the user's hand closes up.
    /// </summary>
    public void ShowOnTable(CardGroupData cgd)
    {
        var P = cgd.player ?? currentPlayer!;
        if (cgd.cgType == CardGroupType.pass)
        {
            if (P == User) Play?.SetActive(false);
            return;
        }
        if (cgd.cgType == CardGroupType.win) ShowWinList(P, cgd);
        else ShowCardOnTable(P, cgd);

        if (P.isRobot)
        {
            if (showCard)
            {
                Regroup(P);
                StartRoutine(P.showHand(false, true));
            }
            if (cgd.cgType != CardGroupType.win) P.pui?.UpdateCount(P.pokerList.Count, 0);
            return;
        }
        pickupList.Clear();
        Play?.SetActive(false);
        if (cgd.cgType == CardGroupType.win)
        {
            P.pokerList_type.Clear();
            foreach (var c in P.pokerList) ViewOf(c).GameObject.SetActive(true);
            return;
        }
        ShowCardAnim(sortByTypeFlag ? P.pokerList_type : P.pokerList);
    }

    /// <summary>The offset of a play from the table's centre, toward the seat that made it.</summary>
    private static Vector2 Toward(int seat) => seat switch
    {
        0 => new Vector2(0f, -20f),
        1 => new Vector2(40f, 0f),
        2 => new Vector2(0f, 20f),
        _ => new Vector2(-40f, 0f),
    };

    /// <summary>The fan's radius and step in degrees for a play of <paramref name="n"/> cards.</summary>
    public static (float Radius, float Step) FanShape(int n) => n switch
    {
        > 10 => (220f, 7f),
        >= 8 => (200f, 8f),
        >= 5 => (180f, 9f),
        _ => (160f, 10f),
    };

    /// <summary>
    /// The fan of a play: the robots count its cards, the play before it greys, and its cards fly into a fan at the
    /// centre (pushed toward its player unless the table was clear), larger while they fly; 2s land on the special
    /// area with their hit effect, bombs with the explosion and their title.
    /// </summary>
    private void ShowCardOnTable(PlayerTL player, CardGroupData cgd)
    {
        foreach (var p in playerList)
            if (p.index != 0) p.ai?.analysis.SeeCards(cgd.list);
        if (player.isRobot)
            foreach (var c in cgd.list)
            {
                var v = ViewOf(c);
                v.GameObject.SetActive(true);
                v.Alpha = 1f;
            }
        foreach (var c in showOnTable2) ViewOf(c).image.ColorTo(CoveredGrey, 0.3f);
        showOnTable2.Clear();
        bool clear = showOnTable1.Count == 0;
        showOnTable2.AddRange(cgd.list);
        showOnTable1.AddRange(cgd.list);

        bool bomb = cgd.cgType == CardGroupType.bomb;
        bool twos = !bomb && Tool.Contain2(cgd);
        var offset = clear || bomb ? Vector2.Zero : Toward(player.index);
        float r = random.Range(-5f, 5f), q = random.Range(-20f, -5f);
        var parent = twos ? table_special : table;
        float size = bomb ? 2f : twos ? 1.8f : 1.6f;
        if (bomb)
        {
            var titles = GamePageLanguageManager.instance?.bombList;
            int title = cgd.list.Count == 6 ? 0 : cgd.list.Count == 4 ? 1 : 2;
            if (titles is not null && title < titles.Length)
            {
                if (explosion1 != null) explosion1.Sprite = titles[title];
                if (explosion2 != null) explosion2.Sprite = titles[title];
            }
            Sound?.bomb();
        }

        int n = cgd.list.Count;
        var (radius, step) = FanShape(n);
        for (int i = 0; i < n; i++)
        {
            var t = ViewOf(cgd.list[i]).Transform;
            float a = step * ((n - 1) / 2f - i);
            float rad = a * MathF.PI / 180f;
            var rest = new Vector3(offset.X + radius * MathF.Sin(-rad), offset.Y - radius * (1f - MathF.Cos(rad)), 0f);
            t.KillTweens();
            t.SetParent(parent, true);
            t.SetAsLastSibling();
            var fly = Tweening.Sequence().BindTo(t);
            fly.Insert(0f, t.MoveLocalTo(rest + new Vector3(0f, 30f, 0f), 0.3f));
            fly.Insert(0f, t.ScaleTo(size, 0.3f));
            var flat = new Vector3(0f, 0f, a + r);
            if (bomb || twos)
            {
                fly.Insert(0f, t.RotateLocalTo(flat, 0.3f));
                fly.Insert(0.3f, t.MoveLocalTo(rest, 0.1f));
                fly.Insert(0.3f, t.ScaleTo(1f, 0.1f));
                fly.Insert(0.3f, t.RotateLocalTo(new Vector3(q, 0f, a + r), 0.1f));
                fly.Insert(0.4f, t.RotateLocalTo(flat, 0.1f));
                if (bomb && i == n - 1) fly.InsertCallback(0.4f, ShowExplosion);
                if (twos) fly.InsertCallback(0.3f, () => HitEffect(parent, offset, n, cgd.list));
            }
            else
            {
                fly.Insert(0f, t.RotateTo(new Vector3(q, 0f, a + r), 0.3f));
                fly.Insert(0.3f, t.RotateTo(flat, 0.1f));
                fly.Insert(0.3f, t.MoveLocalTo(rest, 0.1f));
                fly.Insert(0.3f, t.ScaleTo(1f, 0.1f));
            }
        }
    }

    private void ShowExplosion()
    {
        if (explosion == null) return;
        explosion.SetActive(true);
        DelayInvoke(1.1f, () => explosion.SetActive(false));
    }

    /// <summary>One hit effect under a play of 2s; after 0.5 s it hides and the play's cards go back under the table.</summary>
    private void HitEffect(RectTransform parent, Vector2 offset, int n, List<Poker> play)
    {
        if (hit_2 == null) return;
        var hit = Instantiate(hit_2, parent);
        hit.Transform.LocalPosition = new Vector3(offset, 0f);
        hit.Transform.LocalScale = new Vector3(n == 2 ? 1.1f : n == 3 ? 1.2f : 1f);
        hit.Transform.SetAsFirstSibling();
        hit.SetActive(true);
        DelayInvoke(0.5f, () =>
        {
            Destroy(hit);
            foreach (var c in play)
            {
                var t = ViewOf(c).Transform;
                if (t.Parent == parent) t.SetParent(table, true);
            }
        });
    }

    /// <summary>Sweeps the table: the last play greys lightly, and every card on it slides to the centre and is hidden.</summary>
    public void ClearTable()
    {
        foreach (var c in showOnTable2) ViewOf(c).image.ColorTo(ClearedGrey, 0.3f);
        showOnTable2.Clear();
        var centre = table.Position;
        foreach (var c in showOnTable1)
        {
            var t = ViewOf(c).Transform;
            t.KillTweens();
            t.MoveTo(centre, 0.2f);
            t.RotateLocalTo(Vector3.Zero, 0.2f).OnCompleted(() => t.GameObject.SetActive(false));
        }
        showOnTable1.Clear();
    }

    /// <summary>Lays the cards out as the user's hand: a centred row, sliding sideways only, so raised cards stay raised.</summary>
    public void ShowCardAnim(List<Poker> list)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var t = ViewOf(list[i]).Transform;
            t.SetParent(handArea, true);
            t.MoveLocalXTo((i - (n - 1) / 2f) * HandSpacing, 0.4f);
            t.LocalScale = Vector3.One;
            t.SetSiblingIndex(i);
        }
    }

    /// <summary>Rings the user's strong groups of a fresh hand: singles, pairs and triples of 2s, straights up to the ace, and every bomb.</summary>
    public void showHighValueCards()
    {
        var user = User;
        void Ring(List<Poker> group)
        {
            Tool.SortCards(group);
            ViewOf(group[^1]).SetCircle(group.Count);
            showCircle = true;
        }
        foreach (var g in user.aList.Concat(user.bList).Concat(user.cList))
            if (g[^1].number == 15) Ring(g);
        foreach (var g in user.dList)
            if (g[^1].number == 14) Ring(g);
        foreach (var g in user.eList) Ring(g);
    }

    /// <summary>
    /// The sideways throw of the instant-win display: x swings out to <paramref name="jumpPower"/> and in to the end
    /// while y and z move straight there, then the card turns back upright. Returns the sequence.
    /// </summary>
    public static Sequence DOLocalJump(Transform target, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping)
    {
        numJumps = Math.Max(1, numJumps);
        float half = duration / (2 * numJumps);
        var seq = Tweening.Sequence().BindTo(target);
        seq.Insert(0f, target.MoveLocalXTo(jumpPower, half).WithEase(Ease.OutQuad).OnCompleted(() =>
            target.MoveLocalXTo(endValue.X, half).WithEase(Ease.OutQuad).OnCompleted(() => target.RotateLocalTo(Vector3.Zero, 0.15f))));
        seq.Insert(0f, target.MoveLocalYTo(endValue.Y, duration).WithEase(Ease.Linear));
        seq.Insert(0f, target.MoveLocalZTo(endValue.Z, duration).WithEase(Ease.Linear));
        return seq;
    }

    /// <summary>Where card <paramref name="i"/> of an instant win of <paramref name="n"/> cards of kind <paramref name="kind"/> lands.</summary>
    public static Vector2 WinSpot(int kind, int i, int n)
    {
        if (kind is 1 or 9) return new Vector2(120f * (i - (n - 1) / 2f), -50f);
        if (kind == 7) return new Vector2(38f * (i - (n - 1) / 2f), -50f);
        float x = (i % 2 == 1 ? 38f : 0f) + 98f * (i / 2 - (n / 2f - 1f) / 2f) + 2f;
        return new Vector2(x, (i & 2) == 0 ? -40f : -60f);
    }

    /// <summary>
    /// The instant win: the winner's cards are thrown one after another onto the special area, shaken, shown under
    /// the banner for 3 s and sent away; then the hand ends as an instant win.
    /// </summary>
    private void ShowWinList(PlayerTL player, CardGroupData cgd)
    {
        var cards = cgd.list;
        winlist_player = new List<Poker>(cards);
        int n = cards.Count, kind = cgd.specialType;
        if (player.isRobot)
            foreach (var c in cards)
            {
                var v = ViewOf(c);
                v.GameObject.SetActive(true);
                v.Alpha = 1f;
                v.Transform.LocalScale = Vector3.Zero;
            }
        var titles = GamePageLanguageManager.instance?.directlyWinList;
        int at = winlist_switch.IndexOf(kind);
        if (winTitle != null && titles is not null && at >= 0 && at < titles.Length)
        {
            winTitle.Sprite = titles[at];
            winTitle.SetNativeSize();
        }

        var throws = Tweening.Sequence().BindTo(this).OnStarted(() => Sound?.dealcard());
        for (int i = 0; i < n; i++)
        {
            var t = ViewOf(cards[i]).Transform;
            var spot = WinSpot(kind, i, n);
            t.KillTweens();
            t.SetParent(table_win ?? table_special, true);
            t.SetAsLastSibling();
            float start = 0.1f * i;
            throws.Insert(start, DOLocalJump(t, new Vector3(spot, 0f), player.index == 1 ? -250f : 250f, 1, 0.5f, false));
            throws.Insert(start, t.ScaleTo(1f, 0.25f));
            throws.Insert(start + 0.25f, t.RotateLocalTo(new Vector3(0f, 0f, 20f), 0.2f));
        }
        throws.OnCompleted(() => ShakeWinCards(cards));
    }

    private void ShakeWinCards(List<Poker> cards)
    {
        var shake = Tweening.Sequence().BindTo(this);
        for (int k = 0; k < cards.Count; k++)
        {
            var t = ViewOf(cards[k]).Transform;
            shake.Insert(0.05f * k, t.MoveLocalYTo(t.LocalPosition.Y + 15f, 0.15f).WithLoops(2, LoopType.Yoyo));
            shake.Insert(0.05f * k, t.RotateLocalTo(new Vector3(0f, 60f, t.LocalEulerAngles.Z), 0.15f).WithLoops(2, LoopType.Yoyo));
            Sound?.shake();
        }
        shake.OnCompleted(() =>
        {
            directlyWinGO?.SetActive(true);
            Sound?.tianhu();
            DelayInvoke(3f, () => SendWinCardsAway(cards));
        });
    }

    private void SendWinCardsAway(List<Poker> cards)
    {
        directlyWinGO?.SetActive(false);
        var away = Tweening.Sequence().BindTo(this);
        for (int k = 0; k < cards.Count; k++)
        {
            var view = ViewOf(cards[k]);
            var t = view.Transform;
            var p = t.LocalPosition;
            away.Insert(0.05f * k, t.MoveLocalTo(p + new Vector3(200f, 50f, 0f), 0.5f).OnCompleted(() => t.GameObject.SetActive(false)));
            away.Insert(0.05f * k, t.RotateLocalTo(new Vector3(0f, 60f, t.LocalEulerAngles.Z), 0.25f));
            away.Insert(0.05f * k, view.group.FadeTo(0f, 0.05f));
        }
        away.OnCompleted(() => StartRoutine(GameOver(true, false)));
    }

    /// <summary>A card dealt to the user flies into its place in the hand and turns face up as it lands.</summary>
    private void FlyToUser(PokerView view, int k)
    {
        var t = view.Transform;
        t.SetParent(handArea, true);
        float x = HandSpacing * (k - 7);
        var seq = Tweening.Sequence().BindTo(t);
        seq.Insert(0f, t.MoveLocalTo(new Vector3(x, 35f, 0f), 0.1f));
        seq.Insert(0f, t.RotateLocalTo(new Vector3(0f, 187f - k, -180f), 0.1f));
        seq.Insert(0f, t.ScaleTo(1f, 0.1f));
        seq.Insert(0.1f, t.RotateLocalTo(new Vector3(-90f, 180f, -180f), 0.1f));
        seq.Insert(0.1f, t.MoveLocalTo(new Vector3(x, LoweredY, 0f), 0.1f));
        seq.Insert(0.2f, t.RotateLocalTo(new Vector3(-180f, 180f, -180f), 0.1f));
        seq.OnCompleted(() => t.Rotation = Quaternion.Identity);
    }

    /// <summary>A card dealt to a robot flies face down to the seat's landing point; the seat counts it and shows its backs.</summary>
    private void FlyToRobot(PokerView view, PlayerTL seat)
    {
        var ui = seat.pui;
        if (ui == null) return;
        var t = view.Transform;
        t.SetParent(ui.showCard, true);
        float a = seat.index switch { 1 => 90f, 2 => 0f, _ => -90f };
        int d = random.Range(0, 3);
        int count = seat.pokerList.Count;
        var landing = ui.startPososion.LocalPosition;
        var seq = Tweening.Sequence().BindTo(t);
        seq.Insert(0f, t.MoveLocalTo(landing, 0.1f));
        seq.Insert(0f, t.RotateLocalTo(new Vector3(0f, 180f, a + d), 0.1f));
        seq.Insert(0f, t.ScaleTo(deckScale, 0.1f).OnCompleted(() => ui.UpdateCount(count, 2)));
        seq.Insert(0.1f, t.MoveLocalTo(landing, 0.05f));
        seq.OnCompleted(() =>
        {
            ui.showCards_a(count);
            t.SetParent(cards, true);
        });
    }
}
