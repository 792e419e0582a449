namespace Quillmere.Engine.Content;

/// <inheritdoc cref="ILoadable"/>
public interface ILoadable<T> : ILoadable where T : ILoadable<T>
{
    /// <exception cref="ContentException">There is no such thing; see <see cref="ContentException.Unknown"/>.</exception>
    static abstract T Load(ContentLibrary content, string name);
}
