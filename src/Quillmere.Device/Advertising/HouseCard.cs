namespace Quillmere.Device.Advertising;

/// <summary>Counts a full-screen card down and moves its picture. It runs on real time, since game time stands still under it.</summary>
public sealed class HouseCard : Component
{
    private const float FadeSeconds = 0.15f;

    public float seconds;

    /// <summary>Watching it to the end earns a reward, so it may be left at any time.</summary>
    public bool pays;

    public CanvasGroup content = null!;
    public SceneObject picture = null!;
    public Label counter = null!;
    public Image progress = null!;
    public SceneObject close = null!;
    public List<SceneObject> whileCounting = [];
    public List<SceneObject> whenOver = [];

    private Sheet sheet = null!;
    private float elapsed;
    private int shownSeconds = -1;

    public bool IsOver => elapsed >= seconds;

    protected override void Awake() => sheet = Owner.Require<Sheet>();

    protected override void Update()
    {
        content.Alpha = Scalar.Clamp01(content.Alpha + ((sheet.IsOpen ? 1 : -1) * Time.RealDelta / FadeSeconds));
        if (!sheet.IsOpen)
        {
            return;
        }

        elapsed += Time.RealDelta;
        picture.LocalPosition = picture.LocalPosition with { X = 50 * MathF.Cos(elapsed * 0.4f) };
        progress.FillAmount = IsOver ? 1 : elapsed / seconds;
        var left = IsOver ? 0 : (int)MathF.Ceiling(seconds - elapsed);
        if (left != shownSeconds)
        {
            ShowSeconds(left);
        }
    }

    private void ShowSeconds(int left)
    {
        (shownSeconds, counter.Text, sheet.dismissible) = (left, left.ToString(), pays || IsOver);
        close.SetActive(sheet.dismissible);
        whileCounting.ForEach(part => part.SetActive(!IsOver));
        whenOver.ForEach(part => part.SetActive(IsOver));
    }
}
