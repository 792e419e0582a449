/*
 * Keeps one colour's rope as an ordered list of wheels, works out its straight runs from their
 * cells, and turns the wheels only while the colour is connected.
 */
namespace Quillmere.Game.Puzzles.Boards.Ropes;

/// <summary>A rope that starts at a special wheel: the wheels it passes, in order, and one segment for each straight run.</summary>
internal sealed class RopePath(MoxWheelsAndRopes.SpecialWheel colour)
{
    public MoxWheelsAndRopes.SpecialWheel Colour => colour;

    public List<MoxWheelsAndRopesWheel> Wheels { get; } = [];

    public List<SceneObject> Segments { get; } = [];

    /// <summary>
    /// Neighbouring runs share their corner wheel: cells (0,0), (0,1), (0,2), (1,2) give (0,0) to
    /// (0,2), then (0,2) to (1,2).
    /// </summary>
    public IEnumerable<(SceneObject From, SceneObject To)> Runs()
    {
        var start = 0;
        for (var i = 1; i < Wheels.Count; i++)
        {
            // The last wheel is tested first, since StepTo(i + 1) would run past the list.
            if (i == Wheels.Count - 1 || StepTo(i) != StepTo(i + 1))
            {
                yield return (Wheels[start].Owner, Wheels[i].Owner);
                start = i;
            }
        }
    }

    /// <summary>
    /// Must be called again whenever isConnected changes.
    /// </summary>
    public void Animate() => Segments.ForEach(segment => segment.GetInChildren<Animator>(includeInactive: true)?.SetBool("Play", colour.isConnected));

    public void Spin(float degrees)
    {
        for (var i = 0; colour.isConnected && i < Wheels.Count; i++)
        {
            Wheels[i].Owner.Rotate(degrees);
        }
    }

    private Vector2 StepTo(int i) => Wheels[i].gridPosition - Wheels[i - 1].gridPosition;
}
