using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Tools.Walks;

/// <summary>Plays a list of steps in a player's terms; docs/testing.md lists them.</summary>
public sealed class Walkthrough(GameRun run, Action<string> takePicture)
{
    private static readonly string[] Verbs = ["tap", "drag", "hold", "turn", "shake", "scroll", "back", "wait", "solve", "see", "gone", "shot"];

    private Player Player => run.Player;

    /// <summary>Runs after each step.</summary>
    public event Action? Stepped;

    public void Play(Node steps)
    {
        foreach (var step in steps.AsList())
        {
            var (verb, value) = step is NodeMap { Entries: [var only] } ? only : (step as Word ?? throw step.Error("a step is one verb and its value"), step);
            try
            {
                Perform(verb, value);
            }
            catch (PlayException error)
            {
                throw new PlayException($"{step.Line}: {error.Message}");
            }

            Stepped?.Invoke();
        }
    }

    private static float Number(Node? node, float fallback) => node is null ? fallback : Primitives.Read<float>(node);

    private static bool IsPoint(Node node) => node is NodeList { Items: [Word { Number: not null }, Word { Number: not null }] };

    /// <summary>An offset in the units of the close-up that shows the object, which is drawn smaller on a squarish screen; elsewhere in the room's.</summary>
    private static Vector2 Shift(Node? offset, SceneObject? beside)
    {
        var scale = beside?.GetInParent<ZoomZoneClickObject>()?.Content.WorldScale.X ?? 1;
        return offset is null ? default : Player.OnScreen(Primitives.Read<Vector2>(offset) * scale) - Player.OnScreen(default);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Kept.GameTypes)]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Kept.GameTypes)]
    private static ISolver Solver(Node name)
    {
        var solvers = typeof(ISolver).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ISolver))).ToList();
        return (ISolver)Activator.CreateInstance(
            solvers.Find(type => type.Name == name.AsText()) ?? throw name.Unknown("solver", name.AsText(), solvers.Select(type => type.Name)))!;
    }

    private void Perform(Word verb, Node value)
    {
        Action perform = verb.Text switch
        {
            "tap" => () => Tap(value),
            "drag" => () => Drag(value.AsMap()),
            "hold" => () => Holding(value.AsMap().Require("on"), () => run.Wait(Number(value.AsMap()["seconds"], 1))),
            "turn" => () => Turn(value.AsMap()),
            "shake" => () => Holding(value, Player.Wiggle),
            "scroll" => () => Player.Scroll(Locate(value.AsMap().Require("on")), Number(value.AsMap()["notches"], 1)),
            "back" => Back,
            "wait" => () => run.Wait(Number(value, 0)),
            "solve" => () => Solver(value).Solve(run),
            "see" => () =>
            {
                run.Until(() => IsShown(value), $"'{value.AsText()}' shows");
                run.Until(() => IsDrawnOnTop(value), $"'{value.AsText()}' is drawn on top, not under something that hides it");
            },
            "gone" => () => run.Until(() => !IsShown(value), $"'{value.AsText()}' is gone"),
            "shot" => () => takePicture(value.AsText()),
            _ => throw verb.Unknown("step", verb.Text, Verbs),
        };
        perform();
    }

    private void Tap(Node targets)
    {
        foreach (var target in IsPoint(targets) ? [targets] : targets.AsList())
        {
            Player.Tap(Aim(target));
        }
    }

    private void Drag(NodeMap drag)
    {
        // A person brings the place to drop at into view first.
        if (drag["to"] is Word destination)
        {
            Player.Uncover(destination.Text);
        }

        Holding(drag.Require("from"), () => Move(drag));
    }

    private void Move(NodeMap drag)
    {
        var seconds = Number(drag["seconds"], 0.4f);
        foreach (var stop in drag["via"]?.AsList() ?? [])
        {
            Player.MoveTo(Locate(stop), seconds);
        }

        Player.MoveTo(drag["by"] is { } by ? Player.Pointer + Shift(by, Anchor(drag.Require("from"))) : Locate(drag.Require("to")), seconds);
        run.Wait(Number(drag["stay"], 0.05f));
    }

    private void Turn(NodeMap turn) => Holding(turn.Require("from"), () =>
        Player.MoveAround(Camera.Main.WorldToScreen(run.Find(turn.Require("around").AsText()).Position), Number(turn.Require("degrees"), 0)));

    private void Holding(Node target, Action meanwhile)
    {
        Player.Press(Aim(target));
        meanwhile();
        Player.Release();
    }

    private void Back()
    {
        Player.AwaitRest();
        Player.Back();
    }

    // Something that is active may still be hidden by what is drawn over it: the picture must change when it is left out.
    private bool IsDrawnOnTop(Node name)
    {
        var (width, height) = run.Options.Size;
        using var with = Screenshot.Take(run.Stage, width, height);
        var drawn = Targets.Named(name.AsText()).Where(each => each.ActiveInHierarchy).SelectMany(each => each.SelfAndDescendants())
            .SelectMany(each => each.Components).Where(component => component is Renderer or Graphic && component.Enabled).ToList();
        drawn.ForEach(component => component.Enabled = false);
        using var without = Screenshot.Take(run.Stage, width, height);
        drawn.ForEach(component => component.Enabled = true);
        return !with.GetPixelSpan().SequenceEqual(without.GetPixelSpan());
    }

    private bool IsShown(Node name) => Targets.Named(name.AsText()).ToList() is var found && found.Exists(each => each.ActiveInHierarchy);

    private Vector2 Aim(Node target)
    {
        if (target is Word name)
        {
            return Player.Aim(name.Text);
        }

        Player.AwaitRest();
        return Locate(target);
    }

    /// <summary>The object that a target names, or beside which it lies; none for a point of the world.</summary>
    private SceneObject? Anchor(Node target) => target switch
    {
        Word name => run.Find(name.Text),
        NodeMap map => run.Find(map.Require("on").AsText()),
        _ => null,
    };

    private Vector2 Locate(Node target) => target switch
    {
        Word name => Player.Locate(name.Text),
        NodeMap map => Targets.Centre(Anchor(map)!) + Shift(map["offset"], Anchor(map)),
        _ => Player.OnScreen(Primitives.Read<Vector2>(target)),
    };
}
