namespace Peregrine.Content.Models;

/// <summary>Names of the points a model marks for effects and launches.</summary>
public static class AnchorNames
{
    /// <summary>Where a firearm's shots and muzzle flash leave the barrel.</summary>
    public const string Muzzle = "Muzzle";

    /// <summary>Where a weapon sits in the hand.</summary>
    public const string Grip = "Grip";

    /// <summary>Where the other hand holds a weapon: a handguard, a pump, the bow's string at the nock.</summary>
    public const string SupportGrip = "SupportGrip";

    /// <summary>The sight the eye lines up behind when aiming: a rear notch, a drum, a scope's eyepiece.</summary>
    public const string Sight = "Sight";

    /// <summary>Where spent cases leave a firearm, on its right side.</summary>
    public const string Ejection = "Ejection";

    public const string LeftMissileRail = "LeftMissileRail";
    public const string RightMissileRail = "RightMissileRail";

    /// <summary>Where a rocket's exhaust trail starts.</summary>
    public const string Exhaust = "Exhaust";

    /// <summary>The middle of a street lamp's light, under its head.</summary>
    public const string Lamp = "Lamp";
}
