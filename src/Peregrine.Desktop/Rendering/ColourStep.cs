using System.Numerics;
using Peregrine.Engine.Rendering;
using Peregrine.Fx;

namespace Peregrine.Desktop.Rendering;

/// <summary>
/// One per-pixel colour effect as the surfaces apply it: the colour is scaled per channel by the
/// vignette's grey at the pixel (<c>α + β·s</c>, plus <c>γ + δ·s</c>; one set where the grey is
/// below one half and one from there up), then goes through an affine map (rows, offset in w), and
/// is clamped as the effect's eight-bit image would be. Only maps that are affine in the colour are
/// made, so a blended draw gets the same picture as the pass over the finished image: alpha
/// blending commutes with an affine map, and an additive draw takes its linear part alone.
/// </summary>
internal readonly record struct ColourStep(Vector4 Red, Vector4 Green, Vector4 Blue, Vector4 Below, Vector4 Above, Texture? Vignette, bool ReadsVignette)
{
    private static readonly Vector3 Luma = new(0.2126f, 0.7152f, 0.0722f);
    private static readonly Vector4 Unscaled = new(1f, 0f, 0f, 0f);

    /// <summary>
    /// The step of the effect shader <paramref name="shaderName"/> with these keywords and values;
    /// false for a shader that reads neighbours or depth or is not affine in the colour, which
    /// keeps its pass. An identity (a copy, a vignette without a mode) is a step that changes nothing.
    /// </summary>
    public static bool TryFrom(string shaderName, IReadOnlyList<string> keywords, int keywordMask, ReadOnlySpan<MaterialProperty> values, out ColourStep step)
    {
        step = Identity;
        var program = EffectShaderSource.Find(shaderName);
        if (program is null)
        {
            return false;
        }
        switch (shaderName)
        {
            case ShaderNames.Copy:
                return true;
            case EffectShaders.BrightnessSaturationContrast:
                step = Grade(Value(program, values, "_BrightnessAmount"), Value(program, values, "_SatAmount"), Value(program, values, "_ConAmount"));
                return true;
            case EffectShaders.Grayscale:
                step = Greyscale(Math.Clamp(Value(program, values, "_LuminosityAmount"), 0f, 1f));
                return true;
            case EffectShaders.Vignette:
                return TryVignette(FirstMode(keywords, keywordMask), CapturedValues.Texture(values, "_Vignette"),
                    Math.Clamp(Value(program, values, "_VignetteAmount"), 0f, 1f), out step);
            default:
                return false;
        }
    }

    public static ColourStep Identity => new(Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ, Unscaled, Unscaled, null, false);

    /// <summary>The colour this step makes of <paramref name="c"/> where the vignette's texel is <paramref name="s"/>.</summary>
    public Vector3 Apply(Vector3 c, Vector3 s)
    {
        var scaled = new Vector3(Channel(c.X, s.X), Channel(c.Y, s.Y), Channel(c.Z, s.Z));
        var mapped = new Vector3(Row(Red, scaled), Row(Green, scaled), Row(Blue, scaled));
        return Vector3.Clamp(mapped, Vector3.Zero, Vector3.One);
    }

    private float Channel(float c, float s)
    {
        var k = s < 0.5f ? Below : Above;
        return c * (k.X + k.Y * s) + k.Z + k.W * s;
    }

    private static float Row(Vector4 row, Vector3 c) => row.X * c.X + row.Y * c.Y + row.Z * c.Z + row.W;

    /// <summary>Brightness scales, saturation mixes from the luminance, contrast from mid grey.</summary>
    private static ColourStep Grade(float brightness, float saturation, float contrast)
    {
        // c' = contrast·(saturation·b·c + (1 − saturation)·(L·b·c)) + (1 − contrast)/2
        float own = contrast * saturation * brightness;
        var grey = Luma * (contrast * (1f - saturation) * brightness);
        float offset = 0.5f * (1f - contrast);
        return Identity with
        {
            Red = new Vector4(grey.X + own, grey.Y, grey.Z, offset),
            Green = new Vector4(grey.X, grey.Y + own, grey.Z, offset),
            Blue = new Vector4(grey.X, grey.Y, grey.Z + own, offset),
        };
    }

    private static ColourStep Greyscale(float amount)
    {
        var grey = Luma * amount;
        float own = 1f - amount;
        return Identity with
        {
            Red = new Vector4(grey.X + own, grey.Y, grey.Z, 0f),
            Green = new Vector4(grey.X, grey.Y + own, grey.Z, 0f),
            Blue = new Vector4(grey.X, grey.Y, grey.Z + own, 0f),
        };
    }

    /// <summary>
    /// The blend modes that are affine in the image for a fixed vignette texel, mixed in by the
    /// amount; their results stay inside 0 to 1, so the pass's clamp never acts. The others
    /// (darken, the burns and dodges, overlay, soft, vivid, linear and pin light, difference)
    /// bend or cut the colour, and keep their pass.
    /// </summary>
    private static bool TryVignette(VignetteBlendMode? mode, Texture? texture, float a, out ColourStep step)
    {
        (Vector4 below, Vector4 above)? response = mode switch
        {
            null => (Unscaled, Unscaled),
            // b·s
            VignetteBlendMode.Multiply => Same(new Vector4(1f - a, a, 0f, 0f)),
            // b + s − b·s
            VignetteBlendMode.Screen => Same(new Vector4(1f, -a, 0f, a)),
            // b + s − 2·b·s
            VignetteBlendMode.Exclusion => Same(new Vector4(1f, -2f * a, 0f, a)),
            // 2·b·s below one half, 1 − 2·(1 − b)·(1 − s) from there
            VignetteBlendMode.HardLight => (new Vector4(1f - a, 2f * a, 0f, 0f), new Vector4(1f + a, -2f * a, -a, 2f * a)),
            _ => null,
        };
        step = Identity;
        if (response is not { } r)
        {
            return false;
        }
        step = mode is null ? Identity : Identity with { Below = r.below, Above = r.above, Vignette = texture, ReadsVignette = true };
        return true;
    }

    private static (Vector4, Vector4) Same(Vector4 k) => (k, k);

    /// <summary>The mode the vignette shader compiles for: the first enabled keyword in its table, as its #if chain takes it.</summary>
    private static VignetteBlendMode? FirstMode(IReadOnlyList<string> keywords, int mask)
    {
        for (int mode = 0; mode < VignetteFX.BlendModeKeywords.Count; mode++)
        {
            for (int i = 0; i < keywords.Count; i++)
            {
                if ((mask & (1 << i)) != 0 && keywords[i] == VignetteFX.BlendModeKeywords[mode])
                {
                    return (VignetteBlendMode)mode;
                }
            }
        }
        return null;
    }

    private static float Value(EffectProgram program, ReadOnlySpan<MaterialProperty> values, string name)
    {
        float fallback = 0f;
        foreach (var uniform in program.Uniforms)
        {
            if (uniform.Name == name)
            {
                fallback = uniform.Default.X;
            }
        }
        return CapturedValues.Float(values, name, fallback);
    }
}
