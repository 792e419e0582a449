namespace Quillmere.Game.Puzzles.Boards.PipeLaying;

public sealed partial class MoxTubesPuzzle
{
    /// <summary>The sides of a cell.</summary>
    public enum Sides
    {
        none,
        up,
        down,
        left,
        right,
    }

    /// <summary>A cell: free for a piece, or a coloured end with one opening.</summary>
    public sealed class Slots
    {
        public SceneObject slot = null!;
        public bool isTaken;

        /// <summary>The colour flowing through this cell, or empty text.</summary>
        public string currentColor = "";

        public bool isStartOrEndSlot;
        public string color = "";
        public Sides StartOrEndPipeDirection;
        public Sides slotSideA;
        public Sides slotSideB;

        internal bool OpensTowards(Sides side) => side != Sides.none && (slotSideA == side || slotSideB == side || StartOrEndPipeDirection == side);
    }

    /// <summary>A pile of one kind of piece. The children of a digits holder show 0, 1, 2 and so on.</summary>
    public sealed class Pieces : IValidated
    {
        public SceneObject piecesPileClick = null!;

        /// <summary>The model of a piece; its first child has the sprite.</summary>
        public SceneObject pieceSample = null!;

        public int currentAmount;
        public int availableAmount;
        public SceneObject currentAmountDigitsHolder = null!;
        public SceneObject availableAmountDigitsHolder = null!;
        public Sides sideA;
        public Sides sideB;

        // A pipe that leaves by the side it came in would lead a trace back and forth for ever.
        void IValidated.Validate()
        {
            if (sideA == Sides.none || sideB == Sides.none || sideA == sideB)
            {
                throw new ContentException($"a pipe needs two different sides, not {sideA} and {sideB}");
            }
        }
    }

    /// <summary>A colour, and the model of what fills each of its cells once it is joined.</summary>
    public sealed class ColorBlocks
    {
        public string colorName = "";
        public SceneObject colorBlockSample = null!;

        /// <summary>Cleared after every connection pass.</summary>
        public int counter;

        /// <summary>The colour's two ends are joined.</summary>
        public bool isColored;
    }
}
