using System.Collections;
using System.Numerics;
using Engine;
using KestTienLenPoker;

public sealed partial class Game
{
    /// <summary>Seconds of the count-down to a hand while the table is not full.</summary>
    public const int CountDownSeconds = 5;

    /// <summary>A card's place in the deck: its scale and its turn (lying sideways, face down).</summary>
    public static readonly Vector3 DeckScale = new(0.85f, 0.9f, 0.9f), DeckAngles = new(-20f, 180f, -90f);

    /// <summary>Empties the pool, makes the deck and the seats' players, hides the controls and the deck, and seats the table.</summary>
    public void Init()
    {
        InitChipPool();
        InitPokerList();
        InitPlayerList();
        SortBtn?.SetActive(false);
        Play?.SetActive(false);
        cards.GameObject.SetActive(false);
        InitSeat();
    }

    /// <summary>Empties the chip pool.</summary>
    public void InitChipPool()
    {
        chipPool_wait = chipPool = 0;
        chipPool_payer = chipPool_beneficiary = null;
        RefreshPool();
    }

    /// <summary>Makes the 52 card objects under the deck, spades to hearts and 3 to 2 within a suit.</summary>
    public void InitPokerList()
    {
        pokerList = new List<Poker>(52);
        if (go == null) throw new InvalidOperationException("The table has no card template.");
        for (int suit = 0; suit < 4; suit++)
        {
            for (int number = 3; number <= 15; number++)
            {
                var view = Instantiate(go, cards).GetComponent<PokerView>()!;
                view.game = this;
                // A copy of the template would share the template's card: each object gets its own.
                view.poker = new Poker();
                view.SetPoker(new Dictionary<string, int> { ["number"] = number, ["type"] = suit });
                cardViews[view.poker.index] = view;
                pokerList.Add(view.poker);
                view.image.Sprite = cardFaceSprites[13 * suit + number - 3];
                PutInDeck(view);
            }
        }
    }

    private static void PutInDeck(PokerView view)
    {
        var t = view.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = DeckScale;
        t.LocalEulerAngles = DeckAngles;
    }

    /// <summary>Seat 0 takes the user's record; seats 1 to <see cref="playerCount"/> − 1 take new robots.</summary>
    public void InitPlayerList()
    {
        var user = KestTienLenPokeGame.getInstance()?.player ?? throw new InvalidOperationException("The Tien Len table needs a signed-in player.");
        playerList_wait[0].SetPlayer(user);
        // Nobody sits yet, but no two of these players may share a head picture: each one's is held while the next
        // robot draws, and let go again, for seating takes them for good.
        avatars.Add(playerList_wait[0].headimg);
        for (int k = 1; k < Math.Min(playerCount, playerList_wait.Count); k++)
        {
            playerList_wait[k].createRobot(stakes);
            playerList_wait[k].pui = puiList[k];
            avatars.Add(playerList_wait[k].headimg);
        }
        avatars.Clear();
    }

    /// <summary>
    /// Seats the robots that are already at the table when the user arrives, and which of them won the last hand (and
    /// so leads the first), by two draws; then the user sits down.
    /// </summary>
    public void InitSeat()
    {
        if (roomOwnerId == 0) return;
        float r1 = Draw();
        double r2 = Draw();
        PlayerTL? Seat(int k) => playerList_wait[k];
        switch (playerCount)
        {
            case 2:
                roomOwnerId = 1;
                AddRobot(Seat(1)!);
                lastWinner = r1 < 0.5f ? Seat(1) : null;
                break;
            case 3:
            {
                int a = random.Range(1, 3);
                roomOwnerId = a;
                if (r2 < 0.3)
                {
                    AddRobot(Seat(1)!);
                    AddRobot(Seat(2)!);
                    lastWinner = r1 < 0.333f ? Seat(1) : r1 < 0.667f ? Seat(2) : null;
                }
                else
                {
                    AddRobot(Seat(a)!);
                    lastWinner = r1 < 0.5f ? Seat(a) : null;
                }
                break;
            }
            default:
            {
                int a = random.Range(1, 4);
                roomOwnerId = a;
                int b = random.Range(1, 4);
                if (b == a) b = (a + random.Range(1, 3) - 1) % 3 + 1;
                if (r2 < 0.6)
                {
                    for (int k = 1; k <= 3; k++) AddRobot(Seat(k)!);
                    lastWinner = r1 < 0.25f ? Seat(1) : r1 < 0.5f ? Seat(2) : r1 < 0.75f ? Seat(3) : null;
                }
                else if (r2 < 0.9)
                {
                    AddRobot(Seat(a)!);
                    AddRobot(Seat(b)!);
                    lastWinner = r1 < 0.333f ? Seat(a) : r1 < 0.667f ? Seat(b) : null;
                }
                else
                {
                    AddRobot(Seat(a)!);
                    lastWinner = r1 < 0.5f ? Seat(a) : null;
                }
                break;
            }
        }
        StartRoutine(sitDown());
    }

    private IEnumerator sitDown()
    {
        AddRobot(playerList_wait[0]);
        StartRoutine(nameof(UpdateState));
        yield return null;
    }

    /// <summary>Seats <paramref name="player"/> when the seat is empty, unseats him when seated; only between hands.</summary>
    public void AddRobot(PlayerTL player)
    {
        if (stage != Ready) return;
        var view = player.pui;
        if (view != null && view.state)
        {
            if (lastWinner == player) lastWinner = null;
            avatars.Remove(player.headimg);
            view.GameObject.SetActive(false);
            view.state = false;
            view.Ready(false);
            player.ready = false;
            playerList.Remove(player);
            view.Init();
            view.showinfo?.SetActive(false);
            view.sitDown?.SetActive(false);
            return;
        }
        if (view == null)
        {
            Log.Info("player.pui == null: " + player.index);
            return;
        }
        avatars.Add(player.headimg);
        view.GameObject.SetActive(true);
        view.Init();
        view.SetData(player.pname, player.money, player.headimg);
        playerList.Add(player);
        view.Ready(true);
        player.ready = view.state = true;
        player.resultValue = 0;
    }

    /// <summary>The seated players.</summary>
    private int Seated => playerList.Count;

    /// <summary>
    /// The wait between hands: a full table deals after 1 s; a table of 3 or 4 with two players or more counts down
    /// (a newcomer of several may leave again); a user alone waits for robots, one chance a second.
    /// </summary>
    private IEnumerator UpdateState()
    {
        StopRoutine(nameof(CountDown));
        ShowCountDown(false);
        if (Seated == playerCount)
        {
            newEnter.Clear();
            yield return new WaitForSeconds(1f);
            SetReady();
        }
        else if (playerCount > 2 && Seated >= 2)
        {
            StartRoutine(nameof(CountDown));
            if (newEnter.Count >= 2)
            {
                for (int i = 0; i < newEnter.Count;)
                {
                    if ((double)Draw() < 0.1)
                    {
                        RobotLeaveRoom_index(newEnter[i]);
                        newEnter.RemoveAt(i);
                    }
                    else i++;
                }
            }
        }
        while (Seated == 1)
        {
            RobotJoinRoom();
            yield return new WaitForSeconds(1f);
        }
        yield return null;
    }

    /// <summary>Counts 5 to 1, a second each, each second a chance of arrivals; then the deal.</summary>
    private IEnumerator CountDown()
    {
        ShowCountDown(true);
        for (int n = CountDownSeconds; n >= 1; n--)
        {
            // The digit goes up first: an arrival restarts the count-down, whose own digit must not be overwritten.
            if (countDown != null && n - 1 < numberList.Length) countDown.Sprite = numberList[n - 1];
            RobotJoinRoom();
            yield return new WaitForSeconds(1f);
        }
        ShowCountDown(false);
        SetReady();
    }

    private void ShowCountDown(bool show) => countDown?.Transform.Parent?.GameObject.SetActive(show);

    /// <summary>One chance of arrivals: with two seats free, two robots 20% of the time and one 30%; with one free, one 50%.</summary>
    public void RobotJoinRoom()
    {
        double r = Draw();
        int empty = playerCount - Seated;
        if (empty >= 2)
        {
            if (r < 0.2) AddTwoRobot();
            else if (r < 0.5) AddOneRobot();
        }
        else if (empty == 1 && r < 0.5) AddOneRobot();
    }

    private IEnumerable<PlayerTL> EmptyRobotSeats()
    {
        for (int k = 1; k < Math.Min(playerCount, playerList_wait.Count); k++)
            if (playerList_wait[k].pui is not { state: true }) yield return playerList_wait[k];
    }

    /// <summary>New robots take the first two empty seats; the wait starts again.</summary>
    public void AddTwoRobot()
    {
        foreach (var seat in EmptyRobotSeats().Take(2).ToList()) SeatNewRobot(seat);
        StartRoutine(nameof(UpdateState));
    }

    /// <summary>A new robot takes the first empty seat, as a newcomer; the wait starts again.</summary>
    public void AddOneRobot()
    {
        var seat = EmptyRobotSeats().FirstOrDefault();
        if (seat is not null)
        {
            newEnter.Add(seat.index);
            SeatNewRobot(seat);
        }
        StartRoutine(nameof(UpdateState));
    }

    private void SeatNewRobot(PlayerTL seat)
    {
        seat.createRobot(stakes);
        seat.pui ??= puiList[seat.index];
        AddRobot(seat);
    }

    /// <summary>One robot (or two) drawn at random among the seated ones leaves.</summary>
    public void RobotLeaveRoom(int count)
    {
        var s = DrawSeatedRobot(null);
        AddRobot(s);
        if (count == 2) AddRobot(DrawSeatedRobot(s));
    }

    private PlayerTL DrawSeatedRobot(PlayerTL? other)
    {
        // Callers make sure enough robots sit; a table without one would draw for ever.
        if (!playerList.Any(p => p.isRobot && p != other)) throw new InvalidOperationException("No robot is seated to leave.");
        while (true)
        {
            var seat = playerList_wait[random.Range(1, playerCount)];
            if (seat != other && seat.isRobot && seat.pui is { state: true }) return seat;
        }
    }

    /// <summary>The robot in seat <paramref name="index"/> leaves; nothing when that seat holds none.</summary>
    public void RobotLeaveRoom_index(int index)
    {
        var seat = playerList_wait[index];
        if (seat.isRobot && seat.pui is { state: true }) AddRobot(seat);
    }

    /// <summary>Starts the deal when two players or more are seated (and no hand runs).</summary>
    public void SetReady()
    {
        if (Seated < 2 || stage != Ready) return;
        StopRoutine(nameof(UpdateState));
        ShowCountDown(false);
        SetRelationship();
        StartRoutine(DealAnim());
    }

    /// <summary>Sorts the seated players by seat and links them in a ring.</summary>
    public void SetRelationship()
    {
        playerList.Sort(PlayerSort);
        for (int i = 0; i < playerList.Count; i++)
        {
            var p = playerList[i];
            var after = playerList[(i + 1) % playerList.Count];
            p.next = after;
            after.last = p;
        }
    }

    /// <summary>The order of seats: by seat index.</summary>
    public static int PlayerSort(PlayerTL a, PlayerTL b) => a.index - b.index;

    /// <summary>
    /// Between hands: robots with fewer chips than the least a seat must hold leave; the user with fewer is put out of
    /// the table. Answers whether the user was put out.
    /// </summary>
    public bool checkMoney()
    {
        for (int i = 0; i < playerList.Count;)
        {
            var p = playerList[i];
            if (p.money >= BaseScore)
            {
                i++;
                continue;
            }
            if (!p.isRobot)
            {
                Page?.quitRoom(true, beLastWinner);
                return true;
            }
            AddRobot(p);
        }
        return false;
    }

    /// <summary>Gets the table ready for the next hand: seats, cards, plays, the timer and the pool.</summary>
    public void Rset()
    {
        pickupList.Clear();
        ShowCountDown(false);
        foreach (var p in playerList) p.Rset();
        spade3First = false;
        deskPokerObj = biggestCGD = null;
        oldPokerList = new List<CardGroupData>();
        currentPlayer = null;
        second = MaxSecond;
        cards.GameObject.SetActive(false);
        winner_tianhu = null;
        foreach (var p in pokerList)
        {
            var view = ViewOf(p);
            view.Transform.KillTweens();
            view.Transform.SetParent(cards, false);
            PutInDeck(view);
            view.SetColor(false);
            view.image.Color = Color.White;
            view.Alpha = 1f;
            view.HideCircle();
            p.selected = false;
            view.GameObject.SetActive(true);
        }
        InitChipPool();
    }

    /// <summary>Seats the robots of seats 1 to <see cref="playerCount"/> − 1.</summary>
    public void SetRobot()
    {
        for (int k = 1; k < playerCount; k++) AddRobot(playerList_wait[k]);
    }

    /// <summary>A hook for whoever opens the page; it does nothing.</summary>
    public void SetRoomInfo()
    {
    }

    /// <summary>The page shell, looked up by its object's name when first needed.</summary>
    private GamePageUIManager? Page => manager != null ? manager : manager = GamePageUIManager.Find();
}
