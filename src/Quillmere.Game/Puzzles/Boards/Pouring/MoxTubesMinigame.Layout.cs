using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.Pouring;

// The layout that a board may have made for it from samples, when it does not draw its tubes itself.
public sealed partial class MoxTubesMinigame
{
    public TubeObjects[] tubeObjects = [];
    public SceneObject tubeSample = null!;
    public float objectDistance;
    public float tubesDistance;
    public Padding padding = new();

    // The sizes of the samples and the scale of a piece in a tube, as the last layout measured them.
    public float tubeWidth;
    public float objectWidth;
    public float objectHeight;
    public float objectScaleX;
    public float objectScaleY;
    public float scaleFactor;

    /// <summary>Makes the tubes and their pieces from the samples, for a board that does not lay them out itself.</summary>
    public void Generate()
    {
        var (tubeSize, pieceSize) = (BoundsOf(tubeSample).Size, BoundsOf(tubeObjects[0].objectSample).Size);
        (tubeWidth, tubeHeight, objectWidth, objectHeight) = (tubeSize.X, tubeSize.Y, pieceSize.X, pieceSize.Y);
        objectScaleX = (tubeWidth - padding.Total.X) / objectWidth;
        objectScaleY = (tubeHeight - padding.Total.Y) / tubeHeight;
        scaleFactor = MathF.Min(objectScaleX, objectScaleY);
        SetObjectPositions();
        GenerateTubes();
        GenerateObjects();
    }

    /// <summary>The places in a tube, top first, from the bottom place up.</summary>
    public void SetObjectPositions()
    {
        var bottom = new Vector2(padding.left + objectWidth * scaleFactor / 2, objectHeight * scaleFactor / 2 + padding.bottom);
        objectsPositions = [.. Enumerable.Range(0, Capacity).Reverse()
            .Select(level => new Vector3(bottom.X, bottom.Y + level * (objectHeight * scaleFactor + objectDistance), 0))];
    }

    /// <summary>A copy of the sample tube for each tube, side by side from the holder's origin.</summary>
    public void GenerateTubes()
    {
        foreach (var (index, tube) in tubes.Index())
        {
            var place = spawnParent.Position.XY() + new Vector2(tubeWidth / 2 + index * (tubeWidth + tubesDistance), tubeHeight / 2);
            tube.tubeObjects = tubeSample.Copy(place.WithZ(), spawnParent);
        }
    }

    /// <summary>Each tube's pieces, from the bottom up, each at its own place: an empty name leaves its place empty.</summary>
    public void GenerateObjects()
    {
        foreach (var tube in tubes)
        {
            var corner = BoundsOf(tube.tubeObjects).Min.WithZ();
            foreach (var level in Enumerable.Range(0, Math.Min(Capacity, tube.colorNames.Length)).Reverse().Where(level => tube.colorNames[level].Length > 0))
            {
                var piece = GetObjectByColorName(tube.colorNames[level])!.Copy(corner + objectsPositions[level], tube.tubeObjects);
                piece.LocalScale = (piece.LocalScale.XY() * scaleFactor).WithZ(1);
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
