using System.Numerics;
using BoundingBox = Peregrine.Engine.Rendering.BoundingBox;

namespace Peregrine.Desktop.Rendering;

/// <summary>The parts of the lit shader one draw runs; bit i is <see cref="SurfaceShaderSource.LitKeywords"/>[i].</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,
    Relief = 1 << 0,
    Highlight = 1 << 1,
    Panes = 1 << 2,
    LitWindows = 1 << 3,
    PointLights = 1 << 4,
    Torch = 1 << 5,
    Shadows = 1 << 6,
    ShadowsFiltered = 1 << 7,
    Textured = 1 << 8,
    Every = (1 << 9) - 1,
}

/// <summary>Which parts of the lit shader a draw needs, from its surface and from the lights that reach it.</summary>
internal static class LitFeatureChoice
{
    /// <summary>What the surface itself asks for: a texture unless it is the plain white one, lit windows only where panes are lit tonight.</summary>
    public static LitFeatures Of(in SurfaceLook look, bool windowsLit, uint plainTextureId)
    {
        var surface = look.ShaderSurface;
        var features = look.Texture.Id == plainTextureId ? LitFeatures.None : LitFeatures.Textured;
        if (surface.Z > 0f)
        {
            features |= LitFeatures.Relief;
        }
        if (surface.X > 0f)
        {
            features |= LitFeatures.Highlight;
        }
        if (surface.W > 0f)
        {
            features |= windowsLit ? LitFeatures.Panes | LitFeatures.LitWindows : LitFeatures.Panes;
        }
        return features;
    }

    /// <summary>Whether a light of <paramref name="range"/> at <paramref name="center"/> lights any point of <paramref name="box"/>, as the shader's falloff reaches.</summary>
    public static bool Reaches(Vector3 center, float range, in BoundingBox box)
    {
        var nearest = Vector3.Clamp(center, box.Min, box.Max);
        return Vector3.DistanceSquared(center, nearest) < range * range;
    }
}
