namespace Peregrine.Platform.Kit.Rig;

/// <summary>What the hands do with a weapon on a reload and after each shot.</summary>
public enum WeaponMotion
{
    /// <summary>Magazine out and in, then the charging handle or bolt: rifles and submachine guns.</summary>
    Magazine,

    /// <summary>The magazine drops, a fresh one goes in and the slide is racked: pistols.</summary>
    Pistol,

    /// <summary>A shell at a time into the loading port; the pump is racked after every shot.</summary>
    Pump,

    /// <summary>The bolt is worked after every shot and round a magazine change: bolt-action rifles.</summary>
    BoltAction,

    /// <summary>Drawing the string with the arrow, loosing, nocking the next from over the shoulder.</summary>
    Bow,

    /// <summary>Slashing swings, a guard raised while zoomed.</summary>
    Blade,

    /// <summary>Pin pulled, arm back, thrown.</summary>
    Throw,
}
