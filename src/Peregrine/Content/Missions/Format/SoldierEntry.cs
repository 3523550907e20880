using System.Numerics;

namespace Peregrine.Content.Missions.Format;

/// <summary>A gangster: where it stands, its first command and flags, its gun, its paths and what it aims at.</summary>
public sealed class SoldierEntry
{
    /// <summary>Unique among the mission's characters; shown in the kill notice.</summary>
    public string? Name { get; set; }

    /// <summary>Its feet; relative to the helicopter it rides in, if any.</summary>
    public Vector3? At { get; set; }

    public float Yaw { get; set; }

    /// <summary>Its kill counts towards the mission; a soldier placed dead never counts.</summary>
    public bool Counted { get; set; } = true;

    /// <summary>Can be alerted; the objective marker points at it and an escape helicopter takes it aboard.</summary>
    public bool Alertable { get; set; }

    /// <summary>The behaviour it starts with, by its command flag's name ("Idle", "PetrolingWalk", "TakingHostage", ...).</summary>
    public string Command { get; set; } = "Idle";

    /// <summary>Stands its ground: it ignores moving commands and reacts to its target's range instead.</summary>
    public bool Stationary { get; set; }

    public bool WalkIdle { get; set; }

    /// <summary>Lies dead from the start.</summary>
    public bool Dead { get; set; }

    /// <summary>The hostage it guards: its shots lower that hostage's health bar and its death frees it.</summary>
    public string? Guards { get; set; }

    /// <summary>"player" or a character's name; a guard aims at its hostage unless told otherwise.</summary>
    public string? Target { get; set; }

    /// <summary>Damage of one shot or kick.</summary>
    public float Damage { get; set; } = 2f;

    /// <summary>Seconds between shots.</summary>
    public float FireDelay { get; set; } = 1.5f;

    public float NearRange { get; set; } = 15f;

    public float FarRange { get; set; } = 20f;

    public float KickRange { get; set; } = 5f;

    public float WalkSpeed { get; set; } = 2f;

    public float RunSpeed { get; set; } = 8f;

    /// <summary>Paths it can be sent along; the first is its attack path. Left out, the path it walks.</summary>
    public string[] Paths { get; set; } = [];

    /// <summary>Which of <see cref="Paths"/> a path change takes.</summary>
    public int PathIndex { get; set; } = 1;

    /// <summary>The path it walks from the start, if any.</summary>
    public string? Walk { get; set; }

    /// <summary>"once", "loop", "pingpong" or "random".</summary>
    public string Loop { get; set; } = "once";

    /// <summary>Its eye, relative to its feet and facing.</summary>
    public Vector3? Eye { get; set; }

    /// <summary>The helicopter it rides in.</summary>
    public string? Helicopter { get; set; }

    /// <summary>Shows the briefcase a civilian hands over to it.</summary>
    public bool ReceivesBriefcase { get; set; }
}
