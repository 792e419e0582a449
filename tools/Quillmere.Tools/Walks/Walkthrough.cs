using SkiaSharp;
using System.Diagnostics.CodeAnalysis;

namespace Quillmere.Tools.Walks;

/// <summary>Plays a list of steps in a player's terms; docs/testing.md lists them.</summary>
public sealed class Walkthrough(GameRun run, Action<string> takePicture)
{
    private static readonly string[] Verbs = ["tap", "drag", "hold", "turn", "shake", "scroll", "back", "wait", "solve", "see", "gone", "shot"];

    // Lifts an object above all else of its sorting layer, which a camera of its own may draw.
    private const int Lift = 1_000_000;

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
            "see" => () => See(value),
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

    private void See(Node name)
    {
        run.Until(() => IsShown(name), $"'{name.AsText()}' shows");
        run.Until(() => IsDrawnOnTop(name), $"'{name.AsText()}' is drawn on top, not under something that hides it");
    }

    // Something that is active may still be hidden by what is drawn over it: leaving it out must change at least half as much of the picture
    // as it would if it were lifted above everything else of its layer. A shade over the whole room still lets it show.
    private bool IsDrawnOnTop(Node name)
    {
        var drawn = Targets.Named(name.AsText()).Where(each => each.ActiveInHierarchy).SelectMany(each => each.SelfAndDescendants())
            .SelectMany(each => each.Components).Where(component => component is Renderer or Graphic && component.Enabled).ToList();
        using var asItIs = Picture();
        drawn.ForEach(component => component.Enabled = false);
        using var without = Picture();
        drawn.ForEach(component => component.Enabled = true);
        var lifted = drawn.OfType<Renderer>().ToList();
        lifted.ForEach(renderer => renderer.Order += Lift);
        using var onTop = Picture();
        lifted.ForEach(renderer => renderer.Order -= Lift);
        var (shows, wouldShow) = (PixelsApart(asItIs, without), PixelsApart(onTop, without));
        return shows > 0 && shows >= wouldShow / 2;
    }

    private SKBitmap Picture() => Screenshot.Take(run.Stage, run.Options.Size.Width, run.Options.Size.Height);

    // The pixels of two pictures of a size that differ by more than a faint blend would.
    private static int PixelsApart(SKBitmap one, SKBitmap other)
    {
        var a = one.GetPixelSpan();
        var b = other.GetPixelSpan();
        var apart = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            apart += Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 24 ? 1 : 0;
        }

        return apart;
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
