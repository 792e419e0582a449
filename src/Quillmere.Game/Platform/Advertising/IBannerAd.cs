namespace Quillmere.Game.Platform.Advertising;

/// <summary>A strip at the edge of the screen, which can be shown and hidden any number of times.</summary>
public interface IBannerAd : IAd
{
    /// <summary>In screen units.</summary>
    Vector2 Size { get; }

    void Hide();

    void Destroy();
}
