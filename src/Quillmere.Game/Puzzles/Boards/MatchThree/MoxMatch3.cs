using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.MatchThree;

/// <summary>A match-three board: tokens are cleared by chaining or by swapping, new ones fall in, and enough of each asked kind wins.</summary>
public sealed partial class MoxMatch3 : Puzzle
{
    public MatchType type;

    /// <summary>One strand of the link between two chained cells, stretched along its height.</summary>
    public SceneObject? lightningPrefab;

    public SceneObject onDestroyParticle = null!;
    public float maxConnectionDistance = 3;

    /// <summary>Its children are the cells, row by row from the top; a cell's first child is its token.</summary>
    public SceneObject gridHolder = null!;

    public List<Token> tokens = [];

    /// <summary>Has one child above each column.</summary>
    public SceneObject spawnPositionHolder = null!;

    public float neighborDistance = 1;
    public float swapSpeed;
    public string destroyAnimationName = "";
    public float fadeOutTo = 0.5f;
    public float fadeTime = 0.2f;
    public List<Collectable> tokensToCollect = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onSwap = new();
    public MoxEventSystem onClear = new();
    public MoxEventSystem onFinish = new();

    private GridShape shape;
    private MatchGrid[] grid = [];

    /// <summary>The spawn points, one above each column, taken at the start.</summary>
    [NotAuthored] public List<SceneObject> spawnPosition = [];

    // Both are set once the board is full, at rest and has a move, so that no move starts while tokens fall or fly in a shuffle.
    /// <summary>A chain may be started.</summary>
    [NotAuthored] public bool canSelect;

    /// <summary>A swap may be started; it is also set again when a swap has come back.</summary>
    [NotAuthored] public bool canSwap;

    public enum MatchType
    {
        Connect,
        Swap,
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    protected override void Start()
    {
        tokensToCollect.ForEach(static target => target.MaskPlacemet());
        spawnPosition = [.. spawnPositionHolder.Children];
        MeasureLightning();
        shape = new GridShape(gridHolder.Children.Count / spawnPosition.Count, spawnPosition.Count);
        grid = [.. gridHolder.Children.Take(shape.Count).Select((cell, index) => new MatchGrid(cell, index, FaderOf(cell)))];
        Array.ForEach(grid, FindNeighbors);
        Play(SpawnFromTop());
    }

    private MoxSpriteFader FaderOf(SceneObject cell)
    {
        var fader = cell.Get<MoxSpriteFader>() ?? cell.Add<MoxSpriteFader>();
        (fader.fadeOutDuration, fader.fadeInDuration, fader.fadeOutAlpha) = (fadeTime, fadeTime, fadeOutTo);

        // A chain is dropped when the board is hidden, and the cells must not stay dim.
        fader.fadeWhenInactive = true;
        return fader;
    }

    private void FindNeighbors(MatchGrid from)
    {
        foreach (var (down, right) in Surroundings)
        {
            if (Beside(from, down, right) is not { } to)
            {
                continue;
            }

            var distance = Vector3.Distance(from.Cell.Position, to.Cell.Position);
            if ((down == 0 || right == 0) && distance <= neighborDistance)
            {
                from.Neighbors.Add(to);
            }

            if (distance <= maxConnectionDistance)
            {
                from.NeighborsConnected.Add(to);
            }
        }
    }

    private Token? TypeOf(MatchGrid cell) => cell.Token is { } token && TokenId(token) is >= 0 and var id ? tokens[id] : null;

    /// <summary>The place in <see cref="tokens"/> of the first kind named like the token, or -1.</summary>
    private int TokenId(SceneObject token) => tokens.FindIndex(each => each.token.Name == token.Name);

    private bool IsSpecial(MatchGrid cell) => TypeOf(cell) is { isSpecial: true };

    private void WinCheck()
    {
        if (canClick && tokensToCollect.TrueForAll(static target => target.currentAmount >= target.amount))
        {
            onFinish.InvokeEvents();
            canClick = false;
            ReportWin();
        }
    }

    /// <summary>A cell's row, from the top, and column, from the left.</summary>
    public record struct Index(int i, int j)
    {
        public int i = i;
        public int j = j;

        public override readonly string ToString() => $"[{i}, {j}]";
    }

    /// <summary>A kind of token, known by its model's name. A special one is never matched: it goes with a neighbour, on the bottom row.</summary>
    public sealed class Token
    {
        public SceneObject token = null!;
        public bool isSpecial;

        /// <summary>What a special token shows until it has fallen to the bottom row.</summary>
        public Sprite? inactiveSprite;

        public int maxOnField;

        [NotAuthored]
        public int currentOnField;
    }

    /// <summary>How many tokens of a kind are asked for, and the marker that shows how far the player is.</summary>
    public sealed class Collectable
    {
        public SceneObject token = null!;
        public int amount;
        public SceneObject mask = null!;
        public Vector3 maskMax;
        public Vector3 maskMin;

        [NotAuthored]
        public int currentAmount;

        public void MaskPlacemet() => mask.LocalPosition = Vectors.Lerp(maskMin, maskMax, Scalar.Clamp01((float)currentAmount / amount));
    }

    /// <summary>A cell, with those that share an edge with it and those that a chain can reach from it.</summary>
    private sealed class MatchGrid(SceneObject cell, int index, MoxSpriteFader fader)
    {
        public SceneObject Cell => cell;
        public int Index => index;
        public MoxSpriteFader Fader => fader;
        public List<MatchGrid> Neighbors { get; } = [];
        public List<MatchGrid> NeighborsConnected { get; } = [];
        public SceneObject? Token => cell.Children is [var first, ..] ? first : null;
        public string? Kind => Token?.Name;
    }
}
