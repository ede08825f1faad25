using GameTest;

public sealed partial class Game
{
    /// <summary>The rigged instant-win hand the next deal gives the first receiver (0 to 7); 8 is none.</summary>
    public int getWinList = 8;

    /// <summary>The position, in seat order, of the player who receives the first card (0 to 3).</summary>
    public int firstGetCard;

    /// <summary>The rigged bomb the next deal gives the first receiver (0 to 2); 3 is none.</summary>
    public int bombType = 3;

    /// <summary>The rigged instant-win hands, as card indexes: the kinds of the test panel's labels, in its order.</summary>
    public List<List<int>> list_win = new();

    /// <summary>The rigged bombs, as card indexes: three consecutive pairs 3-4-5, four 3s, four consecutive pairs 3 to 6.</summary>
    public List<List<int>> list_Bomb = new();

    /// <summary>The short card sets of the special rigged deal; only the first four are dealt.</summary>
    public List<List<int>> special_list = new();

    /// <summary>The special rigged deal, and whether it deals to a third and a fourth player.</summary>
    public bool special, three, four;

    /// <summary>The leading seat of the special rigged deal.</summary>
    public int seatIndex = 1;

    /// <summary>The special rigged deal's selector: 0 off, 1 led by the first player, 2 by the second.</summary>
    public int Three2;

    /// <summary>The rigs act only while the developer switch is on.</summary>
    private static bool DeveloperRigs => DeveloperSwitch.IsOn;

    private static int Card(int number, int suit) => number + 13 * suit;

    /// <summary>Pairs (spades and clubs) of the given ranks, then single diamonds of the other given ranks.</summary>
    private static List<int> Hand(int[] pairs, int[] singles, int singleSuit = 2)
    {
        var hand = new List<int>();
        foreach (int r in pairs) hand.AddRange(new[] { Card(r, 0), Card(r, 1) });
        foreach (int r in singles) hand.Add(Card(r, singleSuit));
        return hand;
    }

    private void BuildRigs()
    {
        list_win = new List<List<int>>
        {
            Hand(new[] { 3, 4, 5 }, new[] { 7, 8, 10, 11, 13, 14, 15 }),
            new List<int> { Card(3, 0), Card(3, 1), Card(3, 2), Card(3, 3) }.Concat(Hand(new int[0], new[] { 5, 6, 8, 9, 10, 12, 13, 14, 15 })).ToList(),
            Hand(new[] { 3, 4, 5, 6 }, new[] { 8, 10, 12, 14, 15 }),
            Hand(new[] { 3, 5, 8, 11, 14, 15 }, new[] { 9 }),
            new List<int> { Card(15, 0), Card(15, 1), Card(15, 2), Card(15, 3) }.Concat(Hand(new int[0], new[] { 3, 4, 6, 7, 9, 10, 12, 13, 14 })).ToList(),
            Hand(new[] { 7, 8, 9, 10, 11 }, new[] { 3, 13, 15 }),
            Hand(new[] { 6, 7, 8, 9, 10, 11 }, new[] { 3 }),
            Enumerable.Range(3, 12).Select(r => Card(r, r % 4)).Append(Card(15, 3)).ToList(),
        };
        list_Bomb = new List<List<int>>
        {
            Hand(new[] { 3, 4, 5 }, new int[0]),
            new List<int> { Card(3, 0), Card(3, 1), Card(3, 2), Card(3, 3) },
            Hand(new[] { 3, 4, 5, 6 }, new int[0]),
        };
        // The special deal: three 2s against the lone 2 of hearts, each side with a few low cards.
        special_list = new List<List<int>>
        {
            new List<int> { Card(15, 0), Card(15, 1), Card(15, 2), Card(4, 2), Card(6, 3) },
            new List<int> { Card(15, 3), Card(5, 1), Card(7, 2) },
            new List<int> { Card(9, 0), Card(10, 0), Card(11, 0) },
            new List<int> { Card(12, 3) },
        };
        for (int k = special_list.Count; k < 9; k++) special_list.Add(Enumerable.Range(3, k + 1).Select(r => Card(r, 3)).ToList());
    }
}
