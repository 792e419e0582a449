namespace Quillmere.Game.Shared.Fades;

/// <summary>The blurred picture of the room behind dialogs. It is shown from the start.</summary>
public sealed class BlurRenderer : Component
{
    private const float FadeSeconds = 0.4f;

    public static BlurRenderer instance = null!;

    public Camera blurCamera = null!;
    public Material blurMaterial = null!;
    public float maxTextureSize = 1024;

    /// <summary>When cleared, the next <see cref="HideBlur"/> leaves the blur up.</summary>
    [NotAuthored]
    public bool hideBlurEnabled = true;

    [NotAuthored]
    public bool blurActive;

    public void ShowBlur()
    {
        if (!blurActive)
        {
            BeginFade(show: true);
        }
    }

    public void HideBlur()
    {
        Log.Info("<color=yellow>HIDE BLUR FUNCTION</color>");
        if (blurActive && hideBlurEnabled)
        {
            BeginFade(show: false);
        }

        hideBlurEnabled = true;
    }

    public void ShowBlurAndDisableNextHideBlur()
    {
        ShowBlur();
        hideBlurEnabled = false;
    }

    // Other managers call it from their start hooks, which may come before its own.
    protected override void Awake() => instance = this;

    protected override void Start()
    {
        var height = maxTextureSize / Screen.Width * Screen.Height;
        blurMaterial.Texture = blurCamera.TargetTexture = new RenderTexture((int)maxTextureSize, (int)height);
        ShowBlur();
    }

    private void BeginFade(bool show)
    {
        blurActive = show;
        StopAllRoutines();
        StartRoutine(Fade(show ? 1 : 0));
    }

    private IEnumerator<Wait> Fade(float target)
    {
        var tint = blurMaterial.Color;
        for (var elapsed = 0f; elapsed < FadeSeconds;)
        {
            blurMaterial.Color = tint.WithAlpha(Scalar.Lerp(tint.A, target, elapsed / FadeSeconds));
            elapsed += Time.Delta;
            yield return Wait.NextFrame;
        }

        blurMaterial.Color = tint.WithAlpha(target);
    }
}
