namespace Peregrine.Engine.Rendering;

/// <summary>
/// Names of the shaders the engine itself relies on and every backend provides; the game defines
/// the rest with <see cref="GraphicsSettings.DefineShader"/>.
/// </summary>
public static class ShaderNames
{
    /// <summary>Surfaces lit by the sun, with ambient light, texture tiling and distance fog.</summary>
    public const string Lit = "Peregrine/Lit";

    /// <summary>Copies an image unchanged.</summary>
    public const string Copy = "Peregrine/Effects/Copy";
}
