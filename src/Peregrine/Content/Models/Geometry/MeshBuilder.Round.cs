/*
 * Builds walls, end discs and spheres through AddVertex and AddTriangle, which apply the current
 * transform and colour and swap the winding under a mirroring transform. The code here therefore
 * works in local space and only has to keep triangles clockwise seen from outside. Cylinders and
 * cones are frustums with particular radii; AddFrustum lays the wall segment by segment, then
 * hands each end to AddDisc. Neighbouring wall and sphere segments share no vertices, so texture
 * coordinates run on to the seam without wrapping back.
 */
using System.Numerics;

namespace Peregrine.Content.Models.Geometry;

// Round shapes: cylinders, cones and frustums along local +y, and spheres.
public sealed partial class MeshBuilder
{
    public void AddCylinder(Vector3 baseCentre, float radius, float height, int segments, bool caps = true) =>
        AddFrustum(baseCentre, radius, radius, height, segments, caps);

    /// <summary>
    /// The zero top radius selects the single-triangle branch, and AddDisc skips a zero radius, so
    /// only the base gets a cap.
    /// </summary>
    public void AddCone(Vector3 baseCentre, float radius, float height, int segments) =>
        AddFrustum(baseCentre, radius, 0f, height, segments, caps: true);

    /// <summary>
    /// A cylinder along local +y from <paramref name="baseCentre"/>, tapering from
    /// <paramref name="bottomRadius"/> to <paramref name="topRadius"/> (either may be 0 for a point).
    /// </summary>
    public void AddFrustum(Vector3 baseCentre, float bottomRadius, float topRadius, float height, int segments, bool caps = true, float metresPerTile = 1f)
    {
        // The raised count also goes to AddDisc, so the cap rims meet the wall's corners.
        segments = Math.Max(segments, 3);
        // Upward part of the wall normal: bottom 1, top 0 and height 2 give 0.5, and (1, 0.5) is
        // perpendicular to the wall's run of (-1, 2). Height divides here, so it must not be zero.
        float slope = (bottomRadius - topRadius) / height;
        // The wider rim sets the texture width for both ends, so the picture is squeezed towards
        // the narrower one.
        float circumference = MathF.Tau * MathF.Max(bottomRadius, topRadius);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = Direction(a0);
            var d1 = Direction(a1);
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            float u0 = circumference * i / segments / metresPerTile, u1 = circumference * (i + 1) / segments / metresPerTile;
            float vTop = -height / metresPerTile;
            var top0 = baseCentre + d0 * topRadius + new Vector3(0, height, 0);
            var top1 = baseCentre + d1 * topRadius + new Vector3(0, height, 0);
            var bottom0 = baseCentre + d0 * bottomRadius;
            var bottom1 = baseCentre + d1 * bottomRadius;
            if (topRadius <= 0f)
            {
                // A quad would have a side of no length here, so one triangle serves, its tip
                // taking the normal and u halfway across the segment.
                var middle = Vector3.Normalize(Direction((a0 + a1) / 2) + new Vector3(0, slope, 0));
                AddTriangle(AddVertex(top0, middle, new Vector2((u0 + u1) / 2, vTop)), AddVertex(bottom1, n1, new Vector2(u1, 0)), AddVertex(bottom0, n0, new Vector2(u0, 0)));
            }
            else if (bottomRadius <= 0f)
            {
                var middle = Vector3.Normalize(Direction((a0 + a1) / 2) + new Vector3(0, slope, 0));
                AddTriangle(AddVertex(top0, n0, new Vector2(u0, vTop)), AddVertex(top1, n1, new Vector2(u1, vTop)), AddVertex(bottom0, middle, new Vector2((u0 + u1) / 2, 0)));
            }
            else
            {
                // Rising angles run to the right seen from outside, which makes this order
                // clockwise.
                int tl = AddVertex(top0, n0, new Vector2(u0, vTop)), tr = AddVertex(top1, n1, new Vector2(u1, vTop));
                int br = AddVertex(bottom1, n1, new Vector2(u1, 0)), bl = AddVertex(bottom0, n0, new Vector2(u0, 0));
                AddTriangle(tl, tr, br);
                AddTriangle(tl, br, bl);
            }
        }
        if (caps)
        {
            // The discs add their own vertices with vertical normals, so the rim stays a hard
            // edge.
            AddDisc(baseCentre + new Vector3(0, height, 0), topRadius, segments, Vector3.UnitY, metresPerTile);
            AddDisc(baseCentre, bottomRadius, segments, -Vector3.UnitY, metresPerTile);
        }
    }

    /// <summary>A sphere (an ellipsoid through a scaling transform); the poles are fans, so no triangle collapses.</summary>
    public void AddSphere(Vector3 centre, float radius, int segments, int rings)
    {
        segments = Math.Max(segments, 3);
        // A single ring would touch both poles at once; two give a top and a bottom fan. Eight
        // segments and four rings make 8 + 16 + 16 + 8 = 48 triangles.
        rings = Math.Max(rings, 2);
        for (int j = 0; j < rings; j++)
        {
            float p0 = MathF.PI * j / rings, p1 = MathF.PI * (j + 1) / rings;
            for (int i = 0; i < segments; i++)
            {
                float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
                // Points on the unit sphere double as normals; centre and radius apply only to
                // positions.
                var tl = SpherePoint(p0, a0);
                var tr = SpherePoint(p0, a1);
                var br = SpherePoint(p1, a1);
                var bl = SpherePoint(p1, a0);
                Vector2 Uv(float p, float a) => new(a / MathF.Tau, p / MathF.PI);
                if (j == 0)
                {
                    // Both upper corners coincide at the pole, so only the triangle with a real
                    // base is kept.
                    AddTriangle(AddVertex(centre + tl * radius, tl, Uv(p0, a0)), AddVertex(centre + br * radius, br, Uv(p1, a1)), AddVertex(centre + bl * radius, bl, Uv(p1, a0)));
                }
                else if (j == rings - 1)
                {
                    AddTriangle(AddVertex(centre + tl * radius, tl, Uv(p0, a0)), AddVertex(centre + tr * radius, tr, Uv(p0, a1)), AddVertex(centre + bl * radius, bl, Uv(p1, a0)));
                }
                else
                {
                    int itl = AddVertex(centre + tl * radius, tl, Uv(p0, a0)), itr = AddVertex(centre + tr * radius, tr, Uv(p0, a1));
                    int ibr = AddVertex(centre + br * radius, br, Uv(p1, a1)), ibl = AddVertex(centre + bl * radius, bl, Uv(p1, a0));
                    AddTriangle(itl, itr, ibr);
                    AddTriangle(itl, ibr, ibl);
                }
            }
        }
    }

    private void AddDisc(Vector3 centre, float radius, int segments, Vector3 normal, float metresPerTile)
    {
        if (radius <= 0f)
        {
            return;
        }
        int middle = AddVertex(centre, normal, new Vector2(centre.X, -centre.Z) / metresPerTile);
        int first = -1, previous = -1;
        for (int i = 0; i < segments; i++)
        {
            var p = centre + Direction(MathF.Tau * i / segments) * radius;
            int current = AddVertex(p, normal, new Vector2(p.X, -p.Z) / metresPerTile);
            if (previous >= 0)
            {
                AddDiscTriangle(middle, previous, current, normal);
            }
            else
            {
                first = current;
            }
            previous = current;
        }
        // The loop joins neighbours only: four rim points give three triangles, and this one
        // closes the gap from last to first.
        AddDiscTriangle(middle, previous, first, normal);
    }

    // Seen from above, rising angles run anticlockwise, so the top cap takes them in reverse.
    private void AddDiscTriangle(int middle, int previous, int current, Vector3 normal)
    {
        if (normal.Y > 0)
        {
            AddTriangle(middle, current, previous);
        }
        else
        {
            AddTriangle(middle, previous, current);
        }
    }

    private static Vector3 Direction(float angle) => new(MathF.Cos(angle), 0, MathF.Sin(angle));

    /// <summary>
    /// Polar runs from 0 at +y to pi at -y; azimuth turns the same way as the angle in Direction.
    /// </summary>
    private static Vector3 SpherePoint(float polar, float azimuth) =>
        new(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
}
