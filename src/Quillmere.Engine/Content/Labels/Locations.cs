using System.Diagnostics;

namespace Quillmere.Engine.Content.Labels;

/// <summary>
/// Content by labels. A lookup answers in a later step. What it found is at hand by then, so an instantiation or load has ended when it
/// returns and a whole room does not cost a step for each object. Each of them can fail.
/// </summary>
public sealed class Locations : Subsystem
{
    private readonly List<ILocationSource> sources = [];

    public static void AddSource(ILocationSource source) => Stage.Current.Get<Locations>().sources.Add(source);

    /// <summary>Starts reading ahead, on another thread, what lookups of these labels will read; gives the readings under way.</summary>
    public static List<Operation> ReadAhead(IReadOnlyList<string> labels) =>
        [.. Stage.Current.Get<Locations>().sources.Select(source => source.ReadAhead(labels)).OfType<Operation>()];

    public static Operation<IReadOnlyList<Location>> Find(params IReadOnlyList<string> labels) =>
        Operation.NextStep(() => Reporting<IReadOnlyList<Location>>(() => [.. Stage.Current.Get<Locations>().sources.SelectMany(source => source.Find(labels))]));

    /// <summary>Makes a location's object in its parent's local space.</summary>
    public static Operation<SceneObject> Instantiate(Location location, SceneObject? parent = null) => new Operation<SceneObject>().Settle(() => Reporting(() =>
    {
        var made = location.Build?.Invoke() ?? throw new ContentException($"'{location}' is no object");
        made.Attach(parent);
        return made;
    }));

    /// <summary>
    /// Steps for a routine that build the objects of these locations ahead, spending at most so long in each frame, so that their
    /// instantiation is quick. Steps that catch up within one frame share its time. Locations whose objects come from one file share
    /// the work. A stage without threads, which runs the same every time, builds them at once in the step that asks.
    /// </summary>
    public static IEnumerator<Wait> BuildAhead(IEnumerable<Location> locations, TimeSpan perFrame)
    {
        // A frame that comes a little early still gets its share. The frame that asks has done other work already, so the building
        // begins in the next.
        var (frame, share) = ((long)(Clock.StepSeconds * 0.75 * Stopwatch.Frequency), (long)(perFrame.TotalSeconds * Stopwatch.Frequency));
        var (frameStart, until) = Stage.Current.Options.UseThreads ? (Stopwatch.GetTimestamp(), 0L) : (0L, long.MaxValue);
        foreach (var location in locations)
        {
            while (location.BuildAhead is { } build)
            {
                var now = Stopwatch.GetTimestamp();
                if (until != long.MaxValue && now - frameStart >= frame)
                {
                    (frameStart, until) = (now, now + share);
                }

                if (now < until && build(until))
                {
                    break;
                }

                yield return Wait.NextFrame;
            }
        }
    }

    public static Operation<T> Load<T>(Location location) where T : ILoadable<T> =>
        new Operation<T>().Settle(() => Reporting(() => Stage.Current.Content.Load<T>(location.Key)));

    /// <summary>Gives an instance up; it is destroyed at the end of the step.</summary>
    public static void Release(SceneObject instance) => instance.Destroy();

    // Content that is absent is the caller's to handle. A mistake in a file is its author's, who must hear of it.
    private static T Reporting<T>(Func<T> load)
    {
        try
        {
            return load();
        }
        catch (Exception error) when (error is not IOException)
        {
            Log.Exception(error, nameof(Locations));
            throw;
        }
    }
}
