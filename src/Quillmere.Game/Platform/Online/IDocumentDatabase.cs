namespace Quillmere.Game.Platform.Online;

/// <summary>Documents in collections, which may lie below other documents. Calls take effect, and answer, in the order made.</summary>
public interface IDocumentDatabase
{
    /// <summary>Tells by how many milliseconds the server's clock is ahead of the device's: soon, and again at each change.</summary>
    void WatchServerTimeOffset(Action<long> changed);

    /// <summary>Null if there is no such document.</summary>
    Operation<Document?> Get(DatabasePath document);

    Operation<List<Document>> GetAll(DatabasePath collection);

    /// <summary>A document that lacks the field does not match.</summary>
    Operation<List<Document>> WhereEqual(DatabasePath collection, string field, object value, int limit);

    /// <summary>Makes a document with an automatic id. Like every write, it answers with the document's id.</summary>
    Operation<string> Add(DatabasePath collection, params (string Name, object Value)[] fields);

    /// <summary>Makes the document, or replaces all of it.</summary>
    Operation<string> Set(DatabasePath document, params (string Name, object Value)[] fields);

    /// <summary>Makes the document, or sets these fields and keeps the others.</summary>
    Operation<string> Merge(DatabasePath document, params (string Name, object Value)[] fields);

    /// <summary>Like <see cref="Merge"/>, but fails if there is no such document.</summary>
    Operation<string> Update(DatabasePath document, params (string Name, object Value)[] fields);
}
