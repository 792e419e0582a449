/*
 * Runs a board on which parenthood tells which fuse sits where: a holder's first child is its
 * fuse, and the sums are read from that. A press takes the fuse out of its holder, holding moves
 * it, and a release either trades it with the fuse of another holder or sends it home. Input stays
 * blocked from the release until the glide to the first holder ends; then the sums are worked out
 * again and the win is checked.
 */
using System.Globalization;
using Quillmere.Game.Puzzles.Frame;
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Boards.Sums;

/// <summary>A fuse dragged onto another holder trades places with the one there, until each pair of holders shows its required sum.</summary>
public sealed class MoxFuseBoxConnection : Puzzle
{
    public float placeSpeed = 5;
    public int addSortingOrder = 5;
    public List<FuseValue> fuse = [];
    public List<Pair> pair = [];
    public MoxEventSystem onClick = new();
    public MoxEventSystem onFuseSlide = new();
    public MoxEventSystem onFinish = new();

    /// <summary>
    /// The carried fuse and the holder it came from, kept from the press until the release, or
    /// until OnEnable puts the fuse back.
    /// </summary>
    private (SceneObject Fuse, SceneObject Holder)? picked;

    /// <summary>Letting the puzzle be played also works out its sums.</summary>
    [NotAuthored]
    public override bool CanPlay
    {
        set
        {
            canPlay = value;
            if (value)
            {
                CalculateValues();
            }
        }
    }

    protected override MoxEventSystem FinishEvents => onFinish;

    public override void Pressed(Vector2 position, Hit hitObject)
    {
        if (!TakesTouches || FuseIn(hitObject.Object) is not { } taken)
        {
            return;
        }

        (picked, canClick) = ((taken, hitObject.Object!), false);
        onClick.InvokeEvents();
        Lift(taken, addSortingOrder);
        // Outside its holder the fuse no longer counts, so the sums change at once, and a release
        // over that same holder finds it empty.
        taken.SetParent(hitObject.Object!.Parent);
        EnableGlow(taken, true);
        CalculateValues();
    }

    public override void Holding(Vector2 position)
    {
        if (picked is var (carried, _))
        {
            carried.Position = ToWorld(position).WithZ(carried.Position.Z);
        }
    }

    public override void Released(Vector2 position, bool isClick, Hit releasedObject)
    {
        if (!canPlay || picked is not var (returning, home))
        {
            return;
        }

        picked = null;
        BlockInput();
        EnableGlow(returning, false);
        onFuseSlide.InvokeEvents();
        // Empty space, an object that is no holder and an empty holder all give no fuse here, so
        // the carried one just glides home.
        if (FuseIn(releasedObject.Object) is { } displaced)
        {
            displaced.SetParent(home.Parent);
            Play(Glide(returning, releasedObject.Object!));
            CalculateValues();
            Lift(returning, -addSortingOrder);
            // From here on the variable means the displaced fuse, so the glide home and Settle act
            // on that one, and Settle takes back the order added here.
            Lift(returning = displaced, addSortingOrder);
        }

        Play(Glide(returning, home), () =>
        {
            Settle(returning);
            WinCheck();
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (picked is var (hanging, home))
        {
            (picked, canClick) = (null, true);
            EnableGlow(hanging, false);
            hanging.SetParent(home);
            hanging.LocalPosition = Vector3.Zero;
            Settle(hanging);
        }
    }

    /// <summary>
    /// The change is relative, so each raise needs one equal lowering, or the fuse's drawing order
    /// drifts with every move.
    /// </summary>
    private static void Lift(SceneObject piece, int orders) => piece.Require<SpriteRenderer>().Order += orders;

    private static void EnableGlow(SceneObject piece, bool on)
    {
        if (piece.Children is [var glow])
        {
            glow.SetActive(on);
        }
    }

    private SceneObject? FuseIn(SceneObject? holder) =>
        pair.Exists(each => each.fuseHolder1 == holder || each.fuseHolder2 == holder) ? holder!.Children.FirstOrDefault() : null;

    /// <summary>
    /// The time follows from the distance in the holder's own units: 10 units at a placeSpeed of 5
    /// take 2 seconds.
    /// </summary>
    private Wait Glide(SceneObject piece, SceneObject holder) => Motion.MoveInto(piece, holder, holder.ToLocal(piece.Position).Length() / placeSpeed);

    private void Settle(SceneObject piece)
    {
        CalculateValues();
        Lift(piece, -addSortingOrder);
    }

    /// <summary>
    /// An empty holder or an unlisted fuse counts as 0: fuses of 3 and 4 show 7, and 3 while the 4
    /// is carried.
    /// </summary>
    private void CalculateValues()
    {
        int ValueOf(SceneObject? piece) => piece is null ? 0 : fuse.Find(each => each.fuse == piece)?.value ?? 0;

        pair.ForEach(each => each.Show(ValueOf(each.Fuse1) + ValueOf(each.Fuse2)));
    }

    private void WinCheck()
    {
        UnblockInput();
        // Reads the sums last shown, so Settle must come first; once solved, canClick stays false.
        canClick = !pair.TrueForAll(each => each.IsRight);
        if (!canClick)
        {
            onFinish.InvokeEvents();
            ReportWin();
        }
    }

    /// <summary>A fuse and its value. Its only child, if it has one, is the glow that shows while it is carried.</summary>
    public sealed class FuseValue
    {
        public SceneObject fuse = null!;
        public int value;
    }

    /// <summary>Two holders and the label that shows their sum. Its lists fire when that sum becomes right, and stops being so.</summary>
    public sealed class Pair
    {
        public SceneObject fuseHolder1 = null!;
        public SceneObject fuseHolder2 = null!;
        public TextRenderer sum = null!;
        public int correctSum;
        public MoxEventSystem onCorrect = new();
        public MoxEventSystem onWrong = new();

        [NotAuthored] public int currentSum;

        public SceneObject? Fuse1 => fuseHolder1.Children.FirstOrDefault();

        public SceneObject? Fuse2 => fuseHolder2.Children.FirstOrDefault();

        internal bool IsRight => currentSum == correctSum;

        internal void Show(int total)
        {
            // Taken before the sum changes, so that only a crossing fires a list: with a
            // correctSum of 7, going from 3 to 7 fires onCorrect, 7 to 4 onWrong, and 4 to 2
            // nothing.
            var wasRight = IsRight;
            (currentSum, sum.Text) = (total, total.ToString(CultureInfo.InvariantCulture));
            if (IsRight != wasRight)
            {
                (IsRight ? onCorrect : onWrong).InvokeEvents();
            }
        }
    }
}
