using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The achievements screen of the "Progression" scene, opened from the menu; it offers the developer panel.</summary>
public sealed class ArchieveView : ArchieveScreen
{
    public static ArchieveView? Instance { get; private set; }

    protected override bool OffersDeveloperPanel => true;
    protected override bool ShowsLoading => true;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The scene was opened from the menu and closes to it.</summary>
    protected override void Leave() => Runtime.Scenes.Load(SplashScene.Name);
}
