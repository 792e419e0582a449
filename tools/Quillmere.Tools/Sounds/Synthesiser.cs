/*
 * Reads each phrase into notes, pairs each note with the layers of its instrument, and adds each
 * pair into one array of samples. Mastering then applies the echo, folds or trims the clip, and
 * sets its level. One random generator serves both the reading of notes and the sounding of
 * layers, so the order of the draws is part of the result.
 */
namespace Quillmere.Tools.Sounds;

/// <summary>Turns a recipe into mono samples. The same recipe always gives the same samples.</summary>
internal sealed class Synthesiser(IReadOnlyDictionary<string, List<Layer>> instruments)
{
    public const int Rate = 32000;

    /// <summary>Seconds left after the last note for the room to fall silent.</summary>
    private const double Tail = 3;

    public float[] Render(Recipe recipe)
    {
        // The fixed seed makes a recipe repeatable. ToList below completes the draws for the notes
        // before the first layer draws its own; an added draw changes the sound of what follows
        // it.
        var random = new Random(1);
        var strokes = (
            from phrase in recipe.Mix
            from note in phrase.Read(random)
            from layer in Instrument(phrase.Play)
            select (note, layer)).ToList();

        double end = strokes.Select(stroke => stroke.note.Start + stroke.layer.Length(stroke.note.Hold)).DefaultIfEmpty().Max();
        // The array reaches past the end of the longest stroke, so Add stays within it and the
        // echo has room to ring.
        var samples = new float[(int)((end + Tail) * Rate)];
        foreach (var (note, layer) in strokes)
        {
            Add(samples, note, layer, random);
        }

        Mastering.AddEcho(samples, recipe.Echo);
        samples = recipe.Loop > 0 ? Mastering.Fold(samples, (int)(recipe.Loop * Rate)) : Mastering.Trim(samples);
        Mastering.SetLevel(samples, recipe.Level);
        return samples;
    }

    private List<Layer> Instrument(string name) =>
        instruments.GetValueOrDefault(name) ?? throw new InvalidDataException($"there is no instrument '{name}'");

    private static void Add(float[] samples, Note note, Layer layer, Random random)
    {
        int first = (int)(note.Start * Rate);
        int count = (int)(layer.Length(note.Hold) * Rate);
        // The factor for one sample: applied count times, it multiplies the frequency by the whole
        // glide, so a glide of 2 ends an octave higher.
        double slide = Math.Pow(layer.Glide * note.Glide, 1.0 / count);
        double hertz = note.Hertz * layer.Ratio;
        double phase = 0, swell = 1, swellTarget = 1;
        var noise = new NoiseBand(layer.Noise, random);
        // A layer stops for good on reaching 14,400 Hz, short of the 16,000 Hz that this rate can
        // carry, above which a sine would fold back as a false lower tone.
        for (int i = 0; i < count && hertz < Rate * 0.45; i++, hertz *= slide)
        {
            // The chance for each sample gives about Rough new targets a second, each from 0 to 2.
            // The swell moves towards its target gradually, which avoids clicks.
            if (layer.Rough > 0 && random.NextDouble() < layer.Rough / Rate)
            {
                swellTarget = 2 * Math.Pow(random.NextDouble(), 2);
            }

            swell += (swellTarget - swell) * 8 * layer.Rough / Rate;
            phase += Math.Tau * hertz / Rate;
            double wave = layer.Noise > 0 ? noise.Next(hertz / Rate) : Math.Sin(phase);
            samples[first + i] += (float)(wave * swell * note.Gain * layer.Envelope((double)i / Rate, note.Hold));
        }
    }
}
