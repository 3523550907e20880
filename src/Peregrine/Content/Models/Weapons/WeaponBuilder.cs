using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// Assembles a weapon from parts by what they are made of (one mesh per finish) and from named
/// moving parts (a magazine, a slide, a bolt, a pump), each a mesh of its own about its pivot so
/// the hands can work it. Weapons are built in metres with the firing hand's grip at the origin,
/// the bore along +z and up along +y.
/// </summary>
public sealed class WeaponBuilder
{
    private readonly Dictionary<SurfaceFinish, MeshBuilder> bodies = new();
    private readonly List<(string Name, SurfaceFinish Finish, Vector3 Pivot, MeshBuilder Builder)> moving = new();
    private readonly Dictionary<string, Vector3> anchors = new(StringComparer.Ordinal);

    /// <summary>The fixed body's mesh of <paramref name="finish"/>, painted <paramref name="colour"/> from here on.</summary>
    public MeshBuilder Body(SurfaceFinish finish, Vector4 colour)
    {
        if (!bodies.TryGetValue(finish, out var builder))
        {
            bodies.Add(finish, builder = new MeshBuilder());
        }
        builder.Colour = colour;
        return builder;
    }

    /// <summary>
    /// A moving part named <paramref name="name"/> (see <see cref="WeaponPartNames"/>); it is built in
    /// the weapon's space and turns or slides about <paramref name="pivot"/>.
    /// </summary>
    public MeshBuilder Moving(string name, SurfaceFinish finish, Vector4 colour, Vector3 pivot)
    {
        var builder = new MeshBuilder { Colour = colour, Transform = Matrix4x4.CreateTranslation(-pivot) };
        moving.Add((name, finish, pivot, builder));
        return builder;
    }

    /// <summary>Marks a point for effects and hands (see <see cref="AnchorNames"/>).</summary>
    public void Anchor(string name, Vector3 point) => anchors[name] = point;

    public Model Build(string name, Vector3 muzzle)
    {
        Anchor(AnchorNames.Muzzle, muzzle);
        Anchor(AnchorNames.Grip, Vector3.Zero);
        var parts = new List<ModelPart>();
        foreach (var (finish, builder) in bodies)
        {
            if (builder.TriangleCount > 0)
            {
                parts.Add(new ModelPart(finish.ToString(), builder.ToMesh($"{name}/{finish}")) { Finish = finish });
            }
        }
        foreach (var (part, finish, pivot, builder) in moving)
        {
            parts.Add(new ModelPart(part, builder.ToMesh($"{name}/{part}"), null, pivot, Vector3.Zero) { Finish = finish });
        }
        return new Model(name, parts, anchors);
    }
}
