/*
 * Bends the image by sampling each pixel from a point moved along its line to the centre.
 */
using Peregrine.Fx;
using static Peregrine.Desktop.Rendering.EffectUniform;

namespace Peregrine.Desktop.Rendering.Effects;

/// <summary>Barrel distortion of a wide lens, zoomed so the corners stay filled.</summary>
internal static class DistortionShader
{
    /// <summary>
    /// Dividing by the factor at the corner pins the corners: at 16:9 and strength 1, cornerR2 is
    /// 1.04, so the centre is magnified about 1.19 times while a corner samples itself. Strength 0
    /// changes nothing.
    /// </summary>
    public static readonly EffectProgram Program = new(EffectShaders.Distortion, """
        uniform float _Strength;
        void main()
        {
            vec2 size = vec2(textureSize(texture0, 0));
            float aspect = size.x / size.y;
            // Centred and measured in heights, so the bulge is round on a wide image.
            vec2 p = (fragTexCoord - 0.5) * vec2(aspect, 1.0);
            float k = 0.18 * _Strength;
            float cornerR2 = 0.25 * (aspect * aspect + 1.0);
            vec2 q = p * (1.0 + k * dot(p, p)) / (1.0 + k * cornerR2);
            vec2 uv = q / vec2(aspect, 1.0) + 0.5;
            finalColor = texture(texture0, clamp(uv, 0.0, 1.0));
        }
        """, [Float("_Strength", 1f)]);
}
