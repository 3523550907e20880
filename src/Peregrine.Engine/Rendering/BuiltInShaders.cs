namespace Peregrine.Engine.Rendering;

/// <summary>The shaders every backend provides and the global keywords each one reacts to.</summary>
internal static class BuiltInShaders
{
    /// <summary>Vignette blend modes, in the order of their enumeration values.</summary>
    private static readonly string[] VignetteKeywords =
    [
        "DARKEN", "MULTIPLY", "COLORBURN", "LINEARBURN", "SCREEN", "COLORDODGE", "LINEARDODGE", "OVERLAY",
        "SOFTLIGHT", "HARDLIGHT", "VIVIDLIGHT", "LINEARLIGHT", "PINLIGHT", "DIFFERENCE", "EXCLUSION",
    ];

    private static readonly Dictionary<string, string[]> KeywordsByShader = new(StringComparer.Ordinal)
    {
        [ShaderNames.Lit] = [],
        [ShaderNames.Copy] = [],
        [ShaderNames.BrightnessSaturationContrast] = [],
        [ShaderNames.ColorBlend] = [],
        [ShaderNames.Distortion] = [],
        [ShaderNames.Grayscale] = [],
        [ShaderNames.NightVision] = [],
        [ShaderNames.SceneDepth] = [],
        [ShaderNames.Vignette] = VignetteKeywords,
    };

    public static IEnumerable<string> Names => KeywordsByShader.Keys;

    public static bool TryGetKeywords(string name, out string[] keywords) => KeywordsByShader.TryGetValue(name, out keywords!);
}
