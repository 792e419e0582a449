namespace Quillmere.Game.Puzzles.Boards.Mazes;

public sealed partial class MoxTokenTableMover
{
    /// <summary>A place on the table; rows grow downwards.</summary>
    public record struct Index
    {
        public int row;
        public int coll;
    }

    /// <summary>One row of tiles, from the left.</summary>
    public sealed class FieldRow
    {
        public Field[] field = [];
    }

    /// <summary>A tile, whose children are its back and its front, and its open sides.</summary>
    public sealed class Field
    {
        public SceneObject field = null!;
        public bool right;
        public bool left;
        public bool up;
        public bool down;
        [NotAuthored] public bool isVisible;

        public SceneObject Back => this.field.Children[0];

        public SceneObject Front => this.field.Children[1];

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
