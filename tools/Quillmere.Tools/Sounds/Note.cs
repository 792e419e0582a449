namespace Quillmere.Tools.Sounds;

/// <summary>One stroke of an instrument. Times are in seconds.</summary>
internal readonly record struct Note(double Start, double Hold, double Hertz, double Gain, double Glide);
