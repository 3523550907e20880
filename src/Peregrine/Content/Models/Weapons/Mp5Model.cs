using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The MP5 submachine gun, 0.69 m: a round stamped receiver with the cocking tube above it and
/// the handle at its front left, a drum rear sight and hooded front sight, slim handguard,
/// curved magazine, and the retractable stock's two struts and butt plate.
/// </summary>
public static class Mp5Model
{
    /// <summary>The height of the line through the rear aperture's middle and the front post's tip.</summary>
    private const float SightLine = 0.092f;

    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var steel = w.Body(SurfaceFinish.Metal, WeaponParts.Blued);
        WeaponParts.Tube(steel, 0.04f, -0.12f, 0.2f, 0.026f, 0.026f, 18);
        WeaponParts.Block(steel, new Vector3(-0.02f, 0.012f, -0.1f), new Vector3(0.02f, 0.032f, 0.12f));
        WeaponParts.Tube(steel, 0.074f, -0.02f, 0.3f, 0.0085f, 0.0085f, 12);
        // Drum rear sight, seen through its aperture: the ring stands on the drum's back, centred on
        // the line of sight, with the post in its hood framed inside it.
        steel.AddCylinderBetween(new Vector3(-0.014f, 0.07f, -0.094f), new Vector3(0.014f, 0.07f, -0.094f), 0.01f, 0.01f, 16);
        WeaponParts.Block(steel, new Vector3(-0.005f, 0.06f, -0.102f), new Vector3(0.005f, 0.07f, -0.086f));
        WeaponParts.RingSight(steel, SightLine, -0.106f, 0.0065f, 0.0032f);
        WeaponParts.Block(steel, new Vector3(-0.004f, 0.07f, -0.108f), new Vector3(0.004f, SightLine - 0.009f, -0.104f), 0.0005f);
        // The front hood is a ring too, so from behind it frames the post rather than hiding it.
        WeaponParts.RingSight(steel, SightLine - 0.002f, 0.226f, 0.0095f, 0.003f);
        WeaponParts.Block(steel, new Vector3(-0.005f, 0.058f, 0.215f), new Vector3(0.005f, 0.074f, 0.238f));
        WeaponParts.FrontSight(steel, 0.074f, 0.226f, SightLine - 0.074f);
        WeaponParts.Tube(steel, 0.04f, 0.2f, 0.38f, 0.0095f, 0.0095f);
        WeaponParts.Tube(steel, 0.04f, 0.355f, 0.39f, 0.0125f, 0.0125f, 16);
        foreach (float x in (ReadOnlySpan<float>)[-0.019f, 0.019f])
        {
            steel.AddBeam(new Vector3(x, 0.05f, -0.12f), new Vector3(x, 0.05f, -0.29f), 0.006f, 0.008f);
            steel.AddBeam(new Vector3(x, 0.02f, -0.12f), new Vector3(x, 0.0f, -0.29f), 0.006f, 0.008f);
        }
        WeaponParts.TriggerGuard(steel, 0.003f, 0.045f, -0.004f, -0.03f);

        var polymer = w.Body(SurfaceFinish.Polymer, WeaponParts.BlackPolymer);
        polymer.AddBevelledExtrusion([new(0.16f, 0.006f), new(0.18f, 0.0f), new(0.31f, 0.006f), new(0.32f, 0.014f), new(0.32f, 0.055f), new(0.16f, 0.062f)], 0.054f, 0.004f);
        polymer.AddBevelledExtrusion([new(-0.09f, 0.02f), new(0.045f, 0.02f), new(0.035f, -0.004f), new(-0.08f, -0.004f)], 0.036f, 0.002f);
        WeaponParts.PistolGrip(polymer, new Vector2(-0.032f, 0.0f), new Vector2(0.0f, 0.0f), new Vector2(-0.018f, -0.1f), new Vector2(-0.052f, -0.095f), 0.032f);
        WeaponParts.Block(polymer, new Vector3(-0.027f, -0.045f, -0.31f), new Vector3(0.027f, 0.072f, -0.285f), 0.004f);

        var bolt = w.Moving(WeaponPartNames.Bolt, SurfaceFinish.Metal, Colour.Hex(0x3A3E43), new Vector3(-0.01f, 0.074f, 0.24f));
        bolt.AddCylinderBetween(new Vector3(-0.006f, 0.078f, 0.24f), new Vector3(-0.03f, 0.086f, 0.24f), 0.0035f, 0.0035f, 8);
        bolt.AddSphere(new Vector3(-0.032f, 0.087f, 0.24f), 0.006f, 10, 6);

        var magazine = w.Moving(WeaponPartNames.Magazine, SurfaceFinish.Metal, Colour.Hex(0x3B3F44), new Vector3(0f, 0.02f, 0.07f));
        WeaponParts.CurvedMagazine(magazine, 0.052f, 0.086f, 0.02f, 0.17f, 0.05f, 0.024f);
        w.Anchor(AnchorNames.Sight, new Vector3(0f, SightLine, -0.106f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(-0.01f, 0.02f, 0.24f));
        w.Anchor(AnchorNames.Ejection, new Vector3(0.026f, 0.045f, 0.06f));
        WeaponParts.Bore(w, 0.04f, 0.39f, 0.0045f);
        return w.Build(name, new Vector3(0, 0.04f, 0.3908f));
    }
}
