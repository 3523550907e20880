/*
 * Checks that DeathGrayscaleFade leaves the grey effect off until FadeIn, then raises it to full
 * over two seconds of unscaled time.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

public class DeathGrayscaleFadeTests
{
    [Fact]
    public void The_view_keeps_its_colour_until_death_then_greys_over_the_fade_in_real_time_even_in_slow_motion()
    {
        var world = new World();
        DeathGrayscaleFade fade = null!;
        world.Batch(() =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            fade = camera.AddComponent<DeathGrayscaleFade>();
        });
        // The test never adds this effect itself; it is there because the fade was added.
        var grayscale = fade.GetComponent<GrayscaleFX>()!;
        world.RunFor(1f);
        Assert.False(grayscale.Enabled);

        world.Time.TimeScale = 0.01f;
        fade.FadeIn();
        world.RunFor(1f);
        Assert.True(grayscale.Enabled);
        // Scaled time would have advanced only 0.01 seconds, leaving the amount near zero.
        Assert.Equal(0.5f, grayscale.GrayScaleAmount, 2);

        // A second call must not restart the fade: a restart would reach only 0.75 after 1.5
        // seconds.
        fade.FadeIn();
        world.RunFor(1.5f);
        Assert.Equal(1f, grayscale.GrayScaleAmount);
    }
}
