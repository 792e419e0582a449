namespace Quillmere.Engine.Tests.Animation;

public sealed class ClipTests : AnimationTest
{
    private const string EveryKindOfTrack = """
        name: chest
        ClipPlayer:
          playOnEnable: true
          clip:
            loop: true
            length: 2
            scale: {0: 1, 1: [3, InQuad]}
            lid.offset: {1: [2, 4]}
            lid.angle: {1: 0}
            lid.level: {0: 10, 1: 20}
            lid.AnimatedProbe.size.y: {1: [8, OutQuad]}
            lid.tint.a: {1: 0}
            lid.word: {0: shut, 0.5: open}
        children: [{name: lid, at: [1, 1, -3], angle: -70, AnimatedProbe: {size: [5, 0]}}]
        """;

    [Fact]
    public void TracksDriveObjectsFieldsAndPropertiesWithoutAllocating()
    {
        var chest = Spawn(EveryKindOfTrack);
        var lid = chest.Children[0];
        var probe = lid.Require<AnimatedProbe>();
        Run(0.5f);

        Assert.True(chest.LocalScale.Near(new(1.5f, 1.5f, 1)));
        Assert.True(lid.LocalPosition.Near(new(2, 3, -3)));
        Assert.Equal((325f, 15f, new Vector2(5, 6), 0.5f, "open"), (lid.LocalAngle, probe.level, probe.size, probe.Tint.A, probe.word));

        Run(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(4);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ACopyDrivesItsOwnObjects()
    {
        var chest = Spawn(EveryKindOfTrack);
        var copy = chest.Copy();
        chest.SetActive(false);
        Run(1);

        Assert.Equal([10, 20], new[] { chest, copy }.Select(each => each.Children[0].Require<AnimatedProbe>().level));
    }

    [Theory]
    [InlineData(false, 1, "on a b")]
    [InlineData(true, 1, "on a b a b a")]
    [InlineData(true, 2, "on a b a b a b a b a")]
    public void CallsAreMadeOnceInEachLap(bool loop, float speed, string expected)
    {
        Files.Add("clips/knock.yaml", $$"""{length: 1, loop: {{(loop ? "true" : "false")}}, events: {0: Note(a), 0.5: Note(b)} }""");
        var door = Spawn($$"""{AnimatedProbe: {}, ClipPlayer: {clip: clips/knock, playOnEnable: true, speed: {{speed}} } }""");
        Run(2.1f);

        Assert.Equal(expected, string.Join(' ', door.Require<AnimatedProbe>().Notes));
    }

    [Theory]
    [InlineData("{lidd.scale: 1}", "did you mean 'lid'")]
    [InlineData("{lid.levl: 1}", "did you mean 'level'")]
    [InlineData("{lid.Animator.speed: 1}", "'lid' has no Animator")]
    [InlineData("{lid.level: {1: [2, OutBak]}}", "did you mean 'OutBack'")]
    [InlineData("{lid.active: {1: 3}}", "expected true or false")]
    [InlineData("{events: {1: lid.Not(a)}}", "did you mean 'Note'")]
    [InlineData("{then: Idel}", "did you mean 'Idle'")]
    [InlineData("{when: level >= 2}", "is no condition")]
    public void AMistakeIsAnErrorAtLoad(string state, string expected)
    {
        var error = Assert.Throws<ContentException>(() => Spawn($$"""
            children: [{name: lid, AnimatedProbe: {} }]
            Animator: {states: {Idle: {{state}} } }
            """));

        Assert.Contains(expected, error.Problem);
        Assert.EndsWith(":2", error.Place);
    }
}
