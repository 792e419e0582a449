namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>When an order of taps is judged: at each tap, or after the last.</summary>
public enum CheckSequence
{
    OnCLICK,
    OnEND,
}
