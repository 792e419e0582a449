namespace Quillmere.Engine.Content;

public sealed partial class ContentLibrary
{
    private readonly Dictionary<string, Node> parsed = [];
    private readonly Dictionary<string, Asset> assets = [];
    private readonly List<Template> templates = [];
    private readonly Lazy<TypeRegistry> types = new(() => new TypeRegistry([typeof(ContentLibrary).Assembly, .. assemblies]));

    /// <summary>Every template that has been named so far, so that a check can build each.</summary>
    public IReadOnlyList<Template> Templates => templates;

    /// <summary>Lets a check refuse an enum value that a file names, by saying what is wrong with it.</summary>
    public Func<Enum, string?>? Objection { get; set; }

    /// <summary>Files are tested in full, also where that takes longer than a room's load may wait.</summary>
    public bool ValidatesDeeply { get; set; }

    internal TypeRegistry Types => types.Value;

    /// <summary>Gathers the types that files may name on another thread, so that the first file to name one waits less for them.</summary>
    public void FindTypesAhead() => Task.Run(() => types.Value);

    /// <summary>A YAML file as it is written. A folder stands for the file of its own name inside it.</summary>
    public Node Parse(string name)
    {
        if (!parsed.TryGetValue(name, out var node))
        {
            var path = Contains($"{name}.yaml") ? $"{name}.yaml" : $"{name}/{Path.GetFileName(name)}.yaml";
            parsed[name] = node = Contains(path) ? Yaml.Parse(ReadText(path), path) : throw ContentException.Unknown("file", name, Names("", ".yaml"));
        }

        return node;
    }

    /// <summary>A YAML file with its templates, parameters and repeats worked out.</summary>
    public Node Expand(string name) => new Expander(this).ExpandFile(name, arguments: null);

    /// <summary>Reads a value that names no scene object.</summary>
    public T Read<T>(Node node) => new ValueReader(new FileBuild(this), owner: null).Read<T>(node);

    internal Asset LoadAsset(string name, Type wanted)
    {
        if (!assets.TryGetValue(name, out var asset))
        {
            var file = Expand(name);
            var (key, fields) = file is NodeMap { Entries: [var only] } ? only : throw file.Error("an asset file holds one type and its fields");
            var type = Types.Find(key.Text, typeof(Asset)) ?? throw key.Unknown("asset type", key.Text, Types.Names(typeof(Asset)));
            var build = new FileBuild(this);

            // Known before it is filled, so that assets can name one another.
            assets[name] = asset = (Asset)new ValueReader(build, owner: null).Create(type, key);
            asset.Name = name[(name.LastIndexOf('/') + 1)..];
            try
            {
                build.FillAsset(asset, fields);
            }
            catch (ContentException)
            {
                assets.Remove(name);
                throw;
            }
        }

        return wanted.IsInstanceOfType(asset) ? asset : throw new ContentException($"'{name}' is no {wanted.Name}");
    }

    internal void Unload(Asset asset)
    {
        if (assets.FirstOrDefault(entry => entry.Value == asset).Key is { } name && assets.Remove(name))
        {
            Log.Guard(asset, asset.OnDisable);
            asset.IsDestroyed = true;
        }
    }

    internal Template Register(Template template)
    {
        if (!templates.Exists(known => ReferenceEquals(known.Body, template.Body)))
        {
            templates.Add(template);
        }

        return template;
    }
}
