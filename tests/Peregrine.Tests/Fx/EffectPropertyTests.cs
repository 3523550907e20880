/*
 * Checks that the fields of the image effects arrive in the material under the exact property
 * names listed here. Each test builds an EffectRig, which has already stepped one frame, then
 * renders and reads the material from the recorded blit. The depth test looks at camera flags
 * instead, as that effect needs a depth texture from the main camera.
 */
using Peregrine.Fx;

namespace Peregrine.Tests.Fx;

/// <summary>The names the shaders read their uniforms by, and the values effects start with.</summary>
public class EffectPropertyTests
{
    public static TheoryData<Type, string, float> FloatProperties => new()
    {
        { typeof(BSC_FX), "_BrightnessAmount", 1f },
        { typeof(BSC_FX), "_SatAmount", 1f },
        { typeof(BSC_FX), "_ConAmount", 1f },
        { typeof(ColorFX), "_EffectAmount", 1f },
        { typeof(DistortionFX), "_Strength", 1f },
        { typeof(GrayscaleFX), "_LuminosityAmount", 1f },
        { typeof(SceneDepthFX), "_DepthPower", 1f },
        { typeof(VignetteFX), "_VignetteAmount", 1f },
        { typeof(NightVisionFX), "_Contrast", 2f },
        { typeof(NightVisionFX), "_Brightness", 1f },
        { typeof(NightVisionFX), "_distortion", 0.2f },
        { typeof(NightVisionFX), "_scale", 0.8f },
    };

    [Theory]
    [MemberData(nameof(FloatProperties))]
    public void Each_tuning_field_reaches_its_shader_property_at_its_default(Type effectType, string property, float expected)
    {
        var material = EffectRig.For(effectType).Render()!.Value.Material!;

        // NaN is the fallback for a property that was never set. It equals none of the expected
        // values, so a misspelt or missing name fails.
        Assert.Equal(expected, material.GetFloat(property, float.NaN));
    }

    [Fact]
    public void Changed_fields_are_copied_again_on_every_image()
    {
        var rig = EffectRig.For<BSC_FX>();
        var effect = rig.EffectAs<BSC_FX>();
        // This first render uses the defaults, so the second must overwrite them for the new
        // values to show up.
        rig.Render();

        effect.BrightnessAmount = 2.5f;
        effect.SaturationAmount = 0f;
        effect.ContrastAmount = 0.25f;
        var material = rig.Render()!.Value.Material!;

        Assert.Equal([2.5f, 0f, 0.25f], [material.GetFloat("_BrightnessAmount"), material.GetFloat("_SatAmount"), material.GetFloat("_ConAmount")]);
    }

    [Fact]
    public void The_depth_view_asks_the_main_camera_for_depth_even_from_another_camera()
    {
        var rig = EffectRig.For<SceneDepthFX>();
        // The start-up frame may already have set this flag, so it is cleared. The tag then moves
        // to a second camera, which separates the main camera from the one carrying the effect.
        rig.Camera.RendersDepthTexture = false;
        rig.CameraObject.Tag = "Untagged";
        var main = rig.World.CreateObject("Player Camera");
        main.Tag = Engine.Rendering.GraphicsSettings.MainCameraTag;
        var mainCamera = main.AddComponent<Engine.Rendering.Camera>();

        rig.Frame();

        Assert.True(mainCamera.RendersDepthTexture);
        Assert.False(rig.Camera.RendersDepthTexture);
    }
}
