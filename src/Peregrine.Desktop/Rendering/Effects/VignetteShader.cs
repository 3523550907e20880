using Peregrine.Fx;
using static Peregrine.Desktop.Rendering.EffectUniform;

namespace Peregrine.Desktop.Rendering.Effects;

/// <summary>
/// Lays the vignette texture over the image in the blend mode its one keyword picks; with no
/// keyword the image passes unchanged. The amount fades the blend in.
/// </summary>
internal static class VignetteShader
{
    public static readonly EffectProgram Program = new(EffectShaders.Vignette, """
        uniform sampler2D _Vignette;
        uniform float _VignetteAmount;
        const vec3 HALF = vec3(0.5);
        const float TINY = 1e-5;

        vec3 burn(vec3 b, vec3 s) { return 1.0 - min(vec3(1.0), (1.0 - b) / max(s, TINY)); }
        vec3 dodge(vec3 b, vec3 s) { return min(vec3(1.0), b / max(1.0 - s, TINY)); }
        vec3 softLightLift(vec3 b) { return mix(sqrt(b), ((16.0 * b - 12.0) * b + 4.0) * b, lessThanEqual(b, vec3(0.25))); }

        // b is the image, s the vignette.
        vec3 blend(vec3 b, vec3 s)
        {
        #if defined(DARKEN)
            return min(b, s);
        #elif defined(MULTIPLY)
            return b * s;
        #elif defined(COLORBURN)
            return burn(b, s);
        #elif defined(LINEARBURN)
            return b + s - 1.0;
        #elif defined(SCREEN)
            return 1.0 - (1.0 - b) * (1.0 - s);
        #elif defined(COLORDODGE)
            return dodge(b, s);
        #elif defined(LINEARDODGE)
            return b + s;
        #elif defined(OVERLAY)
            return mix(1.0 - 2.0 * (1.0 - b) * (1.0 - s), 2.0 * b * s, lessThan(b, HALF));
        #elif defined(SOFTLIGHT)
            return mix(b + (2.0 * s - 1.0) * (softLightLift(b) - b), b - (1.0 - 2.0 * s) * b * (1.0 - b), lessThanEqual(s, HALF));
        #elif defined(HARDLIGHT)
            return mix(1.0 - 2.0 * (1.0 - b) * (1.0 - s), 2.0 * b * s, lessThan(s, HALF));
        #elif defined(VIVIDLIGHT)
            return mix(dodge(b, 2.0 * s - 1.0), burn(b, 2.0 * s), lessThan(s, HALF));
        #elif defined(LINEARLIGHT)
            return b + 2.0 * s - 1.0;
        #elif defined(PINLIGHT)
            return mix(max(b, 2.0 * s - 1.0), min(b, 2.0 * s), lessThan(s, HALF));
        #elif defined(DIFFERENCE)
            return abs(b - s);
        #elif defined(EXCLUSION)
            return b + s - 2.0 * b * s;
        #else
            return b;
        #endif
        }

        void main()
        {
            vec4 source = texture(texture0, fragTexCoord);
            vec3 vignette = texture(_Vignette, fragTexCoord).rgb;
            vec3 blended = clamp(blend(source.rgb, vignette), 0.0, 1.0);
            finalColor = vec4(mix(source.rgb, blended, clamp(_VignetteAmount, 0.0, 1.0)), source.a);
        }
        """, [Texture("_Vignette"), Float("_VignetteAmount", 1f)]);
}
