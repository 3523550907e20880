using System.Numerics;

namespace Peregrine.Content.Models.Geometry;

// Flat shapes: quads, oriented faces and boxes, with texture coordinates in metres.
public sealed partial class MeshBuilder
{
    /// <summary>A quad whose corners run clockwise seen from the front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        int ia = AddVertex(a, normal, uvA), ib = AddVertex(b, normal, uvB), ic = AddVertex(c, normal, uvC), id = AddVertex(d, normal, uvD);
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>
    /// A rectangle facing <paramref name="normal"/> with <paramref name="up"/> as the picture's up.
    /// One texture repeat covers <paramref name="tile"/> metres (across, up); across starts at the
    /// face's left edge, up at the local origin, so stacked faces continue a facade's storeys.
    /// </summary>
    public void AddFace(Vector3 centre, Vector3 normal, Vector3 up, float width, float height, Vector2 tile)
    {
        var right = Vector3.Cross(up, -normal);
        var halfRight = right * (width / 2);
        var halfUp = up * (height / 2);
        var topLeft = centre - halfRight + halfUp;
        var topRight = centre + halfRight + halfUp;
        var bottomRight = centre + halfRight - halfUp;
        var bottomLeft = centre - halfRight - halfUp;
        float left = Vector3.Dot(topLeft, right);
        Vector2 Uv(Vector3 p) => new((Vector3.Dot(p, right) - left) / tile.X, -Vector3.Dot(p, up) / tile.Y);
        AddQuad(topLeft, topRight, bottomRight, bottomLeft, normal, Uv(topLeft), Uv(topRight), Uv(bottomRight), Uv(bottomLeft));
    }

    /// <summary>A closed box; one texture repeat covers <paramref name="metresPerTile"/> on every face.</summary>
    public void AddBox(Vector3 centre, Vector3 size, float metresPerTile = 1f) => AddBox(centre, size, new Vector2(metresPerTile), new Vector2(metresPerTile));

    /// <summary>A closed box with separate texture scales for its four sides and for its top and bottom.</summary>
    public void AddBox(Vector3 centre, Vector3 size, Vector2 sideTile, Vector2 capTile)
    {
        var half = size / 2;
        AddFace(centre + new Vector3(0, 0, -half.Z), -Vector3.UnitZ, Vector3.UnitY, size.X, size.Y, sideTile);
        AddFace(centre + new Vector3(0, 0, half.Z), Vector3.UnitZ, Vector3.UnitY, size.X, size.Y, sideTile);
        AddFace(centre + new Vector3(-half.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, size.Z, size.Y, sideTile);
        AddFace(centre + new Vector3(half.X, 0, 0), Vector3.UnitX, Vector3.UnitY, size.Z, size.Y, sideTile);
        AddFace(centre + new Vector3(0, half.Y, 0), Vector3.UnitY, Vector3.UnitZ, size.X, size.Z, capTile);
        AddFace(centre + new Vector3(0, -half.Y, 0), -Vector3.UnitY, Vector3.UnitZ, size.X, size.Z, capTile);
    }

    /// <summary>A box given by its two opposite corners.</summary>
    public void AddBoxBetween(Vector3 min, Vector3 max, float metresPerTile = 1f) =>
        AddBox((min + max) / 2, Vector3.Abs(max - min), metresPerTile);
}
