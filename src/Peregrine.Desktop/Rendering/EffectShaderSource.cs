using System.Numerics;
using Peregrine.Engine.Rendering;
using static Peregrine.Desktop.Rendering.EffectUniform;

namespace Peregrine.Desktop.Rendering;

/// <summary>The image-effect shaders. Texture coordinates run from the bottom-left of the image.</summary>
internal static class EffectShaderSource
{
    public const string Prelude = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _Time;
        out vec4 finalColor;
        #define _MainTex texture0
        const vec3 LUMA = vec3(0.2126, 0.7152, 0.0722);

        """;

    public static readonly EffectProgram[] All =
    [
        new(ShaderNames.Copy, "void main() { finalColor = texture(texture0, fragTexCoord); }", []),
        new(ShaderNames.BrightnessSaturationContrast, """
            uniform float _BrightnessAmount;
            uniform float _SatAmount;
            uniform float _ConAmount;
            void main()
            {
                vec4 src = texture(texture0, fragTexCoord);
                vec3 c = src.rgb * _BrightnessAmount;
                c = mix(vec3(dot(c, LUMA)), c, _SatAmount);
                c = mix(vec3(0.5), c, _ConAmount);
                finalColor = vec4(c, src.a);
            }
            """, [Float("_BrightnessAmount", 1f), Float("_SatAmount", 1f), Float("_ConAmount", 1f)]),
        new(ShaderNames.ColorBlend, """
            uniform float _EffectAmount;
            void main()
            {
                vec4 src = texture(texture0, fragTexCoord);
                vec3 sepia = vec3(dot(src.rgb, vec3(0.393, 0.769, 0.189)), dot(src.rgb, vec3(0.349, 0.686, 0.168)), dot(src.rgb, vec3(0.272, 0.534, 0.131)));
                finalColor = vec4(mix(src.rgb, sepia, _EffectAmount), src.a);
            }
            """, [Float("_EffectAmount", 1f)]),
        new(ShaderNames.Distortion, """
            uniform float _Strength;
            void main()
            {
                vec2 p = fragTexCoord * 2.0 - 1.0;
                float k = 0.12 * _Strength;
                vec2 q = p * (1.0 + k * dot(p, p)) / (1.0 + 2.0 * k);
                vec2 uv = q * 0.5 + 0.5;
                bool inside = all(greaterThanEqual(uv, vec2(0.0))) && all(lessThanEqual(uv, vec2(1.0)));
                finalColor = inside ? texture(texture0, uv) : vec4(0.0, 0.0, 0.0, 1.0);
            }
            """, [Float("_Strength", 1f)]),
        new(ShaderNames.Grayscale, """
            uniform float _LuminosityAmount;
            void main()
            {
                vec4 src = texture(texture0, fragTexCoord);
                finalColor = vec4(mix(src.rgb, vec3(dot(src.rgb, LUMA)), _LuminosityAmount), src.a);
            }
            """, [Float("_LuminosityAmount", 1f)]),
        new(ShaderNames.SceneDepth, """
            uniform sampler2D _CameraDepthTexture;
            uniform vec2 _NearFar;
            uniform float _DepthPower;
            void main()
            {
                float z = texture(_CameraDepthTexture, fragTexCoord).r * 2.0 - 1.0;
                float linear = 2.0 * _NearFar.x * _NearFar.y / (_NearFar.y + _NearFar.x - z * (_NearFar.y - _NearFar.x));
                float d = pow(clamp(linear / _NearFar.y, 0.0, 1.0), 1.0 / max(_DepthPower, 0.001));
                finalColor = vec4(vec3(d), 1.0);
            }
            """, [Float("_DepthPower", 1f)], ReadsDepth: true),
        new(ShaderNames.Vignette, """
            uniform sampler2D _Vignette;
            uniform float _VignetteAmount;
            vec3 blendOver(vec3 b, vec3 s)
            {
            #if defined(DARKEN)
                return min(b, s);
            #elif defined(MULTIPLY)
                return b * s;
            #elif defined(COLORBURN)
                return 1.0 - (1.0 - b) / max(s, 1e-4);
            #elif defined(LINEARBURN)
                return b + s - 1.0;
            #elif defined(SCREEN)
                return 1.0 - (1.0 - b) * (1.0 - s);
            #elif defined(COLORDODGE)
                return b / max(1.0 - s, 1e-4);
            #elif defined(LINEARDODGE)
                return b + s;
            #elif defined(OVERLAY)
                return mix(2.0 * b * s, 1.0 - 2.0 * (1.0 - b) * (1.0 - s), step(0.5, b));
            #elif defined(SOFTLIGHT)
                return mix(2.0 * b * s + b * b * (1.0 - 2.0 * s), sqrt(b) * (2.0 * s - 1.0) + 2.0 * b * (1.0 - s), step(0.5, s));
            #elif defined(HARDLIGHT)
                return mix(2.0 * b * s, 1.0 - 2.0 * (1.0 - b) * (1.0 - s), step(0.5, s));
            #elif defined(VIVIDLIGHT)
                return mix(1.0 - (1.0 - b) / max(2.0 * s, 1e-4), b / max(2.0 * (1.0 - s), 1e-4), step(0.5, s));
            #elif defined(LINEARLIGHT)
                return b + 2.0 * s - 1.0;
            #elif defined(PINLIGHT)
                return mix(min(b, 2.0 * s), max(b, 2.0 * s - 1.0), step(0.5, s));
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
                vec4 src = texture(texture0, fragTexCoord);
                vec3 blended = clamp(blendOver(src.rgb, texture(_Vignette, fragTexCoord).rgb), 0.0, 1.0);
                finalColor = vec4(mix(src.rgb, blended, _VignetteAmount), src.a);
            }
            """, [Texture("_Vignette"), Float("_VignetteAmount", 1f)]),
        new(ShaderNames.NightVision, """
            uniform float _Contrast;
            uniform float _Brightness;
            uniform vec4 _NightVisionColor;
            uniform float _RandomValue;
            uniform float _distortion;
            uniform float _scale;
            uniform sampler2D _Vignette;
            uniform sampler2D _ScanLineTex;
            uniform float _ScanLineTileAmount;
            uniform sampler2D _NoiseTex;
            uniform float _NoiseXSpeed;
            uniform float _NoiseYSpeed;
            void main()
            {
                vec2 c = fragTexCoord - 0.5;
                float r2 = dot(c, c);
                vec2 uv = (1.0 + r2 * _distortion * sqrt(r2)) * _scale * c + 0.5;
                vec4 render = texture(texture0, uv);
                vec4 scan = texture(_ScanLineTex, fragTexCoord * _ScanLineTileAmount);
                vec2 noiseUv = fragTexCoord + vec2(_RandomValue * sin(_Time) * _NoiseXSpeed, _Time * _NoiseYSpeed) * 0.001;
                vec4 noise = texture(_NoiseTex, noiseUv);
                float lum = dot(render.rgb, LUMA) + _Brightness - 1.0;
                vec4 tinted = (vec4(lum) * 2.0 + _NightVisionColor * 0.5) * _NightVisionColor;
                vec4 result = tinted * scan * noise * texture(_Vignette, fragTexCoord);
                finalColor = vec4(pow(clamp(result.rgb, 0.0, 1.0), vec3(max(_Contrast, 0.01) * 0.5)), 1.0);
            }
            """, [Float("_Contrast", 2f), Float("_Brightness", 1f), Color("_NightVisionColor", Vector4.One), Float("_RandomValue", 0f),
                Float("_distortion", 0.2f), Float("_scale", 0.8f), Texture("_Vignette"), Texture("_ScanLineTex"), Float("_ScanLineTileAmount", 4f),
                Texture("_NoiseTex"), Float("_NoiseXSpeed", 100f), Float("_NoiseYSpeed", 100f)]),
    ];

    public static EffectProgram? Find(string shaderName)
    {
        foreach (var program in All)
        {
            if (program.ShaderName == shaderName)
            {
                return program;
            }
        }
        return null;
    }
}
