namespace Peregrine.Platform.Kit.Weapons;

/// <summary>How holding fire works a weapon.</summary>
public enum WeaponKind
{
    /// <summary>Hit-scan bullets (pellets for a shotgun) from a clip.</summary>
    Gun,

    /// <summary>A blade: each swing hits what is in reach after the swing delay.</summary>
    Melee,

    /// <summary>Holding fire draws the string; releasing it looses an arrow as strong as the draw.</summary>
    Bow,

    /// <summary>Holding fire pulls the pin; releasing it throws the projectile.</summary>
    Thrown,
}
