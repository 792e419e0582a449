using Quillmere.Game.Progression.Hints.Hand;

namespace Quillmere.Tools.Harness;

/// <summary>A player who knows nothing of the room: watches the pointing hand, and does as it does.</summary>
public sealed class HandFollower(GameRun run)
{
    private const float HoldSeconds = 8;

    /// <summary>Raised when the hand has been seen, just before it is copied.</summary>
    public event Action? Seen;

    /// <summary>The hand that is making a gesture, if any.</summary>
    public static SceneObject? Showing => HintHandController.instance.IfExists() is { } hands
        ? Array.Find([hands.Owner, hands.assetBarHand, hands.uiHand], hand => GestureOf(hand) != HandGesture.None && hand.Position.X < 100)
        : null;

    private static bool IsCalm => Player.IsRoomAtRest && !CameraMoveController.instance.movingCamera;

    /// <summary>Copies the next tap or drag; false if the hand shows none in time.</summary>
    public bool Follow(float patience)
    {
        while (run.TryUntil(() => Showing is { } hand && GestureOf(hand) is HandGesture.Tap or HandGesture.Press && IsCalm, patience))
        {
            var (hand, gesture) = (Showing!, GestureOf(Showing!));
            var start = InView(hand, OnScreen(hand));
            if (!Screen.SafeArea.Contains(start))
            {
                throw new PlayException("the hand points at something off the screen");
            }

            if (gesture == HandGesture.Tap)
            {
                Seen?.Invoke();
                run.Player.Tap(start);
                return true;
            }

            if (CopyDrag(hand, start))
            {
                return true;
            }
        }

        return false;
    }

    private static HandGesture GestureOf(SceneObject hand) => (HandGesture)hand.Require<Animator>().GetInteger(HintHandController.instance.animatorParameter);

    /// <summary>Where the hand points once the room is panned to it, if it points out of view; a pan may end the hint.</summary>
    private Vector2 InView(SceneObject hand, Vector2 point)
    {
        if (hand.GetInParent<Canvas>() is not null || Screen.SafeArea.Contains(point))
        {
            return point;
        }

        var spot = hand.Position.XY();
        run.Player.Uncover(() => spot);
        return Player.OnScreen(spot);
    }

    private static Vector2 OnScreen(SceneObject hand) =>
        hand.GetInParent<Canvas>() is { } canvas ? canvas.WorldToScreen(hand.Position) : Player.OnScreen(hand.Position.XY());

    /// <summary>Watches the drag to its end first. False if the hand broke off.</summary>
    private bool CopyDrag(SceneObject hand, Vector2 start)
    {
        run.Until(() => GestureOf(hand) != HandGesture.Press, "the hand ends its drag");
        var ending = GestureOf(hand);
        if (ending is not (HandGesture.Release or HandGesture.Hold))
        {
            return false;
        }

        Seen?.Invoke();
        var target = hand.Position.XY();
        if (!Screen.SafeArea.Contains(Player.OnScreen(target)))
        {
            // The start stays where it is on the screen if it is on a widget, such as the bar, and moves with the room if not.
            var from = Targets.IsOpen(start) ? Camera.Main.ScreenToWorld(start) : (Vector2?)null;
            run.Player.Uncover(() => target);
            start = from is { } inRoom ? Player.OnScreen(inRoom) : start;
        }

        run.Player.Press(start);
        run.Player.MoveTo(Player.OnScreen(target));
        for (var time = 0f; ending == HandGesture.Hold && time < HoldSeconds; time += 0.5f)
        {
            // A stay may be counted in time or in movement.
            run.Player.MoveTo(Player.OnScreen(target + new Vector2(time % 1 == 0 ? 0.3f : -0.3f, 0)), 0.5f);
        }

        run.Player.MoveTo(Player.OnScreen(target), 0.05f);
        run.Player.Release();
        return true;
    }
}
