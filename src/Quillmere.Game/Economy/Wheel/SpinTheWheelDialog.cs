using Ads;
using Economy;
using Economy.Rewards;
using Quillmere.Game.Economy.Prizes;
using Quillmere.Game.Services.Analytics;
using Quillmere.Game.UI.Dialogs;

namespace Quillmere.Game.Economy.Wheel;

/// <summary>The wheel of fortune. As it begins to spin, a weighted draw picks a field, and as it stops it is braked so as to come to rest there.</summary>
public sealed class SpinTheWheelDialog : BackKeyDialog
{
    private const int Fields = 8;
    private const float FieldDegrees = 360f / Fields;
    private const float FreeSpinDelay = 0.5f;
    private const float StopButtonDelay = 1.7f;

    public static SpinTheWheelDialog instance = null!;
    public static bool autoStartWheelOnEnable;
    public static bool videoReadyForSpin;

    public List<RewardableItem> rewardableItems = [];
    public List<SpinTheWheelReward> spinTheWheelRewards = [];
    public Button exitBtn = null!;

    /// <summary>In the order of <see cref="Control"/>.</summary>
    public List<SceneObject> controlButtons = [];

    /// <summary>Turns the wheel for ever; its playback speed is the wheel's.</summary>
    public Animator wheelAnimator = null!;

    public SceneObject wheelPivot = null!;
    public bool hasAutoStop;
    public float minAutoStopTime = 8;
    public float maxAutoStopTime = 10;
    public float maxSpeed = 10;
    public float wheelAcceleration = 200;

    /// <summary>From full speed, at 21.72 degrees a second for each unit of it, these carry the wheel five to twelve fields on.</summary>
    public List<float> referentDeccelerations = [4.81f, 4.01f, 3.444f, 3.013f, 2.68f, 2.414f, 2.1926f, 2.012f];

    public bool isPinInTheBottom;
    [NotAuthored] public bool dialogActive;

    private float wheelDeceleration;

    // Drawn as the spin is granted and owed from then on, so that a spin cut short is still paid.
    private int? target;
    private bool wheelIsSpinning;
    private bool decelerateWheel;

    /// <summary>The one button under the wheel.</summary>
    public enum Control
    {
        Starting,
        Stop,
        SpinForVideo,
        AfterSpin,
        None,
    }

    public static int GetTargetRewardIndex(List<RewardableItem> items)
    {
        var (drawn, sum) = (Rng.Range(0, items.Sum(item => item.probability)), 0f);
        var index = items.FindIndex(item => (sum += item.probability) >= drawn);
        return (index < 0 ? items.Count - 1 : index) % Fields;
    }

    /// <summary>Keeps a stop that begins close to a field's edge from ending across one.</summary>
    public static float GetAdjustedDeceleration(float deceleration, float angle) =>
        deceleration + (angle - MathF.Floor(angle / FieldDegrees) * FieldDegrees) switch
        {
            > FieldDegrees - 3 => -0.1f,
            > 0 and < 3 => 0.1f,
            _ => 0,
        };

    public float GetCurrentSpeed() => wheelAnimator.Speed;

    /// <summary>The field under the pin.</summary>
    public int GetRewardField() => ((int)wheelPivot.LocalAngle + (isPinInTheBottom ? 180 : 0)) % 360 / (int)FieldDegrees;

    public void EnableButton(Control control) => controlButtons.ShowOnly((int)control);

    public void BackButton()
    {
        if (!DailyorSpinRewardDialog.isEnabled)
        {
            CloseButton();
        }
    }

    // A free spin that is about to start has been used up already.
    public void CloseButton()
    {
        if (wheelIsSpinning)
        {
            StopSpinning();
        }
        else if (!IsInvoking(nameof(StartSpinning)))
        {
            UIManager.Close(DialogIDs.SpinTheWheelDialog);
            UIManager.Show(DialogIDs.MainMenu);
        }
    }

    public void StartSpinning()
    {
        if (wheelIsSpinning)
        {
            return;
        }

        (wheelIsSpinning, decelerateWheel) = (true, false);
        DrawPrize();
        EnableButton(Control.None);
        Invoke(nameof(LateEnableStop), StopButtonDelay);
        if (hasAutoStop)
        {
            Invoke(nameof(AutoStop), Rng.Range(minAutoStopTime, maxAutoStopTime));
        }
    }

    public void LateEnableStop() => EnableButton(Control.Stop);

    public void AutoStop() => StopSpinning();

    public void StopSpinning()
    {
        if (!wheelIsSpinning || decelerateWheel)
        {
            return;
        }

        // The table of decelerations holds for full speed only.
        wheelAnimator.Speed = maxSpeed;
        SetupTargetReward();
        decelerateWheel = true;
        EnableButton(Control.None);
        CancelInvoke();
    }

    public void SetupTargetReward()
    {
        var target = DrawPrize();
        var deceleration = referentDeccelerations[(GetRewardField() - target + Fields + 3) % Fields];
        FacebookController.instance.IfExists()?.LogEvent($"TEST EVENT TARGET INDEX : {target}", $"TEST PARAM : {deceleration}");
        Log.Info($"The wheel draws field {target}");
        wheelDeceleration = GetAdjustedDeceleration(deceleration, wheelPivot.LocalAngle);
    }

    public void SpinAgain()
    {
        if (!wheelIsSpinning)
        {
            AdsManager.instance.IfExists()?.PlayVideoForItem(null, AdPlacementSettings.Location.SpinAgain);
        }
    }

    public void VideoWatchedForSpinAgain()
    {
        EventLoggingController.instance.IfExists()?.daily_reward_free_or_video = "rewarded_video";
        StartSpinning();
    }

    public void StopTheWheelCompletely()
    {
        EnableButton(Control.AfterSpin);
        SpinTheWheelController.instance.CheckSpinState();
        (wheelIsSpinning, wheelAnimator.Speed) = (false, 0);
        var prize = rewardableItems[GetRewardField()];
        target = null;
        EconomyManager.instance.PayOwedReward(prize);
        EconomyManager.instance.SetShownReward(prize);
        UIManager.Show(DialogIDs.SpinCollectRewardDialog);
        SoundManager.instance.PlaySound(SoundItem.Wheel_Of_Fortune_End);
    }

    protected override void OnBackKey() => BackButton();

    private int DrawPrize()
    {
        if (target is not { } drawn)
        {
            target = drawn = GetTargetRewardIndex(rewardableItems);
            EconomyManager.OweReward(rewardableItems[drawn]);
        }

        return drawn;
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        exitBtn.OnClick.AddListener(BackButton);
        (dialogActive, wheelAnimator.Speed) = (true, 0);
        foreach (var (label, item) in spinTheWheelRewards.Zip(rewardableItems))
        {
            label.SetReward(item);
        }

        if (autoStartWheelOnEnable)
        {
            autoStartWheelOnEnable = false;
            EnableButton(Control.Starting);
            EventLoggingController.instance.IfExists()?.daily_reward_free_or_video = "free";
            DrawPrize();
            Invoke(nameof(StartSpinning), FreeSpinDelay);
        }
        else if (videoReadyForSpin)
        {
            EnableButton(Control.SpinForVideo);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        exitBtn.OnClick.RemoveListener(BackButton);
        dialogActive = false;
    }

    protected override void Update()
    {
        if (!wheelIsSpinning)
        {
            return;
        }

        var change = (decelerateWheel ? -wheelDeceleration : wheelAcceleration) * Time.Delta;
        wheelAnimator.Speed = Math.Clamp(wheelAnimator.Speed + change, 0, maxSpeed);
        if (decelerateWheel && wheelAnimator.Speed == 0)
        {
            StopTheWheelCompletely();
        }
    }
}
