namespace Quillmere.Engine.Content;

/// <summary>Replaces the stage's objects with those of a scene file. Roots that are marked to survive stay.</summary>
public static class SceneLoader
{
    /// <summary>Changes the scene at the start of the next step. If its file is wrong, the game quits.</summary>
    public static void Load(string name) => Stage.Current.Post(() =>
    {
        try
        {
            LoadNow(name);
        }
        catch (ContentException error)
        {
            Log.Exception(error, name);
            Stage.Current.HasFailed = true;
            Stage.Current.Quit();
        }
    });

    /// <exception cref="ContentException">The file is wrong.</exception>
    public static void LoadNow(string name)
    {
        var scene = Stage.Current.Content.Load<Template>(name);
        foreach (var root in Stage.Current.Roots.Where(root => !root.SurvivesSceneChange).ToList())
        {
            root.DestroyNow();
        }

        scene.InstantiateAll();
    }
}
