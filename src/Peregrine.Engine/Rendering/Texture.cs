namespace Peregrine.Engine.Rendering;

/// <summary>An image as data: RGBA bytes, row by row from the top. The backend uploads it once.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width}×{height}×4 bytes, got {rgba.Length}.", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Repeat (tiling) rather than clamp at the edges.</summary>
    public bool Repeats { get; init; } = true;

    /// <summary>
    /// The alpha channel marks window panes, which light up at night (see
    /// <see cref="RenderEnvironment.WindowLightShare"/>); the surface itself stays opaque.
    /// </summary>
    public bool AlphaMarksWindows { get; init; }

    /// <summary>Counts changes to the pixels so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}
