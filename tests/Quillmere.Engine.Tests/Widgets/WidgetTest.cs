namespace Quillmere.Engine.Tests.Widgets;

/// <summary>Loads widgets onto a canvas, and touches them at points counted from the middle of the screen.</summary>
public abstract class WidgetTest : StageTest
{
    private SceneObject root = null!;

    protected InputQueue Queue => Stage.Get<InputQueue>();

    protected static Vector2 At(float x, float y) => (Screen.Size / 2) + new Vector2(x, y);

    protected void Show(string children, string canvas = "Canvas: {}")
    {
        Files.Add("canvas.yaml", $"name: canvas\n{canvas}\nchildren:\n{children}");
        root = Resources.Load<Template>("canvas").InstantiateAll()[0];
        Step();
    }

    protected SceneObject Find(string name) => root.SelfAndDescendants().First(each => each.Name == name);

    protected T Find<T>(string name) where T : class => Find(name).Require<T>();

    /// <summary>A widget's rectangle on the screen, counted from its middle and rounded.</summary>
    protected Rect Area(string name)
    {
        var world = Find<RectTransform>(name).Rect.Transformed(Find(name).LocalToWorld);
        return Rect.FromCorners(Vector2.Round(world.Min * 100), Vector2.Round(world.Max * 100));
    }

    /// <summary>Presses at the first point, moves through the others, rests and lets go.</summary>
    protected void Touch(params Vector2[] path)
    {
        Queue.MovePointer(path[0]);
        Queue.Press();
        foreach (var point in path)
        {
            Queue.MovePointer(point);
            Step(2);
        }

        Step(30);
        Queue.Release();
        Step(2);
    }
}
