/*
 * Checks how an animator's integer parameter becomes a character pose. The first tests call
 * PoseFor with a role and a number; the last one dresses a real object and reads the pose back
 * through its animator, which also covers the choice of parameter name.
 */
using Peregrine.Content.Models.Characters;

namespace Peregrine.Tests.Content.Characters;

public class CharacterRolesTests
{
    /// <summary>
    /// The same number means different things by role: 4 is Run for a gangster, Dead for a civilian
    /// and Crouch for the police. Gangster 14 shares Idle with 1, so it cannot join the list of
    /// distinct poses below.
    /// </summary>
    [Theory]
    [InlineData(CharacterRole.Gangster, 1, CharacterPose.Idle)]
    [InlineData(CharacterRole.Gangster, 4, CharacterPose.Run)]
    [InlineData(CharacterRole.Gangster, 7, CharacterPose.FireLying)]
    [InlineData(CharacterRole.Gangster, 9, CharacterPose.Fire)]
    [InlineData(CharacterRole.Gangster, 13, CharacterPose.HoldHostage)]
    [InlineData(CharacterRole.Gangster, 14, CharacterPose.Idle)]
    [InlineData(CharacterRole.Gangster, 15, CharacterPose.WalkIdle)]
    [InlineData(CharacterRole.Gangster, 11, CharacterPose.FireSitting)]
    [InlineData(CharacterRole.Gangster, 16, CharacterPose.Dead)]
    [InlineData(CharacterRole.Civilian, 2, CharacterPose.Run)]
    [InlineData(CharacterRole.Civilian, 4, CharacterPose.Dead)]
    [InlineData(CharacterRole.Hostage, 3, CharacterPose.Hostage)]
    [InlineData(CharacterRole.Hostage, 6, CharacterPose.Hit)]
    [InlineData(CharacterRole.Police, 3, CharacterPose.CrouchFire)]
    [InlineData(CharacterRole.Police, 4, CharacterPose.Crouch)]
    public void Each_role_reads_its_own_parameter_values(CharacterRole role, int value, CharacterPose pose) =>
        Assert.Equal(pose, CharacterRoles.PoseFor(role, value));

    /// <summary>Every value the characters' scripts set, role by role.</summary>
    public static TheoryData<CharacterRole, int[]> ValuesInUse => new()
    {
        { CharacterRole.Gangster, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 16] },
        { CharacterRole.Civilian, [1, 2, 3, 4, 5, 6] },
        { CharacterRole.Hostage, [1, 2, 3, 4, 5, 6] },
        { CharacterRole.Police, [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(ValuesInUse))]
    public void Every_value_a_role_uses_shows_a_pose_of_its_own(CharacterRole role, int[] values)
    {
        var poses = values.Select(v => CharacterRoles.PoseFor(role, v)).ToArray();
        // A gangster value that lost its mapping would fall back to Idle, which 1 already has,
        // leaving 13 distinct poses for 14 values.
        Assert.Equal(values.Length, poses.Distinct().Count());
    }

    /// <summary>
    /// The fallback depends on the role: StandBy for the police, Idle for the others tried here.
    /// </summary>
    [Theory]
    [InlineData(CharacterRole.Gangster, 0)]
    [InlineData(CharacterRole.Gangster, 17)]
    [InlineData(CharacterRole.Civilian, -3)]
    [InlineData(CharacterRole.Police, 99)]
    public void Unset_and_unknown_values_stand_idle(CharacterRole role, int value) =>
        Assert.Equal(role == CharacterRole.Police ? CharacterPose.StandBy : CharacterPose.Idle, CharacterRoles.PoseFor(role, value));

    [Theory]
    [InlineData(CharacterRole.Gangster, "SoldierAnimIndex", 16, CharacterPose.Dead)]
    [InlineData(CharacterRole.Hostage, "Gangster", 3, CharacterPose.Hostage)]
    [InlineData(CharacterRole.Police, "Police", 2, CharacterPose.Fire)]
    public void A_dressed_character_is_posed_by_its_role_s_own_parameter(CharacterRole role, string parameter, int value, CharacterPose pose)
    {
        // The names are spelled out because they do not follow the role: a hostage is driven by
        // "Gangster".
        var world = new Engine.Core.World();
        var character = world.CreateObject("Character");
        var look = character.AddComponent<Engine.Rendering.CharacterAppearance>();
        CharacterRoles.Dress(look, role);
        var animator = character.AddComponent<Engine.Animation.Animator>();
        // A decoy: taking whichever integer comes first would read 1 instead of the expected
        // value.
        animator.SetInteger("Unrelated", 1);
        animator.SetInteger(parameter, value);

        Assert.Equal(role, CharacterRoles.RoleOf(look));
        Assert.Equal(pose, CharacterRoles.PoseOf(look));
    }
}
