namespace Quillmere.Tools.Sounds;

/// <summary>White noise through a band-pass filter whose centre may move, about as strong as a sine whatever its width.</summary>
internal sealed class NoiseBand(double narrowness, Random random)
{
    private double band;
    private double low;
    private double softened;

    /// <summary>The next sample, with the centre given in cycles a sample.</summary>
    public double Next(double centre)
    {
        double g = Math.Tan(Math.PI * centre);
        double input = random.NextDouble() * 2 - 1;
        double output = (band + g * (input - low)) / (1 + g * (g + 1 / narrowness));
        band = 2 * output - band;
        low += 2 * g * output;

        // The filter's upper skirt alone would leave a hiss.
        softened += (output - softened) * Math.Min(1, 12 * centre);
        return softened * 0.7 / Math.Sqrt(centre * narrowness);
    }
}
