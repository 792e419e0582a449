namespace Quillmere.Game.Progression.Loading;

/// <summary>Turns its object by one degree a frame.</summary>
public sealed class Spinner : Component
{
    protected override void Update() => Owner.Rotate(1);
}
