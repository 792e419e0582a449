namespace Quillmere.Tools.Sounds;

/// <summary>How one clip is made: phrases played together, in a room, at a set loudness.</summary>
internal sealed class Recipe
{
    public List<Phrase> Mix { get; set; } = [];

    /// <summary>Decibels below full scale of the clip's loudest tenth of a second.</summary>
    public double Level { get; set; } = -23;

    /// <summary>From 0 to 1: how much the room rings.</summary>
    public double Echo { get; set; } = 0.08;

    /// <summary>The length in seconds of a clip that repeats without a seam; zero for one that plays once.</summary>
    public double Loop { get; set; }
}
