using System.Numerics;
using Peregrine.Content.Particles;
using Peregrine.Content.Textures;

namespace Peregrine.Platform.Kit.Weapons;

/// <summary>What flies off each <see cref="SurfaceKind"/> when a shot strikes it, and the mark it leaves, as a table.</summary>
public static class ImpactLooks
{
    private static readonly Vector4 StoneDust = new(0.72f, 0.7f, 0.66f, 0.6f);
    private static readonly Vector4 Soil = new(0.45f, 0.36f, 0.25f, 0.65f);
    private static readonly Vector4 Sawdust = new(0.7f, 0.58f, 0.42f, 0.5f);
    private static readonly Vector4 Grit = new(0.55f, 0.52f, 0.48f, 1f);
    private static readonly Vector4 Clod = new(0.35f, 0.27f, 0.18f, 1f);

    private static readonly Dictionary<SurfaceKind, Burst[]> Bursts = new()
    {
        [SurfaceKind.Stone] = [new(ParticlePreset.Dust, 5, StoneDust), new(ParticlePreset.Chips, 8, Grit), new(ParticlePreset.Sparks, 3, null)],
        [SurfaceKind.Metal] = [new(ParticlePreset.Sparks, 14, null), new(ParticlePreset.Dust, 2, new Vector4(0.5f, 0.5f, 0.5f, 0.4f))],
        [SurfaceKind.Glass] = [new(ParticlePreset.Shards, 14, null), new(ParticlePreset.Dust, 2, new Vector4(0.9f, 0.95f, 1f, 0.35f))],
        [SurfaceKind.Wood] = [new(ParticlePreset.Splinters, 8, null), new(ParticlePreset.Dust, 4, Sawdust)],
        [SurfaceKind.Dirt] = [new(ParticlePreset.Dust, 6, Soil), new(ParticlePreset.Chips, 7, Clod)],
        [SurfaceKind.Flesh] = [new(ParticlePreset.Blood, 12, null), new(ParticlePreset.BloodMist, 4, null)],
    };

    private static readonly Dictionary<SurfaceKind, string?> Marks = new()
    {
        [SurfaceKind.Stone] = TextureNames.StoneHole,
        [SurfaceKind.Metal] = TextureNames.MetalHole,
        [SurfaceKind.Glass] = TextureNames.GlassCrack,
        [SurfaceKind.Wood] = TextureNames.WoodHole,
        [SurfaceKind.Dirt] = TextureNames.StoneHole,
        // Blood lands on the ground under the one hit rather than on a body that moves and falls.
        [SurfaceKind.Flesh] = TextureNames.BloodSpatter,
    };

    public static Burst[] BurstsOf(SurfaceKind kind) => Bursts[kind];

    /// <summary>The texture of the mark a shot leaves, or null where it leaves none.</summary>
    public static string? MarkOf(SurfaceKind kind) => Marks[kind];

    /// <summary>Particles of a preset, how many, and the colour they take on this surface (null keeps the preset's).</summary>
    public sealed record Burst(ParticlePreset Preset, int Count, Vector4? Colour);
}
