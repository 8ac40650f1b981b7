namespace Kestrova.Spades;

/// <summary>The switches of one running game that <see cref="Config"/> shows under their old names.</summary>
public sealed record SessionFlags
{
    /// <summary>Partnerships (0+2 against 1+3) in the next game, else every seat for itself: the player's choice of game.</summary>
    public bool teamMode = true;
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
}
