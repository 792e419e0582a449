namespace Quillmere.Game.Progression.Levels;

/// <summary>Looks up, outside the course of a room, everything that carries a label.</summary>
public static class ContentLocationLoader
{
    public static async Task GetAll(string label, List<Location> loadedLocations) => loadedLocations.AddRange(await Locations.Find(label));
}

/// <summary>Makes the objects of looked-up locations, outside the course of a room.</summary>
public static class CreateContentLoader
{
    /// <summary>Makes them one after another, without a parent, and keeps each as the kind asked for: the object, or a component of it.</summary>
    public static async Task ByLoadedAddress<T>(List<Location> loadedLocations, List<T> createdObjs)
        where T : class
    {
        foreach (var location in loadedLocations.ToArray())
        {
            var made = await Locations.Instantiate(location);
            createdObjs.Add(made as T ?? made.Require<T>());
        }
    }
}
