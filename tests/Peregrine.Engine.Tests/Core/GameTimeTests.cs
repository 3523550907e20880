/*
 * Checks that a NaN, negative or zero frame limit gives way to one third of a second, so a 0.1 s
 * step still moves the clock by 0.1.
 */
using Peregrine.Engine.Core;

namespace Peregrine.Engine.Tests.Core;

public class GameTimeTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_meaningless_frame_limit_is_refused_and_the_clock_keeps_running(float limit)
    {
        var world = new World();

        world.Time.MaximumDeltaTime = limit;
        world.Step(0.1f);

        Assert.Equal(1f / 3f, world.Time.MaximumDeltaTime);
        Assert.Equal(0.1, world.Time.Time, 1e-6);
    }
}
