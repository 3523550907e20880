namespace Peregrine.Platform.Kit.Rig;

/// <summary>Where a hand is during a weapon's motion, in the weapon's own space.</summary>
public enum HandSpot
{
    /// <summary>Holding the weapon as at rest: the grip, the handguard, the bow's riser or string.</summary>
    Rest,

    /// <summary>At the bottom of the magazine.</summary>
    Magazine,

    /// <summary>Down out of view at the belt, where fresh magazines and shells are.</summary>
    Pouch,

    /// <summary>On the bolt, the charging handle or the slide.</summary>
    Bolt,

    /// <summary>At the shotgun's loading port under the receiver.</summary>
    Port,

    /// <summary>Up over the shoulder, where the quiver is.</summary>
    Quiver,
}
