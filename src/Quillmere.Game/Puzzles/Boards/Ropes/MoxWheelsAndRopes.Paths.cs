namespace Quillmere.Game.Puzzles.Boards.Ropes;

// A path is a chain of wheels linked both ways from the special wheel at its root; the finger extends, shortens, cuts and joins such chains.
public sealed partial class MoxWheelsAndRopes
{
    /// <summary>The finger has moved onto a wheel while a colour is being drawn.</summary>
    internal void PointerEntered(MoxWheelsAndRopesWheel wheel)
    {
        if (selectedSpecialWheel == -1 || !CanConnect(wheel.gridPosition) || wheel == lastSelectedWheel || lastSelectedWheel is not { } end)
        {
            return;
        }

        if (wheel.isSpecial)
        {
            ReachOtherEnd(wheel, end);
        }
        else if (end.previousWheel == wheel)
        {
            StepBack(wheel, end);
        }
        else if (wheel.markedID != selectedSpecialWheel)
        {
            LeadOnto(wheel, end);
        }
        else if (RootOf(wheel) is { } otherEnd && otherEnd != startWheel)
        {
            JoinOtherPath(wheel, end, otherEnd);
        }
    }

    /// <summary>Joins the colour whose path is being drawn; when every colour is joined the board is won.</summary>
    internal void WinCheck(MoxWheelsAndRopesWheel wheel)
    {
        if (startWheel is not null && Record(startWheel.specialID) is { } colour)
        {
            colour.isConnected = true;
            colour.onConnect.InvokeEvents();
        }

        if (specialsToSpawn.TrueForAll(static colour => colour.isConnected))
        {
            IsFinished = true;
            onFinish.InvokeEvents();
        }
    }

    /// <summary>The special wheel at the root of a wheel's path, or null for a wheel cut off from any.</summary>
    private static MoxWheelsAndRopesWheel? RootOf(MoxWheelsAndRopesWheel wheel)
    {
        var at = wheel;
        while (at is { isSpecial: false })
        {
            at = at.previousWheel;
        }

        return at;
    }

    /// <summary>The last wheel along the path from this one.</summary>
    private static MoxWheelsAndRopesWheel FarEnd(MoxWheelsAndRopesWheel wheel)
    {
        var at = wheel;
        while (at.nextWheel is { } next)
        {
            at = next;
        }

        return at;
    }

    private static void Link(MoxWheelsAndRopesWheel end, MoxWheelsAndRopesWheel wheel) => (end.nextWheel, wheel.previousWheel) = (wheel, end);

    /// <summary>Turns a chain round, so that its last wheel becomes its root.</summary>
    private static void Reverse(MoxWheelsAndRopesWheel first)
    {
        for (var wheel = first; wheel is not null;)
        {
            var next = wheel.nextWheel;
            (wheel.nextWheel, wheel.previousWheel) = (wheel.previousWheel, next);
            wheel = next;
        }
    }

    /// <summary>Resets and unties every ordinary wheel of a chain, following the given link, up to a special wheel.</summary>
    private static void ClearChain(MoxWheelsAndRopesWheel? from, Func<MoxWheelsAndRopesWheel, MoxWheelsAndRopesWheel?> onwards)
    {
        for (var wheel = from; wheel is { isSpecial: false };)
        {
            var next = onwards(wheel);
            MoxWheelsAndRopesWheel.DestroyRope(wheel);
            wheel.ResetToDefault();
            wheel = next;
        }
    }

    // The colour's other end: whatever hung on it goes, and the path ends there.
    private void ReachOtherEnd(MoxWheelsAndRopesWheel wheel, MoxWheelsAndRopesWheel end)
    {
        if (wheel.specialID != selectedSpecialWheel || wheel == startWheel)
        {
            return;
        }

        wheel.WinCheck();
        MoxWheelsAndRopesWheel.DestroyRope(wheel);
        ClearChain(wheel.nextWheel, static each => each.nextWheel);
        ClearChain(wheel.previousWheel, static each => each.previousWheel);
        (wheel.nextWheel, wheel.previousWheel) = (null, null);
        Link(end, wheel);
        Tie(startWheel!);
        (lastSelectedWheel, currentWheel) = (null, null);
        Spin();
        ReleasedOn(startWheel);
    }

    private void StepBack(MoxWheelsAndRopesWheel wheel, MoxWheelsAndRopesWheel end)
    {
        MoxWheelsAndRopesWheel.DestroyRope(end);
        end.ResetToDefault();
        wheel.nextWheel = null;
        lastSelectedGridID = wheel.gridPosition;
        lastSelectedWheel = wheel;
        Tie(startWheel!);
        Dangle(wheel, wheel.Owner.Position);
    }

    // A free wheel, or one of another colour's path, which is cut there: the parts still hanging on a special wheel stay.
    private void LeadOnto(MoxWheelsAndRopesWheel wheel, MoxWheelsAndRopesWheel end)
    {
        if (wheel.markedID is not -1 and var other)
        {
            StopSpin(other);
            if (Record(other) is { } colour)
            {
                Disconnect(colour);
            }

            TakeOutOfPath(wheel);
        }

        Link(end, wheel);
        wheel.Mark(selectedSpecialWheel);
        lastSelectedGridID = wheel.gridPosition;
        lastSelectedWheel = wheel;
        Tie(startWheel!);
        Dangle(wheel, wheel.Owner.Position);
        onStep.InvokeEvents();
    }

    private void TakeOutOfPath(MoxWheelsAndRopesWheel wheel)
    {
        var (before, after) = (wheel.previousWheel, wheel.nextWheel);
        MoxWheelsAndRopesWheel.DestroyRope(wheel);
        (wheel.previousWheel, wheel.nextWheel) = (null, null);
        if (before is not null)
        {
            before.nextWheel = null;
            var root = RootOf(before);
            if (root is null)
            {
                ClearChain(before, static each => each.previousWheel);
            }
            else
            {
                Tie(root);
            }
        }

        if (after is not null)
        {
            after.previousWheel = null;
            if (FarEnd(after) is { isSpecial: true } far)
            {
                Reverse(after);
                Tie(far);
            }
            else
            {
                ClearChain(after, static each => each.nextWheel);
            }
        }
    }

    // A wheel of the path drawn from the colour's other end: the two paths become one, and what hung beyond the wheel goes.
    private void JoinOtherPath(MoxWheelsAndRopesWheel wheel, MoxWheelsAndRopesWheel end, MoxWheelsAndRopesWheel otherEnd)
    {
        wheel.WinCheck();
        isDragging = false;
        ClearChain(wheel.nextWheel, static each => each.nextWheel);
        wheel.nextWheel = null;
        Reverse(otherEnd);
        Link(end, wheel);
        Tie(startWheel!);
        lastSelectedWheel = null;
        currentWheel = null;
        Spin();
        ReleasedOn(startWheel);
    }

    private void ClearPathFrom(MoxWheelsAndRopesWheel special)
    {
        var next = special.nextWheel;
        MoxWheelsAndRopesWheel.DestroyRope(special);
        special.ResetToDefault();
        ClearChain(next, static each => each.nextWheel);
    }
}
