using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Swapping;

public sealed partial class MoxSwapFigures
{
    /// <summary>How two figures get to each other's places.</summary>
    public enum SwapType
    {
        Bezier,
        Linear,
        BezierWithMiddlePoint,
        Drag,
    }

    /// <summary>A figure, and the numbers of the places where it stands and belongs.</summary>
    public sealed class Figure
    {
        public SceneObject figure = null!;
        public int correctPosition;
        public List<int> additionalCorrectPosition = [];
        public int currentPosition;
        public MoxEvent[] onSelect = [];
        public MoxEvent[] onDeselect = [];

        internal Vector3 RestScale { get; set; }

        internal Routine? Scaling { get; set; }
    }

    /// <summary>The curve from one place to another. Each ordered pair of places needs one.</summary>
    public sealed class Bezier
    {
        public int bezierStartPos;
        public int bezierEndPos;
        public BezierCurveTransformAnimation bezier = null!;
    }
}
