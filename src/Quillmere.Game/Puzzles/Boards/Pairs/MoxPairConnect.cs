using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;
using Quillmere.Game.Room.Input;

namespace Quillmere.Game.Puzzles.Boards.Pairs;

/// <summary>Two objects are tapped in turn: the two of a pair connect, any others are let go. The puzzle is won when every pair is connected.</summary>
public sealed class MoxPairConnect : Puzzle
{
    /// <summary>Gives input back a while after each connection, for scenes whose lists switch it off.</summary>
    public bool enableInputOnConnect;

    public float enableInputDelay;
    public bool scaleOnSelect = true;
    public float timeToScale;
    public Vector3 scaleTo = Vector3.One;

    /// <summary>The second object shows as selected while the two are compared.</summary>
    public bool showWrongOnClick;

    public float pairCompareWait;
    public List<Pair> pair = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFinish = new();

    /// <summary>The object tapped first, its pair's place (-1 for none) and the size it had before it grew.</summary>
    [NotAuthored] public SceneObject? selectedObject;

    [NotAuthored] public int selectedPairId = -1;

    [NotAuthored] public Vector3 selectedOriginalScale;

    // Each object's own size, so that one chosen again while it shrinks does not keep a grown size.
    private readonly Dictionary<SceneObject, Vector3> restingScales = [];

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || hitObject.Object is not { } tapped || PairOf(tapped) is not { isConnected: false } tappedPair)
        {
            return;
        }

        onClick.InvokeEvents();
        if (selectedObject is null)
        {
            (selectedObject, selectedPairId) = (tapped, pair.IndexOf(tappedPair));
            SelectPart(tapped, true);
            selectedOriginalScale = restingScales.GetValueOrDefault(tapped, tapped.LocalScale);
        }
        else
        {
            canClick = false;
            Play(Compare(selectedObject, tapped));
        }
    }

    public void InputState(bool state) => (state ? UnblockInput : (Action)BlockInput)();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (scaleOnSelect && selectedObject is not null)
        {
            selectedObject.LocalScale = selectedOriginalScale;
        }
    }

    private Pair? PairOf(SceneObject part) => pair.Find(each => each.first == part || each.second == part);

    private void SelectPart(SceneObject part, bool select)
    {
        if (scaleOnSelect && timeToScale > 0)
        {
            restingScales.TryAdd(part, part.LocalScale);
            Play(Motion.Scale(part, select ? scaleTo : restingScales[part], timeToScale));
        }

        PairOf(part)!.EventsOf(part, select).InvokeEvents();
    }

    private IEnumerator<Wait> Compare(SceneObject first, SceneObject second)
    {
        var showsSecond = showWrongOnClick && second != first;
        if (showsSecond)
        {
            SelectPart(second, true);
        }

        if (pairCompareWait > 0)
        {
            yield return Wait.Seconds(pairCompareWait);
        }

        if (showsSecond)
        {
            SelectPart(second, false);
        }

        SelectPart(first, false);
        var match = pair[selectedPairId];
        (selectedObject, selectedPairId, canClick) = (null, -1, true);
        if (second != first && match == PairOf(second))
        {
            Connect(match);
        }
    }

    private void Connect(Pair match)
    {
        match.onConnect.InvokeEvents();
        match.isConnected = true;
        canClick = pair.Exists(each => !each.isConnected);
        if (!canClick)
        {
            onFinish.InvokeEvents();
            ReportWin();
        }
        else if (enableInputOnConnect)
        {
            Play(Wait.Seconds(enableInputDelay), InputManager.instance.EnableInputs);
        }
    }

    /// <summary>Two objects that belong together.</summary>
    public sealed class Pair
    {
        public SceneObject first = null!;
        public SceneObject second = null!;
        public MoxEventSystem onSelectFirst = new();
        public MoxEventSystem onDeselectFirst = new();
        public MoxEventSystem onSelectSecond = new();
        public MoxEventSystem onDeselectSecond = new();
        public MoxEventSystem onConnect = new();

        [NotAuthored] public bool isConnected;

        internal MoxEventSystem EventsOf(SceneObject part, bool select) =>
            part == first ? select ? onSelectFirst : onDeselectFirst : select ? onSelectSecond : onDeselectSecond;
    }
}
