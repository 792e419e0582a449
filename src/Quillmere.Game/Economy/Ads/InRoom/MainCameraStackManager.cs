namespace Ads;

/// <summary>Keeps the cameras that draw over the main camera, which is on the same object.</summary>
public sealed class MainCameraStackManager : Component
{
    public static MainCameraStackManager? instance;

    public void AddCameraToStack(Camera camera) => Owner.Require<Camera>().Overlays.Add(camera);

    public void AddCameraToStack(bool resetPreviousStack, SceneObject holder)
    {
        if (resetPreviousStack)
        {
            ClearCameraStack();
        }

        if (holder.Get<Camera>() is { } camera)
        {
            AddCameraToStack(camera);
        }
    }

    public void ClearCameraStack() => Owner.Require<Camera>().Overlays.Clear();

    protected override void Awake() => instance = this;

    protected override void OnEnable() => ClearCameraStack();
}
