/*
 * Checks the joint poses behind the character animations: the values listed for a role must lead
 * to poses that differ, and blending two poses must move their parts in proportion.
 */
using Peregrine.Content.Models.Characters;
using Peregrine.Desktop.Rendering.Characters;

namespace Peregrine.Desktop.Tests.Rendering;

public class RigPosesTests
{
    /// <summary>
    /// The gangster's list leaves out 12 and 14, so those two are not held to be distinct.
    /// </summary>
    public static TheoryData<CharacterRole, bool, int[]> ValuesInUse => new()
    {
        { CharacterRole.Gangster, true, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 13, 15, 16] },
        { CharacterRole.Civilian, false, [1, 2, 3, 4, 5, 6] },
        { CharacterRole.Police, true, [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(ValuesInUse))]
    public void Every_value_a_role_uses_looks_or_moves_unlike_the_others(CharacterRole role, bool armed, int[] values)
    {
        var poses = values.Select(v => RigPoses.For(CharacterRoles.PoseFor(role, v), armed)).ToArray();

        // Distinct goes by the pose's own equality; two values with equal poses would make the
        // count fall short.
        Assert.Equal(values.Length, poses.Distinct().Count());
    }

    [Fact]
    public void A_blend_eases_every_joint_and_motion_part_of_the_way()
    {
        var idle = RigPoses.For(CharacterPose.Idle, armed: true);
        var kick = RigPoses.For(CharacterPose.Kick, armed: true);

        var half = RigPose.Lerp(idle, kick, 0.5f);

        Assert.Equal((idle.RightArmRaise + kick.RightArmRaise) / 2f, half.RightArmRaise, 3);
        // Half of the kick's strike alone is expected, which holds because idle has a strike of 0.
        Assert.Equal(kick.Strike / 2f, half.Strike, 3);
        Assert.Equal(kick, RigPose.Lerp(idle, kick, 1f));
    }
}
