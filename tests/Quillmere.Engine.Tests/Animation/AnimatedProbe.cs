namespace Quillmere.Engine.Tests.Animation;

/// <summary>Has members for clips to drive, and notes its hooks and the calls made to it.</summary>
public sealed class AnimatedProbe : Component
{
    public float level;
    public Vector2 size;
    public string word = "";

    public Color Tint { get; set; } = Color.White;

    internal List<string> Notes { get; } = [];

    public void Note(string text) => Notes.Add(text);

    protected override void OnEnable() => Note("on");

    protected override void OnDisable() => Note("off");
}
