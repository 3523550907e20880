using System.Numerics;

namespace Peregrine.Scenes.Range;

/// <summary>
/// One stretch of the range tour: for <see cref="Seconds"/> the view is steered at
/// <see cref="AimAt"/> (when given) and the named buttons are held; <see cref="Begin"/> runs on
/// entry, and <see cref="Press"/> is tapped once the aim has had <see cref="ActAfter"/> seconds.
/// </summary>
internal sealed record TourStep(string Caption, float Seconds)
{
    public Vector3? AimAt { get; init; }

    public string[] Hold { get; init; } = [];

    /// <summary>Held for a tenth of a second, as a tap.</summary>
    public string? Press { get; init; }

    /// <summary>Fire is held, and the tap made, only after this many seconds of the step, so the aim settles first.</summary>
    public float ActAfter { get; init; }

    public Action<RangeTour>? Begin { get; init; }
}
