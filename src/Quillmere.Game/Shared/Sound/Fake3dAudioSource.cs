namespace Audio;

/// <summary>Makes the source on its object louder as the camera comes nearer and zooms in.</summary>
public sealed class Fake3dAudioSource : Component
{
    public float mainVolume = 1;
    public float closestDistance = 10;
    public float maxDistance = 30;

    private AudioSource source = null!;
    private Camera? camera;

    protected override void Start() => (source, camera) = (Owner.Require<AudioSource>(), Camera.FindMain());

    protected override void Update()
    {
        if (camera.Exists())
        {
            var distance = Vector2.Distance(camera.Owner.Position.XY(), Owner.Position.XY()) * (camera.Size + 4);
            source.Volume = distance > maxDistance ? 0 : mainVolume * (1 - Scalar.InverseLerp(closestDistance, maxDistance, distance));
        }
    }
}
