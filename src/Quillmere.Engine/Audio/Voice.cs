namespace Quillmere.Engine.Audio;

/// <summary>One playing of a clip. The game adjusts it while the sound card's thread reads it.</summary>
internal sealed class Voice
{
    /// <summary>A change of gain is spread over some milliseconds, since a jump is heard as a click.</summary>
    private const float GainStep = 1 / (0.008f * Mixdown.Rate);

    private readonly double speed;
    private double position;
    private float gain;
    private volatile float targetGain;
    private volatile bool loops;
    private volatile bool isStopped;

    public Voice(int rate, float fromSeconds, float gain, bool loop)
    {
        (speed, position) = ((double)rate / Mixdown.Rate, (double)fromSeconds * rate);
        this.gain = fromSeconds > 0 ? 0 : gain;
        Adjust(gain, loop);
    }

    public bool IsStopped => isStopped;

    public void Adjust(float newGain, bool loop) => (targetGain, loops) = (newGain, loop);

    public void Stop() => (targetGain, isStopped) = (0, true);

    /// <summary>Adds the next stretch of the samples to the buffer; false when the voice has ended.</summary>
    public bool AddTo(Span<float> buffer, float[] samples)
    {
        for (var i = 0; i < buffer.Length; i++, position += speed)
        {
            if (position >= samples.Length)
            {
                if (!loops || samples.Length == 0)
                {
                    return false;
                }

                position %= samples.Length;
            }

            var index = (int)position;
            gain = Scalar.MoveTowards(gain, targetGain, GainStep);
            buffer[i] += gain * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
        }

        return !isStopped || gain > 0;
    }
}
