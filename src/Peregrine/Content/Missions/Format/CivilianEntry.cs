using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A passer-by: how it starts ("walk", "run", "idle" or "hostage") and the path it follows.</summary>
public sealed class CivilianEntry
{
    public string? Name { get; set; }

    public Vector3? At { get; set; }

    public float Yaw { get; set; }

    public string State { get; set; } = "walk";

    public string? Walk { get; set; }

    /// <summary>"once", "loop", "pingpong" or "random".</summary>
    public string Loop { get; set; } = "loop";

    public float Speed { get; set; } = 1.4f;

    public float Health { get; set; } = 100f;

    /// <summary>Carries a briefcase to hand to this soldier at the end of its walk.</summary>
    public string? BriefcaseFor { get; set; }
}
