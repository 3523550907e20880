/*
 * Runs the effect shaders in the rig's window and compares the pixel read back with a colour
 * worked out on the CPU. GreyVignette builds a material with a flat layer, UseOnly selects the
 * blend mode, rig.Process draws, and Reference gives the expected colour channel by channel. The
 * tests share one rig, and with it the keywords enabled in its World, so a vignette test has to
 * call UseOnly before Process.
 */
using System.Numerics;
using Peregrine.Desktop.Rendering;
using Peregrine.Desktop.Tests.Hosting;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Desktop.Tests.Rendering.Effects;

/// <summary>The effect shaders on a real GL context: every variant compiles, and the vignette's blend modes give the right colours.</summary>
[Collection(InProcessWindowCollection.Name)]
public class EffectShaderPixelTests : IClassFixture<EffectPixelRig>
{
    // Channels below and above one half, where overlay switches formula.
    private static readonly Vector3 Image = new(0.2f, 0.5f, 0.8f);
    // Eight-bit images round each channel, on the way in and on the way out.
    private const float Tolerance = 4f / 255f;

    private readonly EffectPixelRig rig;

    public EffectShaderPixelTests(EffectPixelRig rig)
    {
        this.rig = rig;
    }

    [WindowFact]
    public void Every_effect_shader_compiles_and_the_vignette_in_all_sixteen_variants()
    {
        foreach (var program in EffectShaderSource.All)
        {
            // Mask 0 is the variant with no keyword; for the vignette it makes the sixteenth
            // beside the fifteen below.
            Assert.True(rig.Compiles(program.ShaderName, 0), $"{program.ShaderName} does not compile; see the log");
        }
        for (int mode = 0; mode < VignetteFX.BlendModeKeywords.Count; mode++)
        {
            // One bit for each keyword, placed by its index in the list: index 3 gives mask 8.
            Assert.True(rig.Compiles(EffectShaders.Vignette, 1 << mode), $"vignette with {VignetteFX.BlendModeKeywords[mode]} does not compile");
        }
    }

    public static TheoryData<int, float> ModesAndGreys()
    {
        // A vignette grey on each side of one half, where most modes switch formula.
        var data = new TheoryData<int, float>();
        // The upper bound is inclusive: modes 0 to 14 have a keyword and 15 has none, which makes
        // 32 cases with the two greys.
        for (int mode = 0; mode <= 15; mode++)
        {
            data.Add(mode, 0.3f);
            data.Add(mode, 0.7f);
        }
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(ModesAndGreys))]
    public void Each_blend_mode_lays_the_vignette_over_the_image_by_its_formula(int mode, float grey)
    {
        var material = GreyVignette(grey);
        // Mode 15 is outside the table: no keyword, and the image must pass unchanged.
        UseOnly(mode < VignetteFX.BlendModeKeywords.Count ? VignetteFX.BlendModeKeywords[mode] : null);
        // The rig fills the image with bytes, so the formula must start from the rounded colour:
        // 0.5 becomes 128/255, about 0.502, which falls on the upper side of overlay's switch.
        var b = Quantised(Image);
        float s = MathF.Round(grey * 255f) / 255f;

        var actual = rig.Process(Image, material);

        // Some modes leave the range that the screen can hold: LinearDodge of 0.8 and 0.7 gives
        // 1.5, which reads back as 1.
        var expected = Vector3.Clamp(Reference(mode, b, new Vector3(s)), Vector3.Zero, Vector3.One);
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"{ModeName(mode)} over grey {s:0.00}: expected {expected}, got {actual}");
    }

    [WindowTheory]
    [InlineData(0.75f)]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void The_scope_s_dark_ring_darkens_a_colour_without_washing_it_out(float grey)
    {
        var camera = rig.World.CreateObject("Scope");
        var ring = CameraEffects.AddScopeVignette(camera);
        var material = GreyVignette(grey);
        // The mode is read from the effect that CameraEffects builds, so the test follows the
        // scope's own setting; just the ring texture is replaced, by a flat grey.
        UseOnly(VignetteFX.BlendModeKeywords[(int)ring.blendMode]);
        var b = Quantised(Image);

        var actual = rig.Process(Image, material);

        // Darker by the ring's grey in every channel alike, so the hue stays and no pale band appears.
        float s = MathF.Round(grey * 255f) / 255f;
        // This is Multiply's result: at grey 0.75 a channel of 0.8 drops to about 0.6.
        Assert.True(Vector3.Distance(b * s, actual) < Tolerance, $"over grey {s:0.00}: expected {b * s}, got {actual}");
    }

    [WindowFact]
    public void Night_vision_lifts_a_dark_night_into_view_and_pulls_its_shades_apart()
    {
        var material = new Material(EffectShaders.Get(rig.World.Graphics, EffectShaders.NightVision));
        // Moonlit ground and a moonlit wall a little brighter: a few hundredths, as a night scene has them.
        var ground = new Vector3(0.02f);
        var wall = new Vector3(0.06f);

        // The fill is grey, and green alone stands for its brightness.
        float groundSeen = rig.Process(ground, material).Y;
        float wallSeen = rig.Process(wall, material).Y;

        Assert.True(groundSeen > 0.12f, $"the ground stays in the dark: {groundSeen:0.000}");
        // The two shades differ by 0.04 going in, so they must come out more than 0.12 apart.
        Assert.True(wallSeen - groundSeen > 3f * (wall.Y - ground.Y), $"ground {groundSeen:0.000} and wall {wallSeen:0.000} are hardly told apart");
    }

    private Material GreyVignette(float grey)
    {
        var material = new Material(EffectShaders.Get(rig.World.Graphics, EffectShaders.Vignette));
        byte level = (byte)MathF.Round(grey * 255f);
        // Four equal opaque texels, so the sampled grey does not depend on the position or the
        // filter.
        material.SetTexture("_Vignette", new Texture("Grey", 2, 2, [level, level, level, 255, level, level, level, 255, level, level, level, 255, level, level, level, 255]));
        // At the full amount the blend replaces the image colour, so Reference needs no fade.
        material.SetFloat("_VignetteAmount", 1f);
        return material;
    }

    /// <summary>
    /// Keywords stay enabled from one test to the next, so all the modes are switched off before
    /// one is switched on; null leaves none.
    /// </summary>
    private void UseOnly(string? keyword)
    {
        foreach (var each in VignetteFX.BlendModeKeywords)
        {
            rig.World.Graphics.DisableKeyword(each);
        }
        if (keyword is not null)
        {
            rig.World.Graphics.EnableKeyword(keyword);
        }
    }

    private static string ModeName(int mode) => mode < 15 ? ((VignetteBlendMode)mode).ToString() : "no mode";

    private static Vector3 Quantised(Vector3 c) => new(MathF.Round(c.X * 255f) / 255f, MathF.Round(c.Y * 255f) / 255f, MathF.Round(c.Z * 255f) / 255f);

    /// <summary>The usual definitions of the layer blend modes, per channel: b the image, s the layer.</summary>
    private static Vector3 Reference(int mode, Vector3 b, Vector3 s) =>
        new(Channel(mode, b.X, s.X), Channel(mode, b.Y, s.Y), Channel(mode, b.Z, s.Z));

    /// <summary>
    /// HardLight is Overlay with image and layer swapped. SoftLight above one half uses a
    /// polynomial for dark image channels and a square root for the rest: b 0.2 under s 0.7 gives
    /// 0.2 + 0.4 * (0.448 - 0.2), about 0.299. A mode without a formula returns the image
    /// unchanged, as case 15 expects.
    /// </summary>
    private static float Channel(int mode, float b, float s) => (VignetteBlendMode)mode switch
    {
        VignetteBlendMode.Darken => MathF.Min(b, s),
        VignetteBlendMode.Multiply => b * s,
        VignetteBlendMode.ColorBurn => Burn(b, s),
        VignetteBlendMode.LinearBurn => b + s - 1f,
        VignetteBlendMode.Screen => 1f - (1f - b) * (1f - s),
        VignetteBlendMode.ColorDodge => Dodge(b, s),
        VignetteBlendMode.LinearDodge => b + s,
        VignetteBlendMode.Overlay => b < 0.5f ? 2f * b * s : 1f - 2f * (1f - b) * (1f - s),
        VignetteBlendMode.SoftLight => s <= 0.5f
            ? b - (1f - 2f * s) * b * (1f - b)
            : b + (2f * s - 1f) * ((b <= 0.25f ? ((16f * b - 12f) * b + 4f) * b : MathF.Sqrt(b)) - b),
        VignetteBlendMode.HardLight => s < 0.5f ? 2f * b * s : 1f - 2f * (1f - b) * (1f - s),
        VignetteBlendMode.VividLight => s < 0.5f ? Burn(b, 2f * s) : Dodge(b, 2f * s - 1f),
        VignetteBlendMode.LinearLight => b + 2f * s - 1f,
        VignetteBlendMode.PinLight => s < 0.5f ? MathF.Min(b, 2f * s) : MathF.Max(b, 2f * s - 1f),
        VignetteBlendMode.Difference => MathF.Abs(b - s),
        VignetteBlendMode.Exclusion => b + s - 2f * b * s,
        _ => b,
    };

    /// <summary>
    /// A black layer gives 0 even for a white image, which also avoids dividing by zero. For b 0.8
    /// and s 0.3 the result is 1 - 0.2 / 0.3, about 0.33.
    /// </summary>
    private static float Burn(float b, float s) => s <= 0f ? 0f : 1f - MathF.Min(1f, (1f - b) / s);

    /// <summary>
    /// The mirror case: a white layer gives 1 without dividing by zero, and b 0.2 under s 0.7 gives
    /// 0.2 / 0.3, about 0.67.
    /// </summary>
    private static float Dodge(float b, float s) => s >= 1f ? 1f : MathF.Min(1f, b / (1f - s));
}
