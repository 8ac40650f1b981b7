using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>What every badge entry of the achievements screen shows: title, description, progress, icon and bar.</summary>
public abstract class ArchieveItem : Behaviour
{
    public Text? name_text;
    public Text? desc_text;
    public Text? percent_text;
    public Image? icon_img;
    public Image? fill_img;
    /// <summary>Seconds from 1970-01-01 to the moment the badge was earned; set for earned entries only.</summary>
    public double date;
}
