namespace Peregrine.Engine.Rendering;

/// <summary>Names of the shaders every backend provides; scenes look them up with <see cref="GraphicsSettings.FindShader"/>.</summary>
public static class ShaderNames
{
    /// <summary>Surfaces lit by the sun, with ambient light, texture tiling and distance fog.</summary>
    public const string Lit = "Peregrine/Lit";

    /// <summary>Copies an image unchanged.</summary>
    public const string Copy = "Peregrine/Effects/Copy";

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
}
