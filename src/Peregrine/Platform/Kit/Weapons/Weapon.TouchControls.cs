namespace Peregrine.Platform.Kit.Weapons;

public sealed partial class Weapon
{
    /// <summary>Name of the object an explosive barrel's collider sits on; the aim test fires at it.</summary>
    public const string ExplosiveBarrelName = "ExplosiveBarrel";

    /// <summary>Tag of a soldier's root object.</summary>
    public const string FleshTag = "Flesh";

    private void RecordInHand()
    {
        if (Input is { } input)
        {
            input.CurrentWeapon = PickupObject;
        }
    }

    private void ShowBowFireButton()
    {
        if (PickupName == PickupNames.Bow)
        {
            Input?.FireButton?.SetActive(true);
        }
    }

    /// <summary>
    /// With automatic firing on, holds fire exactly while a ray along the start point's forward
    /// axis, as long as the weapon's range, rests on a soldier or an explosive barrel; the
    /// hitmarker image stands in for the crosshair meanwhile. The bow and the grenade are left to
    /// their own buttons.
    /// </summary>
    private void RunAimTest()
    {
        if (Input is not { AutomaticFiring: true } input || PickupName is PickupNames.Bow or PickupNames.Grenade)
        {
            return;
        }
        var start = input.AutomaticFiringRaycastStartPoint;
        if (start is null)
        {
            return;
        }
        bool onTarget = IsEnemyInLine(start.Transform.Position, start.Transform.Forward, Range);
        input.FireHold = onTarget;
        if (Player is IAimMarkers markers)
        {
            if (markers.Hitmarker is { } hitmarker)
            {
                hitmarker.Enabled = onTarget;
            }
            if (markers.Crosshair is { } crosshair)
            {
                crosshair.Enabled = !onTarget;
            }
        }
    }
}
