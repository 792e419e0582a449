namespace Quillmere.Game.Shared;

/// <summary>Destroys its object some time after it starts.</summary>
public sealed class AutoDestroyGameObject : Component
{
    [Shorthand]
    public float destroyAfterSeconds = 2;

    protected override void Start() => Owner.Destroy(destroyAfterSeconds);
}
