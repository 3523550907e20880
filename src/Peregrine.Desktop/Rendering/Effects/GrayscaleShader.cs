/*
 * Fades the colour out of the image while keeping its alpha.
 */
using Peregrine.Fx;
using static Peregrine.Desktop.Rendering.EffectUniform;

namespace Peregrine.Desktop.Rendering.Effects;

/// <summary>Mixes the image towards its luminance.</summary>
internal static class GrayscaleShader
{
    /// <summary>
    /// Pure red has grey 0.2126, so an amount of 0.5 gives about (0.61, 0.11, 0.11). The clamp
    /// keeps amounts outside 0 to 1 from overshooting.
    /// </summary>
    public static readonly EffectProgram Program = new(EffectShaders.Grayscale, """
        uniform float _LuminosityAmount;
        void main()
        {
            vec4 source = texture(texture0, fragTexCoord);
            float grey = dot(source.rgb, LUMA);
            finalColor = vec4(mix(source.rgb, vec3(grey), clamp(_LuminosityAmount, 0.0, 1.0)), source.a);
        }
        """, [Float("_LuminosityAmount", 1f)]);
}
