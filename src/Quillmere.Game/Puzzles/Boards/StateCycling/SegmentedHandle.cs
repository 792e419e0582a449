using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.StateCycling;

/// <summary>A handle that taps move up and down in equal steps.</summary>
public abstract class SegmentedHandle
{
    public Collider coll = null!;
    public SceneObject obj = null!;
    public Vector3 startPos;
    public Vector3 endPos;
    public int finalSegment;
    public int segments;
    public float animationDuration;
    [NotAuthored] public int currSegment;

    private Vector3? bottom;

    internal Routine? Move { get; set; }

    internal bool IsCorrect => currSegment == finalSegment;

    /// <summary>Aims at the segment's own place within the parent, so that a tap in mid-move cannot leave the handle between two.</summary>
    internal Wait SlideTo(int segment)
    {
        Move?.Stop();
        bottom ??= obj.LocalPosition;
        currSegment = segment;
        var rise = segment * Math.Abs(startPos.Y - endPos.Y) / segments;
        return Motion.MoveLocal(obj, bottom.Value + Vector3.UnitY * rise, animationDuration);
    }

    internal Wait Drop()
    {
        bottom = startPos;
        return SlideTo(0);
    }
}
