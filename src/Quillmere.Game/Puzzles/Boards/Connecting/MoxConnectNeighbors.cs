using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Connecting;

/// <summary>
/// Objects are selected in a chain of neighbours, joined by lines, and judged once there are <see cref="numberOfClicks"/> of them.
/// A wrong chain stays until the scene calls <see cref="DeactivateSelectedObject"/>.
/// </summary>
public sealed class MoxConnectNeighbors : Puzzle
{
    public int numberOfClicks = 5;

    /// <summary>The model of a line, drawn upright.</summary>
    public SceneObject line = null!;

    public SceneObject lineContainer = null!;
    public List<Obj> obj = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFinish = new();
    public MoxEventSystem onWrong = new();

    /// <summary>The places in <see cref="obj"/> of the selected objects, in the order they were selected.</summary>
    [NotAuthored] public List<int> indicesOfActiveObj = [];

    /// <summary>The lines drawn since the selection was last cleared.</summary>
    [NotAuthored] public List<SpriteRenderer> lines = [];

    protected override MoxEventSystem FinishEvents => onFinish;

    private IEnumerable<Obj> Selection => indicesOfActiveObj.Select(index => obj[index]);

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || obj.FindIndex(each => each.button == hitObject.Object) is var id && id < 0)
        {
            return;
        }

        onClick.InvokeEvents();
        OnClick(id);
    }

    public void DeactivateSelectedObject()
    {
        foreach (var selected in Selection)
        {
            selected.Show(false);
            selected.DeleteLines();
        }

        (lines, indicesOfActiveObj) = ([], []);
    }

    /// <summary>A selected object is let go; another is taken when nothing is selected or a selected one lists it as a neighbour.</summary>
    private void OnClick(int id)
    {
        var tapped = obj[id];
        if (indicesOfActiveObj.Contains(id))
        {
            tapped.Show(false);
            indicesOfActiveObj.Remove(id);
            lines.RemoveAll(sprite => tapped.lines.Contains(sprite.Owner));
            tapped.DeleteLines();
        }
        else if (indicesOfActiveObj.Count == 0 || Selection.Any(each => each.neighbor.Contains(tapped.button)))
        {
            tapped.Show(true);
            AddLines(tapped);
            indicesOfActiveObj.Add(id);
        }
        else
        {
            return;
        }

        WinCheck();
    }

    private void AddLines(Obj added)
    {
        foreach (var other in Selection.Where(each => each.objectToActivate.ActiveSelf && added.neighbor.Contains(each.button)).ToList())
        {
            var (sprite, span) = Lines.Between(added.objectToActivate, other.objectToActivate, line, lineContainer);
            (sprite.Owner.LocalScale, sprite.Owner.LocalAngle) = (new Vector3(span.Length() / sprite.LocalBounds.Height), span.Angle() + 90);
            lines.Add(sprite);
            added.lines.Add(sprite.Owner);
            other.lines.Add(sprite.Owner);
        }
    }

    private void WinCheck()
    {
        if (indicesOfActiveObj.Count < numberOfClicks)
        {
            return;
        }

        var isRight = Selection.All(static each => each.correct);
        lines.ForEach(each => each.Color = isRight ? Color.Green : Color.Red);
        DeactivateObjects();
        canClick = !isRight;
        (isRight ? onFinish : onWrong).InvokeEvents();
        if (isRight)
        {
            ReportWin();
        }
    }

    // A judged chain leaves only its marks and lines; the selection stays until the scene clears it.
    private void DeactivateObjects()
    {
        foreach (var selected in Selection)
        {
            selected.objectToActivate.SetActive(false);
        }
    }

    /// <summary>One selectable object.</summary>
    public sealed class Obj
    {
        public SceneObject button = null!;

        /// <summary>Shown while selected and not yet judged; lines end at it.</summary>
        public SceneObject objectToActivate = null!;

        /// <summary>Shown while selected, and so what is left after a verdict.</summary>
        public SceneObject objectWrong = null!;

        public bool correct;

        /// <summary>The buttons that may follow this one.</summary>
        public List<SceneObject> neighbor = [];

        /// <summary>The lines that end at this object.</summary>
        [NotAuthored] public List<SceneObject> lines = [];

        public void DeleteLines()
        {
            lines.ForEach(static drawn => drawn.IfExists()?.Destroy());
            lines.Clear();
        }

        internal void Show(bool selected)
        {
            objectToActivate.SetActive(selected);
            objectWrong.SetActive(selected);
        }
    }
}
