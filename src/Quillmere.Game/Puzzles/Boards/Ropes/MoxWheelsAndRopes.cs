using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Ropes;

/// <summary>Ropes are dragged from wheel to wheel until the two special wheels of every colour are joined. No wheel carries two ropes.</summary>
public sealed partial class MoxWheelsAndRopes : Puzzle
{
    public SceneObject gridParent = null!;
    public Padding padding = new();
    public SceneObject? defaultTokenToSpawn;
    public List<SpecialWheel> specialsToSpawn = [];
    public float spinDegree = 5;
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onClick = new();

    /// <summary>Fires when the rope is led onto a further wheel.</summary>
    public MoxEventSystem onStep = new();

    private readonly List<RopePath> paths = [];
    private RopePath? drawn;

    [NotAuthored]
    public bool IsFinished
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                ReportWin();
            }
        }
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!canPlay || IsFinished || drawn is not null || hitObject.Get<MoxWheelsAndRopesWheel>() is not { } wheel)
        {
            return;
        }

        var path = PathThrough(wheel);
        if (path is null && !wheel.isSpecial)
        {
            return;
        }

        onClick.InvokeEvents();
        Disconnect(path?.Colour ?? specialsToSpawn[wheel.specialID]);
        Cut(path, wheel.isSpecial ? 0 : path!.Wheels.IndexOf(wheel) + 1);
        drawn = wheel.isSpecial ? BeginPath([wheel]) : path;
        Holding(position);
    }

    public override void Holding(Vector2 position)
    {
        if (drawn is not null)
        {
            Dangle(drawn, ToWorld(position));
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject) => ReleasedOn(drawn?.Wheels[^1]);

    /// <summary>Ends the drag at a wheel: the rope that dangles from it goes, and what has been drawn stays on the board.</summary>
    public void ReleasedOn(MoxWheelsAndRopesWheel? wheel)
    {
        if (wheel is not null)
        {
            EndDrag();
        }
    }

    /// <summary>The cell is the end of the rope being drawn, or beside it in its row or column.</summary>
    public bool CanConnect(Vector2 selectedGridID) => drawn is { } path && Vector2.DistanceSquared(selectedGridID, path.Wheels[^1].gridPosition) <= 1;

    /// <summary>Takes away the rope that dangles from the finger.</summary>
    public void DestroyRope()
    {
        dangling.IfExists()?.Destroy();
        dangling = null;
    }

    /// <summary>The finger has moved onto a wheel.</summary>
    public void Enter(MoxWheelsAndRopesWheel wheel)
    {
        if (drawn is not { } path || wheel == path.Wheels[^1] || !CanConnect(wheel.gridPosition))
        {
            return;
        }

        var other = PathThrough(wheel);
        if (other == path)
        {
            StepBack(path, wheel);
        }
        else if (wheel.isSpecial ? wheel.specialID == path.Colour.index : other?.Colour == path.Colour)
        {
            Join(path, wheel, other);
        }
        else if (!wheel.isSpecial)
        {
            Split(other, wheel);
            Extend(path, [wheel]);
            onStep.InvokeEvents();
        }
    }

    public void ResetMG()
    {
        if (IsFinished)
        {
            return;
        }

        EndDrag();
        specialsToSpawn.ForEach(Disconnect);
        paths.ToList().ForEach(path => Cut(path, 0));
        gridParent.GetAllInChildren<MoxWheelsAndRopesWheel>().ForEach(static wheel => wheel.ResetToDefault());
    }

    protected override void Awake()
    {
        for (var i = 0; i < specialsToSpawn.Count; i++)
        {
            specialsToSpawn[i].index = i;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        paths.ForEach(static path => path.Animate());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndDrag();
    }

    protected override void Update()
    {
        foreach (var path in paths)
        {
            path.Spin(spinDegree);
        }
    }

    private RopePath? PathThrough(MoxWheelsAndRopesWheel wheel) => paths.Find(path => path.Wheels.Contains(wheel));

    private RopePath BeginPath(List<MoxWheelsAndRopesWheel> wheels)
    {
        var path = new RopePath(specialsToSpawn[wheels[0].specialID]);
        paths.Add(path);
        Extend(path, wheels);
        return path;
    }

    private void Extend(RopePath path, List<MoxWheelsAndRopesWheel> wheels)
    {
        path.Wheels.AddRange(wheels);
        wheels.ForEach(wheel => wheel.Mark(path.Colour.tokenSprite));
        Tie(path);
    }

    /// <summary>Frees all but the first so many wheels of a path.</summary>
    private void Cut(RopePath? path, int kept)
    {
        if (path is null)
        {
            return;
        }

        path.Wheels[kept..].ForEach(static wheel => wheel.Mark(null));
        path.Wheels.RemoveRange(kept, path.Wheels.Count - kept);
        Tie(path);
        paths.RemoveAll(static each => each.Wheels.Count == 0);
    }

    private void StepBack(RopePath path, MoxWheelsAndRopesWheel wheel)
    {
        if (!wheel.isSpecial && wheel == path.Wheels[^2])
        {
            path.Wheels[^1].ResetToDefault();
            Cut(path, path.Wheels.Count - 1);
        }
    }

    /// <summary>Takes a wheel out of another colour's path, of which only the parts that hang on a special wheel stay.</summary>
    private void Split(RopePath? path, MoxWheelsAndRopesWheel wheel)
    {
        if (path is null)
        {
            return;
        }

        Disconnect(path.Colour);
        var at = path.Wheels.IndexOf(wheel);
        var beyond = path.Wheels[(at + 1)..];
        Cut(path, at);
        if (beyond is [.., { isSpecial: true }])
        {
            beyond.Reverse();
            BeginPath(beyond);
        }
    }

    /// <summary>Completes a colour at its far end, or at a wheel of the path that was drawn from there.</summary>
    private void Join(RopePath path, MoxWheelsAndRopesWheel wheel, RopePath? other)
    {
        var rest = other?.Wheels[..(other.Wheels.IndexOf(wheel) + 1)] ?? [wheel];
        rest.Reverse();
        Cut(other, 0);
        path.Colour.isConnected = true;
        Extend(path, rest);
        EndDrag();
        path.Colour.onConnect.InvokeEvents();
        if (specialsToSpawn.TrueForAll(static colour => colour.isConnected))
        {
            IsFinished = true;
            onFinish.InvokeEvents();
        }
    }

    private static void Disconnect(SpecialWheel colour)
    {
        if (colour.isConnected)
        {
            colour.isConnected = false;
            colour.onDeconnect.InvokeEvents();
        }
    }

    private void EndDrag()
    {
        DestroyRope();
        drawn = null;
    }

    /// <summary>One colour: its two end wheels, and how its rope and the wheels on it look.</summary>
    public sealed class SpecialWheel
    {
        public SceneObject? tokenToSpawn;
        public Sprite? tokenSprite;
        public List<Vector2> spawnCells = [];
        public Color ropeColor = Color.White;
        public MoxEventSystem onConnect = new();
        public MoxEventSystem onDeconnect = new();
        [NotAuthored] public int index;
        [NotAuthored] public bool isConnected;
    }
}
