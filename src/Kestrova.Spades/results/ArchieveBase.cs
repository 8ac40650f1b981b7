namespace Kestrova.Spades;

/// <summary>An earned badge in the screen's top list: a tap opens its detail panel.</summary>
public class ArchieveBase : ArchieveItem
{
    public string key = "";

    /// <summary>Opens the detail panel on the achievements screen that exists, the scene's before the one over the result.</summary>
    public virtual void Click()
    {
        if (ArchieveView.Instance is { } view) view.ShowArchieveInfo(key);
        else ArchieveView2.Instance?.ShowArchieveInfo(key);
    }
}
