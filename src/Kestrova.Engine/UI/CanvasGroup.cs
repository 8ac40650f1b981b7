namespace Kestrova.Engine;

/// <summary>A transparency group: its alpha multiplies down the subtree, and it can shut the subtree to input.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: the subtree's hit targets still catch the pointer, but nothing in it reacts (a blocking group).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the subtree is invisible to the pointer, which reaches whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
