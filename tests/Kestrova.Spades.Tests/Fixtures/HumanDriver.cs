using System.Numerics;
using Kestrova.Engine;
using Kestrova.Engine.Testing;

namespace Kestrova.Spades.Tests.Fixtures;

/// <summary>
/// Plays the human's part from what the table shows: bids through the panel and taps a playable card,
/// both through the real hit test. Everything else (deals, computer seats, continues) runs by itself.
/// </summary>
internal sealed class HumanDriver(TestHost host, int seed)
{
    /// <summary>Lets each layout settle before touching it.</summary>
    private const int SettleFrames = 4;

    private readonly Random _random = new(seed);
    private int _framesInTurn;
    private int _framesWithPanel;

    public int BidsPlaced { get; private set; }
    public int CardsTapped { get; private set; }
    public int Continues { get; private set; }

    private static SpadesNewGamePage Table => SpadesNewGamePage.Instance ?? throw new InvalidOperationException("No table.");

    /// <summary>Acts if the human is asked for something, then steps one frame.</summary>
    public void Step()
    {
        if (!Bid() && !Play() && !Continue() && !Resume()) host.Step();
    }

    /// <summary>A game opened again as it was left, paused: continue it once the resume screen has popped in.</summary>
    private bool Resume()
    {
        if (host.Runtime.FindBehaviour<ResumeView>()?.Node.Find("Panel/Continue") is not { } button) return false;
        return TapWhenReady(button);
    }

    /// <summary>Taps the continue of a finished deal once it has grown to full size.</summary>
    private bool Continue()
    {
        var button = RoundCompleteView.Instance?.continueButton ?? Table.continu_btn1;
        if (button is not { Interactable: true } || !TapWhenReady(button.Node)) return false;
        Continues++;
        return true;
    }

    /// <summary>Taps a button once it shows at full size and nothing covers it.</summary>
    private bool TapWhenReady(Node button)
    {
        if (!button.ActiveInHierarchy || button.WorldScale.X < 0.99f || !IsWithin(host.Runtime.Input.HitTest(TestHost.Centre(button)), button))
            return false;
        host.Tap(button);
        return true;
    }

    private bool Bid()
    {
        var table = Table;
        if (table.bidPanel is not { ActiveInHierarchy: true } || table.placeBidBtn is null || table.playerOrder[0].chooseBid)
        {
            _framesWithPanel = 0;
            return false;
        }
        if (++_framesWithPanel < SettleFrames * 2) return false;
        if (!table.placeBidBtn.Interactable)
        {
            host.Tap(table.bidMarks[ChooseBid(table.playerOrder[0].hand)].Parent!);
            return true;
        }
        host.Tap(table.placeBidBtn.Node);
        BidsPlaced++;
        return true;
    }

    private bool Play()
    {
        var table = Table;
        var hand = table.playerOrder[0].hand;
        if (HTGameData.Instance.state != GameState.Start || table.deckState != SpadesNewGamePage.DeckState.player
            || !table.checkedValid || table.moveAnima || hand.Count < 2)
        {
            _framesInTurn = 0;
            return false;
        }
        if (++_framesInTurn < SettleFrames) return false;
        var playable = hand.Where(c => !c.IsMasked).ToList();
        if (playable.Count == 0) throw new InvalidOperationException("The human's turn shows no playable card.");
        var card = playable[_random.Next(playable.Count)];
        if (VisiblePoint(card) is not { } point) return false;
        host.TapAt(point);
        CardsTapped++;
        return true;
    }

    /// <summary>A tricks estimate: high spades, long spades, aces and guarded kings; nil on a hand without any.</summary>
    private int ChooseBid(IReadOnlyList<PokerCard> hand)
    {
        var spades = hand.Count(c => c.CardSuit == Suit.Spade);
        var estimate = hand.Count(c => c.CardNumber == 14)
            + hand.Count(c => c.CardSuit == Suit.Spade && c.CardNumber is 12 or 13)
            + Math.Max(0, spades - 4)
            + hand.Count(c => c.CardNumber == 13 && c.CardSuit != Suit.Spade) / 2;
        return Math.Clamp(estimate + _random.Next(-1, 2), 0, 13);
    }

    /// <summary>A point of the card's face that a tap reaches (fanned cards overlap their neighbours).</summary>
    private Vector2? VisiblePoint(PokerCard card)
    {
        var face = card.CardBgTransform;
        var rect = face.LocalRect;
        for (var fx = 0.5f; fx >= 0.05f; fx -= 0.075f)
        {
            foreach (var fy in new[] { 0.5f, 0.75f, 0.9f })
            {
                var local = new Vector2(rect.MinX + rect.Width * fx, rect.MinY + rect.Height * fy);
                var point = face.LocalToWorld(local);
                if (IsWithin(host.Runtime.Input.HitTest(point), card.Node)) return point;
            }
        }
        return null;
    }

    private static bool IsWithin(Node? hit, Node node)
    {
        for (var n = hit; n is not null; n = n.Parent)
            if (n == node) return true;
        return false;
    }
}
