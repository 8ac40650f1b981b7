namespace Kestrova.Spades;

/// <summary>
/// Turns typed digits into bids: a digit is a bid of its own, and a 1 followed quickly by 0 to 3 makes 10 to 13.
/// A 1 followed quickly by 4 to 9 would pass the thirteen tricks of a deal, so it is refused and the 1 stands.
/// </summary>
public sealed class BidTyping
{
    /// <summary>Real seconds within which a second digit joins the first.</summary>
    public const double JoinSeconds = 1.0;
    public const int MaxBid = SpadesTable.HandSize;

    private bool _tensTyped;
    private double _typedAt;

    /// <summary>The bid the digits typed so far make, or null when this digit makes none.</summary>
    public int? Type(int digit, double realTime)
    {
        if (_tensTyped && realTime - _typedAt <= JoinSeconds)
        {
            _tensTyped = false;
            var bid = 10 + digit;
            return bid <= MaxBid ? bid : null;
        }
        _tensTyped = digit == 1;
        _typedAt = realTime;
        return digit;
    }

    /// <summary>The next digit starts a bid afresh.</summary>
    public void Reset() => _tensTyped = false;
}
