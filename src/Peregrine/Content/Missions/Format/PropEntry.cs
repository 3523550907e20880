using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A generated model standing on its base: a car, a tree, a bench, a crate, a lamp.</summary>
public sealed class PropEntry
{
    /// <summary>A model name, as "Vehicle/Sedan" or "Prop/Crate".</summary>
    public string? Model { get; set; }

    public Vector3? At { get; set; }

    public float Yaw { get; set; }
}
