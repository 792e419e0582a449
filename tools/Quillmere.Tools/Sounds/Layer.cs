namespace Quillmere.Tools.Sounds;

/// <summary>One strand of an instrument: a sine, or a band of noise, with its own envelope.</summary>
internal sealed class Layer
{
    /// <summary>The layer's frequency as a multiple of the note's.</summary>
    public double Ratio { get; set; } = 1;

    public double Gain { get; set; } = 1;

    /// <summary>Above zero the layer is a band of noise; the higher, the narrower.</summary>
    public double Noise { get; set; }

    public double Attack { get; set; } = 0.002;

    /// <summary>Seconds in which a struck layer falls to a third. Zero makes it sound for as long as the note is held.</summary>
    public double Decay { get; set; }

    /// <summary>Seconds in which a held layer dies away.</summary>
    public double Release { get; set; } = 0.04;

    /// <summary>What the frequency has been multiplied by at the layer's end.</summary>
    public double Glide { get; set; } = 1;

    /// <summary>Regular pulses a second: a rattle or a buzz.</summary>
    public double Flutter { get; set; }

    /// <summary>Random swells a second: a grain or a crackle.</summary>
    public double Rough { get; set; }

    public double Length(double hold) => Decay > 0 ? Attack + Decay * 7 : hold + Release;

    public double Envelope(double time, double hold)
    {
        double rise = Smooth(time / Attack);
        double fall = Decay > 0 ? Math.Exp(-Math.Max(0, time - Attack) / Decay) : Smooth(1 - (time - hold) / Release);
        double pulse = Flutter > 0 ? 0.6 + 0.4 * Math.Cos(Math.Tau * Flutter * time) : 1;
        return Gain * rise * fall * pulse;
    }

    private static double Smooth(double fraction) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(fraction, 0, 1));
}
