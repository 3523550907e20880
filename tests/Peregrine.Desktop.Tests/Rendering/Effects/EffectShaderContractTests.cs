/*
 * Checks each effect program's uniform list from two sides: against the properties found on a
 * material after its effect has run, and against the declarations in the GLSL text. Both theories
 * take the same shader names and find the program through EffectShaderSource.Find.
 * RenderedMaterial supplies the first side by running the effect in a World whose device records
 * its blits.
 */
using System.Text.RegularExpressions;
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Desktop.Tests.Rendering.Effects;

/// <summary>
/// The device feeds a shader only the uniforms its program lists, by name: a property the game
/// writes under another name, or a listed uniform the GLSL never declares, is silently lost.
/// </summary>
public class EffectShaderContractTests
{
    public static TheoryData<string> ShaderNamesOfTheGame => new()
    {
        EffectShaders.BrightnessSaturationContrast, EffectShaders.ColorBlend, EffectShaders.Distortion, EffectShaders.Grayscale,
        EffectShaders.NightVision, EffectShaders.SceneDepth, EffectShaders.Vignette,
    };

    [Theory]
    [MemberData(nameof(ShaderNamesOfTheGame))]
    public void Every_property_the_game_writes_is_a_uniform_of_the_shader_with_the_same_kind(string shaderName)
    {
        var program = EffectShaderSource.Find(shaderName)!;
        var material = RenderedMaterial(shaderName);

        // Without this, an effect that wrote no property would pass, because the loop below would
        // have nothing to check.
        Assert.NotEmpty(material.Properties);
        foreach (var property in material.Properties)
        {
            Assert.Contains(program.Uniforms, u => u.Name == property.Name && u.Kind == property.Kind);
        }
    }

    [Theory]
    [MemberData(nameof(ShaderNamesOfTheGame))]
    public void Every_listed_uniform_is_declared_in_the_glsl_with_its_type(string shaderName)
    {
        var program = EffectShaderSource.Find(shaderName)!;

        foreach (var uniform in program.Uniforms)
        {
            // A kind other than Float and Color is taken for a texture, so a new kind needs an arm
            // of its own here.
            string type = uniform.Kind switch
            {
                MaterialPropertyKind.Float => "float",
                MaterialPropertyKind.Color => "vec4",
                _ => "sampler2D",
            };
            // The optional space and semicolon after the name keep a longer name with the same
            // beginning from matching.
            Assert.Matches(new Regex($@"uniform\s+{type}\s+{Regex.Escape(uniform.Name)}\s*;"), program.Body);
        }
    }

    /// <summary>The material the game's own driver builds for this shader, with every optional texture assigned.</summary>
    private static Material RenderedMaterial(string shaderName)
    {
        var world = new World();
        Camera camera = null!;
        world.Batch(() =>
        {
            var o = world.CreateObject("Main Camera");
            camera = o.AddComponent<Camera>();
            CameraImageEffect effect = shaderName switch
            {
                EffectShaders.BrightnessSaturationContrast => CameraEffects.Add<BSC_FX>(o),
                EffectShaders.ColorBlend => CameraEffects.Add<ColorFX>(o),
                EffectShaders.Distortion => CameraEffects.Add<DistortionFX>(o),
                EffectShaders.Grayscale => CameraEffects.Add<GrayscaleFX>(o),
                EffectShaders.NightVision => CameraEffects.AddNightVision(o),
                EffectShaders.SceneDepth => CameraEffects.Add<SceneDepthFX>(o),
                _ => CameraEffects.AddScopeVignette(o),
            };
            // Guards the switch: its last arm takes any name not listed, so a shader added to the
            // data without an arm fails here instead of being tested with the vignette's material.
            Assert.Equal(shaderName, effect.CurShader!.Name);
        });
        world.Step(1f / 60f);
        Assert.True(world.Graphics.RunImageEffects(camera, new Engine.Rendering.RenderTexture(4, 4), new Engine.Rendering.RenderTexture(4, 4)));
        // The last blit recorded is the one from the run just above, so its material holds the
        // values the effect wrote.
        return ((RecordingGraphicsDevice)world.Graphics.Device).Blits[^1].Material!;
    }
}
