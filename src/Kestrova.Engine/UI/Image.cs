namespace Kestrova.Engine;

public enum ImageKind
{
    /// <summary>The sprite stretched over the node's rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border stays unstretched.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the rectangle is drawn, from the fill origin.</summary>
    Filled,
}

public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>A picture (or, without a sprite, a plain rectangle of <see cref="Color"/>) covering its node's rectangle.</summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public ImageKind Kind { get; set; } = ImageKind.Simple;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When set, pointer events stop at this image (and go to handlers on its node or above).</summary>
    public bool HitTarget { get; set; }

    /// <summary>When set, the sprite keeps its aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>When set, the sprite keeps its aspect ratio and covers the whole rectangle, its overhang cut off evenly.</summary>
    public bool CoverAspect { get; set; }
}
