/*
 * Follows the material of an image effect from start-up through disabling, re-enabling and
 * copying. Most tests use EffectRig, whose constructor adds the effect and steps one frame, so
 * start-up checks are over by the time a test gets the rig. Render then gives the single recorded
 * blit, or null when the effect drew nothing. The material in that blit shows which one is in use
 * and whether it has been destroyed.
 */
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

public class ImageEffectLifecycleTests
{
    public static TheoryData<Type> EffectTypes => EffectRig.EffectTypes;

    [Theory]
    [MemberData(nameof(EffectTypes))]
    public void One_hidden_material_serves_every_frame_and_a_disable_destroys_it_so_re_enabling_builds_a_fresh_one(Type effectType)
    {
        var rig = EffectRig.For(effectType);

        var first = rig.Render()!.Value.Material!;
        // A frame passes between the two renders, so the same material must survive from one frame
        // to the next.
        rig.Frame();
        Assert.Same(first, rig.Render()!.Value.Material);
        Assert.Equal(HideFlags.HideAndDontSave, first.HideFlags);
        Assert.Same(rig.Effect.CurShader, first.Shader);

        rig.Effect.Enabled = false;
        // Checked with no step in between: disabling itself must destroy the material, not a later
        // frame.
        Assert.True(first.IsDestroyed);
        rig.Effect.Enabled = true;
        rig.Frame();
        var second = rig.Render()!.Value.Material!;

        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    /// <summary>
    /// Each action changes the graphics device before the camera is built, because the effect
    /// checks for support at start-up and a later change would come too late.
    /// </summary>
    public static TheoryData<string, Action<World>?, bool> StartUpConditions => new()
    {
        { "image effects and shader supported", null, true },
        { "no image-effect support", w => ((RecordingGraphicsDevice)w.Graphics.Device).SupportsImageEffects = false, false },
        { "shader not supported here", w => ((RecordingGraphicsDevice)w.Graphics.Device).MarkUnsupported(EffectShaders.Grayscale), false },
    };

    [Theory]
    [MemberData(nameof(StartUpConditions))]
    public void At_start_up_the_effect_switches_itself_off_where_it_cannot_run(string condition, Action<World>? prepare, bool staysOn)
    {
        var rig = EffectRig.For<GrayscaleFX>(prepare);

        Assert.True(staysOn == rig.Effect.Enabled, condition);
        // An effect that switched itself off must also leave the chain empty, which Render reports
        // as null.
        Assert.Equal(staysOn, rig.Render() is not null);
    }

    [Fact]
    public void Without_a_shader_at_start_up_the_effect_switches_off_and_the_image_passes_untouched()
    {
        var world = new World();
        GrayscaleFX effect = null!;
        Camera camera = null!;
        world.Batch(() =>
        {
            var o = world.CreateObject("Camera");
            camera = o.AddComponent<Camera>();
            // Added directly and not through CameraEffects.Add as the rig does, so the effect
            // starts without a shader.
            effect = o.AddComponent<GrayscaleFX>();
        });
        world.Step(1f / 60f);

        Assert.False(effect.Enabled);
        Assert.False(world.Graphics.RunImageEffects(camera, new RenderTexture(8, 8), new RenderTexture(8, 8)));
    }

    [Fact]
    public void A_shader_removed_while_running_copies_the_image_unchanged_and_builds_no_material()
    {
        var rig = EffectRig.For<BSC_FX>();
        // Start-up has already passed, so the effect stays enabled and must still deliver an
        // image. That is why a blit without material is expected here and not a null result.
        rig.Effect.CurShader = null;

        var blit = rig.Render()!.Value;

        Assert.Null(blit.Material);
        Assert.Same(rig.Destination, blit.Destination);
    }

    [Fact]
    public void A_copied_camera_builds_its_own_material_so_switching_one_off_leaves_the_other_drawing()
    {
        var rig = EffectRig.For<ColorFX>();
        // Rendering before the copy makes sure the original already holds a material that the copy
        // could wrongly share.
        var original = rig.Render()!.Value.Material!;
        var copyObject = rig.World.Instantiate(rig.CameraObject);
        rig.Frame();
        var copy = copyObject.GetComponent<ColorFX>()!;

        rig.Effect.Enabled = false;
        // The rig's Render runs only the chain of its own camera, so the copy is called directly
        // and its blit is the last one recorded.
        copy.OnRenderImage(new RenderTexture(8, 8), new RenderTexture(8, 8));
        var copyMaterial = rig.Device.Blits[^1].Material!;

        Assert.NotSame(original, copyMaterial);
        Assert.True(original.IsDestroyed);
        Assert.False(copyMaterial.IsDestroyed);
    }
}
