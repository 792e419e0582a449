namespace Quillmere.Engine.Input;

/// <summary>The fingers on the screen in this step, in the order in which they came down.</summary>
public static class Touches
{
    public static int Count => State.Fingers.Count;

    /// <summary>While set, the primary mouse button puts finger 0 on the screen.</summary>
    public static bool IncludeMouse { get => State.MouseIsFinger; set => State.MouseIsFinger = value; }

    private static InputState State => Stage.Current.Get<InputQueue>().State;

    public static Touch Get(int index) => State.Fingers[index];
}
