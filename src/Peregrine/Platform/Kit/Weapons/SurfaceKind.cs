namespace Peregrine.Platform.Kit.Weapons;

/// <summary>What a shot strikes, which decides what flies off it and the mark it leaves.</summary>
public enum SurfaceKind
{
    Stone,
    Metal,
    Glass,
    Wood,
    Dirt,
    Flesh,
}
