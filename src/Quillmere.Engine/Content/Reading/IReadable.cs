namespace Quillmere.Engine.Content.Reading;

/// <summary>A value with a written form of its own, such as a curve or a clip.</summary>
public interface IReadable<T> where T : IReadable<T>
{
    static abstract T Read(Node node, ValueReader reader);
}
