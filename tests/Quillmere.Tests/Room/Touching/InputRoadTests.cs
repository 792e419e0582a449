/*
 * Checks which listeners a press, tap, scroll, shake or Back key reaches, and when input is
 * withheld. A press can be heard twice: by the puzzle's Listener, which notes raw presses and
 * releases, and by the room's objects, whose events land in the inherited Heard. Tests open the
 * scene first, then add the puzzle, and compare the two records.
 */
namespace Quillmere.Tests.Room.Touching;

public sealed class InputRoadTests : TouchTest
{
    private const string Bell = "{name: bell, BoxCollider: [2, 2], InteractableCollection: bell, ClickEventObject: {}}";

    /// <summary>
    /// A puzzle still takes 0.1 s as a click but 0.25 s as a release. A clickable object allows 0.7
    /// s but not 0.9 s, and refuses a finger that has moved half a unit.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, "click", true)]
    [InlineData(0, 0.25f, "release", true)]
    [InlineData(0, 0.7f, "release", true)]
    [InlineData(0, 0.9f, "release", false)]
    [InlineData(0.5f, 0.1f, "release", false)]
    public void PuzzlesAndClickablesJudgeAClickByTheirOwnRules(float to, float seconds, string puzzleHears, bool clicked)
    {
        Open(Bell);
        var puzzle = AddPuzzle();

        Player.Press(At(0, 0));
        // One frame is taken off the move, so that the whole press comes to `seconds`.
        Player.MoveTo(At(to, 0), seconds - Time.RealDelta);
        Player.Release();

        Assert.Equal(["press bell", puzzleHears], puzzle.Heard);
        Assert.Equal(clicked, Heard.Contains("clicked bell"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SwitchingInputOffReleasesOnceAndTheLatestTimedBlockWins(bool touch)
    {
        Open(Bell, touch);
        var (input, puzzle) = (InputManager.instance, AddPuzzle());
        // The first click blocks input for five seconds, so the second tap goes unheard.
        InteractableObjectEvents.instance.interactableClicked.AddListener(_ => input.DisableInputsForDuration(5));

        Player.Tap(At(0, 0));
        Player.Tap(At(0, 0));
        Assert.Equal(["press bell", "click"], puzzle.Heard);

        // The shorter block replaces the five-second one, and input is back after 0.6 s.
        input.DisableInputsForDuration(0.5f);
        Run.Wait(0.6f);
        Player.Press(At(0, 0));
        // Switching off ends the held press as one click. That click calls the listener, which
        // disables input again from within this call, and still only one click may be added.
        input.DisableInputs();
        Assert.Equal(["clicked bell", "clicked bell"], Heard);
        Assert.True(input.UI_blocker!.ActiveSelf);
    }

    [Fact]
    public void ATouchThatBeginsOnAWidgetReachesNeitherRoomNorPuzzle()
    {
        Open($$$"""[{{{Bell}}}, {name: sheet, Canvas: {}, children: [{RectTransform: [50, 50], TouchBlocker: {}}]}]""");
        var puzzle = AddPuzzle();

        Player.Tap(At(0, 0));
        Player.Scroll(At(0, 0), 3);
        Assert.Empty(puzzle.Heard.Concat(Heard));
        Assert.Equal(Camera.FullSize, Camera.Main.Size);

        // The bell reaches 1 unit from the centre and the sheet less than 0.8, so this tap meets
        // only the bell.
        Player.Tap(At(0.8f, 0));
        Assert.Equal(["clicked bell"], Heard);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void TheTouchControllerTakesTheBackKeyOnlyUnderAFinger(bool touch, bool fingerDown, int expected)
    {
        Open(touch: touch);
        var backs = 0;
        InputManager.instance.systemBackButton.AddListener(() => backs++);
        if (fingerDown)
        {
            Player.Press(At(0, 0));
        }

        Player.Back();

        Assert.Equal(expected, backs);
    }

    /// <summary>
    /// Swings minus one gives the turns: 7 swings make 6 turns and one shake, and each further turn
    /// adds another, so 9 make three. At 0.2 s a swing none counts.
    /// </summary>
    [Theory]
    [InlineData(7, 0.05f, 1)]
    [InlineData(9, 0.05f, 3)]
    [InlineData(6, 0.05f, 0)]
    [InlineData(9, 0.2f, 0)]
    public void AShakeNeedsSixQuickTurns(int swings, float secondsEach, int shakes)
    {
        Open("{name: tin, BoxCollider: [2, 2], InteractableCollection: tin, ShakeObject: {}}");

        Player.Press(At(0, 0));
        for (var swing = 0; swing < swings; swing++)
        {
            Player.MoveTo(At(swing % 2 == 0 ? 0.5f : -0.5f, 0), secondsEach);
        }

        Assert.Equal(Enumerable.Repeat("shaken tin", shakes), Heard);
    }

    [Fact]
    public void ASelectableAlternatesAndTheBareWallPuffs()
    {
        Open("{name: book, BoxCollider: [2, 2], InteractableCollection: book, SelectableObject: {selected: true}}");

        Player.Tap("book", "book");
        // This point lies outside the book, so the tap meets bare wall. The puff must appear right
        // there and be gone a second later.
        Player.Tap(At(4, 2));

        Assert.Equal(["deselected book", "selected book"], Heard);
        AssertNear(4, 2, Run.Find<ParticleEffect>().Owner.Position);
        Run.Wait(1);
        Assert.Empty(Run.Stage.FindAll<ParticleEffect>());
    }

    private static Listener AddPuzzle() => new SceneObject("puzzle").Add<Listener>();

    /// <summary>
    /// Notes the object's name on a press but not on a release; a press that hits nothing leaves
    /// the name blank.
    /// </summary>
    private sealed class Listener : MiniGameInputController
    {
        public List<string> Heard { get; } = [];

        public override void Pressed(Vector2 position, Hit hitObject) => Heard.Add($"press {hitObject.Object?.Name}");

        public override void Released(Vector2 position, bool isClick, Hit releasedObject) => Heard.Add(isClick ? "click" : "release");
    }
}
