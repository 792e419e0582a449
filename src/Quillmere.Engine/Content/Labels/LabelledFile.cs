namespace Quillmere.Engine.Content.Labels;

/// <summary>
/// A file whose top-level objects each carry labels and are instantiated one by one. They are built together and handed out singly,
/// so references between them hold; asking for one a second time builds a new set.
/// </summary>
public sealed class LabelledFile(ContentLibrary content, string name)
{
    private readonly Template file = content.Load<Template>(name);
    private SceneObject?[] unclaimed = [];

    public IEnumerable<Location> Find(string label) => file.Body.AsList()
        .Select((node, index) => (Map: node.AsMap(), Index: index))
        .Where(entry => entry.Map.Require("label").AsList().Any(each => each.AsText() == label))
        .Select(entry => new Location(entry.Map["name"]?.AsText() ?? name, () => Claim(entry.Index)));

    private SceneObject Claim(int index)
    {
        if (unclaimed.ElementAtOrDefault(index) is null)
        {
            unclaimed = [.. file.Build()];
        }

        var claimed = unclaimed[index]!;
        unclaimed[index] = null;
        return claimed;
    }
}
