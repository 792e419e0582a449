using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.TokenRing;

/// <summary>Added to each token of a ring: takes its taps and moves it. Several tokens may be under way at once.</summary>
public sealed class MoxTokenBehaviour : Puzzle
{
    private const float Speed = 10;

    /// <summary>The ring whose tokens this one is among. Each ring keeps its own, so that two rings in one room do not meddle.</summary>
    internal MoxTokensOrderMinigame game = null!;

    private const float RefusalSeconds = 0.3f;
    private const float RefusalDegrees = 8;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (hitObject.Object != Owner || IsMoving || game.tokes.Find(each => each.token == Owner) is not { } events)
        {
            return;
        }

        if (game.TakeStep(Owner) is { } route)
        {
            Play(Travel(route, events));
        }
        else
        {
            game.onBlocked.ForEach(list => list.InvokeEvents());
            Play(Refuse());
        }
    }

    protected override void FireFinishEvents() => game.FinishedGame();

    /// <summary>A token with no empty place beside it rocks where it stands.</summary>
    private IEnumerator<Wait> Refuse()
    {
        var angle = Owner.LocalAngle;
        yield return Motion.Over(RefusalSeconds, t => Owner.LocalAngle = angle + (RefusalDegrees * MathF.Sin(t * MathF.PI * 3) * (1 - t)));
        Owner.LocalAngle = angle;
    }

    private IEnumerator<Wait> Travel(List<BezierCurveTransformPathPoint> route, MoxTokensOrderMinigame.Tokens events)
    {
        events.onPathStart.ForEach(list => list.InvokeEvents());

        // The speed is the world's; the way is the board's, which may be shrinking with its close-up.
        foreach (var point in route)
        {
            var seconds = Vector3.Distance(Owner.Position, point.position) / Speed;
            yield return Motion.MoveLocal(Owner, Owner.Parent!.ToLocal(point.position), seconds);
        }

        events.onPathFinish.ForEach(list => list.InvokeEvents());
        if (game.Finished())
        {
            game.FinishedGame();
        }
    }
}
