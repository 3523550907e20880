using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>
/// An enemy helicopter. An "escape" helicopter waits on its helipad until an alertable soldier
/// boards it, then flies off; a "gunship" is in the air from the start with soldiers aboard and
/// flies to <see cref="FlyTo"/>.
/// </summary>
public sealed class HelicopterEntry
{
    public string? Name { get; set; }

    public string Role { get; set; } = "escape";

    public Vector3? At { get; set; }

    public float Yaw { get; set; }

    public Vector3? FlyTo { get; set; }

    /// <summary>Metres per frame.</summary>
    public float Speed { get; set; } = 0.15f;

    /// <summary>The pad an escape helicopter waits on.</summary>
    public string? Helipad { get; set; }
}
