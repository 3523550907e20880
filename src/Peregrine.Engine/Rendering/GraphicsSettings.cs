namespace Peregrine.Engine.Rendering;

/// <summary>
/// World-wide rendering state: the device that draws, the screen size, the scene's cameras,
/// renderers, lights and particles, global shader keywords, and the image-effect chain.
/// </summary>
public sealed partial class GraphicsSettings
{
    private readonly Dictionary<string, Shader> shaders = new(StringComparer.Ordinal);

    public GraphicsSettings()
    {
        Device = new RecordingGraphicsDevice();
        DefineShader(ShaderNames.Lit, []);
        DefineShader(ShaderNames.Copy, []);
    }

    /// <summary>The backend that draws; headless it is a <see cref="RecordingGraphicsDevice"/>.</summary>
    public IGraphicsDevice Device { get; set; }

    public RenderEnvironment Environment { get; } = new();

    /// <summary>How much the renderer spends; the game sets it from the player's choice, and a change applies from the next frame.</summary>
    public GraphicsQuality Quality { get; set; } = GraphicsQuality.Medium;

    public GraphicsQualityProfile QualityProfile => GraphicsQualityProfile.For(Quality);

    /// <summary>Size of the window's drawing area in pixels, set by the host each frame.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    public int ScreenHeight { get; private set; } = 720;

    public bool SupportsImageEffects => Device.SupportsImageEffects;

    public bool SupportsDepthTexture => Device.SupportsDepthTexture;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>The shader of this name, built in or defined by the game, or null when there is none.</summary>
    public Shader? FindShader(string name) => shaders.GetValueOrDefault(name);

    /// <summary>
    /// Makes a shader the backend provides known to the world, with the global keywords it has
    /// variants for (at most 32, in the order of the variant mask's bits).
    /// </summary>
    /// <exception cref="InvalidOperationException">A shader of that name is already defined.</exception>
    public Shader DefineShader(string name, IReadOnlyList<string> keywords)
    {
        if (keywords.Count > 32)
        {
            throw new ArgumentException($"Shader '{name}' has {keywords.Count} keywords; a variant mask holds 32.", nameof(keywords));
        }
        var shader = new Shader(this, name, [.. keywords]);
        if (!shaders.TryAdd(name, shader))
        {
            throw new InvalidOperationException($"Shader '{name}' is defined twice.");
        }
        return shader;
    }

    /// <summary>A material of the lit surface shader with a colour, as scene builders make them.</summary>
    public Material CreateLitMaterial(System.Numerics.Vector4 color, Texture? texture = null)
    {
        var material = new Material(FindShader(ShaderNames.Lit)!) { Color = color };
        if (texture is not null)
        {
            material.MainTexture = texture;
        }
        return material;
    }
}
