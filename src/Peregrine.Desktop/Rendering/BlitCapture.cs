using System.Runtime.InteropServices;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>One copy an effect chain asked for, kept with the keywords and material values it had at that moment.</summary>
internal readonly record struct CapturedBlit(RenderTexture Source, RenderTexture Destination, Material? Material, int KeywordMask, int PropertyStart, int PropertyCount);

/// <summary>
/// The copies of one camera's effect chain, taken down instead of drawn, so the renderer can
/// decide whether the chain folds into the camera's own shaders before anything is drawn, and
/// otherwise draw them afterwards exactly as they were asked for.
/// </summary>
internal sealed class BlitCapture
{
    private readonly List<CapturedBlit> blits = new();
    private readonly List<MaterialProperty> properties = new();

    public int Count => blits.Count;

    public CapturedBlit this[int index] => blits[index];

    public void Clear()
    {
        blits.Clear();
        properties.Clear();
    }

    public void Add(RenderTexture source, RenderTexture destination, Material? material)
    {
        int start = properties.Count;
        var values = material?.Properties;
        int count = values?.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            properties.Add(values![i]);
        }
        blits.Add(new CapturedBlit(source, destination, material, material?.Shader.EnabledKeywordMask() ?? 0, start, count));
    }

    /// <summary>The material values of <paramref name="blit"/> as they were when it was asked for.</summary>
    public ReadOnlySpan<MaterialProperty> PropertiesOf(in CapturedBlit blit) =>
        CollectionsMarshal.AsSpan(properties).Slice(blit.PropertyStart, blit.PropertyCount);
}
