using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>An object of an ordered-taps puzzle, with the tap numbers (from 0) at which it is right.</summary>
public sealed class SequenceObject
{
    [Shorthand] public SceneObject sequenceObject = null!;
    public List<int> correctPositionInSequence = [];
    public MoxEvent onCorrectClickEvent = new();
}
