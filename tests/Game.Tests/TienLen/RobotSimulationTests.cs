/*
 * Each case of the theory runs a block of consecutive seeds through PlayHand, adding to one Tally
 * that is checked once they are all done. PlayHand shuffles, seats the robots and scans for
 * instant wins, then asks the seat on turn for a lead or an answer and reads what it did from the
 * end of table.Sent. CheckPlay verifies each play before the loop does the bookkeeping between
 * turns: pass flags, the robots' memories and the next seat. That order matters, as the robots'
 * next choices draw on these flags and memories.
 */
using Engine;
using Xunit.Abstractions;

namespace Game.Tests.TienLen;

/// <summary>
/// Whole hands of robots only, played by the rule layer in a minimal turn loop: every play is legal against the play
/// to beat (and holds the 3 of spades on the first lead), every card is played at most once and from its holder's
/// hand, the hand analysers stay in step with the hands, a leader never passes, and every hand ends.
/// </summary>
public class RobotSimulationTests
{
    private readonly ITestOutputHelper output;

    public RobotSimulationTests(ITestOutputHelper output) => this.output = output;

    private sealed class Tally
    {
        /// <summary>
        /// Hands counts only hands played out; those ended by the opening scan go to InstantWins,
        /// so the two sum to the hands dealt. Chops are also counted in Bombs.
        /// </summary>
        public int Hands, InstantWins, Plays, Passes, Bombs, Chops, Straights, FirstLeads;
        /// <summary>
        /// Indexed by the numeric value of CardGroupType, which must stay below 8.
        /// </summary>
        public int[] Kinds = new int[8];
    }

    [Theory]
    [InlineData(4, 3000, 15_000)]
    [InlineData(3, 400, 25_000)]
    [InlineData(2, 400, 35_000)]
    public void SeededRobotHandsPlayLegallyToTheirEnd(int seats, int hands, int seed)
    {
        var tally = new Tally();
        // Four seats use seeds 15000 to 17999; the seed in a failure message is enough to replay
        // that hand.
        for (int h = 0; h < hands; h++) PlayHand(seats, seed + h, tally);

        output.WriteLine($"{seats} seats: {tally.Hands} hands, {tally.InstantWins} instant wins, {tally.Plays} plays, {tally.Passes} passes, " +
            $"{tally.Bombs} bombs ({tally.Chops} chops), {tally.Straights} straights; by kind {string.Join(' ', tally.Kinds)}");
        Assert.Equal(hands, tally.Hands + tally.InstantWins);
        // Guards against a run that passes only because the robots never bombed, ran a straight or
        // passed.
        Assert.True(tally.Bombs > 0 && tally.Straights > 0 && tally.Passes > 0, "the robots used the whole rule set");
        // Only four seats take all 52 cards, so only then is the 3 of spades sure to be held and
        // every played hand to open under the first-lead rule.
        if (seats == 4)
        {
            Assert.True(tally.Chops > 0, "some 2 was chopped");
            Assert.Equal(tally.Hands, tally.FirstLeads);
        }
    }

    private static void PlayHand(int seatCount, int seed, Tally tally)
    {
        // The shuffle and the robots' draws share this generator, so an extra draw anywhere
        // changes the rest of the hand.
        var rng = new SeededRandom(seed);
        var deck = Cards.All.ToList();
        for (int i = deck.Count; i >= 2; i--)
        {
            int j = rng.Range(0, i);
            (deck[i - 1], deck[j]) = (deck[j], deck[i - 1]);
        }
        var hands = Enumerable.Range(0, seatCount).Select(s => deck.Skip(13 * s).Take(13).ToList()).ToList();
        var table = TestTable.Seat(hands, random: rng);
        string where = $"seed {seed}";

        // The leader: the holder of the 3 of spades, who must play it; without it, the lowest suit-major key.
        var first = table.playerList.MinBy(p => p.pokerList.Min(c => c.number + 13 * c.type - 3))!;
        // With two or three seats the 3 of spades may be undealt; the opening lead is then free.
        table.spade3First = first.pokerList.Exists(c => c.index == 3);

        foreach (var p in table.playerList)
        {
            var analyser = table.gameInfo.seatHands[p.index]!;
            analyser.ScanToTable(true, p == first);
            if (analyser.winList.Count > 0)
            {
                tally.InstantWins++;
                return;
            }
        }
        tally.Hands++;

        var played = new HashSet<Poker>();
        CardGroupData? biggest = null;
        var current = first;
        table.Turn(current);
        for (int turn = 0; ; turn++)
        {
            Assert.True(turn < 60 * seatCount, $"{where}: the hand did not end");
            var toBeat = current.GetLastObj();
            // Copied before the robot acts, because playing shrinks the hand and clears
            // spade3First, and CheckPlay needs the state from before.
            var before = current.pokerList.ToList();
            bool firstLead = table.spade3First;
            int sent = table.Sent.Count;

            if (toBeat is null) current.ai!.PlayFirst();
            else current.ai!.PlayByObj(toBeat);

            Assert.True(table.Sent.Count == sent + 1, $"{where}: seat {current.index} sent {table.Sent.Count - sent} actions ({current})");
            var action = table.Sent[^1];
            Assert.Same(current, action.player);
            string position = $"{where}, turn {turn}: seat {current.index} played {action} on {toBeat?.ToString() ?? "nothing"} from {Cards.Text(before)}";

            if (action.cgType == CardGroupType.pass)
            {
                Assert.True(toBeat is not null, $"{position}: a leader passed");
                tally.Passes++;
                current.pass = true;
                // Passing on a play with a 2, triples excepted, tells the other robots to count
                // this seat as holding no bomb.
                if (RuleOracle.HasTwo(toBeat) && toBeat.cgType != CardGroupType.three)
                    foreach (var p in table.playerList)
                        if (p != current) p.ai!.analysis.noBomb(current);
            }
            else
            {
                CheckPlay(action, toBeat, firstLead, before, current, played, table, position);
                tally.Plays++;
                tally.Kinds[(int)action.cgType]++;
                if (action.cgType == CardGroupType.bomb) tally.Bombs++;
                if (action.cgType == CardGroupType.bomb && toBeat is not null && toBeat.cgType != CardGroupType.bomb) tally.Chops++;
                if (action.cgType == CardGroupType.oneList) tally.Straights++;
                if (firstLead) tally.FirstLeads++;

                foreach (var p in table.playerList)
                    if (p.index != 0) p.ai!.analysis.SeeCards(action.list);
                // Each answer must beat the play before it, so the latest play is the round's
                // winner when the round closes.
                biggest = action;
                current.SortPokerByType();
                if (current.pokerList.Count == 0) break;
            }

            var next = current.next!;
            while (next.pass && next != current) next = next.next!;
            current = next;
            table.Turn(current);
            // Nothing to beat means a new round: passed seats return, and every robot remembers
            // the winning play.
            if (current.GetLastObj() is null)
            {
                foreach (var p in table.playerList) p.pass = false;
                if (biggest is not null)
                    foreach (var p in table.playerList) p.ai!.analysis.setBiggest(biggest);
                biggest = null;
            }
        }

        // No card may vanish: with four seats, cards played and cards still held must make 52.
        int held = table.playerList.Sum(p => p.pokerList.Count);
        Assert.Equal(13 * seatCount, played.Count + held);
    }

    private static void CheckPlay(CardGroupData action, CardGroupData? toBeat, bool firstLead, List<Poker> before, PlayerTL seat,
        HashSet<Poker> played, TestTable table, string position)
    {
        // Classifies the bare cards afresh, so a wrong kind claimed by the robot is caught.
        var classified = Poker.GetObjByPokerList(action.list.Cast<object>().ToList());
        Assert.True(classified is not null && classified.cgType == action.cgType && classified.specialType == action.specialType, $"{position}: not a play of its kind");
        if (toBeat is null) Assert.True(!firstLead || action.list.Exists(c => c.index == 3), $"{position}: the first lead lacks the 3 of spades");
        else Assert.True(RuleOracle.Beats(action, toBeat), $"{position}: does not beat the play on the table");

        foreach (var card in action.list)
        {
            Assert.True(before.Contains(card), $"{position}: {Tool.Describe(card)} was not in the hand");
            Assert.True(played.Add(card), $"{position}: {Tool.Describe(card)} was played before");
        }
        // Catches cards lost from the hand without being played, or played without leaving it.
        Assert.Equal(before.Count - action.list.Count, seat.pokerList.Count);
        Assert.False(table.spade3First, $"{position}: the first-lead rule outlived a play");
        var analyser = table.gameInfo.seatHands[seat.index]!;
        // Both sides are sorted by index, so only the cards held matter, not their order.
        Assert.True(analyser.theCards.OrderBy(c => c.index).SequenceEqual(seat.pokerList.OrderBy(c => c.index)), $"{position}: the analyser drifted from the hand");
    }
}
