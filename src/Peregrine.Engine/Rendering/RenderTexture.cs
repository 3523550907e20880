namespace Peregrine.Engine.Rendering;

/// <summary>
/// A handle to an image on the graphics device: a camera's finished image, a temporary step of
/// an effect chain, or the camera's place on screen. The backend owns the pixels.
/// </summary>
public sealed class RenderTexture
{
    private static int nextId;

    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture is at least 1×1, not {width}×{height}.");
        }
        Width = width;
        Height = height;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique in the process, so a backend can key its own resources by it.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    public override string ToString() => $"{Name} {Width}×{Height}";
}
