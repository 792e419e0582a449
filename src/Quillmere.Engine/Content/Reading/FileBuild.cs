/*
 * Turns the parsed nodes of one file into scene objects or an asset. BuildObjects creates the
 * object trees through CreateObject, Describe and AddComponent, which only queue each component
 * with its fields; it then fills the queue through ValueReader and ends in Finish, as FillAsset
 * does for a single asset. Collect gathers mistakes along the way, and Finish either throws them
 * as one exception or goes on to validate the values and enable the assets. Progress is kept in
 * Roots and the filled counter, so an interrupted build continues when called again with the same
 * body.
 */
using System.Diagnostics;

namespace Quillmere.Engine.Content.Reading;

/// <summary>
/// Builds what one file describes. All objects and components are made first and filled afterwards, so that any can name any other;
/// all mistakes are reported together.
/// </summary>
internal sealed class FileBuild(ContentLibrary content)
{
    /// <summary>
    /// Serves only the hint for an unknown key. Describe decides what is accepted, so a new case
    /// there belongs here as well.
    /// </summary>
    private static readonly string[] ObjectKeys = ["name", "at", "angle", "rotation", "scale", "active", "tag", "layer", "label", Lifting.Key, "children"];

    private readonly List<(Component Component, Node Fields)> components = [];
    private readonly List<(IValidated Value, Node Where)> toValidate = [];
    private readonly List<Asset> assets = [];
    private readonly Dictionary<string, Asset> assetsByName = [];
    private readonly Dictionary<string, Node> undefinedAssets = [];
    private readonly List<ContentException> errors = [];
    private int filled;

    public ContentLibrary Content => content;
    public List<SceneObject> Roots { get; } = [];
    public List<SceneObject> Objects { get; } = [];

    /// <summary>The objects, complete but asleep and outside the scene.</summary>
    public List<SceneObject> BuildObjects(Node body)
    {
        BuildObjects(body, until: long.MaxValue);
        return Roots;
    }

    /// <summary>
    /// Goes on building the objects until the <see cref="Stopwatch"/> reaches a time, a top-level object or a component at a time;
    /// true once they are complete. They are made first and filled afterwards, in the same order as at one go.
    /// </summary>
    public bool BuildObjects(Node body, long until)
    {
        var tops = body.AsList();
        while (Roots.Count < tops.Count)
        {
            Roots.Add(CreateObject(tops[Roots.Count].AsMap(), parent: null));
            // The clock is read after the work, so a call gets at least one step done even when
            // the time has already passed.
            if (Stopwatch.GetTimestamp() >= until)
            {
                return false;
            }
        }

        while (filled < components.Count)
        {
            // The counter moves on before the fill, so a component whose fields are mistaken is
            // not tried again by the next call.
            var (component, fields) = components[filled++];
            Collect(() => new ValueReader(this, component.Owner).Fill(component, fields));
            // With nothing left to fill the time is ignored, so that Finish still runs in this
            // call.
            if (Stopwatch.GetTimestamp() >= until && filled < components.Count)
            {
                return false;
            }
        }

        Finish();
        return true;
    }

    public void FillAsset(Asset asset, Node fields)
    {
        Collect(() => new ValueReader(this, owner: null).Fill(asset, fields));
        assets.Add(asset);
        Finish();
    }

    /// <summary>Validates the value once the file is read; a mistake is told at the first of its values that another file passed in, if any.</summary>
    public void ValidateLater(IValidated value, Node where) => toValidate.Add((value, PassedIn(where) ?? where));

    /// <summary>An asset given by its file, in place, or by the name of one that this file gives in place, before or after.</summary>
    public Asset ReadAsset(Type declared, Node node, ValueReader reader)
    {
        if (node is Word { Text: var name })
        {
            // A name already known in this file wins over the library. Otherwise a slash or a
            // matching file sends it there: "oak" is loaded if the library has oak.yaml, and else
            // counts as a name that this file gives.
            if (!assetsByName.ContainsKey(name) && (name.Contains('/') || content.Contains(name + ".yaml")))
            {
                return node.Blame(() => content.LoadAsset(name, declared));
            }

            // The first use makes an unfilled asset of the declared type and hands it out. The
            // definition later fills that same instance, so the references given out early stay
            // right.
            if (!assetsByName.TryGetValue(name, out var named))
            {
                (named, undefinedAssets[name]) = (assetsByName[name] = (Asset)reader.Create(declared, node), node);
            }

            return declared.IsInstanceOfType(named) ? named : throw node.Error($"'{name}' is no {declared.Name}");
        }

        var (type, fields) = reader.ChooseType(declared, node);
        var ownName = (fields as NodeMap)?["name"]?.AsText();
        // A name that awaits its definition yields the instance made for it and is no longer
        // undefined. A name given twice makes a second asset, which later uses then get.
        var asset = ownName is not null && undefinedAssets.Remove(ownName) ? assetsByName[ownName] : (Asset)reader.Create(type, node);
        if (ownName is not null)
        {
            // An instance made early cannot change its type: if the name was first used where a
            // base type is declared, a definition of a derived type fails. The name is entered
            // before the fill, so that the asset's own fields can refer to it.
            assetsByName[ownName] = asset.GetType() == type ? asset : throw node.Error($"'{ownName}' is named as another type before it is given");
        }

        reader.Fill(asset, fields);
        assets.Add(asset);
        return asset;
    }

    private SceneObject CreateObject(NodeMap map, SceneObject? parent)
    {
        var created = new SceneObject(map["name"]?.AsText() ?? "object", active: true);
        // A parent goes in before its children, which keeps the order of the file; References
        // sorts the matches of a pattern by it.
        Objects.Add(created);
        if (parent is not null)
        {
            created.Link(parent);
        }

        foreach (var (key, value) in map.Entries)
        {
            Collect(() => Describe(created, key, value));
        }

        return created;
    }

    private void Describe(SceneObject target, Word key, Node value)
    {
        switch (key.Text)
        {
            case "name" or "label" or Lifting.Key:
                break;
            case "at":
                target.LocalPosition = Primitives.Read<Vector3>(value);
                break;
            case "angle" or "rotation":
                target.LocalRotation = Primitives.Read<Quaternion>(value);
                break;
            case "scale":
                // A lone word sets x and y and leaves z at 1, where ReadVector would spread a
                // single number over z too. The list [2, 3] gives (2, 3, 1).
                target.LocalScale = value is Word ? Primitives.Read<Vector2>(value).WithZ(1) : Primitives.ReadVector(value, z: 1);
                break;
            case "active":
                target.SetActive(Primitives.Read<bool>(value));
                break;
            case "tag":
                target.Tag = value.AsText();
                break;
            case "layer":
                target.Layer = Primitives.Read<int>(value);
                break;
            case "children":
                foreach (var child in value.AsList())
                {
                    CreateObject(child.AsMap(), target);
                }

                break;
            default:
                AddComponent(target, key, value);
                break;
        }
    }

    private void AddComponent(SceneObject target, Word key, Node fields)
    {
        // Only the text before the first space names the type, so the key "Light left" looks up
        // "Light".
        var type = content.Types.Find(key.Text.Split(' ')[0], typeof(Component))
            ?? throw key.Unknown("component or key", key.Text, content.Types.Names(typeof(Component)).Concat(ObjectKeys));
        var component = (Component)new ValueReader(this, target).Create(type, key);
        target.Adopt(component);
        components.Add((component, fields));
    }

    private void Finish()
    {
        errors.AddRange(undefinedAssets.Select(named => named.Value.Unknown("asset", named.Key, assetsByName.Keys.Except(undefinedAssets.Keys))));
        // The choice is made once, before the loop. Mistakes in reading skip validation, which
        // would only complain about half-filled values, while a mistake found in validating does
        // not stop the rest.
        foreach (var (value, where) in errors.Count == 0 ? toValidate : [])
        {
            Collect(() => where.Blame(() =>
            {
                value.Validate();
                if (content.ValidatesDeeply)
                {
                    value.ValidateDeeply();
                }

                return value;
            }));
        }

        if (errors.Count > 0)
        {
            // The first mistake gives its bare problem, as its place goes to the new exception;
            // the others come with their full messages, without repeats. Messages A, B, A thus
            // give two lines, the problem of A and then B.
            var others = errors.Select(error => error.Message).Distinct().Skip(1);
            throw new ContentException(string.Join('\n', others.Prepend(errors[0].Problem)), errors[0].Place);
        }

        // Reached only without mistakes. An asset joins the list after its fields are filled, so
        // one read while filling another is enabled before it.
        assets.ForEach(asset => Log.Guard(asset, asset.OnEnable));
    }

    private static Node? PassedIn(Node node) => Descendants(node).FirstOrDefault(inner => inner.Line.File != node.Line.File);

    /// <summary>
    /// Leaves out the node itself and puts each value before its own descendants, so PassedIn finds
    /// the first in reading order.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) => node switch
    {
        NodeMap map => map.Entries.SelectMany(entry => Descendants(entry.Value).Prepend(entry.Value)),
        NodeList list => list.Items.SelectMany(item => Descendants(item).Prepend(item)),
        _ => [],
    };

    /// <summary>
    /// Only a ContentException is held back until Finish; other exceptions break off the build at
    /// once.
    /// </summary>
    private void Collect(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException error)
        {
            errors.Add(error);
        }
    }
}
