/*
 * Checks how tasks count taps, open and shut one another, and raise the reactions that scene
 * objects answer. Most tests open a small kit room from two YAML texts, the objects first and the
 * task collections second, then tap and compare the raised ids in order. KitRoom.RecordReactions
 * hands back a list that goes on filling, so it is called before the taps it should hear. Delays
 * are tested by waiting to just before and just after the moment a reaction is due.
 */
namespace Quillmere.Tests.Room;

public class TaskTests
{
    /// <summary>
    /// With i counting from 0, the three things stand at x = -3, 0 and 3. `once: false` lets one
    /// thing be tapped repeatedly, and the closing line break lets a test append further list
    /// items.
    /// </summary>
    private const string Things = "- {repeat: [a, b, c], use: kit/thing, with: {name: $item, area: [2, 2], at: [$(i * 3 - 3), 0], once: false}}\n";

    [Fact]
    public void AnEventCountsOnceAndARestartRestoresEveryCondition()
    {
        using var run = KitRoom.Open(Things, """
            - use: kit/tasks/tap
              with: {thing: a, times: 3, name: thrice}
              nonFlowConditions: [{conditionEvent: Clicked, interactableNames: [b], reactionID: aside}]
            - {use: kit/tasks/tap, with: {thing: a, name: fourth}}
            """);
        // The second round must match the first, which holds only if the restart clears each
        // count, including that of the side condition. The recorder is made anew each round, so
        // the lists do not mix.
        for (var play = 0; play < 2; play++)
        {
            var raised = KitRoom.RecordReactions();
            // The second tap on b raises nothing more, and two taps on a leave the first task one
            // short. The third tap finishes "thrice" without also counting for "fourth", which
            // needs a tap of its own.
            run.Player.Tap("b", "b", "a", "a");
            Assert.Equal(["aside"], raised);
            run.Player.Tap("a", "a");
            Assert.Equal(["aside", "thrice", "fourth"], raised);
            run.RestartRoom();
        }
    }

    [Fact]
    public void UndoingAConditionShutsWhatDependsOnIt()
    {
        using var run = KitRoom.Open(Things, """
            - {use: kit/tasks/tap, with: {thing: b, after: switch}}
            - name: switch
              tasks: [{conditions: [{conditionEvent: Clicked, interactableNames: [a], reactionID: lit, canBeUnfinished: true}]}]
            """);
        var raised = KitRoom.RecordReactions();
        // Taps on a switch the condition on, off and on again, and undoing is recorded as "-lit".
        // The first tap on b falls while the switch is off and raises nothing; the second falls
        // after it is on again and counts.
        run.Player.Tap("a", "a", "b", "a", "b");
        Assert.Equal(["lit", "-lit", "lit", "b"], raised);
    }

    [Fact]
    public void AnAutoFinishedCollectionStaysFinishedUntilTheRoomRestarts()
    {
        using var run = KitRoom.Open(Things, """
            - {use: kit/tasks/tap, with: {thing: a}, reactionID: finisher, autoFinishTasks: [b]}
            - {use: kit/tasks/tap, with: {thing: b}}
            - {use: kit/tasks/tap, with: {thing: c, after: b}}
            """);
        var raised = KitRoom.RecordReactions();
        // Tapping a also finishes b's collection, so the tap on b never raises "b", yet c, which
        // waits for b, is open. The expected list holds "finisher" twice.
        run.Player.Tap("a", "b", "c");
        Assert.Equal(["a", "finisher", "finisher", "c"], raised);

        run.RestartRoom();
        run.Player.Tap("b");
        // The same list is still recording after the restart. Its last entry was "c", so finding
        // "b" there shows that b can be finished by hand again.
        Assert.Equal("b", raised[^1]);
    }

    [Fact]
    public void ReactionsWaitForTheirDelayTheirKindOfRaiseAndTheirRoom()
    {
        using var run = KitRoom.Open(Things + """
            - repeat: [{delay: 1}, {completionType: Undone}, {isLevelDependant: true, levelName: Elsewhere}]
              name: lamp$i
              label: ActionListeners
              active: false
              ReactionObject: [{use: kit/parts/as-given, with: {value: $item}, reactionId: a}]
            """, "- {use: kit/tasks/tap, with: {thing: a}}");
        // Reads the three lamps afresh at each call, inactive ones included. They stand for a
        // delayed reaction, one for undoing only, and one bound to another level.
        IEnumerable<bool> Lit() => Enumerable.Range(0, 3).Select(i => run.Find($"lamp{i}").ActiveSelf);

        run.Player.Tap("a");
        // The waits bracket the one-second delay: nothing is lit at 0.9 s, and at 1.1 s only lamp0
        // is. The other two never match this raise.
        run.Wait(0.9f);
        Assert.Equal([false, false, false], Lit());
        run.Wait(0.2f);
        Assert.Equal([true, false, false], Lit());
    }

    [Fact]
    public void ASimulatorDrivesReactionsWhoseLongestSetsTheHintDelay()
    {
        using var run = KitRoom.Open("""
            - {name: bell, label: ActionListeners, Animator: {states: {Still: {}}}}
            - name: clock
              label: ActionListeners
              ReactionSimulator: {initialDelay: 3, sessions: [{reactionId: tick, minPause: 1, maxPause: 1}, {reactionId: tock, minPause: 1, maxPause: 1}]}
              Animator: {states: {Still: {}}}
              ReactionObject:
                - {reactionId: tick, reactionType: Animation, parameterType: Bool, parameterName: left, delay: 0.25}
                - {reactionId: tick, reactionType: Animation, parameterType: Float, parameterName: speed, parameterValue: "1.5"}
                - {reactionId: tock, reactionType: Toggle, toogleSelf: false, objectToToggle: bell}
                - {reactionId: tock, reactionType: BlockClick, delay: 0.1, blockClickFor: 0.4}
            """);
        var (raised, clock) = (KitRoom.RecordReactions(), run.Find("clock"));

        // Two sessions give tick and tock; the third raise shows that the simulator starts over
        // from the first.
        run.Until(() => raised.Count == 3, "the clock has gone round");
        Assert.Equal(["tick", "tock", "tick"], raised);
        Assert.Equal((true, 1.5f), (clock.Require<Animator>().GetBool("left"), clock.Require<Animator>().GetFloat("speed")));
        Assert.False(run.Find("bell").ActiveSelf);
        // The longest reaction under an id decides. For tock that is the block, 0.1 + 0.4 = 0.5,
        // against a toggle without delay; the 2.25 for tick includes its delay of 0.25. An id
        // without reactions gives 0.
        Assert.Equal([2.25f, 0.5f, 0], new[] { "tick", "tock", "other" }.Select(clock.Require<ReactionObject>().CalculateDelay));
    }

    [Fact]
    public void ReactionsPlaySkeletonsAndCustomAnimationsCallByNameAndStopSoundsAndCloseUps()
    {
        using var run = KitRoom.Open("""
            - {use: kit/thing, with: {name: bell, area: [2, 2], at: [-4, 0]}}
            - {use: kit/close-up, with: {name: hatch, art: props/hatch, at: [4, 2], content: [{use: kit/thing, with: {name: latch, area: [2, 2]}}]}}
            - {name: sign, label: ActionListeners, at: [0, 4], SpriteRenderer: items/key, FadeInOutSprite: {DisableAfterFadeOut: true, fadeSpeed: 0.1}}
            - name: owl
              label: ActionListeners
              at: [-8, 4]
              SkeletalAnimation: {animations: {doze: {wing.angle: {0: 0, 1: 10}}, wave: {wing.angle: {0: 0, 4: 80}}}, animationName: doze}
              CustomAnimationObject: [{reactionId: bell, timeLength: 3, translateType: TranslateOut, translateOffset: [1, 0]}]
              ReactionObject:
                - {reactionId: bell, reactionType: SkeletalAnimation, animationName: wave, timeScale: 2}
                - {reactionId: bell, reactionType: CustomAnimation, delay: 0.5}
                - {reactionId: bell, reactionType: SendMessage, scriptName: sign, functionName: FadeOutSprite}
                - {reactionId: bell, reactionType: PlaySound, soundItem: key_click, loopSound: true}
                - {reactionId: latch, reactionType: StopSound, soundItem: key_click}
                - {reactionId: latch, reactionType: BlockCloseZoomZone, blockClickFor: 2}
              children: [{name: wing, SpriteRenderer: items/key}]
            """, """
            - {use: kit/tasks/tap, with: {thing: bell}}
            - {use: kit/tasks/tap, with: {thing: latch, in: hatch, after: [bell]}}
            """);
        var (owl, click) = (run.Find("owl"), SoundManager.instance.GetSoundFromID(SoundItem.key_click)!);
        // The custom animation takes longest: 0.5 of delay plus 3 of length is 3.5. The
        // four-second wave at double speed needs only 2.
        Assert.Equal(3.5f, owl.Require<ReactionObject>().CalculateDelay("bell"));

        run.Player.Tap("bell");
        run.Wait(1);
        Assert.Equal(("wave", 2f, "wave"), (owl.Require<SkeletalAnimation>().AnimationName, owl.Require<SkeletalAnimation>().TimeScale, owl.Require<ReactionObject>().skeletalAnimationName));
        Assert.False(run.Find("sign").ActiveSelf);
        Assert.True(click.IsPlaying);
        // The owl stands away from the origin, so the move is measured as a difference. Nearly all
        // of its offset of 1 must still lie ahead here, and the next wait carries on past the
        // animation's end.
        var start = owl.Position.X;
        run.Wait(3);
        Assert.Equal(1, owl.Position.X - start, 0.05f);

        run.LookAt("hatch");
        run.Player.Tap("hatch_view/latch");
        run.Wait(0.1f);
        Assert.False(click.IsPlaying);
        // At 0.6 s the two-second block still holds, so this Back leaves the close-up open. By 2.6
        // s it has run out, and a second Back is made to close it.
        run.Player.Back();
        run.Wait(0.5f);
        Assert.True(ZoomZoneController.instance.isSomethingOpened());
        run.Wait(2);
        run.Player.Back();
        run.Until(() => !ZoomZoneController.instance.isSomethingOpened(), "the close-up closes once it may");
    }

    [Fact]
    public void AnAnimationReactionWithoutAnAnimatorThatHasStatesOnlyNotesIt()
    {
        // One object has no Animator at all, the other has one without states. Both must end in an
        // Info entry that begins with the object's name, and no Error may be logged.
        using var run = KitRoom.Open("""
            - {use: kit/thing, with: {name: bell, area: [2, 2], at: [-4, 0]}}
            - {name: plain, label: ActionListeners, ReactionObject: [{reactionId: bell, reactionType: Animation, parameterName: ring}]}
            - {name: still, label: ActionListeners, Animator: {}, ReactionObject: [{reactionId: bell, reactionType: Animation, parameterName: ring}]}
            """, "- {use: kit/tasks/tap, with: {thing: bell}}");

        run.Player.Tap("bell");
        run.Wait(0.5f);

        Assert.All(["plain", "still"], name => Assert.Contains(run.Log, entry => entry is { Level: LogLevel.Info } && entry.Message.StartsWith(name + " has no animator")));
        Assert.DoesNotContain(run.Log, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("randomAnimationNames: []", "names none")]
    [InlineData("randomAnimationNames: [a, b], playRandomSkeletalSound: true, randomSkeletalSounds: [{randomSoundItem: key_click}]", "for each of its 2")]
    public void ARandomSkeletalAnimationIsCheckedForItsNamesAndSoundsWhenItsContentLoads(string fields, string problem)
    {
        using var run = GameRun.WithScene("name: empty");
        var files = new MemoryFiles();
        // Doubled braces give single ones in the YAML, while {fields} pastes in the case's own
        // keys. One case offers no names at all, the other two names but a single sound.
        files.Add("owl.yaml", $"- {{name: owl, ReactionObject: [{{reactionId: hoot, reactionType: SkeletalAnimation, playRandomAnimations: true, {fields}}}]}}");
        run.Stage.Content.Mount(files);

        // Loading and building both happen inside the lambda, so the error may come from either,
        // before any reaction is raised.
        Assert.Contains(problem, Assert.Throws<ContentException>(() => Resources.Load<Template>("owl").Build()).Message);
    }

    [Fact]
    public void NoReactionOrListenerOutlivesItsRoom()
    {
        using var run = KitRoom.Open(Things + """
            - name: never active
              label: ActionListeners
              active: false
              ReactionObject:
                - {reactionId: a, reactionType: BlockClick, delay: 8, blockClickFor: 60}
                - {reactionId: a, reactionType: MoxEvent, moxEvent: {delayTime: 8, inputState: Inactive}}
            """, "- {use: kit/tasks/tap, with: {thing: a}}");
        // Counted before the tap and the restart. An equal count afterwards means that the old
        // room's listeners left as the new room's were added.
        var listeners = ReactionController.instance.hint.ListenerCount;

        run.Player.Tap("a");
        run.RestartRoom();
        // Nine seconds pass the eight-second delay of both reactions, so one carried over from the
        // old room would have fired by now, and its 60-second block would still be running when
        // the input state is read.
        run.Wait(9);
        Assert.True(InputManager.instance.isBlockerActive());
        Assert.Equal(listeners, ReactionController.instance.hint.ListenerCount);
    }
}
