/*
 * Gives content tests a component to fill from files, with fields of several shapes and methods
 * that leave a trace of having been called.
 */
namespace Quillmere.Engine.Tests.Content;

/// <summary>A component with a member of each kind that files set.</summary>
public sealed class Gadget : Component
{
    [Shorthand] public string text = "";
    public float size = 1;
    public Gadget? other;
    public List<SceneObject> parts = [];
    public Knob[] knobs = [];
    public Recipe? recipe;
    public Signal<int> used = new();

    /// <summary>
    /// The overloads write different prefixes, so the text tells which one was chosen: "text 5" or
    /// "number 5".
    /// </summary>
    public void Set(string value) => text = $"text {value}";

    public void Set(int value) => text = $"number {value}";

    public void Set(SceneObject target, DayOfWeek day) => text = $"{target.Name} {day}";

    public struct Knob
    {
        public SceneObject handle;
    }

    public sealed class Recipe : Asset
    {
        /// <summary>
        /// A recipe can need others of its own type, so assets can refer to assets.
        /// </summary>
        public List<Recipe> needs = [];

        protected override void OnEnable() => Log.Info($"{Name} enabled");

        protected override void OnDisable() => Log.Info($"{Name} disabled");
    }
}
