using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The achievements screen of the "Progression" scene, opened from the menu; it offers the developer panel.</summary>
public sealed class ArchieveView : ArchieveScreen
{
    public static ArchieveView? Instance => GameSession.Current.Single<ArchieveView>();

    protected override bool OffersDeveloperPanel => true;
    protected override bool ShowsLoading => true;

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    /// <summary>The scene was opened from the menu and closes to it.</summary>
    protected override void Leave() => Runtime.Scenes.Load(SplashScene.Name);
}
