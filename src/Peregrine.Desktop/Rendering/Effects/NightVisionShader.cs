/*
 * Turns the finished image into a green night-vision view in a single pass. The scene is sampled
 * through the lens and reduced to one light level, which is then coloured. Grain, scan lines and
 * vignette are multiplied on afterwards at undistorted screen coordinates, so the lens does not
 * bend them.
 */
using System.Numerics;
using Peregrine.Fx;
using static Peregrine.Desktop.Rendering.EffectUniform;

namespace Peregrine.Desktop.Rendering.Effects;

/// <summary>
/// An image-intensifier tube: the lens bends and zooms the view, light is amplified into green
/// phosphor, then grain, scan lines and the eyepiece's dark ring go over it. Unset textures are
/// white, so each layer drops out when its texture is missing.
/// </summary>
internal static class NightVisionShader
{
    /// <summary>
    /// With the defaults a scene luminance of 0.05 gives log2(11) / log2(201), about 0.45, and
    /// contrast 2 mixes by 1.5, which moves it to about 0.43. The lens maps a corner to 0.5 + 0.5 *
    /// 1.1 * 0.8 = 0.94, still within the image; where larger values push uv outside, inside is 0
    /// and the pixel turns black. Grain varies the colour between 0.92 and 1.08, so a white noise
    /// texture leaves an even 1.08. The grain moves only when _RandomValue changes, and fract keeps
    /// its vertical shift from simply following the horizontal one.
    /// </summary>
    public static readonly EffectProgram Program = new(EffectShaders.NightVision, """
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
        const vec3 PHOSPHOR = vec3(0.22, 1.0, 0.32);
        // The tube's gain: moonlight a few hundredths bright comes up to the middle of the screen.
        const float GAIN = 200.0;
        void main()
        {
            vec2 c = fragTexCoord - 0.5;
            // Radial lens: the bend grows with the square of the distance; scale below 1 zooms in.
            float r2 = dot(c, c);
            vec2 uv = c * (1.0 + _distortion * r2) * _scale + 0.5;
            // Level 0 throughout: a screen-sized pass never shrinks a texture, and skipping the
            // level choice saves work on software renderers.
            vec3 scene = textureLod(texture0, uv, 0.0).rgb;
            float inside = step(0.0, min(min(uv.x, uv.y), min(1.0 - uv.x, 1.0 - uv.y)));

            // The tube answers in proportion to the order of magnitude of the light, so a dark
            // night is lifted into view while a lit scene keeps its steps instead of burning out.
            float light = log2(1.0 + GAIN * _Brightness * dot(scene, LUMA)) / log2(1.0 + GAIN);
            // Contrast steepens the curve about mid grey, by half at the default 2; 0 makes everything mid grey.
            light = clamp(mix(0.5, light, _Contrast * 0.75), 0.0, 1.0);
            vec3 color = light * PHOSPHOR * _NightVisionColor.rgb + vec3(0.02, 0.06, 0.02);

            // Grain jumps to a new random spot every frame.
            vec2 grainShift = vec2(_RandomValue * _NoiseXSpeed, fract(_RandomValue * 7.31) * _NoiseYSpeed) * 0.01;
            float grain = textureLod(_NoiseTex, fragTexCoord * 5.0 + grainShift, 0.0).r;
            color *= 1.0 + 0.16 * (grain - 0.5);
            color *= textureLod(_ScanLineTex, fragTexCoord * _ScanLineTileAmount, 0.0).rgb;
            color *= textureLod(_Vignette, fragTexCoord, 0.0).rgb * inside;
            finalColor = vec4(clamp(color, 0.0, 1.0), 1.0);
        }
        """, [Float("_Contrast", 2f), Float("_Brightness", 1f), Color("_NightVisionColor", Vector4.One), Float("_RandomValue", 0f),
        Float("_distortion", 0.2f), Float("_scale", 0.8f), Texture("_Vignette"), Texture("_ScanLineTex"), Float("_ScanLineTileAmount", 4f),
        Texture("_NoiseTex"), Float("_NoiseXSpeed", 100f), Float("_NoiseYSpeed", 100f)]);
}
