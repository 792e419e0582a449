namespace Quillmere.Game.Puzzles.Boards.Mazes;

public sealed partial class MoxTokenTableMover
{
    /// <summary>A place on the table; rows grow downwards.</summary>
    public record struct Index(int row, int coll)
    {
        public int row = row;
        public int coll = coll;

        public readonly bool IsSame(Index ind) => IsSame(ind.row, ind.coll);

        public readonly bool IsSame(int r, int c) => row == r && coll == c;
    }

    /// <summary>One row of tiles, from the left.</summary>
    public sealed class FieldRow
    {
        /// <summary>Kept for the scene; the position in the list is what counts.</summary>
        public int row;

        public Field[] field = [];
    }

    /// <summary>A drawn stretch of path with its open sides; the board keeps it for the scene and plays nothing with it.</summary>
    public sealed class FieldPath
    {
        public SceneObject? path;
        public bool left;
        public bool right;
        public bool up;
        public bool down;
    }

    /// <summary>A tile, whose children are its back and its front, and its open sides.</summary>
    public sealed class Field
    {
        public SceneObject field = null!;

        /// <summary>Kept for the scene; the tile's own children and sides are what count.</summary>
        public int pathId;

        public int zRotation;
        public bool right;
        public bool left;
        public bool up;
        public bool down;
        [NotAuthored] public bool isVisible;

        /// <summary>The tile's back and front faces, taken from its first two children at start.</summary>
        public SceneObject back = null!;

        public SceneObject front = null!;

        public void SetFrontAndBack() => (back, front) = (this.field.Children[0], this.field.Children[1]);

        /// <summary>The front shows when the back face is hidden.</summary>
        public void CheckVisibility() => isVisible = !this.field.Children[0].ActiveSelf;

        /// <summary>Turns the open sides anticlockwise by the whole quarter turns in an angle.</summary>
        public void RotateDirections(int angle)
        {
            for (var turns = Scalar.Wrap(angle, 360) / 90; turns > 0; turns--)
            {
                (left, up, right, down) = (up, right, down, left);
            }
        }
    }
}
