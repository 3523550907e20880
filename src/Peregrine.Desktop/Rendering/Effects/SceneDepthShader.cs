/*
 * Shows the depth texture as a grey image by undoing the perspective projection for each pixel.
 */
using Peregrine.Fx;
using static Peregrine.Desktop.Rendering.EffectUniform;

namespace Peregrine.Desktop.Rendering.Effects;

/// <summary>The scene's distance as grey: near black, the far clip plane white; the power bends the ramp.</summary>
internal static class SceneDepthShader
{
    /// <summary>
    /// With near 1 and far 100, a stored 0.99 is ndc 0.98 and eye distance about 50, so it shows as
    /// grey 0.5. A power of 2 darkens that to 0.25. ReadsDepth asks for the scene depth, which is
    /// why only _DepthPower is listed as a uniform.
    /// </summary>
    public static readonly EffectProgram Program = new(EffectShaders.SceneDepth, """
        uniform sampler2D _CameraDepthTexture;
        uniform vec2 _NearFar;
        uniform float _DepthPower;
        void main()
        {
            float n = _NearFar.x;
            float f = _NearFar.y;
            // Stored depth is non-linear: back to eye distance, then to 0 at the near plane and 1 at the far one.
            float ndc = texture(_CameraDepthTexture, fragTexCoord).r * 2.0 - 1.0;
            float eye = 2.0 * n * f / (f + n - ndc * (f - n));
            float depth = clamp((eye - n) / (f - n), 0.0, 1.0);
            finalColor = vec4(vec3(pow(depth, max(_DepthPower, 0.0))), 1.0);
        }
        """, [Float("_DepthPower", 1f)], ReadsDepth: true);
}
