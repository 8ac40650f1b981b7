using Kestrova.Spades.Tests.Computer;

namespace Kestrova.Spades.Tests.Expert;

/// <summary>
/// A deal built by hand for the Expert, played through the table's own operations so the record of who played what
/// is real: hands of equal size from card texts ("SA", "H10"), placed bids, tricks already taken, the game's
/// standing, then cards played in order from the leader.
/// </summary>
public sealed class ExpertTable
{
    public ExpertTable(bool team, params string[] hands)
    {
        Core = new SpadesTable(team, new NoDraws());
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
        {
            foreach (var text in hands[seat].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                Core.playerOrder[seat].hand.Add(ComputerTable.Card(text));
                Core.leftList.Add(ComputerTable.Card(text));
            }
        }
    }

    public SpadesTable Core { get; }

    public ExpertTable Bids(params int[] bids)
    {
        for (var seat = 0; seat < bids.Length; seat++)
        {
            Core.playerOrder[seat].bid = bids[seat];
            Core.playerOrder[seat].chooseBid = true;
        }
        return this;
    }

    /// <summary>Tricks taken before the cards in the hands (the earlier part of the deal).</summary>
    public ExpertTable Tricks(params int[] tricks)
    {
        for (var seat = 0; seat < tricks.Length; seat++) Core.playerOrder[seat].trick = tricks[seat];
        return this;
    }

    /// <summary>Team totals and carried bags, seats 0 and 2 first.</summary>
    public ExpertTable Standing(int ours, int theirs, int ourBags = 0, int theirBags = 0)
    {
        Core.your_team_points_round1 = ours;
        Core.opponent_team_points_round1 = theirs;
        Core.your_team_bags_round1 = ourBags;
        Core.opponent_team_bags_round1 = theirBags;
        return this;
    }

    /// <summary>Solo scores and bags per seat.</summary>
    public ExpertTable Solo(int[] scores, int[] bags)
    {
        for (var seat = 0; seat < SpadesTable.SeatCount; seat++)
            (Core.playerOrder[seat].score, Core.playerOrder[seat].bags) = (scores[seat], bags[seat]);
        return this;
    }

    /// <summary>Cards played in turn from <paramref name="leader"/>; each fourth card settles its trick.</summary>
    public ExpertTable Play(int leader, string cards)
    {
        Core.firstPlayer = leader;
        Core.StartTrick();
        foreach (var text in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var seat = (Core.firstPlayer + Core.playNum) % SpadesTable.SeatCount;
            var card = ComputerTable.Card(text);
            if (!Core.IsValide(card, seat) || !Core.playerOrder[seat].hand.Contains(card))
                throw new InvalidOperationException($"Seat {seat} may not play {text}.");
            Core.PlayCard(seat, card);
            if (Core.playNum < SpadesTable.SeatCount) continue;
            Core.ResolveTrick();
            Core.StartTrick();
        }
        return this;
    }

    /// <summary>The seat whose turn it is.</summary>
    public int ToPlay => (Core.firstPlayer + Core.playNum) % SpadesTable.SeatCount;

    /// <summary>A table's random stream the Expert must never draw from.</summary>
    public sealed class NoDraws : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) => throw new InvalidOperationException("The table's random stream was drawn from.");

        public float Range(float minInclusive, float maxInclusive) => throw new InvalidOperationException("The table's random stream was drawn from.");
    }
}
