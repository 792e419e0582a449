/*
 * Checks AudioSource both by game state and by the samples it yields. The constructor stores the
 * tone among the test's files and loads it into a source. PlayAloud then connects a Mixdown as the
 * output, and Listen draws samples from it while the stage runs for the same time. Tests that skip
 * PlayAloud have no card, so playback there is followed by the source's own state.
 */
namespace Quillmere.Engine.Tests.Audio;

/// <summary>The fixture is half a second of 440 Hz at half of full scale, in stereo at 44.1 kHz.</summary>
public sealed class AudioTests : StageTest
{
    private readonly AudioSource source;
    private readonly Mixdown card = new();

    public AudioTests()
    {
        using var bytes = new MemoryStream();
        typeof(AudioTests).Assembly.GetManifestResourceStream("tone.ogg")!.CopyTo(bytes);
        Files.Add("sounds/test/tone.ogg", bytes.ToArray());
        source = new SceneObject("speaker").Add<AudioSource>();
        source.Clip = Stage.Content.Load<AudioClip>("test/tone");
    }

    [Fact]
    public void WithoutASoundCardASourceStillKeepsRealTime()
    {
        Time.Scale = 0;
        source.Play();
        Run(0.3f);
        // Playing again starts the clip over, as 0.6 s without a restart would pass its 0.5 s. The
        // pause then holds it at 0.3 s, so it still plays at 0.45 s and has ended at 0.55 s.
        source.Play();
        Run(0.3f);
        source.Pause();
        Run(1);
        source.Resume();
        Run(0.15f);
        Assert.True(source.IsPlaying);
        Run(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Clip!.Length);
        Assert.Equal(["tone", "tone"], Stage.Get<Speakers>().History);
    }

    [Fact]
    public void TheCardHearsTheClipAtItsPitchAndVolumeUntilItEnds()
    {
        source.Volume = 0.5f;
        PlayAloud();
        var heard = Listen(0.4f);
        // Half of full scale at half volume peaks at 0.25. The next line counts upward crossings
        // of zero, one for each wave: 176 in 0.4 s.
        Assert.Equal(0.25, heard[1000..].Max(), tolerance: 0.03);
        Assert.Equal(440 * 0.4, heard.Zip(heard.Skip(1)).Count(pair => pair is { First: <= 0, Second: > 0 }), tolerance: 2);
        Listen(0.15f);
        Assert.Equal(0, Listen(0.1f).Max());
    }

    [Fact]
    public void ALoopIsSilentWhileTheGameIsPausedAndEndsWithItsObject()
    {
        source.Loop = true;
        PlayAloud();
        Assert.True(Listen(2)[^500..].Max() > 0.4f);

        Stage.SetPaused(true);
        // The first 500 samples are left out, so a short fade at the pause is allowed.
        Assert.Equal(0, Listen(0.1f)[500..].Max());
        Stage.SetPaused(false);
        Assert.True(Listen(0.1f).Max() > 0.4f);

        source.Owner.DestroyNow();
        var ending = Listen(0.1f);
        Assert.True(ending[..100].Max() > 0, "a sound that is cut off fades, so that it does not click");
        Assert.Equal(0, ending[500..].Max());
    }

    [Fact]
    public void TheFirstSnapshotAppliesAtOnceAndLaterOnesGlideFromWhereTheMixerStands()
    {
        var mixer = new AudioMixer { Groups = ["Music", "Effects"] };
        var muted = new AudioMixerSnapshot { Mixer = mixer, Volumes = { ["Music"] = 0 } };
        (source.Mixer, source.Group) = (mixer, "Music");
        // The first transition ignores its one second. Effects, which the snapshot does not name,
        // stands at 1.
        muted.TransitionTo(1);
        Assert.Equal((0, 1), (source.Loudness, mixer.VolumeOf("Effects")));

        new AudioMixerSnapshot { Mixer = mixer }.TransitionTo(1);
        Run(0.5f);
        muted.TransitionTo(1);
        Run(0.5f);
        // The empty snapshot had brought Music from 0 to 0.5 when the second glide began, and half
        // of that way down is 0.25. A glide from 1 would give 0.5.
        Assert.Equal(0.25, source.Loudness, tolerance: 0.001);
    }

    [Fact]
    public void AMissingOrBrokenClipIsAContentError()
    {
        Assert.Contains("did you mean 'test/tone'", Assert.Throws<ContentException>(() => Stage.Content.Load<AudioClip>("test/tune")).Message);
        Files.Add("sounds/broken.ogg", "not a sound");
        // Loading does not decode the sound, so the error comes only from Play.
        source.Clip = Stage.Content.Load<AudioClip>("broken");
        Assert.Throws<ContentException>(source.Play);
        Assert.False(source.IsPlaying);
    }

    private void PlayAloud()
    {
        Stage.Get<Speakers>().Output = card;
        source.Play();
        Step();
    }

    private float[] Listen(float seconds)
    {
        var samples = new float[(int)(seconds * Mixdown.Rate)];
        // The card is read before the stage runs, so a change made just before Listen is heard
        // from its first samples on, fades included.
        card.Read(samples);
        Run(seconds);
        return samples;
    }
}
