/*
 * Checks when two colliders begin, keep up and end a contact, and who is told. Box builds an
 * object with a Recorder, a collider and, if asked, a Body; Next runs one step and takes what the
 * Recorder has noted since it was last read. Events are listed in order, so a Recorder read late
 * gives the whole run.
 */
namespace Quillmere.Engine.Tests.Physics;

public sealed class ContactTests : StageTest
{
    [Fact]
    public void AMovedBodyEntersStaysAndExitsOnBothSides()
    {
        // The boxes are 1 wide, so at 0 and 1 their edges only meet at 0.5, which is no contact.
        // The z of 7 set later must not keep them apart.
        var (ball, wall) = (Box("ball", 0, body: true), Box("wall", 1));
        Assert.Equal("", Next(ball));

        ball.Owner.Position = new Vector3(0.5f, 0, 7);
        Assert.Equal("enter wall", Next(ball));
        Assert.Equal("stay wall", Next(ball));

        wall.Owner.Position = new Vector3(3, 0, 0);
        Assert.Equal("exit wall", Next(ball));
        Assert.Equal("enter ball, stay ball, exit ball", wall.Take());
    }

    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, true, "enter wall")]
    [InlineData(true, false, "collide wall")]
    public void AContactNeedsABodyAndIsATriggerIfEitherSideIs(bool body, bool trigger, string expected)
    {
        var ball = Box("ball", 0, body, trigger: false);
        Box("wall", 0, trigger: trigger);

        Assert.Equal(expected, Next(ball));
    }

    [Fact]
    public void AChildReportsToItsBodyAndNeverTouchesIt()
    {
        // The cog ends at 0.5 and other begins at 1, so only the tooth, which reaches 1.3, touches
        // it. The cog hears of it because the body is its own.
        var (cog, tooth) = (Box("cog", 0, body: true), Box("tooth", 0.8f));
        tooth.Owner.SetParent(cog.Owner);
        Box("other", 1.5f);

        Assert.Equal("enter other", Next(cog));
        Assert.Equal("enter other", tooth.Take());
    }

    [Fact]
    public void ReparentingAloneRaisesNothing()
    {
        var (ball, wall, bystander) = (Box("ball", 0, body: true), Box("wall", 0.7f), Box("bystander", 1.4f));
        var carrier = new SceneObject("carrier") { LocalAngle = 33, Position = new Vector3(2.3f, 1, 0) };
        carrier.Add<Body>();
        Next(ball);

        // The wall now belongs to the carrier's body and overlaps the bystander, yet that raises
        // no enter. It must also keep its place in the world under the turned carrier, or the ball
        // would lose it.
        wall.Owner.SetParent(carrier);

        Assert.Equal("stay wall", Next(ball));
        Assert.Equal("", bystander.Take());
    }

    [Fact]
    public void DeactivationDeliversTheExitBeforeTheDisableHook()
    {
        var (ball, wall) = (Box("ball", 0, body: true), Box("wall", 0));
        Step();

        ball.Owner.SetActive(false);
        Assert.Equal("enter wall, exit wall, disabled", ball.Take());
        Assert.Equal("enter ball, exit ball", Next(wall));

        ball.Owner.SetActive(true);
        Assert.Equal("enter wall", Next(ball));
    }

    [Fact]
    public void AListenerMayEndItsOwnContactAndNobodyHearsAnExitWithoutAnEnter()
    {
        var (ball, wall) = (Box("ball", 0, body: true), Box("wall", 0));
        // The ball is told first and destroys itself there, before the wall's turn. The wall has
        // then heard no enter, so it must hear no exit either.
        ball.AtEnter = ball.Owner.DestroyNow;
        Step(2);

        Assert.Equal("enter wall, exit wall, disabled", ball.Take());
        Assert.Equal("", wall.Take());
    }

    [Fact]
    public void RestingCollidersAndLastingContactsAllocateNothing()
    {
        new SceneObject("camera") { Position = new Vector3(0, 0, -10) }.Add<Camera>();
        for (var i = 0; i < 50; i++)
        {
            // Set 0.6 apart, neighbours overlap by 0.4 and stay in contact. The three steps before
            // measuring take up the enters.
            var box = new SceneObject("box") { Position = new Vector3(i * 0.6f, 0, 0) };
            box.Add<BoxCollider>();
            box.Add<Body>();
        }

        Stage.Get<InputQueue>().MovePointer(Screen.Size / 2 + new Vector2(30, 0));
        Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static Recorder Box(string name, float x, bool body = false, bool trigger = true)
    {
        var box = new SceneObject(name) { Position = new Vector3(x, 0, 0) };
        var recorder = box.Add<Recorder>();
        box.Add<BoxCollider>().IsTrigger = trigger;
        if (body)
        {
            box.Add<Body>();
        }

        return recorder;
    }

    private string Next(Recorder recorder)
    {
        Step();
        return recorder.Take();
    }
}
