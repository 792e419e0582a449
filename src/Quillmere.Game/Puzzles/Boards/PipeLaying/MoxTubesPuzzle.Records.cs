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
        public bool isStartOrEndSlot;
        public string color = "";
        public Sides StartOrEndPipeDirection;

        /// <summary>The kind of piece that has been laid here.</summary>
        internal Pieces? Laid { get; set; }
    }

    /// <summary>A pile of one kind of piece. The children of a digits holder show 0, 1, 2 and so on.</summary>
    public sealed class Pieces : IValidated
    {
        public SceneObject piecesPileClick = null!;

        /// <summary>The model of a piece; its first child has the sprite.</summary>
        public SceneObject pieceSample = null!;

        public int availableAmount;
        public SceneObject currentAmountDigitsHolder = null!;
        public SceneObject availableAmountDigitsHolder = null!;
        public Sides sideA;
        public Sides sideB;

        internal int CurrentAmount { get; private set; }

        // A pipe that leaves by the side it came in would lead a trace back and forth for ever.
        void IValidated.Validate()
        {
            if (sideA == Sides.none || sideB == Sides.none || sideA == sideB)
            {
                throw new ContentException($"a pipe needs two different sides, not {sideA} and {sideB}");
            }
        }

        internal void Hold(int amount)
        {
            CurrentAmount = amount;
            piecesPileClick.SetActive(amount != 0);
            ShowDigit(currentAmountDigitsHolder, amount);
            ShowDigit(availableAmountDigitsHolder, availableAmount);
        }

        private static void ShowDigit(SceneObject holder, int number)
        {
            foreach (var (index, digit) in holder.Children.Index())
            {
                digit.SetActive(index == number);
            }
        }
    }

    /// <summary>A colour, and the model of what fills each of its cells once it is joined.</summary>
    public sealed class ColorBlocks
    {
        public string colorName = "";
        public SceneObject colorBlockSample = null!;
    }
}
