using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The M4 carbine, 0.84 m: a flat-top upper with a rail, the forward assist and ejection port,
/// a ribbed round handguard, an A-frame front sight, a birdcage flash hider, a collapsible
/// stock on its buffer tube and the slightly curved magazine.
/// </summary>
public static class M4Model
{
    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var metal = w.Body(SurfaceFinish.Metal, Colour.Hex(0x2E3135));
        // Lower receiver with the magazine well, upper receiver above it.
        metal.AddBevelledExtrusion([new(-0.12f, -0.004f), new(0.03f, -0.004f), new(0.035f, -0.03f), new(0.075f, -0.03f), new(0.08f, -0.004f), new(0.12f, -0.004f), new(0.12f, 0.032f), new(-0.12f, 0.032f)], 0.034f, 0.0018f);
        metal.AddBevelledExtrusion([new(-0.12f, 0.032f), new(0.12f, 0.032f), new(0.12f, 0.064f), new(-0.1f, 0.066f), new(-0.12f, 0.06f)], 0.032f, 0.0018f);
        WeaponParts.Rail(metal, 0, 0.066f, -0.11f, 0.115f, 0.021f);
        // Forward assist and the ejection port's cover on the right.
        metal.AddCylinderBetween(new Vector3(0.014f, 0.05f, -0.075f), new Vector3(0.024f, 0.052f, -0.058f), 0.005f, 0.005f, 10);
        metal.Colour = Colour.Hex(0x1F2124);
        WeaponParts.Block(metal, new Vector3(0.0155f, 0.038f, -0.03f), new Vector3(0.0175f, 0.058f, 0.03f), 0.0006f);
        metal.Colour = Colour.Hex(0x2E3135);
        WeaponParts.Tube(metal, 0.035f, -0.26f, -0.12f, 0.015f, 0.015f, 14);
        WeaponParts.Tube(metal, 0.045f, 0.3f, 0.45f, 0.0085f, 0.0085f);
        // The A-frame front sight, its post level with the rear aperture.
        metal.AddBevelledExtrusion([new(0.3f, 0.036f), new(0.335f, 0.036f), new(0.322f, 0.092f), new(0.313f, 0.092f)], 0.018f, 0.0012f);
        WeaponParts.FrontSight(metal, 0.092f, 0.318f, 0.008f);
        WeaponParts.FlashHider(metal, 0.045f, 0.44f, 0.49f, 0.0115f);
        WeaponParts.TriggerGuard(metal, -0.018f, 0.03f, -0.005f, -0.03f);
        // The rear sight folds up off the rail: a ring whose aperture frames the front post, so
        // aiming looks through it rather than over a block that hides the target.
        WeaponParts.Block(metal, new Vector3(-0.011f, 0.075f, -0.1f), new Vector3(0.011f, 0.09f, -0.085f));
        WeaponParts.Block(metal, new Vector3(-0.011f, 0.09f, -0.095f), new Vector3(-0.007f, 0.113f, -0.089f), 0.001f);
        WeaponParts.Block(metal, new Vector3(0.007f, 0.09f, -0.095f), new Vector3(0.011f, 0.113f, -0.089f), 0.001f);
        WeaponParts.Block(metal, new Vector3(-0.011f, 0.11f, -0.095f), new Vector3(0.011f, 0.114f, -0.089f), 0.001f);

        var polymer = w.Body(SurfaceFinish.Polymer, WeaponParts.BlackPolymer);
        polymer.AddBevelledExtrusion([new(-0.35f, 0.065f), new(-0.35f, -0.07f), new(-0.31f, -0.072f), new(-0.29f, -0.03f), new(-0.22f, 0.0f), new(-0.22f, 0.065f)], 0.042f, 0.004f);
        WeaponParts.PistolGrip(polymer, new Vector2(-0.05f, 0.0f), new Vector2(-0.02f, 0.0f), new Vector2(-0.036f, -0.09f), new Vector2(-0.07f, -0.085f), 0.03f);
        WeaponParts.Tube(polymer, 0.045f, 0.12f, 0.3f, 0.029f, 0.029f, 14);
        for (int i = 0; i < 6; i++)
        {
            // Cooling slots read as ribs round the handguard.
            WeaponParts.Tube(polymer, 0.045f, 0.14f + i * 0.027f, 0.148f + i * 0.027f, 0.0305f, 0.0305f, 14);
        }

        var bolt = w.Moving(WeaponPartNames.Bolt, SurfaceFinish.Metal, Colour.Hex(0x3A3E43), new Vector3(0f, 0.058f, -0.12f));
        WeaponParts.Block(bolt, new Vector3(-0.012f, 0.054f, -0.13f), new Vector3(0.012f, 0.064f, -0.112f), 0.001f);
        WeaponParts.Block(bolt, new Vector3(-0.022f, 0.055f, -0.132f), new Vector3(0.022f, 0.063f, -0.125f), 0.001f);

        var magazine = w.Moving(WeaponPartNames.Magazine, SurfaceFinish.Metal, Colour.Hex(0x3B3F44), new Vector3(0f, -0.01f, 0.055f));
        WeaponParts.CurvedMagazine(magazine, 0.038f, 0.072f, -0.004f, 0.16f, 0.028f, 0.024f, ribbed: false);
        w.Anchor(AnchorNames.Sight, new Vector3(0f, 0.1f, -0.092f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(-0.01f, 0.02f, 0.22f));
        w.Anchor(AnchorNames.Ejection, new Vector3(0.017f, 0.05f, -0.01f));
        WeaponParts.Bore(w, 0.045f, 0.4894f, 0.0045f);
        return w.Build(name, new Vector3(0, 0.045f, 0.4902f));
    }
}
