namespace Quillmere.Game.Progression.Levels;

// Loads by path or by a single label, outside the course of a room.
public sealed partial class LevelManager
{
    public List<Location> AssetLocations { get; } = [];
    public List<SceneObject> Assets { get; } = [];

    public SingleLevel? GetLevelFromRecources(string world, string levelName) =>
        Stage.Current.Content.Contains($"Levels/{world}/{levelName}.yaml") ? Resources.Load<SingleLevel>($"Levels/{world}/{levelName}") : null;

    /// <summary>Instantiates, without a parent, everything that carries the label.</summary>
    public async Task InitAndWaitUntilLoaded(string label)
    {
        await ContentLocationLoader.GetAll(label, AssetLocations);
        AssetLocations.ForEach(location => Log.Info($"{location}"));
        await Pause(0.1f);
        await CreateContentLoader.ByLoadedAddress(AssetLocations, Assets);
    }

    private Operation<bool> Pause(float seconds)
    {
        var pause = new Operation<bool>();
        StartRoutine(Steps());
        return pause;

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            pause.Complete(true);
        }
    }
}
