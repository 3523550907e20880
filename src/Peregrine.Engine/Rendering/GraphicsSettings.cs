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
    }

    /// <summary>The backend that draws; headless it is a <see cref="RecordingGraphicsDevice"/>.</summary>
    public IGraphicsDevice Device { get; set; }

    public RenderEnvironment Environment { get; } = new();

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

    /// <summary>The built-in shader of this name, or null when there is none.</summary>
    public Shader? FindShader(string name)
    {
        if (shaders.TryGetValue(name, out var shader))
        {
            return shader;
        }
        if (!BuiltInShaders.TryGetKeywords(name, out var keywords))
        {
            return null;
        }
        shader = new Shader(this, name, keywords);
        shaders.Add(name, shader);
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
