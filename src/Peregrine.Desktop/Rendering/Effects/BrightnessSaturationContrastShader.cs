using Peregrine.Fx;
using static Peregrine.Desktop.Rendering.EffectUniform;

namespace Peregrine.Desktop.Rendering.Effects;

/// <summary>Brightness scales the colour, saturation pulls it from or pushes it past its grey, contrast from or past mid grey.</summary>
internal static class BrightnessSaturationContrastShader
{
    public static readonly EffectProgram Program = new(EffectShaders.BrightnessSaturationContrast, """
        uniform float _BrightnessAmount;
        uniform float _SatAmount;
        uniform float _ConAmount;
        void main()
        {
            vec4 source = texture(texture0, fragTexCoord);
            vec3 c = source.rgb * _BrightnessAmount;
            c = mix(vec3(dot(c, LUMA)), c, _SatAmount);
            c = mix(vec3(0.5), c, _ConAmount);
            finalColor = vec4(clamp(c, 0.0, 1.0), source.a);
        }
        """, [Float("_BrightnessAmount", 1f), Float("_SatAmount", 1f), Float("_ConAmount", 1f)]);
}
