using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// Desktop touch: on the human's turn a playable card under the mouse rises a little, and so does the card the
/// keyboard highlights, shaded or not, so the player sees which card Enter would try. Only the picture rises;
/// the card's place in the fan stays, and a strip below the raised face keeps the hover steady.
/// </summary>
public sealed class CardHover : Behaviour, IPointerHoverHandler
{
    public const float Lift = 18f;
    private const float LiftTime = 0.08f;

    private PokerCard? _card;
    private Node? _guard;
    private bool _hovered;
    private bool _lifted;

    public bool IsLifted => _lifted;

    /// <summary>The keyboard's choice in the hand.</summary>
    public bool Highlighted { get; set; }

    protected override void Awake()
    {
        _card = Node.GetComponent<PokerCard>();
        var size = PokerCardTemplate.FaceSize;
        _guard = new Node("HoverGuard", Node)
        {
            Size = new Vector2(size.X, Lift),
            LocalPosition = new Vector3(0, (Lift - size.Y) / 2, 0),
        };
        var image = _guard.AddComponent<Image>();
        image.Color = Color.Clear;
        image.HitTarget = true;
        _guard.SetActive(false);
    }

    public void OnPointerEnter(PointerEvent e) => _hovered = true;

    public void OnPointerExit(PointerEvent e) => _hovered = false;

    // The pointer, or a highlight set in a busy frame, wakes it.
    protected override double UpdateDue => double.PositiveInfinity;

    protected override void Update()
    {
        var lift = (_hovered || Highlighted) && CanLift(evenShaded: Highlighted);
        if (lift == _lifted) return;
        _lifted = lift;
        _guard?.SetActive(lift);
        _card?.Content.TweenLocalMove(new Vector3(0, lift ? Lift : 0, 0), LiftTime).SetUnscaled();
    }

    private bool CanLift(bool evenShaded)
    {
        if (_card?.mTransform is null || _card.IsBack || (_card.IsMasked && !evenShaded) || !_card.PressEnabled) return false;
        if (SpadesNewGamePage.Instance is not { } table || HTGameData.Instance.state != GameState.Start) return false;
        return table is { deckState: SpadesNewGamePage.DeckState.player, checkedValid: true, moveAnima: false }
            && table.playerOrder.Count > 0 && table.playerOrder[0].hand.Contains(_card);
    }
}
