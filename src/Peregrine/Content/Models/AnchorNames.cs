namespace Peregrine.Content.Models;

/// <summary>Names of the points a model marks for effects and launches.</summary>
public static class AnchorNames
{
    /// <summary>Where a firearm's shots and muzzle flash leave the barrel.</summary>
    public const string Muzzle = "Muzzle";

    /// <summary>Where a weapon sits in the hand.</summary>
    public const string Grip = "Grip";

    public const string LeftMissileRail = "LeftMissileRail";
    public const string RightMissileRail = "RightMissileRail";

    /// <summary>Where a rocket's exhaust trail starts.</summary>
    public const string Exhaust = "Exhaust";

    /// <summary>The middle of a street lamp's light, under its head.</summary>
    public const string Lamp = "Lamp";
}
