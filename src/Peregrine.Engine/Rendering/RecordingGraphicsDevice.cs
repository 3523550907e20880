namespace Peregrine.Engine.Rendering;

/// <summary>
/// The headless device: draws nothing, supports every shader not marked unsupported, and remembers the most
/// recent copies so tests can check what an effect chain did.
/// </summary>
public sealed class RecordingGraphicsDevice : IGraphicsDevice
{
    private readonly List<BlitRecord> blits = new();
    private readonly HashSet<string> unsupportedShaders = new(StringComparer.Ordinal);
    private readonly int capacity;

    public RecordingGraphicsDevice(int capacity = 256)
    {
        this.capacity = capacity;
    }

    public bool SupportsImageEffects { get; set; } = true;

    public bool SupportsDepthTexture { get; set; } = true;

    /// <summary>The most recent copies, oldest first; a long headless run keeps only the last ones.</summary>
    public IReadOnlyList<BlitRecord> Blits => blits;

    public void MarkUnsupported(string shaderName) => unsupportedShaders.Add(shaderName);

    public bool IsShaderSupported(string shaderName) => !unsupportedShaders.Contains(shaderName);

    public void Blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        if (blits.Count == capacity)
        {
            blits.RemoveAt(0);
        }
        blits.Add(new BlitRecord(source, destination, material, material?.Shader.EnabledKeywordMask() ?? 0));
    }

    public void ClearRecords() => blits.Clear();
}
