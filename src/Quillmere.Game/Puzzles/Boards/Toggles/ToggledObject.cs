namespace Quillmere.Game.Puzzles.Boards.Toggles;

/// <summary>Whether an object must be shown or hidden for the win.</summary>
public sealed class ToggledObject
{
    public bool isCorrect;
    public SceneObject toggledObject = null!;
}
