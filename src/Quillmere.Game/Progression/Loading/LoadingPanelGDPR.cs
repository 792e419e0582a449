namespace Quillmere.Game.Progression.Loading;

/// <summary>The consent scene's loading panel.</summary>
public sealed class LoadingPanelGDPR : LoadingCover
{
    public static LoadingPanelGDPR instance = null!;

    protected override void Awake() => instance = this;
}
