namespace Quillmere.Engine.Graphics;

/// <summary>What a stage has to draw: the cameras and renderers of its active objects, and the overlays that go on top.</summary>
public sealed class Scenery : Subsystem
{
    private readonly List<Camera> cameras = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<SpriteMask> masks = [];
    private int hierarchyVersion = -1;

    /// <summary>Drawn in this order after all cameras.</summary>
    public List<IOverlay> Overlays { get; } = [];

    /// <summary>For looks alone, so that effects never change what the game's own random source gives.</summary>
    internal Random Random { get; } = new(Stage.Current.Options.Seed);

    /// <summary>Sprites that have been loaded and will probably be shown soon.</summary>
    internal Queue<Sprite> NewSprites { get; } = new();

    internal List<Camera> Cameras => Fresh(cameras);
    internal List<Renderer> Renderers => Fresh(renderers);
    internal List<SpriteMask> Masks => Fresh(masks);

    internal Camera? MainCamera
    {
        get
        {
            if (field is not { IsDestroyed: false, Owner: { ActiveInHierarchy: true, Tag: Camera.MainTag } })
            {
                field = Cameras.Find(static camera => camera.Owner.Tag == Camera.MainTag) ?? Cameras.Find(static camera => camera.DrawsToScreen);
            }

            return field;
        }
    }

    private List<T> Fresh<T>(List<T> list)
    {
        if (hierarchyVersion != Stage.Current.HierarchyVersion)
        {
            hierarchyVersion = Stage.Current.HierarchyVersion;
            cameras.Clear();
            renderers.Clear();
            masks.Clear();
            Collect(Stage.Current.Roots);
        }

        return list;
    }

    private void Collect(IReadOnlyList<SceneObject> objects)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].ActiveInHierarchy)
            {
                Collect(objects[i].Components);
                Collect(objects[i].Children);
            }
        }
    }

    private void Collect(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Camera camera:
                    cameras.Add(camera);
                    break;
                case SpriteMask mask:
                    masks.Add(mask);
                    break;
                case Renderer renderer:
                    renderers.Add(renderer);
                    break;
            }
        }
    }
}
