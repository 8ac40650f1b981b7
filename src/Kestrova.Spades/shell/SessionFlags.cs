namespace Kestrova.Spades;

/// <summary>The switches of one running game that <see cref="Config"/> shows under their old names.</summary>
public sealed record SessionFlags
{
    /// <summary>The rules the next table is made with; the menu's choice of mode is part of them.</summary>
    public TableRules Rules = TableRules.Standard;
    public int pause_limit = -1;
    /// <summary>The kind of game: any value but 1 is a game of deals; a game ends on the score thresholds alone.</summary>
    public int round = 10;
    public int showtutor = -1;
    public bool LogOut;
    /// <summary>The computer rules bid and play for seat 0 in the next table built (<see cref="AutoPlayer"/>).</summary>
    public bool autoPlay;
    public bool clickHowTo;
    public int AdType;
    public bool AdShown;
    /// <summary>How hard the Expert seats of the next deals think; a replay of a seed wants it untimed, so a busy machine decides alike.</summary>
    public ExpertBudget expertBudget = ExpertBudget.Standard;
}
