namespace Peregrine.Platform.Kit.Weapons;

/// <summary>Told by the weapons and explosives each time one of the player's shots or blasts hits a character.</summary>
public interface INotifyHitScored
{
    void HitScored();
}
