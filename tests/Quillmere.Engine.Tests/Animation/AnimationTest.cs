/*
 * Turns YAML text into a live scene object by loading it as a template.
 */
namespace Quillmere.Engine.Tests.Animation;

public abstract class AnimationTest : StageTest
{
    protected SceneObject Spawn(string yaml)
    {
        Files.Add("fixture.yaml", yaml);
        return Resources.Load<Template>("fixture").Instantiate();
    }
}
