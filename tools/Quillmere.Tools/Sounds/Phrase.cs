using System.Globalization;

namespace Quillmere.Tools.Sounds;

/// <summary>A row of notes for one instrument.</summary>
internal sealed class Phrase
{
    private const string Scale = "C D EF G A B";

    /// <summary>The instrument's name.</summary>
    public string Play { get; set; } = "";

    /// <summary>One word a step: a note (<c>Eb5</c>), hertz, a chord (<c>C4+E4</c>), a rest (<c>.</c>) or a tie (<c>_</c>).</summary>
    public string Notes { get; set; } = "";

    public double At { get; set; }

    public double Step { get; set; } = 0.1;

    public int Times { get; set; } = 1;

    public double Gain { get; set; } = 1;

    public double Glide { get; set; } = 1;

    /// <summary>From 0 to 1: how far pitch, time and strength stray at random, for bubbles, shards and crumbs.</summary>
    public double Scatter { get; set; }

    public IEnumerable<Note> Read(Random random)
    {
        string[] words = Notes.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        for (int step = 0; step < words.Length * Times; step++)
        {
            int index = step % words.Length;
            if (words[index] is "." or "_")
            {
                continue;
            }

            double hold = Step * (1 + words.Skip(index + 1).TakeWhile(word => word == "_").Count());
            foreach (string pitch in words[index].Split('+'))
            {
                double start = At + Step * (step + Scatter * random.NextDouble());
                double hertz = Hertz(pitch) * Math.Pow(2, Scatter * (random.NextDouble() - 0.5));
                yield return new Note(start, hold, hertz, Gain * (1 - (0.15 + Scatter / 2) * random.NextDouble()), Glide);
            }
        }
    }

    private static double Hertz(string pitch)
    {
        if (double.TryParse(pitch, CultureInfo.InvariantCulture, out double hertz))
        {
            return hertz;
        }

        if (pitch is not ([>= 'A' and <= 'G', >= '0' and <= '8'] or [>= 'A' and <= 'G', '#' or 'b', >= '0' and <= '8']))
        {
            throw new InvalidDataException($"'{pitch}' is no note");
        }

        int semitone = Scale.IndexOf(pitch[0]) + pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Math.Pow(2, pitch[^1] - '4' + (semitone - 9) / 12.0);
    }
}
