/*
 * Taking a place sets its flag, releasing clears it, and the search passes over flagged places.
 */
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Puzzles.Dials.Sequences;

/// <summary>One place of a tap sequence. An object may stand in several.</summary>
public sealed class TapEntry
{
    [Shorthand] public SceneObject sequenceObj = null!;
    public MoxEventSystem onTap = new();
    public MoxEventSystem onReset = new();
    public bool isActive;

    /// <summary>
    /// An object at places 0 and 2, with 0 taken, gives 2; with both taken, -1, which callers must
    /// check before indexing.
    /// </summary>
    internal static int FirstFree(TapEntry[] sequence, SceneObject? tapped) =>
        Array.FindIndex(sequence, entry => entry.sequenceObj == tapped && !entry.isActive);

    internal void Take()
    {
        onTap.InvokeEvents();
        isActive = true;
    }

    internal void Release()
    {
        isActive = false;
        onReset.InvokeEvents();
    }
}
