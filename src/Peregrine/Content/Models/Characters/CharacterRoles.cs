using Peregrine.Engine.Animation;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Models.Characters;

/// <summary>
/// What each role means to the figure that draws it: the animator parameter that poses it and the
/// body pose each value of that parameter shows. The engine's appearance carries the role as its
/// kind number; only this class turns one into the other.
/// </summary>
public static class CharacterRoles
{
    private static readonly CharacterPose[] Soldier = Table(CharacterPose.Idle, SoldierPoses.Death,
        (SoldierPoses.Idle, CharacterPose.Idle), (SoldierPoses.Pointing, CharacterPose.Aim), (SoldierPoses.Walk, CharacterPose.Walk),
        (SoldierPoses.Run, CharacterPose.Run), (SoldierPoses.ButtKick, CharacterPose.Kick), (SoldierPoses.Reload, CharacterPose.Reload),
        (SoldierPoses.FireLying, CharacterPose.FireLying), (SoldierPoses.FireRunning, CharacterPose.FireRunning),
        (SoldierPoses.FireStanding, CharacterPose.Fire), (SoldierPoses.FireWalking, CharacterPose.FireWalking),
        (SoldierPoses.FireSitting, CharacterPose.FireSitting), (SoldierPoses.Hurt, CharacterPose.Hit),
        (SoldierPoses.HoldingHostage, CharacterPose.HoldHostage), (SoldierPoses.WalkIdle, CharacterPose.WalkIdle), (SoldierPoses.Death, CharacterPose.Dead));

    private static readonly CharacterPose[] Civilian = Table(CharacterPose.Idle, CivilianPoses.Hit,
        (CivilianPoses.Idle, CharacterPose.Idle), (CivilianPoses.Running, CharacterPose.Run), (CivilianPoses.Hostage, CharacterPose.Hostage),
        (CivilianPoses.Dead, CharacterPose.Dead), (CivilianPoses.Walking, CharacterPose.Walk), (CivilianPoses.Hit, CharacterPose.Hit));

    private static readonly CharacterPose[] Police = Table(CharacterPose.StandBy, PolicePoses.CrouchIdlePointing,
        (PolicePoses.StandBy, CharacterPose.StandBy), (PolicePoses.StandingFire, CharacterPose.Fire),
        (PolicePoses.CrouchFire, CharacterPose.CrouchFire), (PolicePoses.CrouchIdlePointing, CharacterPose.Crouch));

    /// <summary>Marks <paramref name="appearance"/> as a character of <paramref name="role"/>.</summary>
    public static void Dress(CharacterAppearance appearance, CharacterRole role) => appearance.Kind = (int)role;

    public static CharacterRole RoleOf(CharacterAppearance appearance) => (CharacterRole)appearance.Kind;

    /// <summary>The integer animator parameter whose value poses a character of <paramref name="role"/>.</summary>
    public static string PoseParameterOf(CharacterRole role) => role switch
    {
        CharacterRole.Gangster => SoldierPoses.Parameter,
        CharacterRole.Police => PolicePoses.Parameter,
        _ => CivilianPoses.Parameter,
    };

    /// <summary>The pose the character's animator asks for now; unset and unknown values stand idle.</summary>
    public static CharacterPose PoseOf(CharacterAppearance appearance)
    {
        var role = RoleOf(appearance);
        int value = appearance.GetComponent<Animator>()?.GetInteger(PoseParameterOf(role)) ?? 0;
        return PoseFor(role, value);
    }

    public static CharacterPose PoseFor(CharacterRole role, int value)
    {
        var table = role switch
        {
            CharacterRole.Gangster => Soldier,
            CharacterRole.Police => Police,
            _ => Civilian,
        };
        return (uint)value < (uint)table.Length ? table[value] : table[0];
    }

    private static CharacterPose[] Table(CharacterPose fallback, int highest, params (int Value, CharacterPose Pose)[] entries)
    {
        var table = new CharacterPose[highest + 1];
        Array.Fill(table, fallback);
        foreach (var (value, pose) in entries)
        {
            table[value] = pose;
        }
        return table;
    }
}
