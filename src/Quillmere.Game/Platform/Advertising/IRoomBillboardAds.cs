namespace Quillmere.Game.Platform.Advertising;

/// <summary>Hangs pictures on the billboards inside rooms. It starts when its manager's object is activated.</summary>
public interface IRoomBillboardAds
{
    bool IsReady { get; }
    bool IsSuccess { get; }

    /// <summary>Answers with a status text once the service has started, whether or not that went well.</summary>
    void WhenReady(Action<string> ready);
}
