/*
 * Turns a ring of labels through the years from startYear to the current one, plus a blank entry,
 * and reports an age for the year in the middle. An arrow press sets direction; Update then moves
 * each label towards its neighbour's slot until Shift rotates the list, moves currentIndex on and
 * lets Rest write the texts. While the arrow is held the next step follows at once, and a release
 * lets the step in progress finish. The slots are measured once in Start and stay put while the
 * labels travel.
 */
namespace Quillmere.Game.Services.Consent;

/// <summary>Asks for the year of birth on a drum that rests on no year at first, so that it suggests no answer.</summary>
public sealed class NeutralAgeScreenController : Component
{
    private const float FastestStep = 0.6f;
    private const float Acceleration = 0.015f;

    public float initialLerpTime = 2;

    /// <summary>The drum's labels, an odd number, from the latest year to the earliest.</summary>
    public List<Label> TransformsArray = [];

    public Button confirmBtn = null!;
    public float alphaFactor = 0.5f;
    public float scaleFactor = 0.8f;
    public int initilAge = 18;
    public int startYear = 1900;
    [NotAuthored] public Action<int>? acceptBtnAction;

    private readonly int endYear = Time.Now.Year;
    private Slot[] slots = [];
    private int currentIndex;

    /// <summary>What the step in progress adds to the index: 1, -1, or 0 at rest.</summary>
    private int direction;

    private bool isArrowHeld;
    private float lerpTime;
    private float currentLerpTime;

    /// <summary>
    /// Counts the years and one blank: 1900 to 2024 is 125 years, so 126 entries.
    /// </summary>
    private int YearRange => endYear - startYear + 2;
    /// <summary>
    /// The index of the blank. With 126 entries and an initilAge of 18 it is 106, between 2005 and
    /// 2006, the years that give the ages 18 and 17.
    /// </summary>
    private int InitialIndex => YearRange - initilAge - 2;
    private int Middle => TransformsArray.Count / 2;

    public void ActivateScreen() => Owner.SetActive(true);

    public void DeactivateScreen() => Owner.SetActive(false);

    public void UpArrowPressed() => BeginTurning(1);

    public void DownArrowPressed() => BeginTurning(-1);

    public void UpArrowReleased() => isArrowHeld = false;

    public void DownArrowReleased() => isArrowHeld = false;

    public void ConfirmBtnClicked()
    {
        // Counts as though this year's birthday were still to come: in 2024, the year 2005 gives
        // 18.
        var age = endYear - YearAt(currentIndex) - 1;
        Log.Error($"User age is {age}");
        acceptBtnAction?.Invoke(age);
    }

    protected override void Start()
    {
        currentIndex = InitialIndex;
        slots = [.. TransformsArray.Select((label, k) => SlotAt(label.Owner.LocalPosition, Math.Abs(Middle - k)))];
        Rest();
        confirmBtn.OnClick.AddListener(ConfirmBtnClicked);
        if (slots.Length % 2 == 0)
        {
            Log.Error("Scroller has to have odd number of elements!!!");
        }
    }

    protected override void Update()
    {
        if (direction == 0)
        {
            return;
        }

        // Closes 1.5% of the gap to FastestStep on each frame, so a held arrow turns the drum
        // faster and faster: from 2, the first frame gives 1.979.
        lerpTime += (FastestStep - lerpTime) * Acceleration;
        if (currentLerpTime >= lerpTime)
        {
            Shift();
            return;
        }

        for (var k = 0; k < slots.Length; k++)
        {
            currentLerpTime += Time.Delta;
            slots[Wrap(k + direction, slots.Length)].Pull(TransformsArray[k], currentLerpTime / lerpTime);
        }
    }

    /// <summary>
    /// Good for one turn at most: the index must not be below -count, or the result is negative.
    /// </summary>
    private static int Wrap(int index, int count) => (index + count) % count;

    private Slot SlotAt(Vector3 position, int fromMiddle) =>
        new(position, MathF.Pow(scaleFactor, fromMiddle), MathF.Pow(alphaFactor, fromMiddle));

    /// <summary>
    /// Entries after the blank lie one year behind their index: 105 is 2005, and 107 is 2006.
    /// </summary>
    private int YearAt(int index) => startYear + index - (index > InitialIndex ? 1 : 0);

    private void BeginTurning(int towards)
    {
        (direction, isArrowHeld, currentLerpTime, lerpTime) = (towards, true, 0, initialLerpTime);
        HideWrappingLabel();
    }

    /// <summary>
    /// The label at this end has to travel to the opposite end, so it is hidden rather than seen
    /// crossing the whole drum.
    /// </summary>
    private void HideWrappingLabel() => TransformsArray[direction < 0 ? 0 : ^1].Owner.SetActive(false);

    private void Shift()
    {
        // With direction 1 the label at k moves to k + 1 and the last one to 0, so the list again
        // matches the slots.
        TransformsArray = [.. TransformsArray.Select((_, k) => TransformsArray[Wrap(k - direction, slots.Length)])];
        (currentIndex, currentLerpTime) = (Wrap(currentIndex + direction, YearRange), 0);
        Rest();
        HideWrappingLabel();
        direction = isArrowHeld ? direction : 0;
    }

    private void Rest()
    {
        foreach (var (k, label) in TransformsArray.Index())
        {
            // The middle label shows currentIndex, and the labels before it show later entries,
            // wrapping from the latest year to startYear.
            var index = Wrap(currentIndex + Middle - k, YearRange);
            slots[k].Pull(label, 1);
            label.Text = index == InitialIndex ? "----" : $"{YearAt(index)}";
            label.Owner.SetActive(true);
        }

        // The blank gives no age to confirm, and turning back to it locks the button again.
        confirmBtn.Interactable = currentIndex != InitialIndex;
    }

    private readonly record struct Slot(Vector3 Position, float Scale, float Alpha)
    {
        public void Pull(Label label, float fraction)
        {
            // Starts from where the label is now, not from where the step began; a fraction of 1
            // puts it exactly in the slot.
            label.Owner.LocalPosition = Vectors.Lerp(label.Owner.LocalPosition, Position, fraction);
            label.Owner.LocalScale = Vectors.Lerp(label.Owner.LocalScale, new Vector3(Scale, Scale, 1), fraction);
            label.Color = label.Color with { A = Scalar.Lerp(label.Color.A, Alpha, fraction) };
        }
    }
}
