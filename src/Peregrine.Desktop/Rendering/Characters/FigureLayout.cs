using System.Numerics;
using Peregrine.Engine.Rendering;
using EngineMesh = Peregrine.Engine.Rendering.Mesh;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// The shape of each <see cref="FigurePart"/> and where its vertices sit in a figure's merged
/// mesh. Every figure shares this layout, so only vertex data changes from frame to frame.
/// </summary>
internal static class FigureLayout
{
    public static readonly int PartCount = Enum.GetValues<FigurePart>().Length;

    // PERF: coarse round shapes; a figure is about twenty of them.
    private static readonly EngineMesh Box = PrimitiveMeshes.Create(PrimitiveKind.Cube);
    private static readonly EngineMesh Ball = PrimitiveMeshes.Create(PrimitiveKind.Sphere, segments: 8, rings: 6);
    private static readonly EngineMesh Limb = PrimitiveMeshes.Create(PrimitiveKind.Capsule, segments: 8, rings: 6);
    private static readonly EngineMesh Disc = PrimitiveMeshes.Create(PrimitiveKind.Cylinder, segments: 10);

    private static readonly EngineMesh[] Shapes = BuildShapes();
    private static readonly int[] Offsets = BuildOffsets();
    private static readonly (Vector3 Min, Vector3 Max)[] Bounds = Array.ConvertAll(Shapes, shape => shape.Bounds());

    public static int VertexCount => Offsets[^1] + Shapes[^1].VertexCount;

    public static EngineMesh ShapeOf(FigurePart part) => Shapes[(int)part];

    public static int OffsetOf(FigurePart part) => Offsets[(int)part];

    /// <summary>The part's shape's box before it is placed.</summary>
    public static (Vector3 Min, Vector3 Max) BoundsOf(FigurePart part) => Bounds[(int)part];

    /// <summary>Every part's triangles in raylib's winding, at the part's place.</summary>
    public static ushort[] BuildIndices()
    {
        int count = 0;
        foreach (var shape in Shapes)
        {
            count += shape.Triangles.Length;
        }
        var indices = new ushort[count];
        int at = 0;
        for (int i = 0; i < Shapes.Length; i++)
        {
            var triangles = Shapes[i].Triangles;
            SpaceConversion.CopyTriangles(triangles, indices.AsSpan(at, triangles.Length), Offsets[i]);
            at += triangles.Length;
        }
        return indices;
    }

    private static EngineMesh[] BuildShapes()
    {
        var shapes = new EngineMesh[PartCount];
        for (int i = 0; i < PartCount; i++)
        {
            shapes[i] = (FigurePart)i switch
            {
                FigurePart.Head or FigurePart.HairOrMask or FigurePart.LeftHand or FigurePart.RightHand or FigurePart.Hood or FigurePart.LongHair => Ball,
                FigurePart.LeftUpperArm or FigurePart.LeftForearm or FigurePart.RightUpperArm or FigurePart.RightForearm
                    or FigurePart.LeftThigh or FigurePart.LeftShin or FigurePart.RightThigh or FigurePart.RightShin
                    or FigurePart.Chest or FigurePart.Hips or FigurePart.Vest => Limb,
                FigurePart.CapCrown or FigurePart.Belt or FigurePart.Blindfold or FigurePart.CoatSkirt or FigurePart.Collar => Disc,
                _ => Box,
            };
        }
        return shapes;
    }

    private static int[] BuildOffsets()
    {
        var offsets = new int[PartCount];
        int total = 0;
        for (int i = 0; i < PartCount; i++)
        {
            offsets[i] = total;
            total += Shapes[i].VertexCount;
        }
        return offsets;
    }
}
