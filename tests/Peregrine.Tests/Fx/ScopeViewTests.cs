/*
 * Puts a camera with a ScopeView into a small world and checks which of its two image effects is
 * left switched on. Each test gets its world from Scope, raises or lowers the scope with SetScoped
 * and steps one frame before it looks at the result. VignetteFX and NightVisionFX are read from
 * the scope's own object, although the setup adds only Camera and ScopeView.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

public class ScopeViewTests
{
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    public void The_scope_shows_the_vignette_by_day_and_night_vision_by_night_only_while_up(bool scoped, bool night, bool vignetteOn, bool nightVisionOn)
    {
        var (world, scope) = Scope();
        scope.UsesNightVision = night;
        scope.SetScoped(scoped);
        world.Step(1f / 60f);

        Assert.Equal(vignetteOn, scope.GetComponent<VignetteFX>()!.Enabled);
        Assert.Equal(nightVisionOn, scope.GetComponent<NightVisionFX>()!.Enabled);
    }

    [Fact]
    public void The_raised_scope_draws_through_the_textured_vignette_and_the_lowered_one_draws_nothing()
    {
        var (world, scope) = Scope();
        var camera = scope.GetComponent<Camera>()!;
        scope.SetScoped(true);
        world.Step(1f / 60f);
        var vignette = scope.GetComponent<VignetteFX>()!;
        Assert.True(world.Graphics.RunImageEffects(camera, new RenderTexture(8, 8), new RenderTexture(8, 8)));
        Assert.NotNull(vignette.vignetteTexture);

        scope.SetScoped(false);
        world.Step(1f / 60f);
        Assert.False(world.Graphics.RunImageEffects(camera, new RenderTexture(8, 8), new RenderTexture(8, 8)));
    }

    [Fact]
    public void On_a_device_without_the_vignette_shader_raising_the_scope_again_keeps_it_off()
    {
        // The shader is marked unsupported through prepare, which runs before the camera and its
        // effects exist.
        var (world, scope) = Scope(w => ((RecordingGraphicsDevice)w.Graphics.Device).MarkUnsupported(EffectShaders.Vignette));
        var vignette = scope.GetComponent<VignetteFX>()!;
        // The second round matters: lowering and raising again must not switch on the effect that
        // the first raise left off.
        for (int i = 0; i < 2; i++)
        {
            scope.SetScoped(true);
            world.Step(1f / 60f);
            Assert.False(vignette.Enabled);
            scope.SetScoped(false);
            world.Step(1f / 60f);
        }
    }

    private static (World World, ScopeView Scope) Scope(Action<World>? prepare = null)
    {
        var world = new World();
        prepare?.Invoke(world);
        ScopeView scope = null!;
        // Camera goes on before ScopeView, and the step after the batch gives both a first frame
        // before a test touches them.
        world.Batch(() =>
        {
            var camera = world.CreateObject("Main Camera");
            camera.AddComponent<Camera>();
            scope = camera.AddComponent<ScopeView>();
        });
        world.Step(1f / 60f);
        return (world, scope);
    }
}
