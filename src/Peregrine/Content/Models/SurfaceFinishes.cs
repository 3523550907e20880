using Peregrine.Content.Textures;

namespace Peregrine.Content.Models;

/// <summary>
/// How each <see cref="SurfaceFinish"/> is drawn, as a table: its detail texture and how many
/// times it repeats per metre of the part, highlight strength and tightness, and relief.
/// </summary>
public static class SurfaceFinishes
{
    private static readonly Dictionary<SurfaceFinish, Look> Looks = new()
    {
        [SurfaceFinish.Plain] = new(null, 1f, 0f, 0.5f, 0f),
        [SurfaceFinish.Metal] = new(TextureNames.FinishMetal, 9f, 0.55f, 0.62f, 0.06f),
        [SurfaceFinish.Polymer] = new(TextureNames.FinishPolymer, 7f, 0.14f, 0.32f, 0.1f),
        [SurfaceFinish.Wood] = new(TextureNames.FinishWood, 4f, 0.22f, 0.45f, 0.12f),
        [SurfaceFinish.Leather] = new(TextureNames.FinishLeather, 36f, 0.16f, 0.34f, 0.05f),
        [SurfaceFinish.Cloth] = new(TextureNames.FinishCloth, 8f, 0.02f, 0.2f, 0.14f),
        [SurfaceFinish.Glass] = new(null, 1f, 1f, 0.92f, 0f),
    };

    public static Look Of(SurfaceFinish finish) => Looks[finish];

    /// <param name="TextureName">Detail texture, or null for vertex colours alone.</param>
    /// <param name="RepeatsPerMetre">Repeats of the texture over a metre of the part's texture coordinates.</param>
    /// <param name="Specular">Highlight and reflection strength, 0 to 1.</param>
    /// <param name="Smoothness">Highlight tightness, 0 to 1.</param>
    /// <param name="Relief">Depth of the relief drawn from the texture (1 = a centimetre).</param>
    public sealed record Look(string? TextureName, float RepeatsPerMetre, float Specular, float Smoothness, float Relief);
}
