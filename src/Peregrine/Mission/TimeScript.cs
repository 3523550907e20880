using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Overlays;

namespace Peregrine.Mission;

/// <summary>
/// The mission clock on "Script Manager": the remaining seconds and the seconds the clock started
/// from, which the played-time statistic reads, and the clock format every time label uses.
/// </summary>
public sealed class TimeScript : Behaviour
{
    /// <summary>Remaining seconds.</summary>
    public float totalTime = 120f;

    /// <summary>Seconds the current run of the clock started from; played time is this less <see cref="totalTime"/>.</summary>
    public float TotalMissionTime = 120f;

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
        return string.Concat(NumberStrings.Of(minutes), wholeSeconds < 10 ? ":0" : ":", NumberStrings.Of(wholeSeconds));
    }
}
