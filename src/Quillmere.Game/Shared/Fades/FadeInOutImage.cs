namespace Quillmere.Game.Shared.Fades;

/// <summary>Fades the active images in and below its object's first child, or a chosen list of them.</summary>
public sealed class FadeInOutImage : SteppingFade
{
    public bool fadeOnlySelected;
    public List<Image> images = [];

    /// <summary>Shows <see cref="alpha"/>, which an animation drives, whatever fade is running.</summary>
    public bool AnimatorFade;

    public float alpha;
    public float fadeInMax = 1;

    protected override float FullAlpha => fadeInMax;

    protected override float Alpha
    {
        get => images.Count > 0 ? images[0].Alpha : 0;
        set
        {
            foreach (var image in images)
            {
                image.Alpha = value;
            }
        }
    }

    public void FadeInImage() => BeginFadeIn();

    public void FadeOutImage() => BeginFadeOut();

    protected override void OnEnable()
    {
        if (images.Count == 0)
        {
            CollectImages();
        }

        FollowAnimator();
        base.OnEnable();
    }

    protected override void Start() => CollectImages();

    protected override void Update()
    {
        base.Update();
        FollowAnimator();
    }

    private void CollectImages()
    {
        if (!fadeOnlySelected)
        {
            images = Owner.Children is [{ ActiveSelf: true } first, ..] ? first.GetAllInChildren<Image>() : [];
        }
    }

    private void FollowAnimator()
    {
        if (AnimatorFade)
        {
            Alpha = alpha;
        }
    }
}
