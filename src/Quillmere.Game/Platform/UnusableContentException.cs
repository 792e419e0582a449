namespace Quillmere.Game.Platform;

/// <summary>A file of content that is missing, or arrived and cannot be used as it is: no connection would mend it.</summary>
public sealed class UnusableContentException(string file, string message, Exception? inner = null) : IOException(message, inner)
{
    /// <summary>Where the player can find the file: a path on this computer or an address.</summary>
    public string File => file;
}
