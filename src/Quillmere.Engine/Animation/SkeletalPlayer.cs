namespace Quillmere.Engine.Animation;

/// <summary>
/// Plays named clips on a skeleton. Its bones are the objects below it, its slots those that have a sprite renderer, and a slot's
/// attachment is its sprite.
/// </summary>
public class SkeletalPlayer : Component, IValidated, IAnimated
{
    private SlotFade[]? slots;
    private Dictionary<string, ClipPlayback>? playbacks;
    private ClipPlayback? track;
    private string wornSkin = "";

    public Dictionary<string, AnimationClip> Animations { get; set; } = [];

    /// <summary>For each skin, the attachments that it puts into slots.</summary>
    public Dictionary<string, Dictionary<SpriteRenderer, Sprite>> Skins { get; set; } = [];

    public string AnimationName { get; set; } = "";
    public bool PlayOnAwake { get; set; }
    public bool Loop { get; set; }
    public float TimeScale { get; set; } = 1;

    /// <summary>Put on when the player wakes and when an animation is set, as is <see cref="MaskInteraction"/>.</summary>
    public string Skin { get; set; } = "";

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Multiplies the alpha of every slot.</summary>
    public float Alpha
    {
        get;
        set
        {
            field = value;
            FadeSlots();
        }
    } = 1;

    bool IAnimated.IsRunning => IsActiveAndEnabled;

    /// <exception cref="ContentException">The skeleton has no such slot.</exception>
    public SpriteRenderer Slot(string name)
    {
        var all = Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        return all.Find(slot => slot.Owner.Name == name) ?? throw ContentException.Unknown("slot", name, all.Select(slot => slot.Owner.Name));
    }

    /// <summary>Plays an animation from some seconds in, and shows that pose at once. An unknown name changes nothing.</summary>
    public void SetAnimation(string name, bool loop, float trackTime = 0)
    {
        playbacks ??= Animations.ToDictionary(pair => pair.Key, pair => new ClipPlayback(pair.Value));
        if (playbacks.TryGetValue(name, out var playback))
        {
            ClearState();
            Dress();
            (track, playback.Loop) = (playback, loop);
            playback.Start(trackTime);
            FadeSlots();
        }
    }

    /// <summary>Stops the animation; the pose stays.</summary>
    public void ClearState()
    {
        track?.Stop();
        track = null;
    }

    void IValidated.Validate()
    {
        if (AnimationName != "" && !Animations.ContainsKey(AnimationName))
        {
            throw ContentException.Unknown("animation", AnimationName, Animations.Keys);
        }

        if (Skin != "" && !Skins.ContainsKey(Skin))
        {
            throw ContentException.Unknown("skin", Skin, Skins.Keys);
        }
    }

    void IAnimated.Advance(float seconds)
    {
        track?.Advance(seconds * TimeScale);
        FadeSlots();
    }

    protected override void Awake()
    {
        Dress();
        if (PlayOnAwake)
        {
            SetAnimation(AnimationName, Loop);
        }
    }

    protected override void OnEnable() => AnimationRunner.Run(this);

    private void Dress()
    {
        slots ??= [.. Owner.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(slot => new SlotFade(slot))];
        foreach (var slot in slots)
        {
            slot.Renderer.Mask = MaskInteraction;
        }

        if (Skin != wornSkin && Skins.TryGetValue(Skin, out var attachments))
        {
            wornSkin = Skin;
            foreach (var (slot, sprite) in attachments)
            {
                slot.Sprite = sprite;
            }
        }
    }

    private void FadeSlots()
    {
        foreach (var slot in slots ?? [])
        {
            slot.Apply(Alpha);
        }
    }

    /// <summary>Keeps a slot's own alpha, which clips may drive, apart from the skeleton's.</summary>
    private sealed class SlotFade(SpriteRenderer renderer)
    {
        private float own;
        private float shown = float.NaN;

        public SpriteRenderer Renderer => renderer;

        public void Apply(float alpha)
        {
            own = renderer.Alpha == shown ? own : renderer.Alpha;
            renderer.Alpha = shown = own * alpha;
        }
    }
}
