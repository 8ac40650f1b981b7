namespace Kestrova.Engine;

/// <summary>A clickable node. It needs a hit target (an image or text with <c>HitTarget</c>) on itself or below.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    public event Action? Clicked;

    public void OnPointerClick(PointerEvent e) => Press();

    /// <summary>What a click does, for a press that comes from the keyboard.</summary>
    public void Press()
    {
        if (Interactable) Clicked?.Invoke();
    }
}
