using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// Pieces most firearms share. Weapons are built in metres with the firing hand's grip at the
/// origin, the bore along +z and up along +y; outlines are side views in (z, y).
/// </summary>
public static class WeaponParts
{
    /// <summary>A round tube along z at height <paramref name="y"/> (a barrel, a gas tube, a receiver).</summary>
    public static void Tube(MeshBuilder b, float y, float fromZ, float toZ, float fromRadius, float toRadius, int segments = 12, float x = 0f) =>
        b.AddCylinderBetween(new Vector3(x, y, fromZ), new Vector3(x, y, toZ), fromRadius, toRadius, segments);

    /// <summary>A telescopic sight: eyepiece and objective bells, turrets, lenses and two rings down to <paramref name="mountY"/>.</summary>
    public static void Scope(MeshBuilder b, float x, float y, float rearZ, float frontZ, float tubeRadius, float objectiveRadius, float mountY)
    {
        var saved = b.Colour;
        b.Colour = ModelColours.Polymer;
        float bell = (frontZ - rearZ) * 0.18f;
        Tube(b, y, rearZ, rearZ + bell, tubeRadius * 1.35f, tubeRadius, 14, x);
        Tube(b, y, rearZ + bell, frontZ - bell, tubeRadius, tubeRadius, 14, x);
        Tube(b, y, frontZ - bell, frontZ, tubeRadius, objectiveRadius, 14, x);
        float middle = (rearZ + frontZ) / 2;
        b.AddCylinder(new Vector3(x, y + tubeRadius * 0.6f, middle), tubeRadius * 0.55f, tubeRadius * 1.1f, 10);
        b.AddCylinderBetween(new Vector3(x + tubeRadius * 0.6f, y, middle), new Vector3(x + tubeRadius * 1.7f, y, middle), tubeRadius * 0.5f, tubeRadius * 0.5f, 10);
        foreach (float ringZ in (ReadOnlySpan<float>)[rearZ + bell * 1.6f, frontZ - bell * 1.6f])
        {
            Tube(b, y, ringZ - 0.006f, ringZ + 0.006f, tubeRadius * 1.15f, tubeRadius * 1.15f, 14, x);
            b.AddBoxBetween(new Vector3(x - 0.006f, mountY, ringZ - 0.008f), new Vector3(x + 0.006f, y - tubeRadius, ringZ + 0.008f));
        }
        b.Colour = ModelColours.Lens;
        Tube(b, y, frontZ, frontZ + 0.002f, objectiveRadius * 0.85f, objectiveRadius * 0.85f, 14, x);
        Tube(b, y, rearZ - 0.002f, rearZ, tubeRadius * 1.1f, tubeRadius * 1.1f, 14, x);
        b.Colour = saved;
    }

    /// <summary>A trigger guard loop under the receiver and the trigger inside it.</summary>
    public static void TriggerGuard(MeshBuilder b, float rearZ, float frontZ, float topY, float bottomY)
    {
        var saved = b.Colour;
        b.Colour = ModelColours.GunMetal;
        const float Bar = 0.005f, Width = 0.012f;
        b.AddBeam(new Vector3(0, topY, rearZ), new Vector3(0, bottomY, rearZ + 0.008f), Width, Bar);
        b.AddBeam(new Vector3(0, bottomY, rearZ + 0.008f), new Vector3(0, bottomY, frontZ), Width, Bar);
        b.AddBeam(new Vector3(0, bottomY, frontZ), new Vector3(0, topY, frontZ), Width, Bar);
        b.AddBeam(new Vector3(0, topY, (rearZ + frontZ) / 2), new Vector3(0, bottomY + (topY - bottomY) * 0.35f, (rearZ + frontZ) / 2 - 0.006f), 0.006f, 0.005f);
        b.Colour = saved;
    }

    /// <summary>A pistol grip: a slanted block from its top (rear, front) down to its bottom (front, rear).</summary>
    public static void PistolGrip(MeshBuilder b, Vector2 topRear, Vector2 topFront, Vector2 bottomFront, Vector2 bottomRear, float width) =>
        b.AddExtrusion([topRear, topFront, bottomFront, bottomRear], width);

    /// <summary>A magazine curving from its top edge (rear, front) down to its bottom by <paramref name="sweep"/> metres forward.</summary>
    public static void CurvedMagazine(MeshBuilder b, float rearZ, float frontZ, float topY, float length, float sweep, float width)
    {
        const int Steps = 4;
        var outline = new Vector2[(Steps + 1) * 2];
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float forward = sweep * t * t;
            outline[i] = new Vector2(frontZ + forward + (frontZ - rearZ) * 0.1f * t, topY - length * t);
            outline[outline.Length - 1 - i] = new Vector2(rearZ + forward, topY - length * t);
        }
        b.AddExtrusion(outline, width);
    }

    public static Model Finish(string name, MeshBuilder b, Vector3 muzzle) =>
        new(name, [new ModelPart("Body", b.ToMesh(name))], new Dictionary<string, Vector3>
        {
            [AnchorNames.Muzzle] = muzzle,
            [AnchorNames.Grip] = Vector3.Zero,
        });
}
