using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.LightPath;

/// <summary>A piece of a light path: where it can aim, where it should, and the pieces through which the light reaches it.</summary>
public sealed class RotatableObject
{
    public SceneObject rotatableObject = null!;
    public List<SceneObject> lookAtPositions = [];
    public SceneObject correctLookAt = null!;
    public SceneObject? currentlyLookingAt;
    public EventToInvoke? onCorrectPlacement;
    public EventToInvoke? onWronfPlacement;
    public List<SceneObject> dependants = [];
    [NotAuthored] public int correctDepenencies;
    [NotAuthored] public int lookAtCount;

    public bool IsRight => currentlyLookingAt == correctLookAt;

    public bool IsLit => correctDepenencies == dependants.Count;

    /// <summary>Points the piece's up axis at one of its aim points, counted round the list.</summary>
    public void Aim(int index)
    {
        lookAtCount = index % lookAtPositions.Count;
        currentlyLookingAt = lookAtPositions[lookAtCount];
        rotatableObject.Angle = (currentlyLookingAt.Position - rotatableObject.Position).XY().Angle() - 90;
    }
}
