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

    private readonly List<Obj> selection = [];
    private readonly List<(SpriteRenderer Sprite, Obj From, Obj To)> lines = [];

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || obj.Find(each => each.button == hitObject.Object) is not { } tapped)
        {
            return;
        }

        onClick.InvokeEvents();
        if (selection.Contains(tapped))
        {
            Deselect(tapped);
        }
        else if (selection.Count == 0 || selection.Exists(each => each.neighbor.Contains(tapped.button)))
        {
            Select(tapped);
        }
        else
        {
            return;
        }

        WinCheck();
    }

    public void DeactivateSelectedObject() => selection.ToList().ForEach(Deselect);

    private void Select(Obj added)
    {
        added.Show(true);
        foreach (var other in selection.Where(each => each.objectToActivate.ActiveSelf && added.neighbor.Contains(each.button)))
        {
            var (sprite, span) = Lines.Between(added.objectToActivate, other.objectToActivate, line, lineContainer);
            (sprite.Owner.LocalScale, sprite.Owner.LocalAngle) = (new Vector3(span.Length() / sprite.LocalBounds.Height), span.Angle() + 90);
            lines.Add((sprite, added, other));
        }

        selection.Add(added);
    }

    private void Deselect(Obj removed)
    {
        removed.Show(false);
        selection.Remove(removed);
        foreach (var joined in lines.FindAll(each => each.From == removed || each.To == removed))
        {
            lines.Remove(joined);
            joined.Sprite.Owner.Destroy();
        }
    }

    private void WinCheck()
    {
        if (selection.Count < numberOfClicks)
        {
            return;
        }

        var isRight = selection.TrueForAll(each => each.correct);
        lines.ForEach(each => each.Sprite.Color = isRight ? Color.Green : Color.Red);
        DeactivateObjects();
        canClick = !isRight;
        (isRight ? onFinish : onWrong).InvokeEvents();
        if (isRight)
        {
            ReportWin();
        }
    }

    // A judged chain leaves only its marks and lines; the selection stays until the scene clears it.
    private void DeactivateObjects() => selection.ForEach(static each => each.objectToActivate.SetActive(false));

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

        internal void Show(bool selected)
        {
            objectToActivate.SetActive(selected);
            objectWrong.SetActive(selected);
        }
    }
}
