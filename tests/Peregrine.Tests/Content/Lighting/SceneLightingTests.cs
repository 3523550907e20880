/*
 * Builds a small world with a light and a SceneLighting on one object, steps it once and reads the
 * results from the shared environment, the light and the transform. One test also switches the
 * object off to see the environment restored; the other opts out of sun aiming.
 */
using System.Numerics;
using Peregrine.Content.Lighting;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Tests.Content.Lighting;

public class SceneLightingTests
{
    [Fact]
    public void The_scene_lights_the_world_while_it_is_live_and_leaves_a_plain_day_behind()
    {
        var world = new World();
        Light sun = null!;
        SceneObject holder = null!;
        world.Batch(() =>
        {
            holder = world.CreateObject("Sun");
            sun = holder.AddComponent<Light>();
            holder.AddComponent<SceneLighting>().Look = TimeOfDayLooks.Night;
        });
        // The look is read only after a step, once the batch has set up the whole object.
        world.Step(1f / 60f);
        var environment = world.Graphics.Environment;

        Assert.Equal(TimeOfDayLooks.Night.Zenith, environment.SkyZenithColor);
        Assert.Equal(TimeOfDayLooks.Night.StarBrightness, environment.StarBrightness);
        Assert.True(environment.WindowLightShare > 0f);
        Assert.Equal(TimeOfDayLooks.Night.SunIntensity, sun.Intensity);
        Assert.Equal(TimeOfDayLooks.Night.SunAngles.X, holder.Transform.EulerAngles.X, 0.01f);

        // No step follows, so deactivating must itself restore the day look.
        holder.SetActive(false);

        Assert.Equal(TimeOfDayLooks.Day.Zenith, environment.SkyZenithColor);
        Assert.Equal(0f, environment.WindowLightShare);
    }

    [Fact]
    public void A_level_that_aims_its_own_sun_keeps_its_angles()
    {
        var world = new World();
        SceneObject holder = null!;
        world.Batch(() =>
        {
            holder = world.CreateObject("Sun");
            holder.Transform.EulerAngles = new Vector3(30f, 90f, 0f);
            holder.AddComponent<Light>();
            var lighting = holder.AddComponent<SceneLighting>();
            lighting.Look = TimeOfDayLooks.Dusk;
            // Only the aiming is turned off: the angles set above must survive while the dusk
            // colour still reaches the light.
            lighting.AimsSun = false;
        });
        world.Step(1f / 60f);

        Assert.Equal(90f, holder.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(TimeOfDayLooks.Dusk.SunColor, holder.GetComponent<Light>()!.Color);
    }
}
