using Quillmere.Engine.Content.Reading;

namespace Quillmere.Engine.Content.Labels;

/// <summary>
/// A file whose top-level objects each carry labels and are instantiated one by one. They are built together and handed out singly,
/// so references between them hold; asking for one a second time builds a new set. A set can be built ahead, a share in each step,
/// so that the step that hands out the first of them need not build them all.
/// </summary>
public sealed class LabelledFile(ContentLibrary content, string name)
{
    private readonly Template file = content.Load<Template>(name);
    private SceneObject?[] unclaimed = [];
    private FileBuild? building;

    public IEnumerable<Location> Find(string label) => file.Body.AsList()
        .Select((node, index) => (Map: node.AsMap(), Index: index))
        .Where(entry => entry.Map.Require("label").AsList().Any(each => each.AsText() == label))
        .Select(entry => new Location(entry.Map["name"]?.AsText() ?? name, () => Claim(entry.Index), until => BuildAhead(entry.Index, until)));

    // A set that cannot be built ahead is left to the claim, which builds it anew and reports what is wrong with it.
    private bool BuildAhead(int index, long until)
    {
        if (unclaimed.ElementAtOrDefault(index) is not null)
        {
            return true;
        }

        try
        {
            building ??= new FileBuild(content);
            if (!building.BuildObjects(file.Body, until))
            {
                return false;
            }

            unclaimed = [.. building.Roots];
        }
        catch (Exception)
        {
            // Nothing is kept of it.
        }

        building = null;
        return true;
    }

    private SceneObject Claim(int index)
    {
        if (unclaimed.ElementAtOrDefault(index) is null)
        {
            var set = building ?? new FileBuild(content);
            building = null;
            unclaimed = [.. set.BuildObjects(file.Body)];
        }

        var claimed = unclaimed[index]!;
        unclaimed[index] = null;
        return claimed;
    }
}
