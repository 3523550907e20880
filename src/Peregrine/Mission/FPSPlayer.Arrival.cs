namespace Peregrine.Player;

/// <summary>The player during the helicopter arrival: a watcher, who can neither act, fire nor be hurt.</summary>
public sealed partial class FPSPlayer
{
    /// <summary>The helicopter arrival is on: the player watches, unable to act or be hurt, until it lands.</summary>
    public bool isWatchingArrival;

    /// <summary>Starts or ends the watching; automatic firing waits with the rest and comes back as the toggle has it.</summary>
    public void WatchArrival(bool isWatching)
    {
        isWatchingArrival = isWatching;
        CrosshairGuiObjInstance?.SetActive(!isWatching);
        // The health readout is a layer of its own beside the in-play screen: it stands aside with it.
        healthGuiObjInstance?.SetActive(!isWatching && showHealth);
        if (isWatching)
        {
            HoldFire();
        }
        else
        {
            AutomaticFiringToggleFunc();
        }
    }

    /// <summary>The weapon stops firing: automatic firing off and the trigger let go.</summary>
    private void HoldFire()
    {
        if (InputComponent is { } input)
        {
            input.AutomaticFiring = false;
            input.FireHold = false;
        }
        if (CurrentWeapon is { } weapon)
        {
            weapon.IsShooting = false;
        }
    }
}
