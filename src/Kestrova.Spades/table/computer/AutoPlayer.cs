using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Bids and plays for seat 0 by the computer rules, and submits each finished game, for demonstrations and long
/// unattended runs. It acts through the table's and the result's own entry points, as a tap would, so seat 0's
/// counters and statistics run as for a person.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>Scaled seconds before each pick, placed bid and card, so a watcher can follow the play.</summary>
    private const float ThinkingTime = 0.6f;

    private SpadesNewGamePage? _table;
    private float _waited;

    private enum Move { None, PickBid, PlaceBid, PlayCard, Submit, Resume }

    protected override void Awake()
    {
        _table = Node.GetComponent<SpadesNewGamePage>();
        if (_table is null)
        {
            Runtime.Platform.Log.Error($"{nameof(AutoPlayer)} needs the table on its node; seat 0 waits for taps.");
            return;
        }
        _table.seat0BidsByRules = true;
    }

    // The end of the thinking time before the move that is due; nothing due waits for a busy frame.
    protected override double UpdateDue
    {
        get
        {
            var due = _table is null ? Move.None : Due(_table, Runtime.FindBehaviour<GameComplete>(), Runtime.FindBehaviour<ResumeView>());
            if (due == Move.None) return double.PositiveInfinity;
            var left = ThinkingTime - _waited;
            return due == Move.Resume ? Math.Max(0, left) : Time.RealSecondsFor(left);
        }
    }

    protected override void Update()
    {
        var due = _table is null ? Move.None : Due(_table, Runtime.FindBehaviour<GameComplete>(), Runtime.FindBehaviour<ResumeView>());
        if (due == Move.None)
        {
            _waited = 0;
            return;
        }
        // The resume screen holds the table's time still; its own clock is the real one.
        _waited += due == Move.Resume ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (_waited < ThinkingTime) return;
        _waited = 0;
        Act(_table!, due);
    }

    private static Move Due(SpadesNewGamePage table, GameComplete? result, ResumeView? resume)
    {
        // A game saved while paused opens under the resume screen; an unattended run carries on through it.
        if (resume is not null) return Move.Resume;
        // The result unlocks Submit once it has shown the total; submitting starts the next game.
        if (result is { submit: false }) return Move.Submit;
        var me = table.playerOrder[0];
        var state = HTGameData.Instance.state;
        if (state == GameState.Bid && !me.chooseBid && table.bidPanel is { ActiveInHierarchy: true } && table.placeBidBtn is { } place)
            return place.Interactable ? Move.PlaceBid : Move.PickBid;
        if (state == GameState.Start && table.deckState == SpadesNewGamePage.DeckState.player && table.checkedValid
            && !table.moveAnima && me.hand.Count > 0)
            return Move.PlayCard;
        return Move.None;
    }

    private void Act(SpadesNewGamePage table, Move move)
    {
        switch (move)
        {
            case Move.PickBid:
                // The rules already bid for seat 0 with the others; pick that bid on the panel.
                table.ChooseBid(Math.Clamp((int)table.playerOrder[0].bid, 0, table.bidMarks.Length - 1));
                break;
            case Move.PlaceBid:
                table.OnClickBid();
                break;
            case Move.PlayCard:
                table.OnPlayerRelease(ChooseCard(table));
                break;
            case Move.Submit:
                Runtime.FindBehaviour<GameComplete>()?.ClickSubmit();
                break;
            case Move.Resume:
                Runtime.FindBehaviour<ResumeView>()?.ClickClose();
                break;
        }
    }

    private PokerCard ChooseCard(SpadesNewGamePage table)
    {
        var card = table.PlayCard(0) ?? table.GetMinInAll(0, true);
        if (card is { IsMasked: false }) return card;
        // A shaded card would be refused and the turn would never end: play the first legal card instead.
        Runtime.Platform.Log.Warning($"{nameof(AutoPlayer)}: the rules chose {card?.ToString() ?? "no card"}, which seat 0 may not play.");
        return table.playerOrder[0].hand.Find(static c => !c.IsMasked) ?? table.playerOrder[0].hand[0];
    }
}
