using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>Which pose each value of a role's animator parameter shows; unknown values stand idle.</summary>
internal static class PoseTable
{
    // Index = parameter value. "SoldierAnimIndex": 12 is the hurt reaction, 14 is never set.
    private static readonly CharacterPose[] Soldier =
    [
        CharacterPose.Idle, CharacterPose.Idle, CharacterPose.Aim, CharacterPose.Walk, CharacterPose.Run, CharacterPose.Kick,
        CharacterPose.Reload, CharacterPose.FireLying, CharacterPose.FireRunning, CharacterPose.Fire, CharacterPose.FireWalking,
        CharacterPose.CrouchFire, CharacterPose.Hit, CharacterPose.HoldHostage, CharacterPose.Idle, CharacterPose.Walk, CharacterPose.Dead,
    ];

    // "Gangster" on civilians and hostages: 1 idle, 2 running, 3 hostage, 4 dead, 5 walking, 6 hit.
    private static readonly CharacterPose[] Civilian =
    [
        CharacterPose.Idle, CharacterPose.Idle, CharacterPose.Run, CharacterPose.Hostage, CharacterPose.Dead, CharacterPose.Walk, CharacterPose.Hit,
    ];

    // "Police": 1 stand by, 2 standing fire, 3 crouch fire, 4 crouch pointing.
    private static readonly CharacterPose[] Police =
    [
        CharacterPose.StandBy, CharacterPose.StandBy, CharacterPose.Fire, CharacterPose.CrouchFire, CharacterPose.Crouch,
    ];

    public static CharacterPose For(CharacterRole role, int value)
    {
        var table = role switch
        {
            CharacterRole.Gangster => Soldier,
            CharacterRole.Police => Police,
            _ => Civilian,
        };
        return (uint)value < (uint)table.Length ? table[value] : table[0];
    }
}
