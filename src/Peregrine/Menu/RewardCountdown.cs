using System.Globalization;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Menu;

/// <summary>
/// A menu reward timer: counts down from <see cref="totalTime"/>, shows hours, minutes and seconds
/// and stores the remaining seconds every frame. When it has run out its claim button shows; a
/// claim pays the reward and starts the countdown again.
/// </summary>
public abstract class RewardCountdown : Behaviour
{
    private const float SecondsPerMinute = 60f;
    private const float SecondsPerHour = 3600f;

    /// <summary>The controller the reward is paid to.</summary>
    public MainMenue MainMenueInstance = null!;
    public float totalTime = 120f;
    public Text timer = null!;

    /// <summary>Shown once the countdown has run out; its button calls <see cref="ClaimRewardFunc"/>.</summary>
    public SceneObject? ClaimButton;

    /// <summary>The countdown's place on screen (its label and caption), hidden while the claim button stands there.</summary>
    public SceneObject? CountdownDisplay;

    /// <summary>What a claim pays, in the timer's own currency.</summary>
    public int Reward;

    [RuntimeState] private float startTime;
    [RuntimeState] private int shownHours = int.MinValue;
    [RuntimeState] private int shownMinutes = int.MinValue;
    [RuntimeState] private int shownSeconds = int.MinValue;

    /// <summary>The key the remaining seconds are stored under.</summary>
    protected abstract string TimeKey { get; }

    protected override void Awake() => startTime = totalTime;

    protected override void Update()
    {
        // A frame longer than a minute counts only its remainder.
        totalTime -= World.Time.DeltaTime % SecondsPerMinute;
        UpdateLevelTimer(totalTime);
        bool isReady = totalTime <= 0f;
        ClaimButton?.SetActive(isReady);
        CountdownDisplay?.SetActive(!isReady);
    }

    /// <summary>Shows <paramref name="totalSeconds"/> as hh:m:ss and stores it; below zero every field turns negative.</summary>
    public void UpdateLevelTimer(float totalSeconds)
    {
        int hours = (int)MathF.Floor(totalSeconds / SecondsPerHour);
        float inHour = totalSeconds % SecondsPerHour;
        int minutes = (int)MathF.Floor(inHour / SecondsPerMinute);
        int seconds = (int)MathF.Floor(inHour % SecondsPerMinute);
        // PERF: the label is rebuilt only when a shown field changes, once a second, as one string.
        if (hours != shownHours || minutes != shownMinutes || seconds != shownSeconds)
        {
            shownHours = hours;
            shownMinutes = minutes;
            shownSeconds = seconds;
            timer.Value = string.Create(CultureInfo.InvariantCulture, stackalloc char[32], $"{hours:00}:{minutes:0}:{seconds:00}");
        }
        World.Preferences.SetFloat(TimeKey, totalSeconds);
    }

    /// <summary>Pays the reward once the countdown has run out, then counts down again.</summary>
    public void ClaimRewardFunc()
    {
        if (totalTime > 0f)
        {
            return;
        }
        PayReward(MainMenueInstance);
        totalTime = startTime;
    }

    protected abstract void PayReward(MainMenue menu);
}
