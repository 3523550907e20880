namespace Peregrine.Npc;

/// <summary>
/// What one state action of a soldier does: the animation value it shows and what it asks of the
/// waypoint mover, the navigation agent, the mover's speed and the muzzle flash. Keep leaves that
/// part alone.
/// </summary>
internal readonly record struct SoldierAction(
    int Animation,
    SoldierAction.Switch Mover = SoldierAction.Switch.Keep,
    SoldierAction.Switch AgentMoving = SoldierAction.Switch.Keep,
    SoldierAction.Pace Speed = SoldierAction.Pace.Keep,
    SoldierAction.Flash MuzzleFlash = SoldierAction.Flash.Keep,
    bool StartsAttackPath = false)
{
    public enum Switch
    {
        Keep,
        On,
        Off,
    }

    public enum Pace
    {
        Keep,
        Still,
        Walking,
        Running,
    }

    public enum Flash
    {
        Keep,
        /// <summary>The flash timer is set to 0.3 s.</summary>
        Brief,
        /// <summary>The flash timer is set to 0.</summary>
        Off,
        /// <summary>The flash object is shown at once; the timer is left alone.</summary>
        Shown,
    }
}
