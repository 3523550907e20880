using Peregrine.Engine.Rendering;

namespace Peregrine.Fx;

/// <summary>
/// The image-effect shaders of the game, by name, with the global keywords each has variants for.
/// A world learns of each one the first time an effect asks for it.
/// </summary>
public static class EffectShaders
{
    public const string BrightnessSaturationContrast = "Peregrine/Effects/BrightnessSaturationContrast";

    /// <summary>Blends the image towards a warm sepia tone by "_EffectAmount".</summary>
    public const string ColorBlend = "Peregrine/Effects/ColorBlend";

    public const string Distortion = "Peregrine/Effects/Distortion";

    public const string Grayscale = "Peregrine/Effects/Grayscale";

    public const string NightVision = "Peregrine/Effects/NightVision";

    /// <summary>Shows the scene's depth; the camera must render a depth texture.</summary>
    public const string SceneDepth = "Peregrine/Effects/SceneDepth";

    /// <summary>Blends a vignette texture over the image in the mode chosen by one global keyword.</summary>
    public const string Vignette = "Peregrine/Effects/Vignette";

    private static readonly Dictionary<string, IReadOnlyList<string>> KeywordsByShader = new(StringComparer.Ordinal)
    {
        [BrightnessSaturationContrast] = [],
        [ColorBlend] = [],
        [Distortion] = [],
        [Grayscale] = [],
        [NightVision] = [],
        [SceneDepth] = [],
        [Vignette] = VignetteFX.BlendModeKeywords,
    };

    public static IEnumerable<string> Names => KeywordsByShader.Keys;

    /// <summary>The effect shader <paramref name="name"/> of this world, defined on first use.</summary>
    /// <exception cref="ArgumentException">The game has no effect shader of that name.</exception>
    public static Shader Get(GraphicsSettings graphics, string name)
    {
        if (graphics.FindShader(name) is { } known)
        {
            return known;
        }
        return KeywordsByShader.TryGetValue(name, out var keywords)
            ? graphics.DefineShader(name, keywords)
            : throw new ArgumentException($"There is no effect shader '{name}'.", nameof(name));
    }
}
