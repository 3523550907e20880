/*
 * Reads single values out of a span of material properties, such as BlitCapture.PropertiesOf
 * returns. The three typed lookups share TryFind and differ in the kind they ask for and in what
 * they return on a miss.
 */
using System.Numerics;
using Peregrine.Engine.Rendering;

namespace Peregrine.Desktop.Rendering;

/// <summary>Looks up a captured material value the way a material does: by name and kind, else the fallback.</summary>
internal static class CapturedValues
{
    public static float Float(ReadOnlySpan<MaterialProperty> values, string name, float fallback) =>
        TryFind(values, name, MaterialPropertyKind.Float, out var p) ? p.Value.X : fallback;

    public static Vector4 Color(ReadOnlySpan<MaterialProperty> values, string name, Vector4 fallback) =>
        TryFind(values, name, MaterialPropertyKind.Color, out var p) ? p.Value : fallback;

    /// <summary>
    /// Null on a miss, as there is no fallback to pass.
    /// </summary>
    public static Texture? Texture(ReadOnlySpan<MaterialProperty> values, string name) =>
        TryFind(values, name, MaterialPropertyKind.Texture, out var p) ? p.Texture : null;

    /// <summary>
    /// Scans from the start, so the first match wins; a Float entry named like a wanted Color is
    /// passed over.
    /// </summary>
    private static bool TryFind(ReadOnlySpan<MaterialProperty> values, string name, MaterialPropertyKind kind, out MaterialProperty found)
    {
        foreach (ref readonly var p in values)
        {
            if (p.Kind == kind && string.Equals(p.Name, name, StringComparison.Ordinal))
            {
                found = p;
                return true;
            }
        }
        found = default;
        return false;
    }
}
