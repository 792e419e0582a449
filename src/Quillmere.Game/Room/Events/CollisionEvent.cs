namespace Quillmere.Game.Room.Events;

/// <summary>What a <see cref="MoxCollisionDetection"/> does about a contact.</summary>
public sealed class CollisionEvent
{
    /// <summary>The names of the objects that this entry answers; when empty, it answers all.</summary>
    public string[] specificObjects = [];

    /// <summary>Kept with the entry for content that names a sprite to change; a contact changes none by itself, its event does.</summary>
    public bool changeSprite;

    public SceneObject? objectToChange;
    public Sprite? newSprite;

    public float delayTime;

    [Shorthand]
    public Signal collisionEvent = new();

    public string[] reactionId = [];

    internal bool Answers(string name) => specificObjects.Length == 0 || (name != "" && specificObjects.Contains(name));
}
