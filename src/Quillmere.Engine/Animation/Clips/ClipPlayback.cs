namespace Quillmere.Engine.Animation.Clips;

/// <summary>A clip tied to the objects of one player, and the place that it has reached.</summary>
internal sealed class ClipPlayback
{
    private readonly Channel[] channels;
    private readonly (float Time, Signal Calls)[] events;
    private double time;

    // Changes at each start and stop, so that a pose or a round of calls ends when one of its own hooks does either.
    private int run;

    public ClipPlayback(AnimationClip clip)
    {
        (Clip, Loop) = (clip, clip.Loop);
        channels = [.. clip.Tracks.Select(track => track.Bind())];
        events = [.. clip.Events.OrderBy(each => each.Key).Select(each => (each.Key, each.Value))];
    }

    public AnimationClip Clip { get; }
    public bool Loop { get; set; }

    /// <summary>False once a clip that does not loop has shown its last pose.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the beginning, counting on through loops and past the end.</summary>
    public float Time => (float)time;

    private bool Repeats => Loop && Clip.Length > 0;

    /// <summary>Shows the pose at that time and makes the calls that lie exactly there.</summary>
    public void Start(float at)
    {
        (time, IsPlaying) = (at, true);
        run++;
        foreach (var channel in channels)
        {
            channel.Begin();
        }

        Play(since: at - 2 * Clock.Slack);
    }

    public void Advance(float seconds)
    {
        var before = time;
        time += seconds;
        if (IsPlaying && seconds != 0)
        {
            Play(before);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        run++;
    }

    /// <summary>Stops, but switches off what the clip was going to leave switched off.</summary>
    public void Interrupt()
    {
        var cutShort = IsPlaying && !Repeats;
        Stop();
        for (var i = 0; cutShort && i < channels.Length; i++)
        {
            channels[i].Interrupt();
        }
    }

    private void Play(double since)
    {
        var thisRun = run;
        IsPlaying = Repeats || time + Clock.Slack < Clip.Length;
        var place = Repeats ? time - Laps(time) * Clip.Length : IsPlaying ? time : Clip.Length;
        for (var i = 0; i < channels.Length && run == thisRun; i++)
        {
            channels[i].Apply((float)Math.Max(0, place));
        }

        for (var i = 0; i < events.Length && run == thisRun; i++)
        {
            for (var due = Passes(events[i].Time, time) - Passes(events[i].Time, since); due > 0; due--)
            {
                events[i].Calls.Invoke();
            }
        }
    }

    private double Laps(double seconds) => Math.Floor((seconds + Clock.Slack) / Clip.Length);

    /// <summary>How often a place in the clip has been reached by some time.</summary>
    private double Passes(float place, double by) => by + Clock.Slack < place ? 0 : Repeats ? Laps(by - place) + 1 : 1;
}
