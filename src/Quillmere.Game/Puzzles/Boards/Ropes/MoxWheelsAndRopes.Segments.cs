namespace Quillmere.Game.Puzzles.Boards.Ropes;

public sealed partial class MoxWheelsAndRopes
{
    public SceneObject ropeContainer = null!;

    /// <summary>The model of a segment: two wheel spacings wide, its pivot on the left, and empty for half a spacing at each end.</summary>
    public SceneObject rope = null!;

    public int ropeOrder = 50;
    public int ropePlacedOrder = 15;

    /// <summary>Counts the segments made, to name them.</summary>
    internal int ropeint;

    /// <summary>The distance between the centres of neighbouring wheels, and half the width of the rope model.</summary>
    internal float originalDistance;

    internal float originalRopeWidth;

    /// <summary>Ties a path anew: each straight run of it is one segment, held by every wheel of the run; a corner starts the next.</summary>
    private void Tie(MoxWheelsAndRopesWheel root)
    {
        var chain = new List<MoxWheelsAndRopesWheel>();
        for (var wheel = root; wheel is not null && !chain.Contains(wheel); wheel = wheel.nextWheel)
        {
            chain.Add(wheel);
        }

        chain.ForEach(static wheel => MoxWheelsAndRopesWheel.DestroyRope(wheel));
        var drawing = currentWheel;
        for (var start = 0; start < chain.Count - 1;)
        {
            var end = start + 1;
            while (end < chain.Count - 1 && Step(chain, end) == Step(chain, end + 1))
            {
                end++;
            }

            TieRun(chain[start..(end + 1)], end == chain.Count - 1);
            start = end;
        }

        currentWheel = drawing;
    }

    private static Vector2 Step(List<MoxWheelsAndRopesWheel> chain, int i) => chain[i].gridPosition - chain[i - 1].gridPosition;

    private void TieRun(List<MoxWheelsAndRopesWheel> run, bool endsThePath)
    {
        var (first, last) = (run[0], run[^1]);
        currentWheel = first;
        first.CreateRope();
        first.rope!.Order = ropePlacedOrder;
        first.DrawRope(first.Owner.Position, last.Owner.Position, true);
        foreach (var wheel in endsThePath ? run : run[..^1])
        {
            (wheel.rope, wheel.ropeParent) = (first.rope, first.ropeParent);
        }
    }
}
