namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>The two faces of the light that says which colour to tap.</summary>
public sealed class ControlObject
{
    public SceneObject? stateBlue;
    public SceneObject? stateRed;
}
