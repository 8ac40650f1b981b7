namespace Kestrova.Spades.Rules.Tests;

/// <summary>
/// A hand-built moment of a deal: the four hands, bids and tricks (bags and scores where they matter), the trick so
/// far and the seat to choose. Cards on the table are already played; every card in a hand is unplayed.
/// </summary>
public sealed record Position(string Name, bool Team, string[] Hands, int Leader, string[] Trick, int Seat, string Expected)
{
    public double[] Bids { get; init; } = [2, 2, 2, 2];
    public int[] Tricks { get; init; } = [0, 0, 0, 0];
    public int[] Bags { get; init; } = [0, 0, 0, 0];
    public int[] Scores { get; init; } = [0, 0, 0, 0];
    public bool Broken { get; init; }

    internal ComputerTable Build()
    {
        var table = new ComputerTable(Team);
        for (var i = 0; i < Hands.Length; i++) table.Hand(i, Hands[i]);
        table.Bids(Bids[0], Bids[1], Bids[2], Bids[3], Tricks[0], Tricks[1], Tricks[2], Tricks[3]);
        for (var i = 0; i < 4; i++)
        {
            table.Seat(i).bags = Bags[i];
            table.Seat(i).score = Scores[i];
        }
        table.SpadesBroken(Broken);
        table.Trick(Leader, Trick);
        if (Broken) table.SpadesBroken();
        return table;
    }

    public override string ToString() => Name;
}
