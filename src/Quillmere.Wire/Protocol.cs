namespace Quillmere.Wire;

/// <summary>What the shared document database and the games that use it agree on: its addresses, headers and limits.</summary>
public static class Protocol
{
    public const string Time = "/v1/time";
    public const string Installs = "/v1/installs";
    public const string Get = "/v1/get";
    public const string GetAll = "/v1/all";
    public const string WhereEqual = "/v1/where";
    public const string Add = "/v1/add";
    public const string Set = "/v1/set";
    public const string Merge = "/v1/merge";
    public const string Update = "/v1/update";

    /// <summary>The install that a write comes from, and the secret that proves it.</summary>
    public const string InstallHeader = "Quillmere-Install";
    public const string SecretHeader = "Quillmere-Secret";

    /// <summary>A request's body, whatever it asks.</summary>
    public const int LargestRequest = 64 << 10;

    /// <summary>A document as stored, with its field names and values.</summary>
    public const int LargestDocument = 16 << 10;

    public const int LongestName = 128;
    public const int LongestText = 2048;
    public const int DeepestPath = 8;

    /// <summary>The most documents that one query answers with.</summary>
    public const int MostDocuments = 1000;

    /// <summary>The length of an automatic id, and its characters.</summary>
    public const int IdLength = 20;
    public const string IdCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// A collection's or document's name: letters, digits, '_', '-', ':' and '.', as event names, install ids and times are written,
    /// but never "..", so that a name is one step of a path, whatever reads it.
    /// </summary>
    public static bool IsName(string? name) =>
        name is { Length: > 0 and <= LongestName } && !name.Contains("..", StringComparison.Ordinal) && name.All(IsNameCharacter);

    private static bool IsNameCharacter(char character) => char.IsAsciiLetterOrDigit(character) || character is '_' or '-' or ':' or '.';
}
