using System.Numerics;

namespace Peregrine.Scenes.Range;

/// <summary>
/// One stretch of the range tour: for <see cref="Seconds"/> the view is steered at
/// <see cref="AimAt"/> (when given), the named buttons are held, and on entry <see cref="Press"/>
/// is tapped and <see cref="Begin"/> runs.
/// </summary>
internal sealed record TourStep(string Caption, float Seconds)
{
    public Vector3? AimAt { get; init; }

    public string[] Hold { get; init; } = [];

    /// <summary>Held for the first tenth of a second only, as a tap.</summary>
    public string? Press { get; init; }

    /// <summary>Fire is held only after this many seconds of the step, so the aim settles first.</summary>
    public float FireAfter { get; init; }

    public Action<RangeTour>? Begin { get; init; }
}
