using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Menus.Chooser;

/// <summary>The chooser's grid: enlarges the picked button, and scrolls to a room or by the arrows.</summary>
public sealed class MoxChoseLevelButtonsActions : ScrollArrows
{
    private const int Rows = 3;

    // The grid stays at its start for the rooms up to this column.
    private const int LastUnscrolledColumn = 3;

    public SceneObject parentObject = null!;
    public float zoomInVal = 1.2f;
    public Sprite? blackDot;
    public Sprite? whiteDot;
    public MoxEventSystem onSelectLevelEvent = new();

    /// <summary>Shown only while there are more rooms than fit.</summary>
    public SceneObject? arrows;

    public void ButtonClicked(SceneObject button)
    {
        DeselectAll();
        button.LocalScale = new Vector3(zoomInVal, zoomInVal, 1);
        onSelectLevelEvent.InvokeEvents();
    }

    public void DeselectAll()
    {
        foreach (var button in parentObject.Children)
        {
            button.LocalScale = Vector3.One;
        }
    }

    public void SetContentPosition(int index)
    {
        StopRoutine(nameof(SetContentPositionCor));
        StartRoutine(SetContentPositionCor(index));
    }

    protected override void LateUpdate() => arrows.IfExists()?.SetActive(Target.Size < 1);

    protected override IEnumerator<Wait> SmoothScrolling(float from, float to)
    {
        for (var elapsed = 0f; elapsed <= 1; elapsed += Time.Delta)
        {
            Target.Value = Scalar.Lerp(from, to, 3 * elapsed);
            yield return Wait.NextFrame;
        }

        Target.Value = to;
    }

    // The grid can be measured only once it has been laid out.
    private IEnumerator<Wait> SetContentPositionCor(int index)
    {
        yield return Wait.EndOfFrame;
        Target.Value = index / Rows <= LastUnscrolledColumn ? 0 : PositionOf(column: index / Rows);
    }

    private float PositionOf(int column)
    {
        var grid = parentObject.Require<GridLayout>();
        var width = parentObject.Require<RectTransform>().Rect.Width;
        var pitch = grid.Spacing.X + grid.CellSize.X;
        var proportional = (grid.Spacing.X + (pitch * (column - LastUnscrolledColumn))) / width;

        // The proportional position alone leaves the last columns out of view.
        var hidden = width * (1 - Target.Size);
        var beyond = pitch * (((parentObject.Children.Count - 1) / Rows) - column);
        return hidden > 0 ? Math.Max(proportional, 1 - (beyond / hidden)) : proportional;
    }
}
