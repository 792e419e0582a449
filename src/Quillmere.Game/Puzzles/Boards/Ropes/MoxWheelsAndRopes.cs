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

    /// <summary>What each colour record takes as its turn per frame when the grid is laid out.</summary>
    public float spinDegree = 5;

    public MoxEventSystem onFinish = new();
    public MoxEventSystem onClick = new();

    /// <summary>Fires when the rope is led onto a further wheel.</summary>
    public MoxEventSystem onStep = new();

    /// <summary>The colour being drawn, or -1.</summary>
    public int selectedSpecialWheel = -1;

    /// <summary>The cell of the end of the path being drawn.</summary>
    public Vector2 lastSelectedGridID;

    /// <summary>The special wheel at which the path being drawn starts.</summary>
    public MoxWheelsAndRopesWheel? startWheel;

    public MoxWheelsAndRopesWheel? lastSelectedWheel;

    /// <summary>The wheel whose rope segment is being drawn.</summary>
    public MoxWheelsAndRopesWheel? currentWheel;

    public bool canReset = true;
    public bool isDragging;

    /// <summary>Every wheel under the grid, in child order, and the special ones among them.</summary>
    public List<MoxWheelsAndRopesWheel> wheels = [];

    public List<MoxWheelsAndRopesWheel> specialWheels = [];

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
        if (!canPlay || IsFinished || selectedSpecialWheel != -1 || hitObject.Get<MoxWheelsAndRopesWheel>() is not { } wheel
            || (!wheel.isSpecial && wheel.markedID == -1))
        {
            return;
        }

        onClick.InvokeEvents();
        if (RootOf(wheel) is { } root)
        {
            StartDrag(wheel, root, position);
        }
    }

    public override void Holding(Vector2 position)
    {
        if (isDragging && currentWheel is { } end)
        {
            end.DrawRope(end.Owner.Position, ToWorld(position).WithZ(), false);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject) => ReleasedOn(currentWheel);

    /// <summary>Ends the drag at a wheel: the rope that dangles from it goes, and what has been drawn stays on the board.</summary>
    public void ReleasedOn(MoxWheelsAndRopesWheel? wheel)
    {
        if (wheel is null)
        {
            return;
        }

        wheel.DestroyRope();
        isDragging = false;
        (lastSelectedWheel, currentWheel, startWheel, selectedSpecialWheel) = (null, null, null, -1);
    }

    /// <summary>The cell is the end of the rope being drawn, or beside it in its row or column.</summary>
    public bool CanConnect(Vector2 selectedGridID) =>
        (selectedGridID.X == lastSelectedGridID.X && MathF.Abs(selectedGridID.Y - lastSelectedGridID.Y) <= 1)
        || (selectedGridID.Y == lastSelectedGridID.Y && MathF.Abs(selectedGridID.X - lastSelectedGridID.X) <= 1);

    /// <summary>Takes away the rope that dangles from the finger.</summary>
    public void DestroyRope() => currentWheel?.DestroyRope();

    /// <summary>The look of an ordinary wheel on that colour's rope, or none.</summary>
    public Sprite? GetSpecialMarkedSprite(int index) => index >= 0 && index < specialsToSpawn.Count ? specialsToSpawn[index].tokenSprite : null;

    /// <summary>The tint of that colour's rope, white for none.</summary>
    public Color GetSpecialColor(int index) => index >= 0 && index < specialsToSpawn.Count ? specialsToSpawn[index].ropeColor : Color.White;

    /// <summary>Starts the wheels and rope of the colour being drawn turning.</summary>
    public void Spin()
    {
        if (startWheel is null || Record(startWheel.specialID) is not { } colour)
        {
            return;
        }

        (colour.ropeAnim ??= []).Clear();
        (colour.spin ??= []).Clear();
        for (var wheel = startWheel; wheel is not null; wheel = wheel.nextWheel)
        {
            if (wheel.ropeParent?.GetInChildren<Animator>(includeInactive: true) is { } animator && !colour.ropeAnim.Contains(animator))
            {
                colour.ropeAnim.Add(animator);
            }

            colour.spin.Add(wheel.Owner);
        }

        StartRoutine(colour.SpinCo());
    }

    public void StopSpin(int specialID)
    {
        if (Record(specialID) is { } colour)
        {
            colour.ropeAnim?.ForEach(static animator => animator.SetBool("Play", false));
            colour.ropeAnim?.Clear();
            colour.spin?.Clear();
        }
    }

    public void ResetMG()
    {
        if (!canReset || IsFinished)
        {
            return;
        }

        canReset = false;
        ReleasedOn(currentWheel);
        foreach (var colour in specialsToSpawn)
        {
            Disconnect(colour);
            colour.spin?.Clear();
        }

        specialWheels.ForEach(ClearPathFrom);
        canReset = true;
    }

    protected override void Awake()
    {
        for (var i = 0; i < specialsToSpawn.Count; i++)
        {
            specialsToSpawn[i].index = i;
        }

        PopulateWheelsList();
        originalRopeWidth = WidthOf(rope) / 2;
        originalDistance = WidthOf(defaultTokenToSpawn) + MathF.Abs(padding.right);
    }

    // Connected ropes turn again when the board shows again.
    protected override void OnEnable()
    {
        base.OnEnable();
        specialsToSpawn.Where(static colour => colour.isConnected).ToList().ForEach(colour => StartRoutine(colour.SpinCo()));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleasedOn(currentWheel);
    }

    private void PopulateWheelsList()
    {
        wheels.AddRange(gridParent.IfExists()?.Children.Select(static child => child.Get<MoxWheelsAndRopesWheel>()).OfType<MoxWheelsAndRopesWheel>() ?? []);
        specialWheels = [.. wheels.Where(static wheel => wheel.isSpecial)];
    }

    private static float WidthOf(SceneObject? model) => model.IfExists()?.Get<SpriteRenderer>()?.LocalBounds.Width ?? 0;

    private SpecialWheel? Record(int index) => specialsToSpawn.Find(colour => colour.index == index);

    private void StartDrag(MoxWheelsAndRopesWheel wheel, MoxWheelsAndRopesWheel root, Vector2 position)
    {
        if (Record(root.specialID) is { } colour)
        {
            Disconnect(colour);
        }

        currentWheel = wheel;
        StopSpin(root.specialID);
        wheel.DestroyConnection(wheel.isSpecial);
        selectedSpecialWheel = root.specialID;
        (startWheel, lastSelectedWheel, lastSelectedGridID) = (root, wheel, wheel.gridPosition);
        Tie(root);
        Dangle(wheel, ToWorld(position).WithZ());
        isDragging = true;
    }

    /// <summary>Hangs a new rope from the end of the path towards the finger.</summary>
    private void Dangle(MoxWheelsAndRopesWheel wheel, Vector3 finger)
    {
        currentWheel = wheel;
        wheel.CreateRope();
        wheel.DrawRope(wheel.Owner.Position, finger, false);
    }

    private static void Disconnect(SpecialWheel colour)
    {
        if (colour.isConnected)
        {
            colour.isConnected = false;
            colour.onDeconnect.InvokeEvents();
        }
    }

    /// <summary>One colour: its two end wheels, how its rope and the wheels on it look, and how they turn once joined.</summary>
    public sealed class SpecialWheel
    {
        public SceneObject? tokenToSpawn;
        public Sprite? tokenSprite;
        public List<Vector2> spawnCells = [];
        public Color ropeColor = Color.White;
        public MoxEventSystem onConnect = new();
        public MoxEventSystem onDeconnect = new();

        /// <summary>Degrees that each wheel of the joined rope turns per frame.</summary>
        public float spinDegree = 5;

        public int index;
        public bool isConnected;

        /// <summary>The wheels that turn for this colour, and the animators of its rope.</summary>
        public List<SceneObject>? spin;

        public List<Animator>? ropeAnim;

        /// <summary>Plays the rope and turns the wheels every frame until the colour's wheels are let go.</summary>
        public IEnumerator<Wait> SpinCo()
        {
            (spin, ropeAnim) = (spin ?? [], ropeAnim ?? []);
            ropeAnim.ForEach(static animator => animator.SetBool("Play", true));
            yield return Wait.EndOfFrame;
            while (spin.Count > 0)
            {
                spin.ForEach(wheel => wheel.Rotate(spinDegree));
                yield return Wait.EndOfFrame;
            }
        }
    }

    /// <summary>A wheel at a cell of the grid.</summary>
    public sealed class RegularWheel
    {
        public Vector2 gridPosition;
        public SceneObject? wheel;
    }
}
