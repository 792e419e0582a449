using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Dropping;

/// <summary>
/// Ingredients are dragged to a bottle in an allowed order. The scene calls <see cref="WinCheck"/> after each pour,
/// and switches input on again in <see cref="onCorrect"/> and <see cref="onWrong"/>.
/// </summary>
public sealed class MoxCocktail : Puzzle
{
    public int onDragLayerOrder;
    public Obj[] obj = [];
    public SceneObject bottle = null!;
    public MoxEventSystem onClick = new();
    public MoxEventSystem onCorrect = new();
    public MoxEventSystem onWrong = new();

    private Obj? held;
    private Obj? pouring;
    private int clickAmount;
    private bool canWin = true;

    protected override MoxEventSystem FinishEvents => onCorrect;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && Array.Find(obj, each => each.obj == hitObject.Collider) is { } picked)
        {
            canClick = false;
            onClick.InvokeEvents();
            held = picked;
            picked.obj.Enabled = false;
            picked.obj.Owner.Lift(onDragLayerOrder);
            picked.onSelect.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position) => held?.obj.Owner.Position = new Vector3(ToWorld(position), held.obj.Owner.Position.Z);

    public override void Released(Vector2 position, bool isClick, Hit releasedObject) => OnRelease(releasedObject.Object);

    public void WinCheck()
    {
        if (pouring is null)
        {
            return;
        }

        canWin &= pouring.order.Contains(clickAmount);
        pouring = null;
        PutBack();
        if (++clickAmount < obj.Length)
        {
            Rest();
        }
        else if (canWin)
        {
            ReportWin();
            onCorrect.InvokeEvents();
        }
        else
        {
            onWrong.InvokeEvents();
            (canWin, clickAmount, canClick) = (true, 0, true);
        }
    }

    protected override void Start() => Array.ForEach(obj, each => each.startLocalPosition = each.obj.Owner.LocalPosition);

    protected override void OnDisable()
    {
        base.OnDisable();
        OnRelease(null);
    }

    private void OnRelease(SceneObject? target)
    {
        if (!canPlay || held is not { } ingredient)
        {
            return;
        }

        held = null;
        BlockInput();
        ingredient.obj.Owner.Lift(-onDragLayerOrder);
        ingredient.obj.Enabled = true;
        ingredient.onDeselect.InvokeEvents();
        if (target == bottle)
        {
            pouring = ingredient;
            ingredient.onFillBottle.InvokeEvents();
        }
        else
        {
            Rest();
        }

        PutBack();
    }

    private void PutBack() => Array.ForEach(obj, each => each.obj.Owner.LocalPosition = each.startLocalPosition);

    /// <summary>An ingredient and the pours, counted from 0, at which it is allowed.</summary>
    public sealed class Obj
    {
        public Collider obj = null!;
        public int[] order = [];
        public MoxEventSystem onSelect = new();
        public MoxEventSystem onDeselect = new();
        public MoxEventSystem onFillBottle = new();
        internal Vector3 startLocalPosition;
    }
}
