namespace Quillmere.Engine.Audio;

/// <summary>Keeps time for the sources that are playing, and gives them a voice when a sound card is connected.</summary>
public sealed class Speakers : Subsystem
{
    private const int HistoryLength = 256;

    private readonly List<AudioSource> playing = [];
    private readonly Queue<string> history = new();

    /// <summary>What a sound card reads from. Without it the game is silent and decodes nothing.</summary>
    public Mixdown? Output { get; set; }

    /// <summary>The names of the clips that were started lately, oldest first.</summary>
    public IReadOnlyCollection<string> History => history;

    protected internal override StepPhase Phase => StepPhase.Output;

    protected internal override void Step()
    {
        playing.RemoveAll(static source => !source.IsPlaying);
        foreach (var source in playing)
        {
            source.Advance();
        }
    }

    internal void Remember(AudioClip clip)
    {
        _ = clip.Length; // A broken file fails here, once, and not in every step.
        history.Enqueue(clip.Name);
        if (history.Count > HistoryLength)
        {
            history.Dequeue();
        }
    }

    internal Voice? Begin(AudioSource source)
    {
        if (!playing.Contains(source))
        {
            playing.Add(source);
        }

        if (Output is not { } output || source.Clip is not { } clip || Stage.Current.IsPaused || Stage.Current.IsCovered)
        {
            return null;
        }

        var voice = new Voice(clip.Rate, source.Position, source.Loudness, source.Loop);
        clip.DecodeOnce().Then(decoded =>
        {
            if (decoded.Result is { } samples)
            {
                output.Add(voice, samples);
            }
            else
            {
                Log.Error($"{clip} cannot be played: {decoded.Error?.Message}");
            }
        });
        return voice;
    }
}
