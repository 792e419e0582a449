/*
 * Tapping a piece turns it, fires the event for its new state, recounts the light of the pieces
 * that depend on others, and wins once every piece is right. The tap handler fixes this order; the
 * counts are stored on the pieces and read back through IsLit. Events are started with their own
 * delay, and the win is reported without waiting for them.
 */
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.LightPath;

/// <summary>A light path: each tap turns a piece to its next aim point, until every piece faces the right one.</summary>
public sealed class MoxLightReflection : Puzzle
{
    public List<RotatableObject> objectsToRotate = [];
    public List<EventToInvoke> finishEvents = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onRotate = new();

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (PieceOf(hitObject.Object) is not { } piece)
        {
            return;
        }

        onClick.InvokeEvents();
        onRotate.InvokeEvents();
        piece.Aim(piece.lookAtCount + 1);
        // This uses the piece's count from the last recount, which still holds because a turn
        // changes only the counts of pieces that list the turned one.
        CheckPosition(piece);
        CheckDependencies();
        if (objectsToRotate.TrueForAll(static each => each.IsRight))
        {
            FireFinishEvents();
            ReportWin();
        }
    }

    public void CheckOtherObjectPosition(SceneObject go)
    {
        if (PieceOf(go) is { } piece)
        {
            CheckPosition(piece);
        }
    }

    public void CheckAllOtherObjectsPositions(SceneObject go) => objectsToRotate.FindAll(piece => piece.rotatableObject != go).ForEach(CheckPosition);

    /// <summary>
    /// An object that is no piece of this board counts as not right.
    /// </summary>
    public bool CheckState(SceneObject go) => PieceOf(go) is { IsRight: true };

    protected override void Start()
    {
        foreach (var piece in objectsToRotate)
        {
            CheckDependencies();
            piece.Aim(0);
        }
    }

    protected override void FireFinishEvents() => finishEvents.ForEach(Fire);

    private RotatableObject? PieceOf(SceneObject? go) => objectsToRotate.Find(piece => piece.rotatableObject == go);

    // A piece that is right but has nothing to do about it stays quiet, even while the light does not reach it yet.
    private void CheckPosition(RotatableObject piece)
    {
        if (!piece.IsRight)
        {
            Fire(piece.onWronfPlacement);
        }
        else if (piece.onCorrectPlacement is { } correct && (correct.eventToTrigger.ListenerCount > 0 || correct.reactionId.Length > 0))
        {
            Fire(piece.IsLit ? correct : piece.onWronfPlacement);
        }
    }

    private void CheckDependencies()
    {
        foreach (var piece in objectsToRotate.Where(static piece => piece.dependants.Count > 0))
        {
            // Counts listed pieces that are right themselves, not whether they are lit. With three
            // listed and two right, IsLit is false and the wrong event fires, whatever this
            // piece's own direction.
            piece.correctDepenencies = piece.dependants.Count(CheckState);
            Fire(piece.IsLit ? piece.onCorrectPlacement : piece.onWronfPlacement);
        }
    }

    private void Fire(EventToInvoke? entry)
    {
        if (entry is not null)
        {
            Play(Wait.Seconds(entry.delayTime), entry.eventToTrigger.Invoke);
        }
    }
}
