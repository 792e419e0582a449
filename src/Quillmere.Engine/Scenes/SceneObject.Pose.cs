namespace Quillmere.Engine.Scenes;

// y is up, angles are in degrees and turn counter-clockwise, and a smaller z is nearer the camera.
public sealed partial class SceneObject
{
    private Matrix4x4 localToWorld;
    private bool poseIsStale = true;
    private int poseVersion;

    public Vector3 LocalPosition { get; set => ChangePose(ref field, value); }
    public Quaternion LocalRotation { get; set => ChangePose(ref field, value); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => ChangePose(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the root down; exact unless a turned object lies in an unevenly scaled one.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale);
    }

    public Vector3 LocalEulerAngles { get => LocalRotation.ToEuler(); set => LocalRotation = Rotations.Euler(value); }
    public Vector3 EulerAngles { get => Rotation.ToEuler(); set => Rotation = Rotations.Euler(value); }

    /// <summary>The angle about z within the parent, in [0, 360).</summary>
    public float LocalAngle { get => LocalEulerAngles.Z; set => LocalEulerAngles = LocalEulerAngles with { Z = value }; }

    /// <summary>The angle about z in the world, in [0, 360).</summary>
    public float Angle { get => EulerAngles.Z; set => EulerAngles = EulerAngles with { Z = value }; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return ref localToWorld;
        }
    }

    /// <summary>Changes whenever the world pose does, so that what is derived from the pose can be kept.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshPose();
            return poseVersion;
        }
    }

    public void Rotate(float degrees) => LocalAngle += degrees;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalEulerAngles = (LocalRotation * Rotations.Euler(degrees)).ToEuler();

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - LocalPosition, Quaternion.Conjugate(LocalRotation)), LocalScale);
    }

    // An axis that is scaled to nothing keeps its value, so that nothing becomes infinite.
    private static Vector3 Divide(Vector3 value, Vector3 scale) =>
        value / new Vector3(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private void ChangePose<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            InvalidatePose();
        }
    }

    private void InvalidatePose()
    {
        if (poseIsStale)
        {
            return;
        }

        poseIsStale = true;
        foreach (var child in children)
        {
            child.InvalidatePose();
        }
    }

    private void RefreshPose()
    {
        if (!poseIsStale)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        poseIsStale = false;
        poseVersion++;
    }
}
