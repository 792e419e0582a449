namespace Quillmere.Engine.Content.Reading;

/// <summary>
/// Why reflection finds what it looks for in a program that is trimmed and compiled to native code whole. The game's own
/// assemblies are kept whole there (every type and member of them), and so is the code of each generic type that the game makes
/// in its code; what files name is looked up in those.
/// </summary>
public static class Kept
{
    public const string GameTypes = "It looks at types of the game's own assemblies, which are kept whole, or at the framework's types of their fields.";

    public const string MadeInCode = "The types that it makes by reflection are made in the game's code as well, so that their constructors are kept.";

    public const string SharedCode = "It makes generic code for classes only, whose code all classes share.";
}
