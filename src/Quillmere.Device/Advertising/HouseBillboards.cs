namespace Quillmere.Device.Advertising;

/// <summary>The billboard service of a desktop. Its poster is part of each surface, so all it has to do is to start.</summary>
public sealed class HouseBillboards : Component, IRoomBillboardAds
{
    public bool IsReady { get; private set; }
    public bool IsSuccess { get; private set; }

    public void WhenReady(Action<string> ready) => Stage.Current.Post(() => ready(IsSuccess ? "ready" : "no ad is available"));

    protected override void Awake()
    {
        (IsReady, IsSuccess) = (true, Host.Get<HouseAds>().CanServe);
        Stage.Current.Get<Host>().Provide<IRoomBillboardAds>(this);
    }
}
