using System.Numerics;
using Peregrine.Content.Models.Geometry;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// Pieces most firearms share, in weapon space (grip at the origin, bore along +z, up +y);
/// outlines are side views in (z, y).
/// </summary>
public static class WeaponParts
{
    /// <summary>Chamfer of machined edges: a millimetre, which catches the light without rounding the part off.</summary>
    public const float Edge = 0.0012f;

    public static readonly Vector4 Blued = Colour.Hex(0x2F3338);
    public static readonly Vector4 Parkerised = Colour.Hex(0x40444A);
    public static readonly Vector4 BlackPolymer = Colour.Hex(0x232427);
    public static readonly Vector4 Walnut = Colour.Hex(0x8A5530);
    public static readonly Vector4 DarkWalnut = Colour.Hex(0x5E3820);
    public static readonly Vector4 Brass = Colour.Hex(0xC9A24A);
    public static readonly Vector4 LensTint = Colour.Hex(0x3E6E96);

    /// <summary>A round tube along z at height <paramref name="y"/> (a barrel, a gas tube, a receiver).</summary>
    public static void Tube(MeshBuilder b, float y, float fromZ, float toZ, float fromRadius, float toRadius, int segments = 14, float x = 0f) =>
        b.AddCylinderBetween(new Vector3(x, y, fromZ), new Vector3(x, y, toZ), fromRadius, toRadius, segments);

    /// <summary>A bevelled block between two corners.</summary>
    public static void Block(MeshBuilder b, Vector3 min, Vector3 max, float bevel = Edge) =>
        b.AddBevelledBox((min + max) / 2, Vector3.Abs(max - min), bevel);

    /// <summary>A bore seen from the front: a dark disc just ahead of the muzzle's face.</summary>
    public static void Bore(WeaponBuilder w, float y, float z, float radius, float x = 0f) =>
        Tube(w.Body(SurfaceFinish.Plain, Colour.Hex(0x050505)), y, z, z + 0.0008f, radius, radius, 12, x);

    /// <summary>A rail of cross slots along the top, for sights: a base and its teeth.</summary>
    public static void Rail(MeshBuilder b, float x, float y, float fromZ, float toZ, float width)
    {
        Block(b, new Vector3(x - width / 2, y, fromZ), new Vector3(x + width / 2, y + 0.006f, toZ), 0.0008f);
        for (float z = fromZ + 0.004f; z + 0.005f <= toZ; z += 0.01f)
        {
            Block(b, new Vector3(x - width / 2 - 0.0015f, y + 0.006f, z), new Vector3(x + width / 2 + 0.0015f, y + 0.0095f, z + 0.005f), 0.0006f);
        }
    }

    /// <summary>
    /// A telescopic sight: eyepiece and objective bells, turrets, two rings down to
    /// <paramref name="mountY"/>, and glass at both ends.
    /// </summary>
    public static void Scope(WeaponBuilder w, float x, float y, float rearZ, float frontZ, float tubeRadius, float objectiveRadius, float mountY)
    {
        var b = w.Body(SurfaceFinish.Metal, Colour.Hex(0x1E2023));
        float bell = (frontZ - rearZ) * 0.18f;
        Tube(b, y, rearZ, rearZ + bell * 0.4f, tubeRadius * 1.45f, tubeRadius * 1.45f, 18, x);
        Tube(b, y, rearZ + bell * 0.4f, rearZ + bell, tubeRadius * 1.35f, tubeRadius, 18, x);
        Tube(b, y, rearZ + bell, frontZ - bell, tubeRadius, tubeRadius, 18, x);
        Tube(b, y, frontZ - bell, frontZ - bell * 0.3f, tubeRadius, objectiveRadius, 18, x);
        Tube(b, y, frontZ - bell * 0.3f, frontZ, objectiveRadius, objectiveRadius, 18, x);
        float middle = (rearZ + frontZ) / 2;
        // Elevation turret on top, windage on the right, each with a knurled cap.
        b.AddCylinder(new Vector3(x, y + tubeRadius * 0.5f, middle), tubeRadius * 0.75f, tubeRadius * 0.9f, 14);
        b.AddCylinder(new Vector3(x, y + tubeRadius * 1.4f, middle), tubeRadius * 0.62f, tubeRadius * 0.35f, 14);
        b.AddCylinderBetween(new Vector3(x + tubeRadius * 0.5f, y, middle), new Vector3(x + tubeRadius * 1.8f, y, middle), tubeRadius * 0.62f, tubeRadius * 0.62f, 14);
        foreach (float ringZ in (ReadOnlySpan<float>)[rearZ + bell * 1.7f, frontZ - bell * 1.7f])
        {
            Tube(b, y, ringZ - 0.008f, ringZ + 0.008f, tubeRadius * 1.2f, tubeRadius * 1.2f, 18, x);
            Block(b, new Vector3(x - tubeRadius * 0.8f, mountY, ringZ - 0.01f), new Vector3(x + tubeRadius * 0.8f, y - tubeRadius, ringZ + 0.01f));
        }
        var glass = w.Body(SurfaceFinish.Glass, LensTint);
        Tube(glass, y, frontZ - 0.004f, frontZ + 0.0005f, objectiveRadius * 0.86f, objectiveRadius * 0.86f, 18, x);
        Tube(glass, y, rearZ - 0.0005f, rearZ + 0.004f, tubeRadius * 1.25f, tubeRadius * 1.25f, 18, x);
    }

    /// <summary>A trigger guard loop under the receiver and the curved trigger inside it.</summary>
    public static void TriggerGuard(MeshBuilder b, float rearZ, float frontZ, float topY, float bottomY)
    {
        const float Bar = 0.005f, Width = 0.011f;
        b.AddBeam(new Vector3(0, topY, rearZ), new Vector3(0, bottomY, rearZ + 0.01f), Width, Bar);
        b.AddBeam(new Vector3(0, bottomY, rearZ + 0.008f), new Vector3(0, bottomY, frontZ - 0.006f), Width, Bar);
        b.AddBeam(new Vector3(0, bottomY, frontZ - 0.008f), new Vector3(0, topY, frontZ), Width, Bar);
        float mid = (rearZ + frontZ) / 2;
        float drop = (topY - bottomY) * 0.65f;
        b.AddBeam(new Vector3(0, topY, mid + 0.002f), new Vector3(0, topY - drop * 0.5f, mid - 0.001f), 0.006f, 0.0045f);
        b.AddBeam(new Vector3(0, topY - drop * 0.5f, mid - 0.001f), new Vector3(0, topY - drop, mid - 0.006f), 0.006f, 0.0045f);
    }

    /// <summary>A pistol grip: a bevelled slanted block from its top (rear, front) down to its bottom (front, rear), with finger swells at the front.</summary>
    public static void PistolGrip(MeshBuilder b, Vector2 topRear, Vector2 topFront, Vector2 bottomFront, Vector2 bottomRear, float width)
    {
        var front = bottomFront - topFront;
        var swell = Vector2.Normalize(new Vector2(front.Y, -front.X)) * 0.003f;
        b.AddBevelledExtrusion([topRear, topFront, topFront + front * 0.3f + swell, topFront + front * 0.5f, topFront + front * 0.7f + swell, bottomFront, bottomRear], width, 0.003f);
    }

    /// <summary>A magazine curving from its top edge (rear, front) down to its bottom by <paramref name="sweep"/> metres forward, ribbed, with a base plate.</summary>
    public static void CurvedMagazine(MeshBuilder b, float rearZ, float frontZ, float topY, float length, float sweep, float width, bool ribbed = true)
    {
        const int Steps = 5;
        var outline = new Vector2[(Steps + 1) * 2];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float forward = sweep * t * t;
            outline[i] = new Vector2(frontZ + forward + (frontZ - rearZ) * 0.1f * t, topY - length * t);
            outline[outline.Length - 1 - i] = new Vector2(rearZ + forward, topY - length * t);
        }
        b.AddBevelledExtrusion(outline, width, 0.002f);
        var bottom = (outline[Steps] + outline[Steps + 1]) / 2;
        float depth = (outline[Steps].X - outline[Steps + 1].X) * 1.15f;
        Block(b, new Vector3(-width / 2 - 0.0015f, bottom.Y - 0.007f, bottom.X - depth / 2), new Vector3(width / 2 + 0.0015f, bottom.Y + 0.002f, bottom.X + depth / 2), 0.0015f);
        if (ribbed)
        {
            for (int i = 1; i < Steps; i++)
            {
                var mid = (outline[i] + outline[outline.Length - 1 - i]) / 2;
                Block(b, new Vector3(-width / 2 - 0.0008f, mid.Y - 0.003f, mid.X - 0.006f), new Vector3(width / 2 + 0.0008f, mid.Y + 0.003f, mid.X + 0.006f), 0.0008f);
            }
        }
    }

    /// <summary>A flash hider: a ring of bars around the bore, which reads as slots.</summary>
    public static void FlashHider(MeshBuilder b, float y, float fromZ, float toZ, float radius, float x = 0f)
    {
        Tube(b, y, fromZ, fromZ + 0.012f, radius * 0.85f, radius, 14, x);
        const int Bars = 5;
        for (int i = 0; i < Bars; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / Bars;
            var offset = new Vector3(MathF.Cos(a) * radius * 0.8f, MathF.Sin(a) * radius * 0.8f, 0);
            b.AddBeam(new Vector3(x, y, fromZ + 0.01f) + offset, new Vector3(x, y, toZ) + offset, radius * 0.55f, radius * 0.4f);
        }
    }

    /// <summary>
    /// A rear sight leaf across the bore: its shoulders' tops on the line of sight at
    /// <paramref name="lineY"/>, a square notch between them wide enough to show light either side
    /// of the front post, whose tip sits level with the shoulders when the sights are lined up.
    /// </summary>
    public static void RearNotch(MeshBuilder b, float lineY, float z, float notchWidth, float notchDepth, float leafWidth, float leafHeight)
    {
        float half = notchWidth / 2, outer = leafWidth / 2, bottom = lineY - leafHeight;
        Block(b, new Vector3(-outer, bottom, z - 0.002f), new Vector3(outer, lineY - notchDepth, z + 0.002f), 0.0005f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Block(b, new Vector3(MathF.Min(side * half, side * outer), lineY - notchDepth - 0.001f, z - 0.002f), new Vector3(MathF.Max(side * half, side * outer), lineY, z + 0.002f), 0.0005f);
        }
    }

    /// <summary>A rear aperture: a ring of bars round the line of sight at <paramref name="lineY"/>, which the front post is seen through.</summary>
    public static void RingSight(MeshBuilder b, float lineY, float z, float radius, float thickness)
    {
        const int Sides = 8;
        for (int i = 0; i < Sides; i++)
        {
            float a = MathF.Tau * i / Sides, next = MathF.Tau * (i + 1) / Sides;
            // Each bar runs a little past its corners, so the ring closes without gaps.
            var from = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * (radius + thickness / 2);
            var to = new Vector3(MathF.Cos(next), MathF.Sin(next), 0f) * (radius + thickness / 2);
            var overlap = (to - from) * 0.08f;
            b.AddBeam(new Vector3(0f, lineY, z) + from - overlap, new Vector3(0f, lineY, z) + to + overlap, thickness, 0.004f);
        }
    }

    /// <summary>A front sight post in its protective wings.</summary>
    public static void FrontSight(MeshBuilder b, float baseY, float z, float height)
    {
        Block(b, new Vector3(-0.0016f, baseY, z - 0.003f), new Vector3(0.0016f, baseY + height, z + 0.003f), 0.0005f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Block(b, new Vector3(side * 0.007f - 0.0015f, baseY, z - 0.005f), new Vector3(side * 0.007f + 0.0015f, baseY + height * 1.1f, z + 0.005f), 0.0005f);
        }
    }
}
