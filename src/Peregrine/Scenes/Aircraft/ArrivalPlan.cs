using System.Numerics;

namespace Peregrine.Scenes.Aircraft;

/// <summary>The player's arrival by helicopter, as a level lays it out.</summary>
/// <param name="Start">Where the helicopter starts, on its skids' level.</param>
/// <param name="Flight">The points it flies through, the last one above the pad or on it.</param>
/// <param name="Speed">Metres per second of game time.</param>
/// <param name="AttackAt">The middle of the volume whose touch starts the missile attack.</param>
/// <param name="RocketFrom">Where the attacking missile is fired from.</param>
/// <param name="Helipad">The middle of the landing pad's surface.</param>
/// <param name="HelipadSize">The pad's edge length in metres.</param>
public sealed record ArrivalPlan(Vector3 Start, IReadOnlyList<Vector3> Flight, float Speed, Vector3 AttackAt, Vector3 RocketFrom,
    Vector3 Helipad, float HelipadSize = 9f);
