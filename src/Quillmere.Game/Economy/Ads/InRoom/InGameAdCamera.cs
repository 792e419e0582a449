namespace Ads;

/// <summary>Makes an ad surface's own camera the one that draws over the main camera.</summary>
public sealed class InGameAdCamera : Component
{
    protected override void OnEnable() => MainCameraStackManager.instance.IfExists()?.AddCameraToStack(resetPreviousStack: true, Owner);
}
