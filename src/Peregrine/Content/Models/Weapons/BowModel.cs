using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// A recurve bow, 1.48 m tip to tip, held upright at the grip with an arrow nocked: limbs sweep
/// back towards the archer and their tips curve forward again.
/// </summary>
public static class BowModel
{
    // One limb from the riser out to its tip, as (z, y); the lower limb mirrors it.
    private static readonly Vector2[] Limb = [new(0f, 0.18f), new(-0.03f, 0.32f), new(-0.09f, 0.46f), new(-0.16f, 0.58f), new(-0.21f, 0.67f), new(-0.19f, 0.74f)];

    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.DarkWood };
        b.AddExtrusion([new(-0.02f, -0.2f), new(0.03f, -0.2f), new(0.045f, -0.06f), new(0.02f, 0.0f), new(0.045f, 0.06f), new(0.03f, 0.2f), new(-0.02f, 0.2f), new(-0.015f, 0f)], 0.035f);
        b.Colour = ModelColours.Wood;
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            for (int i = 0; i + 1 < Limb.Length; i++)
            {
                float width = 0.036f - i * 0.003f;
                b.AddBeam(new Vector3(0, Limb[i].Y * side, Limb[i].X), new Vector3(0, Limb[i + 1].Y * side, Limb[i + 1].X), width, 0.012f);
            }
        }
        b.Colour = ModelColours.Steel;
        var nock = new Vector3(0, 0, -0.19f);
        b.AddCylinderBetween(new Vector3(0, 0.725f, -0.195f), nock, 0.0015f, 0.0015f, 4);
        b.AddCylinderBetween(nock, new Vector3(0, -0.725f, -0.195f), 0.0015f, 0.0015f, 4);
        b.Colour = ModelColours.Tan;
        var rest = new Vector3(0.02f, 0.0f, 0f);
        b.AddCylinderBetween(nock + new Vector3(0.02f, 0, 0), rest + new Vector3(0, 0, 0.55f), 0.004f, 0.004f, 6);
        b.Colour = ModelColours.Steel;
        b.AddCylinderBetween(rest + new Vector3(0, 0, 0.55f), rest + new Vector3(0, 0, 0.6f), 0.007f, 0f, 6);
        b.Colour = ModelColours.SignalRed;
        for (int i = 0; i < 3; i++)
        {
            using (b.Push(Matrix4x4.CreateRotationZ(MathF.Tau / 3 * i) * Matrix4x4.CreateTranslation(0.02f, 0, 0)))
            {
                b.AddExtrusion([new(-0.17f, 0.004f), new(-0.11f, 0.004f), new(-0.13f, 0.016f), new(-0.17f, 0.016f)], 0.001f);
            }
        }
        return WeaponParts.Finish(name, b, rest + new Vector3(0, 0, 0.6f));
    }
}
