namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// The review never reads a hidden card: the other hands' unplayed cards are dealt anew among them (a card for a card
/// of its suit, so every card played stays legal and every trick goes where it went), and with the same seed the
/// Expert's opinion of every choice of the player's stays exactly as it was.
/// </summary>
public sealed class DealCoachFairnessTests
{
    private static readonly CoachBudget Budget = new(Samples: 40, Threads: 4, Seed: 3);

    [Theory]
    [InlineData(true, 3, 5)]
    [InlineData(false, 4, 7)]
    [InlineData(true, 12, 2)]
    [InlineData(false, 13, 10)]
    public void Dealing_the_hidden_cards_anew_does_not_move_the_verdict(bool team, int seed, int tricksKept)
    {
        var record = Cut(ClassicDeal.Recorded(team, seed), tricksKept);
        var moved = Redealt(record, new Random(seed));

        Assert.NotEqual(Hands(record), Hands(moved));
        var judged = DealCoach.Judge(record, Budget, CancellationToken.None, out var problem) ?? throw new InvalidOperationException(problem);
        var rejudged = DealCoach.Judge(moved, Budget, CancellationToken.None, out problem) ?? throw new InvalidOperationException(problem);
        Assert.Equal(judged.Choices, rejudged.Choices);
        Assert.Contains(judged.Choices, static c => c.Samples > 0 && !c.IsBid);
    }

    /// <summary>The deal up to the end of its first <paramref name="tricks"/> tricks, as a deal saved then is.</summary>
    private static DealRecord Cut(DealRecord record, int tricks)
    {
        var kept = record.Tricks.Take(tricks).ToList();
        var taken = new int[4];
        foreach (var trick in kept) taken[trick.Credited]++;
        return record with { Tricks = kept, Result = record.Result with { Tricks = taken } };
    }

    /// <summary>Swaps unplayed cards of one suit between the three hands seat 0 cannot see.</summary>
    private static DealRecord Redealt(DealRecord record, Random random)
    {
        var played = record.Tricks.SelectMany(static t => t.Cards).ToHashSet();
        var hands = record.Hands.Select(h => h.Where(c => !played.Contains(c)).ToList()).ToArray();
        var gone = record.Hands.Select(h => h.Where(played.Contains).ToList()).ToArray();
        for (var swap = 0; swap < 200; swap++)
        {
            var a = random.Next(1, 4);
            var b = random.Next(1, 4);
            if (a == b || hands[a].Count == 0) continue;
            var card = hands[a][random.Next(hands[a].Count)];
            var suit = card.Split('|')[0];
            var others = hands[b].Where(c => c.StartsWith(suit + "|", StringComparison.Ordinal)).ToList();
            if (others.Count == 0) continue;
            var other = others[random.Next(others.Count)];
            (hands[a][hands[a].IndexOf(card)], hands[b][hands[b].IndexOf(other)]) = (other, card);
        }
        return record with { Hands = [.. Enumerable.Range(0, 4).Select(s => (IReadOnlyList<string>)[.. gone[s], .. hands[s]])] };
    }

    private static string[] Hands(DealRecord record) => [.. record.Hands.Select(static h => string.Join(" ", h.Order()))];
}
