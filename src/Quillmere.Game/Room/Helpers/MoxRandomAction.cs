/*
 * Draws an index into the list at random and runs that entry, remembering the index to redraw
 * repeats.
 */
using Quillmere.Game.Room.Events;

namespace Quillmere.Game.Room.Helpers;

/// <summary>Runs one of several event lists, chosen at random.</summary>
public sealed class MoxRandomAction : Component
{
    public bool AllowSameConsecutiveRandomValues;

    [Shorthand]
    public List<MoxEventSystem> actions = [];

    /// <summary>
    /// Matches no index, so the first draw stands.
    /// </summary>
    private int oldVal = -1;

    public void RandomAction()
    {
        if (actions.Count == 0)
        {
            return;
        }

        var index = Rng.Range(0, actions.Count);
        if (!AllowSameConsecutiveRandomValues)
        {
            // A lone entry would always repeat, so the count check keeps this loop from running
            // forever.
            while (index == oldVal && actions.Count > 1)
            {
                Log.Info("Desilo se ponavljanje random vrednosti");
                index = Rng.Range(0, actions.Count);
            }

            oldVal = index;
        }

        actions[index].InvokeEvents();
    }
}
