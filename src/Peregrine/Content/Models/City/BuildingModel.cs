using System.Numerics;
using Peregrine.Content.Models.Geometry;
using Peregrine.Content.Textures;

namespace Peregrine.Content.Models.City;

/// <summary>
/// A block of <c>floors</c> storeys on a <c>width</c> × <c>depth</c> footprint, standing on y = 0
/// and centred on the origin. Each wall fits a whole number of facade bays, so no window is cut
/// at a corner. Parts: "Walls" (the facade), "Roof" and "Trim" (parapet and plant room).
/// </summary>
public static class BuildingModel
{
    public const string WallsPart = "Walls";
    public const string RoofPart = "Roof";
    public const string TrimPart = "Trim";

    public const float ParapetHeight = 0.6f;
    public const float ParapetThickness = 0.25f;

    public static Model Build(string name, int floors, float width, float depth, string facadeTexture)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(floors, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 3f);
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 3f);
        float height = floors * TextureTiling.StoreyHeight;
        var tileAcrossWidth = new Vector2(BayWidth(width, facadeTexture), TextureTiling.StoreyHeight);
        var tileAcrossDepth = new Vector2(BayWidth(depth, facadeTexture), TextureTiling.StoreyHeight);

        var walls = new MeshBuilder();
        float middle = height / 2;
        walls.AddFace(new Vector3(0, middle, -depth / 2), -Vector3.UnitZ, Vector3.UnitY, width, height, tileAcrossWidth);
        walls.AddFace(new Vector3(0, middle, depth / 2), Vector3.UnitZ, Vector3.UnitY, width, height, tileAcrossWidth);
        walls.AddFace(new Vector3(-width / 2, middle, 0), -Vector3.UnitX, Vector3.UnitY, depth, height, tileAcrossDepth);
        walls.AddFace(new Vector3(width / 2, middle, 0), Vector3.UnitX, Vector3.UnitY, depth, height, tileAcrossDepth);

        var roof = new MeshBuilder();
        roof.AddFace(new Vector3(0, height, 0), Vector3.UnitY, Vector3.UnitZ, width, depth, new Vector2(TextureTiling.MetresPerTile(TextureNames.Roof)));

        return new Model(name,
        [
            new ModelPart(WallsPart, walls.ToMesh(name + "/" + WallsPart), facadeTexture),
            new ModelPart(RoofPart, roof.ToMesh(name + "/" + RoofPart), TextureNames.Roof),
            new ModelPart(TrimPart, Trim(width, depth, height, floors).ToMesh(name + "/" + TrimPart)),
        ]);
    }

    private static MeshBuilder Trim(float width, float depth, float height, int floors)
    {
        var trim = new MeshBuilder { Colour = ModelColours.Concrete };
        float y = height + ParapetHeight / 2;
        float t = ParapetThickness;
        trim.AddBox(new Vector3(0, y, -depth / 2 + t / 2), new Vector3(width, ParapetHeight, t));
        trim.AddBox(new Vector3(0, y, depth / 2 - t / 2), new Vector3(width, ParapetHeight, t));
        trim.AddBox(new Vector3(-width / 2 + t / 2, y, 0), new Vector3(t, ParapetHeight, depth - 2 * t));
        trim.AddBox(new Vector3(width / 2 - t / 2, y, 0), new Vector3(t, ParapetHeight, depth - 2 * t));
        if (PlantRoom(floors, width, depth) is { } room)
        {
            trim.Colour = ModelColours.MilitaryGrey;
            trim.AddBox(room.Centre, room.Size);
        }
        return trim;
    }

    /// <summary>
    /// The lift and plant room that taller blocks (three storeys and more) carry off-centre on the
    /// roof, as a box in model space; null for lower blocks.
    /// </summary>
    public static (Vector3 Centre, Vector3 Size)? PlantRoom(int floors, float width, float depth)
    {
        if (floors < 3)
        {
            return null;
        }
        var size = new Vector3(MathF.Min(3f, width * 0.3f), 2.4f, MathF.Min(3f, depth * 0.3f));
        return (new Vector3(width * 0.15f, floors * TextureTiling.StoreyHeight + size.Y / 2, -depth * 0.1f), size);
    }

    /// <summary>Width of one facade bay along a wall of <paramref name="length"/>: whole bays, no window cut at a corner.</summary>
    public static float BayWidth(float length, string facadeTexture)
    {
        float bay = TextureTiling.MetresPerTile(facadeTexture);
        return length / MathF.Max(1, MathF.Round(length / bay));
    }
}
