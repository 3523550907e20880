/*
 * Checks how an officer's four pose flags combine. A case builds one officer in a bare world, sets
 * the flags in the same batch as the build, runs the world briefly and reads the pose number back
 * from the animator. No state outlives a case, so the session values that the soldier tests reset
 * play no part here.
 */
using System.Numerics;
using Peregrine.Content.Models.Characters;
using Peregrine.Engine.Animation;
using Peregrine.Engine.Core;
using Peregrine.Npc;
using Peregrine.Scenes.Characters;

namespace Peregrine.Tests.Npc;

public sealed class PoliceTests
{
    /// <summary>
    /// The first four rows tie one flag to one pose. The last three set two flags to pin the
    /// precedence: crouch fire wins over stand-by, standing fire over crouch fire, and crouch
    /// pointing over stand-by.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, PolicePoses.StandBy)]
    [InlineData(false, true, false, false, PolicePoses.CrouchFire)]
    [InlineData(false, false, true, false, PolicePoses.CrouchIdlePointing)]
    [InlineData(false, false, false, true, PolicePoses.StandingFire)]
    [InlineData(true, true, false, false, PolicePoses.CrouchFire)]
    [InlineData(false, true, false, true, PolicePoses.StandingFire)]
    [InlineData(true, false, true, false, PolicePoses.CrouchIdlePointing)]
    public void The_last_set_flag_decides_the_officers_pose(bool standBy, bool crouchFire, bool crouchPointing, bool standingFire, int pose)
    {
        policeController officer = null!;
        var world = new World();
        world.Batch(() =>
        {
            officer = PoliceBuilder.Build(world.ActiveScene, "Officer", Vector3.Zero, 0f);
            officer.isStandBy = standBy;
            officer.isCrouchFire = crouchFire;
            officer.isCrouchIdlePointing = crouchPointing;
            officer.isStandingFire = standingFire;
        });

        world.RunFor(0.1f);

        Assert.Equal(pose, officer.GetComponent<Animator>()!.GetInteger(PolicePoses.Parameter));
    }
}
