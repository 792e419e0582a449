namespace Quillmere.Engine.Content;

/// <summary>The description of an object, from which code makes as many as it needs. It is data: no component exists until then.</summary>
public sealed class Template : ILoadable<Template>, IReadable<Template>
{
    private readonly ContentLibrary content;

    private Template(ContentLibrary content, Node body) => (this.content, Body) = (content, body);

    public string Name => (Body.AsList() is [NodeMap first, ..] ? first["name"]?.AsText() : null) ?? "object";

    /// <summary>The objects that it describes, with the templates, parameters and repeats of their file worked out.</summary>
    public Node Body { get; }

    public static Template Load(ContentLibrary content, string name) => Of(content, Work(content, name));

    public static Template Read(Node node, ValueReader reader) =>
        node is Word name ? reader.Content.Load<Template>(name.Text) : reader.Content.Register(new Template(reader.Content, node));

    /// <summary>Makes the object, with the template's pose inside its parent. <paramref name="setUp"/> runs before it wakes.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? setUp = null) =>
        Copies.Place(Build() is [var only] ? only : throw Body.Error("a template holds one object"), parent, setUp);

    /// <summary>Makes the object at a place in the world.</summary>
    public SceneObject Instantiate(Vector3 position, SceneObject? parent = null) =>
        Instantiate(parent, made => made.LocalPosition = parent?.ToLocal(position) ?? position);

    /// <summary>Makes every object of the file under its own name, and wakes them together.</summary>
    public List<SceneObject> InstantiateAll(SceneObject? parent = null)
    {
        var roots = Build();
        SceneObject.AttachAll(roots, parent);
        return roots;
    }

    /// <summary>The objects of a file, worked out, with those that are lifted at the top.</summary>
    internal static Node Work(ContentLibrary content, string name) => Lifting.Apply(content.Expand(name));

    internal static Template Of(ContentLibrary content, Node body) => content.Register(new Template(content, body));

    /// <summary>Makes the objects without putting them into the scene, which is enough to find the file's mistakes.</summary>
    public List<SceneObject> Build() => new FileBuild(content).BuildObjects(Body);
}
