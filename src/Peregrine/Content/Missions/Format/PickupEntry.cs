using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>Something to take with the use key: "health" (hit points) or "ammo" (rounds for one weapon).</summary>
public sealed class PickupEntry
{
    public string? Kind { get; set; }

    public Vector3? At { get; set; }

    public float Amount { get; set; } = 50f;

    /// <summary>For ammunition: the weapon it is for, as "AK47".</summary>
    public string? Weapon { get; set; }
}
