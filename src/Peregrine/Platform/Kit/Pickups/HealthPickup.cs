using Peregrine.Engine.Core;

namespace Peregrine.Platform.Kit.Pickups;

/// <summary>Health for the player, handed over through the player script's healing.</summary>
public sealed class HealthPickup : Pickup
{
    public const string HealMessage = "HealPlayer";

    public float HealthToAdd = 50f;

    protected override bool GiveTo(SceneObject user)
    {
        user.SendMessage(HealMessage, HealthToAdd);
        return true;
    }
}
