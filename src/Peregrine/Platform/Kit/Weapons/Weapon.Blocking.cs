using Peregrine.Engine.Audio;

namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    /// <summary>Zooming with this weapon raises a guard that can block hits.</summary>
    public bool BlockOnZoom;

    /// <summary>Share of a blocked hit's damage the guard takes away, 0 to 1.</summary>
    public float BlockDefenseAmount;

    /// <summary>A hit is blocked when the player faces its attacker more squarely than this (a dot product, −1 to 1).</summary>
    public float BlockCoverage = 0.5f;

    /// <summary>Only melee hits can be blocked.</summary>
    public bool OnlyBlockMelee;

    /// <summary>A blocked hit breaks the guard (ends the zoom).</summary>
    public bool HitCancelsBlock;

    public AudioClip? BlockSound;
}
