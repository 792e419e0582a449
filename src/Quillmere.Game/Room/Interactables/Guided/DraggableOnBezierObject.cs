/*
 * Keeps an object on a curve while the finger drags it. Start samples the curve into linePoints
 * once and puts the object on the first point, so later changes to the curve's fields do not move
 * the path. A press and a release only switch dragStarted; Update does the moving, taking the
 * mouse position in each frame and going to the point that NearestTo picks.
 */
using Interfaces.Interactable;
using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Room.Interactables.Guided;

/// <summary>Slides along a cubic curve, whose four points lie in the world, and stays where it is let go.</summary>
public sealed class DraggableOnBezierObject : MovableObject, IValidated
{
    public Vector3 startPoint;
    public Vector3 endPoint = new(-2, 2, 0);
    public Vector3 startTangent;
    public Vector3 endTangent;

    /// <summary>The number of straight pieces that stand for the curve.</summary>
    public int precision = 100;

    public bool drawLine;
    public BezierFollowType bezierFollowType;

    /// <summary>
    /// Holds precision + 1 points, from start to end. NearestTo reads the first one, so Start must
    /// have run before a drag.
    /// </summary>
    private Vector2[] linePoints = [];
    private bool dragStarted;

    /// <summary>Which point of the curve the finger picks: the nearest, or the nearest along one axis.</summary>
    public enum BezierFollowType
    {
        Unrestricted,
        PinToX,
        PinToY,
    }

    public override void MouseDown(Vector2 position)
    {
        base.MouseDown(position);
        dragStarted = true;
    }

    public override void MouseUp(Vector2 position, bool isClick) => dragStarted = false;

    /// <summary>
    /// With a precision of 0, Start would divide 0 by 0 and place the object at NaN.
    /// </summary>
    public void Validate()
    {
        if (precision < 1)
        {
            throw new ContentException("A curve's precision must be at least 1.");
        }
    }

    protected override void Start()
    {
        // A precision of 4 gives five points, at t = 0, 0.25, 0.5, 0.75 and 1. The cast keeps the
        // division from being cut to whole numbers.
        linePoints = [.. Enumerable.Range(0, precision + 1).Select(i => PointAt((float)i / precision).XY())];
        if (drawLine)
        {
            Owner.Add<LineRenderer>(line => (line.InWorldSpace, line.Width, line.Points) = (true, 0.1f, [.. linePoints]));
        }

        // The samples have no depth, so it is taken from startPoint.
        Owner.Position = linePoints[0].WithZ(startPoint.Z);
    }

    protected override void Update()
    {
        if (dragStarted)
        {
            MoveTo(NearestTo(InputManager.mainCam.ScreenToWorld(Mouse.Position)));
        }
    }

    /// <summary>
    /// The four weights always add up to 1; at t = 0.5 they are 1/8, 3/8, 3/8 and 1/8.
    /// </summary>
    private Vector3 PointAt(float t)
    {
        var rest = 1 - t;
        return rest * rest * rest * startPoint + 3 * rest * rest * t * startTangent + 3 * rest * t * t * endTangent + t * t * t * endPoint;
    }

    private Vector2 NearestTo(Vector2 finger)
    {
        var nearest = linePoints[0];
        for (var i = 1; i < linePoints.Length; i++)
        {
            // Unrestricted movement can stop anywhere on a piece, while a pinned one moves from
            // sample to sample, so a low precision shows as jumps.
            var candidate = bezierFollowType == BezierFollowType.Unrestricted
                ? Vectors.NearestOnSegment(linePoints[i - 1], linePoints[i], finger)
                : linePoints[i];
            // On a tie the earlier point stays, so where a pinned curve doubles back, the one
            // closer to the start of the curve wins.
            if (Measure(candidate - finger) < Measure(nearest - finger))
            {
                nearest = candidate;
            }
        }

        return nearest;
    }

    private float Measure(Vector2 gap) => bezierFollowType switch
    {
        BezierFollowType.PinToX => MathF.Abs(gap.X),
        BezierFollowType.PinToY => MathF.Abs(gap.Y),
        _ => gap.Length(),
    };
}
