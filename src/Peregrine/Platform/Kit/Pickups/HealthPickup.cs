using Peregrine.Engine.Core;
using Peregrine.Platform.Kit.Damage;

namespace Peregrine.Platform.Kit.Pickups;

/// <summary>Health for the player, handed over through whatever heals on the player's object.</summary>
public sealed class HealthPickup : Pickup
{
    public float HealthToAdd = 50f;

    protected override bool GiveTo(SceneObject user)
    {
        if (user.GetComponent<IHealable>() is not { } body)
        {
            return false;
        }
        body.Heal(HealthToAdd);
        return true;
    }
}
