using Kestrova.Engine;

namespace Kestrova.Spades;

/// <summary>The achievements screen over the result screen, opened by the HUD's <see cref="UIManager.ShowArchive"/>.</summary>
public sealed class ArchieveView2 : ArchieveScreen
{
    /// <summary>The HUD opens this template by name.</summary>
    public const string TemplateName = "Prefabs/Pages/ArchieveView";

    public static ArchieveView2? Instance => GameSession.Current.Single<ArchieveView2>();

    protected override bool OffersDeveloperPanel => false;
    protected override bool ShowsLoading => false;

    protected override void Awake() => GameSession.Of(Runtime).Claim(this);

    protected override void OnDestroy()
    {
        GameSession.Of(Runtime).Release(this);
    }

    /// <summary>Back to the result, whose next game is still to come; the table under it takes the theme chosen here.</summary>
    protected override void Leave()
    {
        Node.Destroy();
        Runtime.Platform.Log.Info($"Screen \"{TemplateName}\" closed");
        SpadesNewGamePage.Instance?.RefreshTheme();
        GameComplete.Instance?.ArchiveClosed();
    }

    public static void Register(GameRuntime runtime) =>
        runtime.Templates.Register(TemplateName, parent => ArchieveLayout.Build<ArchieveView2>(parent).Node);
}
