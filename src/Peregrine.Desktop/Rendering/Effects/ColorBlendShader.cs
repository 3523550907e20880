/*
 * Tones the image by using each pixel's luminance to pick a colour between two fixed tones.
 */
using Peregrine.Fx;
using static Peregrine.Desktop.Rendering.EffectUniform;

namespace Peregrine.Desktop.Rendering.Effects;

/// <summary>Blends the image towards a warm sepia print of itself.</summary>
internal static class ColorBlendShader
{
    /// <summary>
    /// Smoothstep pushes greys towards the ends: 0.25 goes only 0.156 of the way to HIGHLIGHT, 0.5
    /// exactly half. An amount of 0 gives the source back, and values above 1 act as 1.
    /// </summary>
    public static readonly EffectProgram Program = new(EffectShaders.ColorBlend, """
        uniform float _EffectAmount;
        // Old-print tone: shadows brown, highlights cream.
        const vec3 SHADOW = vec3(0.16, 0.09, 0.04);
        const vec3 HIGHLIGHT = vec3(1.0, 0.92, 0.74);
        void main()
        {
            vec4 source = texture(texture0, fragTexCoord);
            float grey = dot(source.rgb, LUMA);
            vec3 toned = mix(SHADOW, HIGHLIGHT, smoothstep(0.0, 1.0, grey));
            finalColor = vec4(mix(source.rgb, toned, clamp(_EffectAmount, 0.0, 1.0)), source.a);
        }
        """, [Float("_EffectAmount", 1f)]);
}
