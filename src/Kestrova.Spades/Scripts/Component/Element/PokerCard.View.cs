/*
 * Shows one card by switching, tinting, scaling and moving the nodes of its template. Initialize
 * must run before the other visual members, because it looks up the nodes and images they use and
 * leaves the card face down. Showing a side is split over separate pieces of state: the isBack
 * flag, the active face or back node, and the shadow, which the flip and column code switch on
 * their own. Flips and flights are tweens whose completion callbacks write the final state, so
 * flags and positions can change after the starting call has returned. Touches are passed out
 * through the action fields of the other half of the class.
 */
using System.Globalization;
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The card on screen: its face and back pictures, the flip, the flight to a target and the grey mask.</summary>
public sealed partial class PokerCard
{
    /// <summary>
    /// Passed to MoveTo as the depth, this leaves currentDepth unchanged on landing.
    /// </summary>
    private const int KeepDepth = -1000;
    private static readonly Color MaskColor = new(0.5f, 0.5f, 0.5f, 1);

    public Node mTransform = null!;
    public ScaleEff? CardScaleEff;
    public ScaleSpecial? ScaleSpecial;
    public Node Content = null!;
    public Node CardShadowTransform = null!;
    public Image CardShadowSprite = null!;
    public Node CardBgTransform = null!;
    public Image CardBgSprite = null!;
    public Btn_Press? CardBgBoxCollider2D;
    public PokerCardDrag? DragAndDropController;
    public Node CardBackTransform = null!;
    public Image CardBackSprite = null!;
    public Button? CardBackBoxCollider2D;

    public bool isBack = true;
    public bool isMoving;
    public bool isSelecting;
    public bool isClickThisCard;
    public bool backtoopen;
    public bool isAnima;
    public Vector3 targetPosition;
    public Vector3 curentPosition;
    public int currentDepth;
    public int cardcolumn = -2;
    public string CardColor = "";
    public bool clickReady;
    public float clickTime;

    /// <summary>The tween of the last hand layout, replaced by the next one.</summary>
    internal Tween? LayoutMove { get; set; }

    /// <summary>
    /// Writing the isBack field directly skips the picture switch and the flags set here. The
    /// shadow is untouched either way. isMoving follows the side shown, not a flight: MoveTo never
    /// sets it.
    /// </summary>
    public bool IsBack
    {
        get => isBack;
        set
        {
            isBack = value;
            if (value)
            {
                isMoving = false;
                IsSelecting = false;
                SetActiveFront(false);
            }
            else
            {
                isMoving = true;
                SetActiveFront(true);
            }
        }
    }

    public bool IsMoving => isMoving;

    public bool IsSelecting
    {
        get => isSelecting;
        set
        {
            isSelecting = value;
            isClickThisCard = value;
        }
    }

    /// <summary>
    /// The setter places the node at once. During MoveTo the stored value stays at the old position
    /// until the card lands.
    /// </summary>
    public Vector3 CurentPosition
    {
        get => curentPosition;
        set
        {
            curentPosition = value;
            Node.LocalPosition = value;
        }
    }

    public int CurrentDepth
    {
        get => currentDepth;
        set => currentDepth = value;
    }

    /// <summary>
    /// The shadow is decided at the moment of assignment, so set the side first: column 3 shows it
    /// on a face-up card and hides it on a face-down one, and column 7 or -2 hides it on both.
    /// </summary>
    public int CardColumn
    {
        get => cardcolumn;
        set
        {
            cardcolumn = value;
            SetShadowShow(value is >= 0 and <= 6 && !isBack);
        }
    }

    /// <summary>False until <see cref="Initialize"/> has found the card's parts.</summary>
    public bool IsBound => CardBgSprite is not null;

    /// <summary>True while the card is shaded as not playable.</summary>
    public bool IsMasked => CardBgSprite.Color != Color.White;

    /// <summary>Whether a touch can reach the face now (it cannot while the card flies).</summary>
    public bool PressEnabled
    {
        get => CardBgSprite.HitTarget;
        set => CardBgSprite.HitTarget = value;
    }

    /// <summary>
    /// Order matters: Bind finds the images the later steps write to, and SetIdentity must precede
    /// RefreshCardFace, which reads the stored suit and number. The node name keeps the number as
    /// passed, so an ace of hearts is "Heart1" or "Heart14" although CardNumber is 14 for both.
    /// </summary>
    public void Initialize(Suit cardSuit, int cardNumber)
    {
        Bind();
        Node.Name = cardSuit.ToString() + cardNumber.ToString(CultureInfo.InvariantCulture);
        if (DragAndDropController is not null) DragAndDropController.pokerCard = this;
        SetIdentity(cardSuit, cardNumber);
        RefreshCardFace();
        RefreshCardBack();
        SetActiveFront(false);
        SetShadowShow(false);
        isBack = true;
        targetPosition = Node.LocalPosition;
        curentPosition = Node.LocalPosition;
        cardcolumn = -2;
        SetShadowShow(false);
    }

    /// <summary>
    /// The child indexes mirror the order in which PokerCardTemplate.Build creates the nodes:
    /// content then back under the root, shadow then face under the content. Reordering them there
    /// binds the wrong nodes here.
    /// </summary>
    private void Bind()
    {
        mTransform = Node;
        CardScaleEff = Node.GetComponent<ScaleEff>();
        ScaleSpecial = Node.GetComponent<ScaleSpecial>();
        Content = Node.GetChild(0);
        CardShadowTransform = Content.GetChild(0);
        CardShadowSprite = CardShadowTransform.GetComponent<Image>()!;
        CardBgTransform = Content.GetChild(1);
        CardBgSprite = CardBgTransform.GetComponent<Image>()!;
        CardBgBoxCollider2D = CardBgTransform.GetComponent<Btn_Press>();
        DragAndDropController = CardBgTransform.GetComponent<PokerCardDrag>();
        CardBackTransform = Node.GetChild(1);
        CardBackSprite = CardBackTransform.GetComponent<Image>()!;
        CardBackBoxCollider2D = CardBackTransform.GetComponent<Button>();
    }

    /// <summary>The face picture's directory key and name for a face set, e.g. ("0", "classic1_s1") for the ace of spades.</summary>
    public static (string Directory, string Name) FaceName(int faceSet, Suit suit, int cardNumber)
    {
        // Sets other than 0 share the "concise" prefix and differ by directory: set 2 with the ace
        // of hearts (14) gives ("2", "concise_h1").
        var prefix = faceSet == 0 ? "classic1" : "concise";
        var letter = suit switch
        {
            Suit.Diamond => 'd',
            Suit.Club => 'c',
            Suit.Heart => 'h',
            _ => 's',
        };
        var number = cardNumber == 14 ? 1 : cardNumber;
        return (faceSet.ToString(CultureInfo.InvariantCulture), $"{prefix}_{letter}{number.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// Reads the face setting at the time of the call, so a card already on screen needs another
    /// call after the setting changes.
    /// </summary>
    public void RefreshCardFace()
    {
        var (directory, name) = FaceName(CommonSetting.Instance.CardFace, CardSuit, CardNumber);
        CardColor = CardSuit is Suit.Diamond or Suit.Heart ? "Red" : "Black";
        CardBgSprite.Sprite = Res.SpriteGet(directory, name);
    }

    public void RefreshCardBack()
    {
        // Without a theme or a back picture the card keeps the picture it has.
        if (Theme.Instance is null || Theme.GetBacks() is not { } back) return;
        CardBackSprite.Sprite = back;
    }

    public void SetParent(Node parent, SiblingSite site)
    {
        Node.SetParent(parent);
        if (site == SiblingSite.Last) Node.SetAsLastSibling();
        else if (site == SiblingSite.First) Node.SetAsFirstSibling();
    }

    public void SetActiveFront(bool isActive)
    {
        CardBgTransform.SetActive(isActive);
        CardBackTransform.SetActive(!isActive);
    }

    public void SetShadowShow(bool show)
    {
        if (CardShadowTransform.ActiveSelf != show) CardShadowTransform.SetActive(show);
    }

    /// <summary>
    /// IsMasked compares this tint with pure white, so giving the face any other colour also marks
    /// the card as masked.
    /// </summary>
    public void SetMaskEnable(bool showmask) => CardBgSprite.Color = showmask ? MaskColor : Color.White;

    /// <summary>
    /// Turns the card at once, with no tween, and leaves the shadow as it was.
    /// </summary>
    public void BackToOpen()
    {
        isBack = false;
        isMoving = true;
        SetActiveFront(true);
    }

    /// <summary>Turns the card face up: the back narrows to an edge, then the face widens.</summary>
    public void BackToOpen(float time, float delay)
    {
        // A call during a running flip is ignored. The flag clears when the face is fully wide,
        // after delay + 2 * time: with time 0.2 and delay 0.1, the back is an edge at 0.3 and the
        // flip ends at 0.5.
        if (backtoopen) return;
        backtoopen = true;
        isBack = false;
        var back = CardBackTransform;
        back.TweenScale(new Vector2(0, back.LocalScale.Y), time).SetDelay(delay).SetEase(Ease.Linear).SetUnscaled()
            .OnComplete(() =>
            {
                isBack = false;
                isMoving = true;
                SetActiveFront(true);
                // The content starts at zero width so that the face does not flash at full size
                // before the second tween widens it.
                Content.LocalScale = new Vector2(0, 1);
                back.SetActive(false);
                // Restores the width the tween took away; otherwise the back would be invisible
                // the next time the card is turned face down.
                back.LocalScale = Vector2.One;
                SetShadowShow(true);
                isAnima = false;
            });
        Runtime.Tweens.Float(Content, 0, 1, time, x => Content.LocalScale = new Vector2(x, 1))
            .SetDelay(time + delay).SetEase(Ease.Linear).SetUnscaled()
            .OnComplete(() => backtoopen = false);
    }

    /// <summary>Flies the card to <paramref name="target"/>; it cannot be touched on the way.</summary>
    public void MoveTo(Vector3 target, int depth, float time, float delay, bool resetParent = false, int index = 0)
    {
        // End the earlier flight before reading PressEnabled. A flying card holds it false, and
        // capturing that value would leave the card untouchable after landing.
        Node.KillTweens(complete: true);
        var pressEnabled = PressEnabled;
        PressEnabled = false;
        Node.TweenLocalMove(target, time).SetDelay(delay).SetEase(Ease.OutQuad).SetUnscaled().OnComplete(() =>
        {
            // Puts back the earlier value rather than true, so a card that was disabled before the
            // flight stays disabled.
            PressEnabled = pressEnabled;
            targetPosition = target;
            CurentPosition = target;
            ScaleSpecial?.SetScaleToScale();
            if (depth != KeepDepth) currentDepth = depth;
        });
    }

    /// <summary>
    /// The template connects this to a press on the face and OnCardbackPressed to a click on the
    /// back. With no action assigned, the touch does nothing.
    /// </summary>
    public void OnSeclected() => OnCardSelectedAction?.Invoke(this);

    public void OnCardClick() => OnCardReleaseAction?.Invoke(this);

    public void OnCardbackPressed() => OnCardBackPressAction?.Invoke(this);

    /// <summary>Two clicks within 0.3 s make a double tap.</summary>
    public void OnClick()
    {
        // Clicks are taken in pairs: the first arms and stores the time, the second disarms
        // whether or not it came in time. Clicks at 10.0 and 10.2 raise the action; clicks at 10.0
        // and 10.5 do not.
        if (!clickReady)
        {
            clickReady = true;
            clickTime = (float)Time.RealTime;
            return;
        }
        clickReady = false;
        if (Time.RealTime - clickTime <= 0.3) OnCardDoubleClickAction?.Invoke(this);
    }
}
