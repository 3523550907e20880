using System.Numerics;
using Peregrine.Engine.Rendering;
using Raylib_cs;
using Material = Peregrine.Engine.Rendering.Material;

namespace Peregrine.Desktop.Rendering;

/// <summary>What the lit shader needs of a material for one draw.</summary>
internal readonly record struct SurfaceLook(Vector4 Color, Texture2D Texture, Vector2 Tiling, float Specular, float Smoothness, float Relief, float Glow, bool MarksWindows)
{
    /// <summary>Metres of relief a texture's full range of shading stands for, at a material's relief of 1.</summary>
    private const float ReliefDepth = 0.01f;

    /// <summary>Plain white, matte and flat, with vertex colours carrying the look: figures and such.</summary>
    public static SurfaceLook Plain(Texture2D white) => new(Vector4.One, white, Vector2.One, 0f, 0.5f, 0f, 0f, false);

    public static SurfaceLook Of(Material? material, TextureCache textures) => material is null
        ? Plain(textures.White)
        : new(material.Color, textures.Get(material.MainTexture), material.MainTextureScale, material.Specular, material.Smoothness,
            material.MainTexture is null ? 0f : material.Relief, material.Glow, material.MainTexture is { AlphaMarksWindows: true });

    /// <summary>The same surface with its colour and tiling baked into vertices already.</summary>
    public SurfaceLook Baked() => this with { Color = Vector4.One, Tiling = Vector2.One };

    /// <summary>Highlight strength, exponent, relief depth and the window flag, as the shader takes them.</summary>
    public Vector4 ShaderSurface => new(Math.Clamp(Specular, 0f, 1f), MathF.Pow(2f, 2f + 8f * Math.Clamp(Smoothness, 0f, 1f)),
        MathF.Max(0f, Relief) * ReliefDepth, MarksWindows ? 1f : 0f);
}
