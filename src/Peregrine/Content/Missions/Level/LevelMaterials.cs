using System.Numerics;
using Peregrine.Content.Textures;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Missions.Level;

/// <summary>
/// The lit materials of one level, one per surface, tint and glow, so that a hundred kerbstones
/// share one material. Meshes carry their texture coordinates in true size, so no material tiles.
/// </summary>
internal sealed class LevelMaterials
{
    private readonly GraphicsSettings graphics;
    private readonly TextureLibrary? textures;
    private readonly Dictionary<(string Surface, Vector4 Tint, float Glow), Material> made = new();

    public LevelMaterials(GraphicsSettings graphics, TextureLibrary? textures)
    {
        this.graphics = graphics;
        this.textures = textures;
    }

    /// <summary><paramref name="surface"/> tinted; the plain surface shows the tint alone.</summary>
    public Material Surface(string surface, Vector4 tint, float glow = 0f)
    {
        var key = (surface, tint, glow);
        if (!made.TryGetValue(key, out var material))
        {
            var texture = surface == MissionVocabulary.PlainSurface ? null : textures?.Get(surface);
            material = graphics.CreateLitMaterial(tint, texture);
            material.Glow = glow;
            made.Add(key, material);
        }
        return material;
    }

    /// <summary>A colour alone, lit or glowing.</summary>
    public Material Plain(Vector4 colour, float glow = 0f) => Surface(MissionVocabulary.PlainSurface, colour, glow);

    /// <summary>Metres one repeat of the surface covers; the plain surface does not repeat.</summary>
    public static float MetresPerTile(string surface) => surface == MissionVocabulary.PlainSurface ? 1f : TextureTiling.MetresPerTile(surface);
}
