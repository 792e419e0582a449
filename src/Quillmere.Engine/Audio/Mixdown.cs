namespace Quillmere.Engine.Audio;

/// <summary>The sum of all voices as one mono signal, which a sound card reads from its own thread.</summary>
public sealed class Mixdown
{
    public const int Rate = 32000;

    private readonly List<(Voice Voice, float[] Samples)> voices = [];
    private readonly Lock gate = new();

    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].Voice.AddTo(buffer, voices[i].Samples))
                {
                    voices.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in buffer)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void Add(Voice voice, float[] samples)
    {
        lock (gate)
        {
            if (!voice.IsStopped)
            {
                voices.Add((voice, samples));
            }
        }
    }
}
