using Quillmere.Game.Puzzles.Frame;

namespace Quillmere.Game.Puzzles.Boards.SlidingTiles;

/// <summary>
/// Lays the slots of a <see cref="MoxEmptySlotPuzzle"/> over a background and scrambles its blocks. Sizes are measured within the
/// background, since its close-up is still growing when this runs.
/// </summary>
public sealed class MoxEmptySlotPuzzleGridGenerator : Component
{
    private const int ScrambleSlides = 400;

    /// <summary>Slots keep a size of their own, and are not fitted to the background.</summary>
    public bool fixedSlotSize = true;

    /// <summary>That size is the sample's, not <see cref="slotSize"/>.</summary>
    public bool defaultSlotSize = true;

    public Vector2 slotSize;

    /// <summary>Rows, then columns.</summary>
    public Vector2 gridSize;

    public Vector2 slotSpacing;
    public Padding padding = new();
    public float moveTime;
    public SceneObject slotSample = null!;
    public SpriteRenderer backgroundSprite = null!;
    public List<CorrectBlocksInfo> IndexOfCorrectBlocks = [];
    public List<Index> IndexOfInactiveSlots = [];

    /// <summary>The size of the slot sample's sprite, and the sprite, measured at start.</summary>
    [NotAuthored] public float slotSpriteSizeX;

    [NotAuthored] public float slotSpriteSizeY;
    [NotAuthored] public Sprite? slotRenderer;

    /// <summary>The size of the background, measured at start.</summary>
    [NotAuthored] public float backgroundWidth;

    [NotAuthored] public float backgroundHeight;

    /// <summary>The scale that slots and blocks are given.</summary>
    [NotAuthored] public float SpriteScaleX;

    [NotAuthored] public float SpriteScaleY;

    /// <summary>The puzzle beside this, which the board is built for.</summary>
    [NotAuthored] public MoxEmptySlotPuzzle? puzzleScriptMain;

    private GridShape Grid => new((int)gridSize.X, (int)gridSize.Y);

    protected override void Start() => GetSpriteSlotSize();

    /// <summary>Measures the slot sample and the background, scales the slots to fit as set, and builds the board.</summary>
    public void GetSpriteSlotSize()
    {
        var sample = slotSample.Require<SpriteRenderer>();
        var measured = sample.LocalBounds.Size * slotSample.LocalScale.XY();
        (slotRenderer, slotSpriteSizeX, slotSpriteSizeY) = (sample.Sprite, measured.X, measured.Y);
        GetBackgroundSize();
        var counts = new Vector2(Grid.Columns, Grid.Rows);
        var size = !fixedSlotSize ? (new Vector2(backgroundWidth, backgroundHeight) - padding.Total - slotSpacing * (counts - Vector2.One)) / counts
            : defaultSlotSize ? measured
            : slotSize;
        (SpriteScaleX, SpriteScaleY) = (size.X / measured.X, size.Y / measured.Y);
        StarPuzzleCreation();
    }

    public void GetBackgroundSize() => (backgroundWidth, backgroundHeight) = (backgroundSprite.LocalBounds.Width, backgroundSprite.LocalBounds.Height);

    private Vector2 SlotSize => new(slotSpriteSizeX * SpriteScaleX, slotSpriteSizeY * SpriteScaleY);

    private void StarPuzzleCreation()
    {
        puzzleScriptMain = Owner.Require<MoxEmptySlotPuzzle>();
        (puzzleScriptMain.gridHeight, puzzleScriptMain.gridWidth) = (Grid.Rows, Grid.Columns);
        (puzzleScriptMain.moveTime, puzzleScriptMain.SlotParent) = (moveTime, backgroundSprite.Owner);
        puzzleScriptMain.GenerateList();
        CreatePuzzle(puzzleScriptMain);
    }

    private void CreatePuzzle(MoxEmptySlotPuzzle puzzle)
    {
        for (var cell = 0; cell < Grid.Count; cell++)
        {
            MakeSlot(puzzle.puzzleSlot[cell], cell);
        }

        puzzle.GenerateMatrix();
        foreach (var block in IndexOfCorrectBlocks)
        {
            Put(block.gameObjectName, puzzle, Cell(block.slotNum));
        }

        Scramble(puzzle);
        puzzle.Enabled = true;
    }

    // The slot's scale carries over to the block.
    private static void Put(SceneObject block, MoxEmptySlotPuzzle puzzle, int cell)
    {
        block.SetParent(puzzle.puzzleSlot[cell].slotPosition, keepWorldPose: false);
        block.LocalPosition = Vector3.Zero;
    }

    // Only legal slides from the solution, so that there is always a way back.
    private static void Scramble(MoxEmptySlotPuzzle puzzle)
    {
        for (var slide = 0; slide < ScrambleSlides || puzzle.IsSolved; slide++)
        {
            var moves = Enumerable.Range(0, puzzle.grid.Count).Where(cell => puzzle.puzzleSlot[cell].Block is not null)
                .SelectMany(puzzle.FreeNeighbours, (from, to) => (from, to)).ToList();
            if (moves.Count == 0)
            {
                return;
            }

            var (from, to) = Rng.Pick(moves);
            Put(puzzle.puzzleSlot[from].Block!, puzzle, to);
        }
    }

    private int Cell(Index index) => Grid.At(index.row, index.col);

    private bool ShouldSlotBeActive(int cell) => !IndexOfInactiveSlots.Exists(index => Cell(index) == cell);

    private string SlotWinName(int cell) => IndexOfCorrectBlocks.Find(block => Cell(block.slotNum) == cell)?.gameObjectName.Name ?? "";

    private void MakeSlot(MoxEmptySlotPuzzle.PuzzleSlot place, int cell)
    {
        if (!ShouldSlotBeActive(cell))
        {
            place.inactive = true;
            return;
        }

        var area = backgroundSprite.LocalBounds;
        var fromCorner = new Vector2(padding.left, padding.top) + SlotSize / 2 + (SlotSize + slotSpacing) * new Vector2(Grid.Column(cell), Grid.Row(cell));
        var slot = slotSample.Copy(backgroundSprite.Owner);
        slot.LocalPosition = new Vector3(area.X + fromCorner.X, area.Max.Y - fromCorner.Y, 0);
        slot.LocalScale *= new Vector3(SpriteScaleX, SpriteScaleY, 1);
        (place.slotPosition, place.correctObject) = (slot, SlotWinName(cell));
    }

    /// <summary>A block, and the cell in which it belongs.</summary>
    public sealed class CorrectBlocksInfo
    {
        public SceneObject gameObjectName = null!;
        public Index slotNum = new();
    }

    /// <summary>A cell.</summary>
    public sealed class Index
    {
        public int row;
        public int col;
    }
}
