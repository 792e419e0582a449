/*
 * Turns a press on an arrow object into one call of the matching Go method of hanoiMg, which
 * ignores it while canMove or canPlay is false.
 */
using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Puzzles.Boards.Mazes;

/// <summary>The four arrows that steer a <see cref="MoxHanoiMinigame"/>.</summary>
public sealed class MoxHanoiInputController : MiniGameInputController
{
    public MoxHanoiMinigame hanoiMg = null!;
    public SceneObject leftArrow = null!;
    public SceneObject rightArrow = null!;
    public SceneObject downArrow = null!;
    public SceneObject upArrow = null!;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        // A press on nothing, or on an object that is none of the arrows, leaves step null and
        // moves nothing.
        Action? step = hitObject.Object switch
        {
            null => null,
            var hit when hit == leftArrow => hanoiMg.GoLeft,
            var hit when hit == rightArrow => hanoiMg.GoRight,
            var hit when hit == upArrow => hanoiMg.GoUp,
            var hit when hit == downArrow => hanoiMg.GoDown,
            _ => null,
        };
        step?.Invoke();
    }
}
