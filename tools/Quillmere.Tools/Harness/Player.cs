namespace Quillmere.Tools.Harness;

/// <summary>
/// Plays as a person does: looks where things are, waits until they can be touched, and then only moves the pointer and presses keys.
/// Points are on the screen.
/// </summary>
public sealed class Player(GameRun run)
{
    private const float Patience = 15;
    private const float DragSeconds = 0.4f;
    private const int MostPans = 6;

    // A notch of the wheel glides over a tenth of a second.
    private const int MostNotches = 40;
    private const int WheelSteps = 8;

    // Where on the screen a pan may take hold of the wall: a grid of so many points a side.
    private const int Grips = 9;

    /// <summary>Raised each time the finger has lifted.</summary>
    public event Action? Released;

    public Vector2 Pointer { get; private set; }

    /// <summary>The room takes touches, and no close-up or puzzle is in mid-move.</summary>
    public static bool IsRoomAtRest => InputManager.instance is var input && (!input.Exists()
        || (input.isBlockerActive() && ZoomZoneController.instance.IfExists()?.isMoving() != true
            && !input.miniGameInputControllers.Exists(puzzle => puzzle is Puzzle { IsMoving: true })));

    private InputQueue Queue => run.Stage.Get<InputQueue>();

    public static Vector2 OnScreen(Vector2 worldPoint) => Camera.Main.WorldToScreen(worldPoint);

    private static bool IsCloseUpOpen => ZoomZoneController.instance.IfExists()?.isSomethingOpened() == true;

    /// <summary>Waits until an object of that name can be touched, and says where.</summary>
    public Vector2 Aim(string path) => Aim(path, () => Targets.Named(path));

    public Vector2 Aim(SceneObject target) => Aim(target.Name, () => [target]);

    /// <summary>Where an active object of that name is now, covered or not: the place to drop something.</summary>
    public Vector2 Locate(string path) =>
        Targets.Named(path).Select(Targets.TouchPoint).FirstOrDefault(point => point is not null) ?? Targets.Centre(run.Find(path));

    public bool CanTouch(string path) => Targets.Named(path).Any(target => Targets.TouchPoint(target) is not null);

    public void AwaitRest() => run.Until(() => IsRoomAtRest, "the room takes touches and the pieces rest", 2 * Patience);

    public void Tap(params IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            Tap(Aim(path));
        }
    }

    public void Tap(SceneObject target) => Tap(Aim(target));

    /// <summary>Taps now, whatever is going on.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        run.Step(2);
        Release();
    }

    public void Drag(string from, string to)
    {
        Uncover(to);
        Press(Aim(from));
        MoveTo(Locate(to));
        Release();
    }

    /// <summary>Presses at the first point, moves through the others and lets go.</summary>
    public void Drag(params IReadOnlyList<Vector2> points)
    {
        Press(points[0]);
        foreach (var point in points.Skip(1))
        {
            MoveTo(point);
        }

        Release();
    }

    public void Press(Vector2 point)
    {
        Queue.MovePointer(Pointer = point);
        run.Step();
        Queue.Press();
        run.Step();
    }

    public void MoveTo(Vector2 point, float seconds = DragSeconds)
    {
        var from = Pointer;
        Follow(t => Vectors.Lerp(from, point, t), seconds);
    }

    /// <summary>Moves the pointer on a circle about a point, counter-clockwise.</summary>
    public void MoveAround(Vector2 centre, float degrees)
    {
        var arm = Pointer - centre;
        Follow(t => centre + Vectors.FromAngle(arm.Angle() + degrees * t) * arm.Length(), MathF.Abs(degrees) / 180);
    }

    /// <summary>Moves the pointer quickly from side to side.</summary>
    public void Wiggle()
    {
        var middle = Pointer;
        for (var swing = 0; swing < 8; swing++)
        {
            MoveTo(middle + new Vector2(swing % 2 == 0 ? 60 : -60, 0), seconds: 0.05f);
        }
    }

    /// <summary>Pans the room until a touch would reach an object of that name, if a widget covers it or it is out of view.</summary>
    public void Uncover(string path)
    {
        if (Hidden(Targets.Named(path)) is { } target)
        {
            Uncover(() => Targets.RoomPoint(target));
        }
    }

    /// <summary>
    /// Drags the wall, as a person pans the room, until the room's point that the function names is in view and clear of widgets.
    /// False if it is not clear even so: the function names none, a close-up covers the room, there is no wall to take hold of, or the room ends.
    /// </summary>
    public bool Uncover(Func<Vector2?> spot)
    {
        for (var pans = 0; spot() is { } point; pans++)
        {
            if (Targets.IsOpen(OnScreen(point)))
            {
                return true;
            }

            if (pans == MostPans || IsCloseUpOpen || !IsRoomAtRest || !PanToward(point))
            {
                return false;
            }
        }

        return false;
    }

    public void Release()
    {
        Queue.Release();
        run.Step(2);
        Released?.Invoke();
    }

    public void Scroll(Vector2 point, float notches)
    {
        Queue.MovePointer(Pointer = point);
        Queue.Scroll(notches);
        run.Step(2);
    }

    public void Back()
    {
        Queue.KeyDown(Key.Escape);
        Queue.KeyUp(Key.Escape);
        run.Step(3);
    }

    private void Follow(Func<float, Vector2> path, float seconds)
    {
        var steps = Math.Max(1, Scalar.RoundToInt(seconds * Clock.StepsPerSecond));
        for (var step = 1; step <= steps; step++)
        {
            Queue.MovePointer(Pointer = path((float)step / steps));
            run.Step();
        }
    }

    /// <summary>One of the objects that would take a touch in the room where a widget covers it now, or where it is out of view.</summary>
    private static SceneObject? Hidden(IEnumerable<SceneObject> candidates) =>
        candidates.FirstOrDefault(target => Targets.RoomPoint(target) is { } point && !Targets.IsOpen(OnScreen(point)));

    /// <summary>Whether a touch there takes hold of the room's wall, which pans.</summary>
    private static bool IsWall(Vector2 point) => Targets.IsOpen(point) && Hits.At(Camera.Main.ScreenToWorld(point)).Get<Background>() is not null;

    /// <summary>How much of the way a pointer can go from that point before it leaves the screen.</summary>
    private static float Fits(Vector2 from, Vector2 way)
    {
        var (area, share) = (Screen.SafeArea, 1f);
        foreach (var (start, step, low, high) in new[] { (from.X, way.X, area.Min.X, area.Max.X), (from.Y, way.Y, area.Min.Y, area.Max.Y) })
        {
            share = step == 0 ? share : MathF.Min(share, ((step > 0 ? high - 1 : low + 1) - start) / step);
        }

        return MathF.Max(0, share);
    }

    /// <summary>One drag of the wall that carries a point of the room towards the middle of the screen. False if the room did not move.</summary>
    private bool PanToward(Vector2 worldPoint)
    {
        var (area, before) = (Screen.SafeArea, OnScreen(worldPoint));
        var way = area.Center - before;
        var grip = (from x in Enumerable.Range(1, Grips)
                    from y in Enumerable.Range(1, Grips)
                    let point = area.Min + area.Size * new Vector2(x, y) / (Grips + 1)
                    where IsWall(point)
                    orderby Fits(point, way) descending, Vector2.DistanceSquared(point, area.Center)
                    select (Vector2?)point).FirstOrDefault();
        if (grip is not { } start || Fits(start, way) * way.Length() < 1)
        {
            return false;
        }

        // Still for a moment before letting go, so that the room does not fling on.
        Press(start);
        MoveTo(start + way * Fits(start, way));
        run.Step(4);
        Release();
        return Vector2.Distance(OnScreen(worldPoint), before) >= 1;
    }

    /// <summary>
    /// Zooms a board whose cells are too small to touch with the wheel, about the target, until a cell is big enough, and then pans the board
    /// by a drag that starts beside its frame until the target lies inside it.
    /// </summary>
    private void Reach(SceneObject target)
    {
        if (target.GetInParent<BoardZoom>() is not { } board || !run.TryUntil(() => IsRoomAtRest, Patience) || BoardZoom.Front != board)
        {
            return;
        }

        for (var notches = 0; board.CellOnScreen * board.Zoom < BoardZoom.TouchSize && notches < MostNotches; notches++)
        {
            Scroll(Targets.Centre(target), 1);
            run.Step(WheelSteps);
        }

        for (var pans = 0; pans < MostPans && !Within(board.FrameOnScreen, Targets.Centre(target), board.CellOnScreen * board.Zoom); pans++)
        {
            var frame = board.FrameOnScreen;
            var way = frame.Center - Targets.Centre(target);
            if (Beside(frame, board) is not { } grip)
            {
                return;
            }

            Press(grip);
            MoveTo(grip + way * Fits(grip, way));
            run.Step(4);
            Release();
        }
    }

    // The whole cell about the point is in the frame.
    private static bool Within(Rect frame, Vector2 point, float cell) =>
        point.X - cell / 2 >= frame.Min.X && point.X + cell / 2 <= frame.Max.X && point.Y - cell / 2 >= frame.Min.Y && point.Y + cell / 2 <= frame.Max.Y;

    /// <summary>A point of the screen outside the board's frame where a press takes no piece, as near the frame as may be.</summary>
    private static Vector2? Beside(Rect frame, BoardZoom board) =>
        (from step in Enumerable.Range(1, Grips)
         from side in new[] { new Vector2(-1, 0), new Vector2(1, 0), new Vector2(0, -1), new Vector2(0, 1) }
         let point = frame.Center + side * (frame.Size / 2 + new Vector2(step * 20))
         where Targets.IsOpen(point) && Hits.At(Camera.Main.ScreenToWorld(point)).Object?.IsInside(board.Owner) != true
         select (Vector2?)point).FirstOrDefault();

    private Vector2 Aim(string name, Func<IEnumerable<SceneObject>> candidates)
    {
        foreach (var target in candidates().Where(target => target.ActiveInHierarchy).Take(1))
        {
            Reach(target);
        }

        Vector2? point = null;
        var (waited, previous, canPan) = (0, point, true);

        // What is still sliding in is given a moment to arrive; what moves for ever is touched where it is. What lies under a widget, or out of
        // view, is panned to.
        bool IsReady()
        {
            (previous, point) = (point, candidates().Where(target => IsRoomAtRest || Targets.IsWidget(target))
                .Select(Targets.TouchPoint).FirstOrDefault(found => found is not null));
            if (point is null && canPan && IsRoomAtRest && !IsCloseUpOpen && Hidden(candidates()) is { } hidden)
            {
                canPan = Uncover(() => Targets.RoomPoint(hidden));
                (waited, previous) = (0, null);
                return false;
            }

            return point is { } now && ((previous is { } before && Vector2.Distance(before, now) < 0.5f) || ++waited > Clock.StepsPerSecond);
        }

        if (run.TryUntil(IsReady, Patience))
        {
            return point!.Value;
        }

        var nearest = candidates().OrderByDescending(target => target.ActiveInHierarchy).FirstOrDefault() ?? throw Targets.Unknown(name);
        throw new PlayException($"cannot touch '{name}': {(IsRoomAtRest ? Targets.Obstacle(nearest) : "input stays off, or a move never ends")}");
    }
}
