using Peregrine.Content.Models.Characters;
using Peregrine.Desktop.Rendering.Characters;

namespace Peregrine.Desktop.Tests.Rendering;

public class DeathFallTests
{
    public static TheoryData<CharacterPose, bool> DyingPoses => new()
    {
        { CharacterPose.Idle, true },
        { CharacterPose.Fire, true },
        { CharacterPose.Run, false },
        { CharacterPose.Crouch, true },
        { CharacterPose.FireLying, true },
        { CharacterPose.FireSitting, true },
        { CharacterPose.Hostage, false },
        { CharacterPose.Hit, false },
    };

    [Theory]
    [MemberData(nameof(DyingPoses))]
    public void A_fall_goes_down_over_its_time_and_ends_lying_on_the_floor(CharacterPose pose, bool armed)
    {
        var from = RigPoses.For(pose, armed);
        float startHeight = HipHeight(from);

        var steps = Enumerable.Range(0, 41).Select(i => RigPoses.Falling(from, i / 40f)).ToArray();

        // No pop: the first tenth of the fall has barely moved, and the body never jumps up on the
        // way down (a few centimetres as it tips over its knees are allowed).
        Assert.InRange(HipHeight(steps[4]), startHeight - 0.25f, startHeight + 0.1f);
        Assert.All(steps, step => Assert.True(HipHeight(step) <= startHeight + 0.1f, $"the hips rose to {HipHeight(step)} from {startHeight}"));
        var end = steps[^1];
        Assert.InRange(MathF.Abs(end.BodyPitch), 80f, 90f);
        // Lying on the floor as posed: nothing of the body holds it up off the ground.
        Assert.InRange(CharacterPainter.FloorLift(end), 0f, 0.03f);
        Assert.InRange(HipHeight(end), 0.08f, 0.2f);
    }

    [Fact]
    public void One_dying_face_down_stays_face_down()
    {
        var end = RigPoses.Falling(RigPoses.For(CharacterPose.FireLying, armed: true), 1f);

        Assert.True(end.BodyPitch > 0f);
        Assert.True(RigPoses.Falling(RigPoses.For(CharacterPose.Fire, armed: true), 1f).BodyPitch < 0f);
    }

    private static float HipHeight(in RigPose pose) => pose.PelvisHeight + pose.FloorContact * CharacterPainter.FloorLift(pose);
}
