using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// A pump-action shotgun, 1.05 m: a walnut stock and grooved pump, a steel receiver with its
/// loading port and ejection port, the magazine tube under the barrel and a bead sight.
/// </summary>
public static class ShotgunModel
{
    /// <summary>The height of the line over the receiver's top to the top of the bead.</summary>
    private const float SightLine = 0.0545f;

    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var wood = w.Body(SurfaceFinish.Wood, WeaponParts.Walnut);
        // The stock drops away behind the wrist, as a real one does, so the comb stays under the cheek
        // and out of the line of the bead.
        wood.AddBevelledExtrusion([new(-0.40f, 0.0f), new(-0.40f, -0.15f), new(-0.36f, -0.155f), new(-0.09f, -0.035f), new(-0.05f, -0.025f), new(-0.05f, 0.025f), new(-0.10f, 0.035f)], 0.042f, 0.004f);
        wood.Colour = Colour.Hex(0x1A1A1A);
        WeaponParts.Block(wood, new Vector3(-0.022f, -0.16f, -0.41f), new Vector3(0.022f, 0.005f, -0.395f), 0.003f);

        var steel = w.Body(SurfaceFinish.Metal, WeaponParts.Blued);
        steel.AddBevelledExtrusion([new(-0.05f, -0.025f), new(0.17f, -0.025f), new(0.17f, 0.045f), new(0.0f, 0.05f), new(-0.05f, 0.045f)], 0.046f, 0.002f);
        WeaponParts.Tube(steel, 0.032f, 0.17f, 0.66f, 0.012f, 0.011f);
        WeaponParts.Tube(steel, 0.0f, 0.17f, 0.6f, 0.0115f, 0.0115f);
        WeaponParts.Block(steel, new Vector3(-0.012f, -0.01f, 0.585f), new Vector3(0.012f, 0.045f, 0.6f), 0.0015f);
        steel.Colour = Colour.Hex(0x16181A);
        WeaponParts.Block(steel, new Vector3(0.022f, 0.012f, 0.03f), new Vector3(0.0235f, 0.038f, 0.11f), 0.0006f);
        WeaponParts.Block(steel, new Vector3(-0.014f, -0.0262f, 0.04f), new Vector3(0.014f, -0.0245f, 0.15f), 0.0006f);
        steel.Colour = Colour.Hex(0xD8D2C0);
        // The bead stands on a little post, so over the receiver's top it shows whole.
        WeaponParts.Block(steel, new Vector3(-0.0015f, 0.043f, 0.646f), new Vector3(0.0015f, SightLine - 0.004f, 0.654f), 0.0004f);
        steel.AddSphere(new Vector3(0, SightLine - 0.0035f, 0.65f), 0.0035f, 10, 6);
        steel.Colour = WeaponParts.Blued;
        WeaponParts.TriggerGuard(steel, -0.005f, 0.06f, -0.025f, -0.055f);

        var pump = w.Moving(WeaponPartNames.Pump, SurfaceFinish.Wood, WeaponParts.Walnut, new Vector3(0f, 0.004f, 0.35f));
        WeaponParts.Tube(pump, 0.004f, 0.25f, 0.45f, 0.024f, 0.024f, 16);
        pump.Colour = WeaponParts.DarkWalnut;
        for (int i = 0; i < 8; i++)
        {
            WeaponParts.Tube(pump, 0.004f, 0.27f + i * 0.021f, 0.278f + i * 0.021f, 0.0255f, 0.0255f, 16);
        }
        w.Anchor(AnchorNames.Sight, new Vector3(0f, SightLine, 0.0f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(0f, -0.012f, 0.35f));
        w.Anchor(AnchorNames.Ejection, new Vector3(0.023f, 0.025f, 0.07f));
        WeaponParts.Bore(w, 0.032f, 0.66f, 0.009f);
        return w.Build(name, new Vector3(0, 0.032f, 0.6608f));
    }
}
