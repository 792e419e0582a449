namespace Quillmere.Game.Platform.Advertising;

/// <summary>Serves banners and full-screen ads.</summary>
public interface IAdService
{
    void Initialize();

    /// <summary>An ad that is good for one load and one show.</summary>
    IAd Create(AdFormat format, string unitId);

    IBannerAd CreateBanner(string unitId, BannerPosition position);
}
