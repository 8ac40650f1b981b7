using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>
/// The card template "NewPokerCard": root (the card), content (shadow, face), back. The face picture is the
/// card's touch target; the desktop art bakes faces at <see cref="FaceSize"/>.
/// </summary>
public static class PokerCardTemplate
{
    public static readonly Vector2 FaceSize = new(120, 168);
    private static readonly Vector2 ShadowSize = new(134, 182);

    public static void Register(GameRuntime runtime) => runtime.Templates.Register(PokerCard.TemplateName, Build);

    public static Node Build(Node parent)
    {
        var root = new Node("Card", parent) { Size = FaceSize };
        root.AddComponent<PokerCard>();
        root.AddComponent<ScaleEff>();
        // The table lays its cards at 1.2; the landing nudge returns them to that.
        root.AddComponent<ScaleSpecial>().localScale = new Vector2(1.2f);

        var content = new Node("Content", root) { Size = FaceSize };
        var shadow = new Node("Shadow", content) { Size = ShadowSize, LocalPosition = new Vector3(3, -4, 0) };
        shadow.AddComponent<Image>().Sprite = Res.Ui("card_shadow");
        shadow.SetActive(false);

        var face = new Node("Face", content) { Size = FaceSize };
        face.AddComponent<Image>().HitTarget = true;
        var press = face.AddComponent<Btn_Press>();
        face.AddComponent<PokerCardDrag>();
        var card = root.GetComponent<PokerCard>()!;
        press.Pressed += card.OnSeclected;

        var back = new Node("Back", root) { Size = FaceSize };
        var backImage = back.AddComponent<Image>();
        backImage.Sprite = Theme.GetBacks();
        backImage.HitTarget = true;
        back.AddComponent<Button>().Clicked += card.OnCardbackPressed;

        root.AddComponent<CardHover>();
        return root;
    }
}
