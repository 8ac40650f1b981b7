using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The claim: on the human's turn, when every trick left is certainly the human's (<see cref="ClaimCheck"/>), a
/// "Claim" button shows, and it or C plays the rest of the deal out quickly. Each of seat 0's cards goes through the
/// table's own entry point for a released card, so the deal sounds, counts, saves and scores as one played by hand.
/// </summary>
public sealed class TableClaim : Behaviour
{
    /// <summary>How much faster the table moves while a claim is played out.</summary>
    public const float ClaimTimeScale = 4;

    private const float ButtonWidth = 230;
    private const float ButtonHeight = 64;

    /// <summary>Upright between the trick and the hand, clear of the turn tag; wide above the last trick.</summary>
    private static readonly (Place Portrait, Place Landscape) ButtonPlace = (Place.Centre(0, -190), Place.Bottom(TablePlaces.LastTrick.Landscape.Offset.X, 172));

    private SpadesNewGamePage? _table;
    private Node? _button;
    private bool _claiming;
    /// <summary>The deal and the cards played in it when the claim was last judged, so it is judged once a turn.</summary>
    private (int Deal, int Played) _judgedAt = (-1, -1);

    /// <summary>The claim is being played out.</summary>
    public bool Claiming => _claiming;

    /// <summary>The claim's button under the table's node, placed for both shapes of the canvas, and the claim on the controller.</summary>
    public static void Build(Node controller, Node tableNode, Arrangement places)
    {
        var claim = controller.AddComponent<TableClaim>();
        var button = ScreenBuild.TextButton(tableNode, "Claim", Words.HudClaim.File, Words.HudClaim.Key, "button_green", 0, 0,
            ButtonWidth, ButtonHeight, claim.Claim, Look.Body);
        places.Add(button.Node, ButtonPlace);
        button.Node.SetActive(false);
        claim._button = button.Node;
    }

    protected override void Awake() => _table = Node.GetComponent<SpadesNewGamePage>();

    // While a claim plays out it acts in the frame the human's turn comes; otherwise a busy frame or C wakes it.
    protected override double UpdateDue => _claiming ? 0 : double.PositiveInfinity;

    protected override void Update()
    {
        if (_table is null) return;
        if (_claiming)
        {
            PlayOn(_table);
            return;
        }
        var offered = Offered(_table);
        if (_button is not null && _button.ActiveSelf != offered)
        {
            _button.SetActive(offered);
            if (offered) Runtime.Platform.Log.Info($"Claim offered with {_table.playerOrder[0].hand.Count} tricks left");
        }
        if (offered && Runtime.Input.GetKeyDown(Key.C) && TableKeys.IsInFront(Runtime)) Claim();
    }

    /// <summary>The button and C: the rest of the deal is played out, if the claim is still offered.</summary>
    public void Claim()
    {
        if (_claiming || _table is null || !Offered(_table)) return;
        _claiming = true;
        _button?.SetActive(false);
        Time.TimeScale = ClaimTimeScale;
        AudioManager.Play("button_click");
        Runtime.Platform.Log.Info($"Claim: seat 0 takes the {_table.playerOrder[0].hand.Count} tricks left");
        PlayOn(_table);
    }

    private bool Offered(SpadesNewGamePage table)
    {
        if (!table.HumanMayPlay) return false;
        var at = (table.round, table.Rules.played.Count);
        if (at == _judgedAt) return _button is { ActiveSelf: true };
        _judgedAt = at;
        return ClaimCheck.CardToPlay(table.Rules.View, 0) is not null;
    }

    /// <summary>Seat 0's next card of the claim on its turn; the claim ends once the deal is scored.</summary>
    private void PlayOn(SpadesNewGamePage table)
    {
        if (table.Rules.Phase is not (TablePhase.Playing or TablePhase.TrickComplete))
        {
            Finish("played out");
            return;
        }
        if (!table.HumanMayPlay) return;
        if (ClaimCheck.CardToPlay(table.Rules.View, 0) is not { } card || table.playerOrder[0].hand.Find(c => c.IsCard && c.Card == card) is not { } view)
        {
            // Never expected: a claim is only offered where every later turn keeps it.
            Runtime.Platform.Log.Warning("Claim: no certain card any more; the rest is left to the player");
            Finish("given up");
            return;
        }
        table.OnPlayerRelease(view);
    }

    private void Finish(string how)
    {
        _claiming = false;
        // A pause meanwhile set its own time scale; only the claim's own is undone.
        if (Time.TimeScale == ClaimTimeScale) Time.TimeScale = 1;
        Runtime.Platform.Log.Info($"Claim {how}");
    }
}
