/*
 * Gathers the image-effect programs into one table that is searched by shader name, and holds the
 * GLSL declarations their bodies share.
 */
using Peregrine.Desktop.Rendering.Effects;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>The image-effect shaders. Texture coordinates run from the bottom-left of the image.</summary>
internal static class EffectShaderSource
{
    /// <summary>
    /// The effect bodies use these names without declaring them, so a rename here breaks them. The
    /// LUMA weights add up to 1, which leaves a grey at its own value.
    /// </summary>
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
        BrightnessSaturationContrastShader.Program,
        ColorBlendShader.Program,
        DistortionShader.Program,
        GrayscaleShader.Program,
        SceneDepthShader.Program,
        VignetteShader.Program,
        NightVisionShader.Program,
    ];

    /// <summary>
    /// The match is exact and case-sensitive; an unknown name gives null.
    /// </summary>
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
