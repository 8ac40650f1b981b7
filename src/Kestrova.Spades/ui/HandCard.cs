using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>One seat's fan of cards: lays the seat's hand out under its card container.</summary>
public sealed class HandCard : Behaviour
{
    public Node mCardListTrs = null!;
    public int length = 13;
    public float width = 35;
    public float angl = 10;
    public float r = 900;
    public Node? root;
    public Image? pic;
    public Image[] pics = [];

    private Player? _player;

    public Player Player => _player ??= Node.GetComponent<Player>()
        ?? throw new InvalidOperationException($"{nameof(HandCard)} on {Node.Name} needs a {nameof(Player)} beside it.");

    protected override void Awake()
    {
        length = 13;
        width = 45;
        angl = 2;
    }

    /// <summary>Lays out every card of the seat; <paramref name="delay"/> is each card's move time.</summary>
    public void sort(bool checkValide, float delay)
    {
        var hand = Player.hand;
        var table = SpadesNewGamePage.Instance;
        var layout = HandFan.Compute(Player.myIndex, hand.Count, CommonSetting.Instance.AutoCardOFF, checkValide,
            table?.startIndex ?? 0, table?.endIndex ?? 0, delay, angl);
        length = layout.Length;
        width = layout.Width;
        angl = layout.Angle;
        if (layout.Radius is { } radius) r = radius;
        foreach (var slot in layout.Slots) Place(hand[slot.Card], slot, layout.Duration);
    }

    /// <summary>Switches the container's clipping and background; off while cards fly in.</summary>
    public void SetMask(bool on)
    {
        if (mCardListTrs.GetComponent<RectClip>() is { } clip) clip.Enabled = on;
        pic?.Node.SetActive(on);
    }

    private static void Place(PokerCard card, FanSlot slot, float duration)
    {
        card.LayoutMove?.Kill();
        card.Node.Rotation = slot.Rotation;
        card.LayoutMove = card.Node.TweenLocalMove(new Vector3(slot.Position, 0), duration);
    }
}
