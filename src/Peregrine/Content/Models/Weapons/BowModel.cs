using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// A recurve bow, 1.48 m tip to tip, held upright at the grip with an arrow nocked: a walnut riser
/// with a leather grip and sight window, black limbs that sweep back towards the archer and curve
/// forward again at the tips, the string and an arrow with red fletching.
/// </summary>
public static class BowModel
{
    /// <summary>Where the string meets the arrow at rest, and the limb tips it runs to.</summary>
    public static readonly Vector3 Nock = new(0, 0, -0.19f);

    public static readonly Vector3 UpperTip = new(0, 0.725f, -0.195f);

    public static readonly Vector3 LowerTip = new(0, -0.725f, -0.195f);

    // One limb from the riser out to its tip, as (z, y); the lower limb mirrors it.
    private static readonly Vector2[] Limb = [new(0f, 0.18f), new(-0.03f, 0.32f), new(-0.09f, 0.46f), new(-0.16f, 0.58f), new(-0.21f, 0.67f), new(-0.19f, 0.74f)];

    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var riser = w.Body(SurfaceFinish.Wood, WeaponParts.DarkWalnut);
        riser.AddBevelledExtrusion([new(-0.02f, -0.2f), new(0.03f, -0.2f), new(0.045f, -0.06f), new(0.02f, 0.0f), new(0.045f, 0.06f), new(0.03f, 0.2f), new(-0.02f, 0.2f), new(-0.015f, 0f)], 0.035f, 0.004f);
        var grip = w.Body(SurfaceFinish.Leather, Colour.Hex(0x3A2A20));
        grip.AddBevelledExtrusion([new(-0.022f, -0.05f), new(0.028f, -0.05f), new(0.026f, 0.05f), new(-0.018f, 0.05f)], 0.039f, 0.006f);
        var limbs = w.Body(SurfaceFinish.Polymer, Colour.Hex(0x1C1D20));
        foreach (float side in (ReadOnlySpan<float>)[1f, -1f])
        {
            for (int i = 0; i + 1 < Limb.Length; i++)
            {
                float width = 0.036f - i * 0.003f;
                limbs.AddBeam(new Vector3(0, Limb[i].Y * side, Limb[i].X), new Vector3(0, Limb[i + 1].Y * side, Limb[i + 1].X), width, 0.012f);
            }
        }
        var rest = w.Moving(WeaponPartNames.String, SurfaceFinish.Plain, Colour.Hex(0xD8D4C8), Nock);
        rest.AddCylinderBetween(UpperTip, Nock, 0.0015f, 0.0015f, 5);
        rest.AddCylinderBetween(Nock, LowerTip, 0.0015f, 0.0015f, 5);

        var arrow = w.Moving(WeaponPartNames.Arrow, SurfaceFinish.Polymer, Colour.Hex(0x2A2C30), Nock);
        var shaftSide = new Vector3(0.02f, 0, 0);
        arrow.AddCylinderBetween(Nock + shaftSide, shaftSide + new Vector3(0, 0, 0.55f), 0.004f, 0.004f, 8);
        arrow.Colour = Colour.Hex(0xA8AEB4);
        arrow.AddCylinderBetween(shaftSide + new Vector3(0, 0, 0.55f), shaftSide + new Vector3(0, 0, 0.6f), 0.0065f, 0f, 8);
        arrow.Colour = ModelColours.SignalRed;
        for (int i = 0; i < 3; i++)
        {
            using (arrow.Push(Matrix4x4.CreateRotationZ(MathF.Tau / 3 * i) * Matrix4x4.CreateTranslation(shaftSide)))
            {
                arrow.AddExtrusion([new(-0.17f, 0.004f), new(-0.11f, 0.004f), new(-0.13f, 0.016f), new(-0.17f, 0.016f)], 0.001f);
            }
        }
        w.Anchor(AnchorNames.SupportGrip, Nock);
        return w.Build(name, shaftSide + new Vector3(0, 0, 0.6f));
    }
}
