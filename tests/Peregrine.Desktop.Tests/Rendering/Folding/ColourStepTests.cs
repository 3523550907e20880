/*
 * Checks that a ColourStep gives the same colour as the effect's formula worked out here on the
 * CPU. Each theory gets its step from the Step helper, which fails the test if the effect does not
 * fold, then applies it to the sample colours and compares through AssertClose. The grade and
 * greyscale tests pass white as the layer, while the vignette test goes through Greys as well.
 */
using System.Numerics;
using Peregrine.Desktop.Rendering;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Desktop.Tests.Rendering.Folding;

/// <summary>The folded steps make of a colour what the effect shaders' own formulas make of it.</summary>
public sealed class ColourStepTests
{
    /// <summary>
    /// The weights add up to 1, so a grey's luminance is the grey itself and saturation leaves it
    /// alone.
    /// </summary>
    private static readonly Vector3 Luma = new(0.2126f, 0.7152f, 0.0722f);

    // Dark, mid and bright channels, and a saturated colour, against greys either side of one half.
    private static readonly Vector3[] Colours = [new(0.2f, 0.5f, 0.8f), new(0.9f, 0.1f, 0.05f), new(0.02f, 0.03f, 0.04f), new(1f, 1f, 1f)];
    /// <summary>
    /// 0.49 and 0.5 lie on either side of HardLight's switch, and the last entry has unequal
    /// channels, so one colour takes both branches.
    /// </summary>
    private static readonly Vector3[] Greys = [new(0f), new(0.3f), new(0.49f), new(0.5f), new(0.7f), new(1f), new(0.2f, 0.6f, 0.9f)];

    /// <summary>
    /// Brightness, saturation, contrast. A saturation of 0 leaves pure grey, 3 pushes colours
    /// beyond their input, and the last row changes contrast alone.
    /// </summary>
    public static TheoryData<float, float, float> Grades => new()
    {
        { 1.05f, 1.25f, 1.1f },
        { 0.6f, 0f, 1f },
        { 2f, 3f, 0.5f },
        { 1f, 1f, 2.5f },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void The_grade_scales_mixes_from_grey_and_from_mid_grey_then_clamps(float brightness, float saturation, float contrast)
    {
        var step = Step(EffectShaders.BrightnessSaturationContrast, 0,
            Float("_BrightnessAmount", brightness), Float("_SatAmount", saturation), Float("_ConAmount", contrast));

        foreach (var b in Colours)
        {
            var c = b * brightness;
            c = Vector3.Lerp(new Vector3(Vector3.Dot(c, Luma)), c, saturation);
            c = Vector3.Lerp(new Vector3(0.5f), c, contrast);
            // The clamp comes once, after all three stages. White at brightness 2, saturation 3
            // and contrast 0.5 reaches 1.25 and ends at 1; clamping after the brightness would
            // give 0.75.
            AssertClose(Vector3.Clamp(c, Vector3.Zero, Vector3.One), step.Apply(b, Vector3.One), b);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    [InlineData(1.7f)]
    public void Greyscale_mixes_towards_the_luminance_by_the_clamped_amount(float amount)
    {
        var step = Step(EffectShaders.Grayscale, 0, Float("_LuminosityAmount", amount));

        foreach (var b in Colours)
        {
            // The amount is clamped before mixing, so 1.7 must give the same as 1.
            AssertClose(Vector3.Lerp(b, new Vector3(Vector3.Dot(b, Luma)), Math.Clamp(amount, 0f, 1f)), step.Apply(b, Vector3.One), b);
        }
    }

    public static TheoryData<VignetteBlendMode, float> Modes
    {
        get
        {
            var data = new TheoryData<VignetteBlendMode, float>();
            foreach (var mode in (VignetteBlendMode[])[VignetteBlendMode.Multiply, VignetteBlendMode.Screen, VignetteBlendMode.Exclusion, VignetteBlendMode.HardLight])
            {
                data.Add(mode, 1f);
                data.Add(mode, 0.8f);
                data.Add(mode, 0.3f);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_folded_vignette_mode_blends_by_its_formula_faded_in_by_the_amount(VignetteBlendMode mode, float amount)
    {
        // The mode's number is also its keyword's bit in the mask.
        var step = Step(EffectShaders.Vignette, 1 << (int)mode, Float("_VignetteAmount", amount));

        foreach (var b in Colours)
        {
            foreach (var s in Greys)
            {
                var blended = new Vector3(Blend(mode, b.X, s.X), Blend(mode, b.Y, s.Y), Blend(mode, b.Z, s.Z));
                // With Multiply, b 0.8, s 0.3 and amount 0.3, the blend is 0.24 and the faded
                // result 0.8 - 0.3 * 0.56 = 0.632.
                AssertClose(Vector3.Lerp(b, blended, amount), step.Apply(b, s), b, s);
            }
        }
    }

    /// <summary>
    /// The last arm is HardLight, so another mode added to Modes needs its own arm. At s 0.5 both
    /// halves give b, so the switch makes no jump.
    /// </summary>
    private static float Blend(VignetteBlendMode mode, float b, float s) => mode switch
    {
        VignetteBlendMode.Multiply => b * s,
        VignetteBlendMode.Screen => 1f - (1f - b) * (1f - s),
        VignetteBlendMode.Exclusion => b + s - 2f * b * s,
        _ => s < 0.5f ? 2f * b * s : 1f - 2f * (1f - b) * (1f - s),
    };

    private static ColourStep Step(string shader, int mask, params MaterialProperty[] values)
    {
        // The mask's bits count into this list; the other shaders are called with mask 0 and need
        // no keywords.
        IReadOnlyList<string> keywords = shader == EffectShaders.Vignette ? VignetteFX.BlendModeKeywords : [];
        Assert.True(ColourStep.TryFrom(shader, keywords, mask, values, out var step), $"{shader} did not fold");
        return step;
    }

    /// <summary>
    /// A float property carries its value in X.
    /// </summary>
    private static MaterialProperty Float(string name, float value) => new(name, MaterialPropertyKind.Float, new Vector4(value, 0f, 0f, 0f), null);

    private static void AssertClose(Vector3 expected, Vector3 actual, Vector3 colour, Vector3? grey = null) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{colour} over {grey}: expected {expected}, got {actual}");
}
