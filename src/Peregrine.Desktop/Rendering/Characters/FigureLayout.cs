using System.Numerics;
using Peregrine.Engine.Rendering;
using EngineMesh = Peregrine.Engine.Rendering.Mesh;

namespace Peregrine.Desktop.Rendering.Characters;

/// <summary>
/// The shape of each <see cref="FigurePart"/> and where its vertices sit in a figure's merged
/// mesh, at one level of detail. Every figure shares the layouts, so only vertex data changes
/// from frame to frame.
/// </summary>
internal sealed class FigureLayout
{
    public static readonly int PartCount = Enum.GetValues<FigurePart>().Length;

    // PERF: coarse round shapes; a figure is about twenty of them.
    /// <summary>For figures near enough to show their curves.</summary>
    public static readonly FigureLayout Near = new(ballSegments: 8, ballRings: 6, discSegments: 10);

    /// <summary>
    /// For distant figures, a few dozen pixels tall, where the near layout's facets no longer
    /// show: under half the triangles, and under half the vertices to pose and upload.
    /// </summary>
    public static readonly FigureLayout Far = new(ballSegments: 5, ballRings: 4, discSegments: 6);

    private readonly EngineMesh box;
    private readonly EngineMesh ball;
    private readonly EngineMesh limb;
    private readonly EngineMesh disc;
    private readonly EngineMesh[] shapes;
    private readonly int[] offsets;
    private readonly (Vector3 Min, Vector3 Max)[] bounds;

    private FigureLayout(int ballSegments, int ballRings, int discSegments)
    {
        box = PrimitiveMeshes.Create(PrimitiveKind.Cube);
        ball = PrimitiveMeshes.Create(PrimitiveKind.Sphere, ballSegments, ballRings);
        limb = PrimitiveMeshes.Create(PrimitiveKind.Capsule, ballSegments, ballRings);
        disc = PrimitiveMeshes.Create(PrimitiveKind.Cylinder, discSegments);
        shapes = BuildShapes();
        offsets = BuildOffsets();
        bounds = Array.ConvertAll(shapes, shape => shape.Bounds());
    }

    public int VertexCount => offsets[^1] + shapes[^1].VertexCount;

    public int TriangleCount => BuildIndices().Length / 3;

    public EngineMesh ShapeOf(FigurePart part) => shapes[(int)part];

    public int OffsetOf(FigurePart part) => offsets[(int)part];

    /// <summary>The part's shape's box before it is placed.</summary>
    public (Vector3 Min, Vector3 Max) BoundsOf(FigurePart part) => bounds[(int)part];

    /// <summary>Every part's triangles in raylib's winding, at the part's place.</summary>
    public ushort[] BuildIndices()
    {
        int count = 0;
        foreach (var shape in shapes)
        {
            count += shape.Triangles.Length;
        }
        var indices = new ushort[count];
        int at = 0;
        for (int i = 0; i < shapes.Length; i++)
        {
            var triangles = shapes[i].Triangles;
            SpaceConversion.CopyTriangles(triangles, indices.AsSpan(at, triangles.Length), offsets[i]);
            at += triangles.Length;
        }
        return indices;
    }

    private EngineMesh[] BuildShapes()
    {
        var parts = new EngineMesh[PartCount];
        for (int i = 0; i < PartCount; i++)
        {
            parts[i] = (FigurePart)i switch
            {
                FigurePart.Head or FigurePart.HairOrMask or FigurePart.LeftHand or FigurePart.RightHand or FigurePart.Hood or FigurePart.LongHair => ball,
                FigurePart.LeftUpperArm or FigurePart.LeftForearm or FigurePart.RightUpperArm or FigurePart.RightForearm
                    or FigurePart.LeftThigh or FigurePart.LeftShin or FigurePart.RightThigh or FigurePart.RightShin
                    or FigurePart.Chest or FigurePart.Hips or FigurePart.Vest => limb,
                FigurePart.CapCrown or FigurePart.Belt or FigurePart.Blindfold or FigurePart.CoatSkirt or FigurePart.Collar => disc,
                _ => box,
            };
        }
        return parts;
    }

    private int[] BuildOffsets()
    {
        var starts = new int[PartCount];
        int total = 0;
        for (int i = 0; i < PartCount; i++)
        {
            starts[i] = total;
            total += shapes[i].VertexCount;
        }
        return starts;
    }
}
