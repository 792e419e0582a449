using Bezier.BezierAnimation;

namespace Quillmere.Game.Puzzles.Boards.TokenRing;

/// <summary>Added to each token of a ring: takes its taps and moves it. Several tokens may be under way at once.</summary>
public sealed class MoxTokenBehaviour : Puzzle
{
    private const float Speed = 10;

    internal MoxTokensOrderMinigame Game { get; set; } = null!;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (hitObject.Object == Owner && !IsMoving && Game.tokes.Find(each => each.token == Owner) is { } events && Game.TakeStep(Owner) is { } route)
        {
            Play(Travel(route, events));
        }
    }

    protected override void FireFinishEvents() => Game.FinishedGame();

    private IEnumerator<Wait> Travel(List<BezierCurveTransformPathPoint> route, MoxTokensOrderMinigame.Tokens events)
    {
        events.onPathStart.ForEach(list => list.InvokeEvents());

        // Measured within the board, which may be shrinking with its close-up.
        foreach (var place in route.ConvertAll(point => Owner.Parent!.ToLocal(point.position)))
        {
            yield return Motion.MoveLocal(Owner, place, Vector3.Distance(Owner.LocalPosition, place) / Speed);
        }

        events.onPathFinish.ForEach(list => list.InvokeEvents());
        if (Game.IsSolved)
        {
            Game.FinishedGame();
        }
    }
}
