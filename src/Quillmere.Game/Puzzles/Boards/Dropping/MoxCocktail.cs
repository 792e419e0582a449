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

    /// <summary>The place of the picked ingredient (-1 for none) and its object.</summary>
    [NotAuthored] public int selectedID = -1;

    [NotAuthored] public SceneObject? selectedObj;

    /// <summary>The pour under way, counted from 0, and whether every pour of this series was allowed.</summary>
    [NotAuthored] public int clickAmount;

    [NotAuthored] public bool canWin = true;

    // The ingredient poured into the bottle, until the scene's check judges it.
    private Obj? pouring;

    protected override MoxEventSystem FinishEvents => onCorrect;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (TakesTouches && Array.FindIndex(obj, each => each.obj == hitObject.Collider) is >= 0 and var id)
        {
            var picked = obj[id];
            canClick = false;
            onClick.InvokeEvents();
            (selectedID, selectedObj) = (id, picked.obj.Owner);
            picked.obj.Enabled = false;
            picked.obj.Owner.Lift(onDragLayerOrder);
            picked.onSelect.InvokeEvents();
        }
    }

    public override void Holding(Vector2 position) => selectedObj?.Position = new Vector3(ToWorld(position), selectedObj.Position.Z);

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
        if (!canPlay || selectedID < 0)
        {
            return;
        }

        var ingredient = obj[selectedID];
        (selectedID, selectedObj) = (-1, null);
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
        /// <summary>Where the ingredient lies in its parent when the board starts, and goes back to.</summary>
        [NotAuthored] public Vector3 startLocalPosition;
    }
}
