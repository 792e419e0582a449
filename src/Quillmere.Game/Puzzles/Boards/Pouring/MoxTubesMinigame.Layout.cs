using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.Pouring;

public sealed partial class MoxTubesMinigame
{
    public TubeObjects[] tubeObjects = [];
    public SceneObject tubeSample = null!;
    public float objectDistance;
    public float tubesDistance;
    public Padding padding = new();

    /// <summary>Makes the tubes and their pieces from the samples, for a board that does not lay them out itself.</summary>
    public void Generate()
    {
        var (tubeSize, pieceSize) = (BoundsOf(tubeSample).Size, BoundsOf(tubeObjects[0].objectSample).Size);
        var scale = MathF.Min((tubeSize.X - padding.Total.X) / pieceSize.X, (tubeSize.Y - padding.Total.Y) / tubeSize.Y);
        var bottom = new Vector2(padding.left, padding.bottom) + pieceSize * scale / 2;
        tubeHeight = tubeSize.Y;
        objectsPositions =
            [.. Enumerable.Range(0, Capacity).Reverse().Select(level => new Vector3(bottom.X, bottom.Y + level * (pieceSize.Y * scale + objectDistance), 0))];
        foreach (var (index, tube) in tubes.Index())
        {
            var place = spawnParent.Position.XY() + tubeSize / 2 + new Vector2(index * (tubeSize.X + tubesDistance), 0);
            tube.tubeObjects = tubeSample.Copy(place.WithZ(), spawnParent);
            // From the bottom up, each at its own place: an empty name leaves its place empty.
            var corner = BoundsOf(tube.tubeObjects).Min.WithZ();
            foreach (var level in Enumerable.Range(0, Math.Min(Capacity, tube.colorNames.Length)).Reverse().Where(level => tube.colorNames[level].Length > 0))
            {
                var piece = GetObjectByColorName(tube.colorNames[level])!.Copy(corner + objectsPositions[level], tube.tubeObjects);
                piece.LocalScale = (piece.LocalScale.XY() * scale).WithZ(1);
            }
        }
    }

    public SceneObject? GetObjectByColorName(string colorName) => Array.Find(tubeObjects, each => each.colorName == colorName)?.objectSample;

    /// <summary>The sample of one colour's pieces.</summary>
    public sealed class TubeObjects
    {
        public SceneObject objectSample = null!;
        public string colorName = "";
    }
}
