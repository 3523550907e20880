using System.Numerics;
using Peregrine.Content.Models.Geometry;
using Peregrine.Content.Textures;

namespace Peregrine.Content.Models.City;

/// <summary>
/// Road and pavement pieces on a square grid of <see cref="PieceLength"/> metres: roads run
/// along z, their top at y = 0; the kerbed sidewalk sits beside them.
/// </summary>
public static class StreetModels
{
    public const float PieceLength = TextureTiling.RoadWidth;
    public const float SidewalkWidth = 3f;
    public const float KerbHeight = 0.15f;
    private const float SlabThickness = 0.2f;

    public static Model Road(string name) => Slab(name, TextureNames.AsphaltLanes, new Vector2(TextureTiling.RoadWidth));

    public static Model Crossing(string name)
    {
        var model = Slab(name, TextureNames.Asphalt, new Vector2(TextureTiling.MetresPerTile(TextureNames.Asphalt)));
        var stripes = new MeshBuilder { Colour = new Vector4(0.92f, 0.92f, 0.88f, 1) };
        for (int i = 0; i < 6; i++)
        {
            // Zebra stripes across the near edge, a hair above the asphalt.
            stripes.AddBox(new Vector3(-PieceLength / 2 + 0.9f + i * 1.25f, 0.005f, -PieceLength / 2 + 1.6f), new Vector3(0.6f, 0.01f, 2.4f));
        }
        return new Model(name, [model.Parts[0], new ModelPart("Markings", stripes.ToMesh(name + "/Markings"))]);
    }

    public static Model Sidewalk(string name)
    {
        var builder = new MeshBuilder();
        float height = KerbHeight + SlabThickness;
        builder.AddBox(new Vector3(0, height / 2 - SlabThickness, 0), new Vector3(SidewalkWidth, height, PieceLength), TextureTiling.MetresPerTile(TextureNames.Pavement));
        return new Model(name, [new ModelPart("Slab", builder.ToMesh(name), TextureNames.Pavement)]);
    }

    private static Model Slab(string name, string texture, Vector2 tile)
    {
        var builder = new MeshBuilder();
        builder.AddBox(new Vector3(0, -SlabThickness / 2, 0), new Vector3(PieceLength, SlabThickness, PieceLength), tile, tile);
        return new Model(name, [new ModelPart("Surface", builder.ToMesh(name), texture)]);
    }
}
