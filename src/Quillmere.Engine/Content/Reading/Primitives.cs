/*
 * Turns nodes into simple values, choosing by the type asked for. TryRead picks the way to read,
 * and the vector, rectangle and colour cases share Numbers, which takes a list apart into floats.
 * A node that does not fit ends in a ContentException that points at it, while a null from TryRead
 * says only that the type is not handled here, so its caller can try another way.
 */
using System.Globalization;

namespace Quillmere.Engine.Content.Reading;

/// <summary>Reads the values that need no context: numbers, flags, texts, enums, vectors, colours and rectangles.</summary>
public static class Primitives
{
    /// <summary>
    /// An unsupported T is a mistake in the calling code and not in the file, hence the other kind
    /// of exception.
    /// </summary>
    public static T Read<T>(Node node) => (T)(TryRead(typeof(T), node) ?? throw new ArgumentException($"{typeof(T)} is no primitive."));

    /// <summary>Null when the type is not one of these.</summary>
    internal static object? TryRead(Type type, Node node) => type switch
    {
        _ when type == typeof(string) => node.AsText(),
        _ when type == typeof(bool) => node.AsText() switch { "true" => true, "false" => false, _ => throw Expected("true or false", node) },
        _ when type == typeof(char) => node.AsText() is [var letter] ? letter : throw Expected("one character", node),
        { IsEnum: true } => ReadEnum(type, node),
        { IsPrimitive: true } => ReadNumber(type, node),
        _ when type == typeof(decimal) => ReadNumber(type, node),

        // A size of zero leaves it to the component.
        _ when type == typeof(Vector2) && node is Word { Text: "fit" } => Vector2.Zero,
        _ when type == typeof(Vector2) => Numbers(node) switch
        {
            [var both] => new Vector2(both),
            [var x, var y] => new Vector2(x, y),
            _ => throw Expected("[x, y]", node),
        },
        _ when type == typeof(Vector3) => ReadVector(node, z: 0),
        _ when type == typeof(Vector4) => Numbers(node) switch
        {
            [var all] => new Vector4(all),
            [var x, var y, var z, var w] => new Vector4(x, y, z, w),
            _ => throw Expected("four numbers", node),
        },
        _ when type == typeof(Quaternion) => node is Word ? Rotations.AboutZ(Read<float>(node)) : Rotations.Euler(ReadVector(node, z: 0)),
        _ when type == typeof(Rect) => Numbers(node) is [var x, var y, var width, var height]
            ? new Rect(x, y, width, height)
            : throw Expected("[x, y, width, height]", node),
        _ when type == typeof(Color) => ReadColor(node),
        _ => null,
    };

    /// <summary>
    /// The z given by the caller counts only for two numbers: with z = 1, [4, 5] becomes (4, 5, 1),
    /// while [4] becomes (4, 4, 4) and [4, 5, 6] is taken as it is.
    /// </summary>
    internal static Vector3 ReadVector(Node node, float z) => Numbers(node) switch
    {
        [var all] => new Vector3(all),
        [var x, var y] => new Vector3(x, y, z),
        [var x, var y, var given] => new Vector3(x, y, given),
        _ => throw Expected("[x, y] or [x, y, z]", node),
    };

    /// <summary>
    /// The mistake is told at the item and not at the list, so it points to the very entry that is
    /// no number.
    /// </summary>
    private static float[] Numbers(Node node) => [.. node.AsList().Select(item => (float)((item as Word)?.Number ?? throw Expected("a number", item)))];

    private static object ReadNumber(Type type, Node node)
    {
        var isWhole = type != typeof(float) && type != typeof(double) && type != typeof(decimal);
        try
        {
            // A fraction is refused for whole types before the conversion, because
            // Convert.ChangeType would round it: 2.5 is a mistake for an int. A number outside the
            // type's range, such as 300 for a byte, overflows and is reported below.
            return (node as Word)?.Number is { } number && (!isWhole || double.IsInteger(number))
                ? Convert.ChangeType(number, type, CultureInfo.InvariantCulture)
                : throw Expected(isWhole ? "a whole number" : "a number", node);
        }
        catch (OverflowException)
        {
            throw Expected("a smaller number", node);
        }
    }

    /// <summary>
    /// The exact spelling is tried first, so names that differ only in case stay distinct.
    /// Enum.TryParse also takes numbers and names joined by commas.
    /// </summary>
    private static object ReadEnum(Type type, Node node) =>
        Enum.TryParse(type, node.AsText(), out var value) || Enum.TryParse(type, node.AsText(), ignoreCase: true, out value)
            ? value
            : throw node.Unknown(type.Name, node.AsText(), Enum.GetNames(type));

    private static Color ReadColor(Node node) => node is Word word
        ? Color.TryParse(word.Text, out var color) ? color : throw Expected("a colour such as \"#e0a63c\" (in quotes)", node)
        : Numbers(node) switch
        {
            [var r, var g, var b] => new Color(r, g, b),
            [var r, var g, var b, var a] => new Color(r, g, b, a),
            _ => throw Expected("[red, green, blue, alpha]", node),
        };

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in a switch arm or after
    /// a ??. Only a word is quoted in the message, as a list or map has no single text to show.
    /// </summary>
    private static ContentException Expected(string what, Node node) =>
        node.Error(node is Word word ? $"expected {what}, not '{word.Text}'" : $"expected {what} here");
}
