/*
 * Finishes a clip held as an array of samples. AddEcho and SetLevel change the array in place,
 * while Fold and Trim return a new one. Echo has to come before either of those, since it rings on
 * into the silence left at the end, and the level comes last because the earlier steps change the
 * loudness.
 */
namespace Quillmere.Tools.Sounds;

/// <summary>What happens to a clip after its notes are played: echo, ends and loudness.</summary>
internal static class Mastering
{
    /// <summary>No sample is louder than this, which leaves room for several clips at once.</summary>
    private const double CeilingDecibels = -9;

    /// <summary>
    /// Measured against the clip's own peak, not full scale: about 0.002 of the loudest sample.
    /// </summary>
    private const double SilenceDecibels = -54;

    /// <summary>
    /// Delays are in samples, so 947 is about 30 ms. They are all primes, which keeps the repeats
    /// from falling together.
    /// </summary>
    private static readonly int[] EchoDelays = [947, 1123, 1279, 1409, 1601, 1789];
    private static readonly int[] SmearDelays = [163, 251, 401];

    public static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    public static double Peak(float[] samples) => samples.Max(Math.Abs);

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    public static double Loudness(float[] samples)
    {
        const int window = Synthesiser.Rate / 10;
        double sum = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // A running sum of squares: the new sample enters and the one a window ago leaves. A
            // clip shorter than the window is still divided by the whole window, and so measures
            // quieter.
            sum += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            most = Math.Max(most, sum);
        }

        return Math.Sqrt(most / window);
    }

    /// <summary>
    /// Six parallel echoes are summed and then smeared in series. The feedback runs from 0.5 to 0.9
    /// for amounts from 0 to 1, and must stay below 1 for the ringing to die away.
    /// </summary>
    public static void AddEcho(float[] samples, double amount)
    {
        var echo = new float[samples.Length];
        foreach (int delay in EchoDelays)
        {
            AddReflections(samples, echo, delay, (float)(0.5 + 0.4 * amount));
        }

        foreach (int delay in SmearDelays)
        {
            Smear(echo, delay);
        }

        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += (float)(echo[i] * amount / 4);
        }
    }

    /// <summary>Lays what rings past the loop's end over its beginning, so that the repeat has no seam.</summary>
    public static float[] Fold(float[] samples, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < samples.Length; i++)
        {
            loop[i % length] += samples[i];
        }

        return loop;
    }

    /// <summary>Cuts off the silent end.</summary>
    public static float[] Trim(float[] samples)
    {
        double silence = Peak(samples) * Amplitude(SilenceDecibels);
        return samples[..(Array.FindLastIndex(samples, sample => Math.Abs(sample) > silence) + 1)];
    }

    public static void SetLevel(float[] samples, double decibels)
    {
        // The smaller gain wins. With loudness 0.1, peak 0.8 and a level of -23, the level asks
        // for 0.71 but the ceiling allows 0.44, so the clip ends up quieter than asked.
        float gain = (float)Math.Min(Amplitude(decibels) / Loudness(samples), Amplitude(CeilingDecibels) / Peak(samples));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>
    /// The line is a ring buffer: each place is read before it is overwritten, and so holds what
    /// was put there delay samples ago. Averaging the feedback makes each repeat duller than the
    /// last.
    /// </summary>
    private static void AddReflections(float[] dry, float[] echo, int delay, float feedback)
    {
        var line = new float[delay];
        float dulled = 0;
        for (int i = 0; i < dry.Length; i++)
        {
            echo[i] += line[i % delay];
            dulled += (line[i % delay] - dulled) * 0.55f;
            line[i % delay] = dry[i] + dulled * feedback;
        }
    }

    /// <summary>
    /// An all-pass filter: it spreads the echo out in time and leaves the balance of frequencies as
    /// it was.
    /// </summary>
    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[i % delay];
            line[i % delay] = samples[i] + delayed * 0.6f;
            samples[i] = delayed - line[i % delay] * 0.6f;
        }
    }
}
