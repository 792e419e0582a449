namespace Quillmere.Tests.Shared;

public sealed class SoundTests : IDisposable
{
    private readonly GameRun run = GameRun.WithScene("""
        - use: scenes/main/sound
        - {name: bell, active: false, MoxOnEnable: SoundManager.PlaySound(key_click)}
        - {name: arm, AnimationSounds: [{animSoundID: whirr, soundItem: machine_run, delay: 0.5, loopSound: true, soundVolume: 0.4}]}
        """, new RunOptions { Files = RoomsThatNameSounds() });

    public SoundTests() => EnterRoom();

    private static SoundManager Sounds => SoundManager.instance;

    public void Dispose() => run.Dispose();

    [Fact]
    public void SceneDataPlaysSoundsAndAnItemWithoutAClipIsSilent()
    {
        run.Find("bell").SetActive(true);
        run.Find<AnimationSounds>().PlaySound("whirr");
        Sounds.PlaySound(SoundItem.parrot_01);
        run.Wait(0.4f);
        Assert.Equal(["key_click"], run.Stage.Get<Speakers>().History);
        run.Wait(5);
        Assert.True(Source(SoundItem.machine_run) is { IsPlaying: true, Volume: 0.4f });
        Assert.Equal((0, 2), (Sounds.GetSoundLength(SoundItem.parrot_01), Sounds.GetSoundLength(SoundItem.machine_run)));
    }

    [Fact]
    public void EachSetIsReleasedByItself()
    {
        SoundItem[] items = [SoundItem.machine_run, SoundItem.song_001, SoundItem.DialogOpen];
        var sources = items.Select(Source).ToList();
        var pooled = Sounds.Owner.Children.Count;
        Array.ForEach(items, item => Sounds.PlaySound(item, isLoop: true, 1));

        Sounds.LoadSoundsForLevel("Next");
        run.Step();
        Assert.Equal([false, true, true], sources.Select(source => source.IsPlaying));
        EnterRoom();
        Assert.Equal([false, false, true], sources.Select(source => source.IsPlaying));
        Assert.Equal(pooled, Sounds.Owner.Children.Count);
    }

    [Fact]
    public void AReactionFadesInAndOutAndLeavesTheVolumeForTheNextPlay()
    {
        Sounds.PlaySound(SoundItem.song_002);
        Sounds.PlayReactionSound(new()
        {
            soundItem = SoundItem.song_001,
            soundVolume = 0.8f,
            stopOtherSounds = true,
            fadeInSound = true,
            fadeInSoundLength = 1,
            fadeOutSound = true,
            fadeOutSoundAfter = 2,
            fadeOutSoundLength = 1,
        });
        Assert.False(Source(SoundItem.song_002).IsPlaying);
        foreach (var (volume, isPlaying) in new[] { (0.4, true), (0.8, true), (0.4, true), (0.8, false) })
        {
            run.Wait(0.5f);
            Assert.Equal(volume, Source(SoundItem.song_001).Volume, tolerance: 0.03);
            Assert.Equal(isPlaying, Source(SoundItem.song_001).IsPlaying);
            run.Wait(0.5f);
        }
    }

    [Theory]
    [InlineData(true, true, false, false, 0.6, 1)]
    [InlineData(true, true, true, false, 0.35, 1)]
    [InlineData(true, false, false, false, 0.6, 0)]
    [InlineData(true, false, true, false, 0.35, 0)]
    [InlineData(false, true, true, false, 0, 1)]
    [InlineData(false, false, false, false, 0, 0)]
    [InlineData(true, true, false, true, 0, 1)]
    [InlineData(true, false, false, true, 0, 0)]
    public void TheSwitchesSurviveARestartAndChooseWhatIsHeard(bool music, bool sound, bool dialog, bool radio, double musicHeard, double soundHeard)
    {
        Sounds.SetMusic(music);
        Sounds.SetSound(sound);
        MixerController.instance.BlockSoundsForAds();
        run.Restart();
        EnterRoom();

        SoundManager.radioOn = radio;
        MixerController.instance.BlockSoundsForAds();
        MixerController.instance.UnblockSoundsForAds();
        if (dialog)
        {
            MixerController.instance.DialogShown();
        }

        run.Wait(1.1f);
        Assert.Equal(musicHeard, Source(SoundItem.song_001).Loudness, tolerance: 0.001);
        Assert.Equal(soundHeard, Source(SoundItem.ButtonRegular).Loudness, tolerance: 0.001);
    }

    [Fact]
    public void TheWheelClicksByItsSpeedAndWhetherItSlows()
    {
        var wheel = new SceneObject("wheel");
        var animator = wheel.Add<SpinTheWheelDialog>().wheelAnimator = wheel.Add<Animator>();
        var pins = wheel.Add<WheelSound>();
        foreach (var speed in new[] { 3, 10, 7, 6 })
        {
            animator.Speed = speed;
            pins.PinTriggered();
        }

        Assert.Equal(["V1", "V2", "V3", "V4"], run.Stage.Get<Speakers>().History.Select(name => name[^2..]));
    }

    [Theory]
    [InlineData(1, 0.8)]
    [InlineData(2, 0.4)]
    [InlineData(3, 0)]
    public void ASourceInTheRoomFadesWithTheCamerasDistance(float distance, double volume)
    {
        new SceneObject("camera") { Position = new Vector3(distance, 0, -10) }.Add<Camera>().Size = 6;
        var radio = new SceneObject("radio").Add<AudioSource>();
        radio.Owner.Add<Audio.Fake3dAudioSource>().mainVolume = 0.8f;
        run.Step();
        Assert.Equal(volume, radio.Volume, tolerance: 0.001);
    }

    [Fact]
    public void EveryClipIsAnItemOfModerateLoudnessAndTheSongsLoopWithoutASeam()
    {
        Assert.All(run.Stage.Content.Names(AudioClip.Folder, AudioClip.Extension), name =>
        {
            var clip = run.Stage.Content.Load<AudioClip>(name);
            var samples = clip.Decode();
            Assert.True(name.StartsWith("jingles/", StringComparison.Ordinal) || clip == Source(Enum.Parse<SoundItem>(clip.Name)).Clip);
            Assert.InRange(samples.Max(Math.Abs), 0.03f, 0.4f);
            Assert.True(!name.StartsWith("music/", StringComparison.Ordinal) || Math.Abs(samples[0] - samples[^1]) < 0.01f);
        });
    }

    [Fact]
    public void ARoomPoolsTheEffectsAndTheSongThatItsContentNames()
    {
        Sounds.LoadSoundsForLevel("Study");
        Sounds.LoadMusicForWorld("Study");
        run.Step();

        SoundItem[] named = [SoundItem.key_click, SoundItem.chime_02, SoundItem.song_003, SoundItem.ButtonRegular];
        SoundItem[] unnamed = [SoundItem.door_open, SoundItem.machine_run, SoundItem.song_001];
        Assert.Equal(
            (named.Length, 0),
            (named.Count(item => Sounds.GetSoundFromID(item) is not null), unnamed.Count(item => Sounds.GetSoundFromID(item) is not null)));
    }

    // "Room" names every clip; "Study" names two effects, one of them in a file of its own, and a song other than the kit's.
    private static Dictionary<string, string> RoomsThatNameSounds() => new()
    {
        ["rooms/Room/room.yaml"] = $"- {{name: all, clips: [{string.Join(", ", Quillmere.Device.GameContent.Open().Names(AudioClip.Folder, AudioClip.Extension).Select(Path.GetFileName))}]}}",
        ["rooms/Study/room.yaml"] = """
            - {use: kit/room, with: {art: rooms/attic, music: song_003}}
            - {name: bell, MoxOnEnable: SoundManager.PlaySound(key_click)}
            - {name: box, content: parts/chime}
            """,
        ["parts/chime.yaml"] = "- {name: chime, MoxOnEnable: SoundManager.PlaySound(chime_02)}",
    };

    private static AudioSource Source(SoundItem item) => Sounds.GetSoundFromID(item)!;

    private void EnterRoom()
    {
        Sounds.LoadSoundsForLevel("Room");
        Sounds.LoadMusicForWorld("Room");
        run.Step();
    }
}
