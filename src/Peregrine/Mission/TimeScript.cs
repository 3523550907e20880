using Peregrine.Engine.Core;
using Peregrine.Engine.UI;
using Peregrine.Menu;
using Peregrine.Platform.Kit.Overlays;
using Peregrine.Player;

namespace Peregrine.Mission;

/// <summary>
/// The mission clock on "Script Manager": it stands still while the task panel is up, counts the
/// mission's time limit down in game time, shows it in the clock format, stops for good once no
/// counted enemy is left, and fails the mission when it runs out.
/// </summary>
public sealed class TimeScript : Behaviour
{
    public const string ObjectName = "Script Manager";

    // PERF: the clock rewrites its label every frame; the first twenty minutes are made once up front
    // and the rest once each, so a running clock allocates nothing.
    private const int PreparedSeconds = 20 * 60;
    private const int CachedSeconds = 100 * 60;
    private static readonly string?[] ClockTexts = Prepare();

    public FPSPlayer? FpsPlayerInstance;

    /// <summary>While this panel is up the clock stands still.</summary>
    public SceneObject? TaskPanel;

    /// <summary>Time limit in seconds of mission n at entry n − 1.</summary>
    public float[] LevelTotalTime = [];

    /// <summary>Remaining seconds.</summary>
    public float totalTime = 120f;

    /// <summary>Seconds the current run of the clock started from; played time is this less <see cref="totalTime"/>.</summary>
    public float TotalMissionTime = 120f;

    public Text? timer;

    /// <summary>Stops the countdown for the rest of the mission.</summary>
    public bool isStop;

    /// <summary>The played mission's limit, or null when the table has no entry for it.</summary>
    public float? MissionTimeLimit
    {
        get
        {
            int index = MainMenue.LevelNo - 1;
            return (uint)index < (uint)LevelTotalTime.Length ? LevelTotalTime[index] : null;
        }
    }

    protected override void Start()
    {
        if (MissionTimeLimit is float limit)
        {
            totalTime = TotalMissionTime = limit;
        }
    }

    protected override void Update()
    {
        if (TaskPanel is { ActiveSelf: true })
        {
            return;
        }
        if (totalTime > 0f)
        {
            if (isStop)
            {
                return;
            }
            totalTime -= World.Time.DeltaTime;
            UpdateLevelTimer(totalTime);
        }
        else if (FpsPlayerInstance is { } player && player.GameOverPanelInstace is not { ActiveSelf: true })
        {
            player.GameOverFunc();
        }
    }

    /// <summary>Writes <paramref name="totalSeconds"/> into <see cref="timer"/> in the clock format.</summary>
    public void UpdateLevelTimer(float totalSeconds)
    {
        if (timer is not null)
        {
            timer.Value = ClockText(totalSeconds);
        }
    }

    /// <summary>
    /// Whole minutes, ":" and two-digit seconds. The seconds are rounded for display and 60 carries
    /// into the minutes, so 59.5 s reads 1:00; a negative time reads 0:00.
    /// </summary>
    public static string ClockText(float totalSeconds)
    {
        float seconds = MathF.Max(totalSeconds, 0f);
        int minutes = (int)MathF.Floor(seconds / 60f);
        int wholeSeconds = DisplayRounding.Whole(seconds % 60f);
        if (wholeSeconds == 60)
        {
            wholeSeconds = 0;
            minutes++;
        }
        int index = minutes * 60 + wholeSeconds;
        return (uint)index < (uint)ClockTexts.Length
            ? ClockTexts[index] ??= Format(minutes, wholeSeconds)
            : Format(minutes, wholeSeconds);
    }

    private static string Format(int minutes, int seconds) =>
        string.Concat(NumberStrings.Of(minutes), seconds < 10 ? ":0" : ":", NumberStrings.Of(seconds));

    private static string?[] Prepare()
    {
        var texts = new string?[CachedSeconds];
        for (int i = 0; i < PreparedSeconds; i++)
        {
            texts[i] = Format(i / 60, i % 60);
        }
        return texts;
    }
}
