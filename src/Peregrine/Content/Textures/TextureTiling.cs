namespace Peregrine.Content.Textures;

/// <summary>
/// How many metres of a surface one repeat of its texture covers, so models can set their
/// texture coordinates for a true-to-size look.
/// </summary>
public static class TextureTiling
{
    /// <summary>One storey of a facade; building heights are whole multiples of it.</summary>
    public const float StoreyHeight = 3f;

    /// <summary>The lane texture spans a whole two-lane road across.</summary>
    public const float RoadWidth = 8f;

    public static float MetresPerTile(string textureName) => textureName switch
    {
        TextureNames.Brick => 1.5f,
        TextureNames.Concrete or TextureNames.Pavement or TextureNames.Metal => 2f,
        TextureNames.GlassFacade or TextureNames.BrickFacade or TextureNames.ConcreteFacade => StoreyHeight,
        TextureNames.AsphaltLanes => RoadWidth,
        TextureNames.WoodCrate or TextureNames.Camouflage => 1f,
        _ => 4f,
    };
}
