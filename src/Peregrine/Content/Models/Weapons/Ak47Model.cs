using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The AK-47, 0.9 m: a stamped receiver with a ribbed dust cover, walnut stock, grip and
/// handguards, the gas tube over the barrel, a slant muzzle brake, the charging handle on the
/// right and the steeply curved, ribbed magazine.
/// </summary>
public static class Ak47Model
{
    /// <summary>The height of the line over the rear notch's shoulders and the front post's tip, well over the dust cover, so the eye looks along the receiver rather than at its end.</summary>
    private const float SightLine = 0.082f;

    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var wood = w.Body(SurfaceFinish.Wood, WeaponParts.Walnut);
        wood.AddBevelledExtrusion([new(-0.40f, 0.038f), new(-0.40f, -0.092f), new(-0.37f, -0.098f), new(-0.22f, -0.04f), new(-0.15f, -0.014f), new(-0.15f, 0.04f), new(-0.2f, 0.044f)], 0.04f, 0.004f);
        WeaponParts.PistolGrip(wood, new Vector2(-0.026f, -0.014f), new Vector2(0.006f, -0.014f), new Vector2(-0.01f, -0.102f), new Vector2(-0.044f, -0.097f), 0.03f);
        // Lower handguard with its finger grooves, and the upper one round the gas tube.
        wood.AddBevelledExtrusion([new(0.17f, -0.012f), new(0.2f, -0.016f), new(0.3f, -0.012f), new(0.33f, -0.004f), new(0.33f, 0.036f), new(0.17f, 0.04f)], 0.05f, 0.004f);
        wood.Colour = WeaponParts.DarkWalnut;
        WeaponParts.Tube(wood, 0.049f, 0.17f, 0.3f, 0.015f, 0.014f, 14);

        var steel = w.Body(SurfaceFinish.Metal, WeaponParts.Blued);
        steel.AddBevelledExtrusion([new(-0.15f, -0.016f), new(0.17f, -0.016f), new(0.17f, 0.045f), new(-0.15f, 0.045f)], 0.044f, 0.002f);
        // The dust cover rounds over the top and is ribbed at the back.
        WeaponParts.Tube(steel, 0.045f, -0.14f, 0.1f, 0.019f, 0.019f, 14);
        for (int i = 0; i < 4; i++)
        {
            WeaponParts.Block(steel, new Vector3(-0.019f, 0.058f, -0.13f + i * 0.012f), new Vector3(0.019f, 0.065f, -0.124f + i * 0.012f), 0.001f);
        }
        WeaponParts.Block(steel, new Vector3(-0.013f, 0.045f, 0.13f), new Vector3(0.013f, 0.064f, 0.17f));
        WeaponParts.Tube(steel, 0.052f, 0.3f, 0.38f, 0.011f, 0.011f, 12);
        WeaponParts.Tube(steel, 0.026f, 0.17f, 0.5f, 0.0095f, 0.0085f);
        // Front sight block, the post in its hood, and the rear tangent sight.
        WeaponParts.Block(steel, new Vector3(-0.012f, 0.01f, 0.43f), new Vector3(0.012f, 0.06f, 0.45f));
        WeaponParts.FrontSight(steel, 0.06f, 0.44f, SightLine - 0.06f);
        WeaponParts.Block(steel, new Vector3(-0.01f, 0.058f, 0.1f), new Vector3(0.01f, 0.062f, 0.13f));
        WeaponParts.RearNotch(steel, SightLine, 0.126f, 0.0065f, 0.006f, 0.026f, SightLine - 0.062f);
        // Cleaning rod under the barrel, slant muzzle brake.
        WeaponParts.Tube(steel, 0.006f, 0.33f, 0.46f, 0.003f, 0.003f, 8);
        steel.Colour = Colour.Hex(0x26292D);
        WeaponParts.Tube(steel, 0.026f, 0.5f, 0.54f, 0.013f, 0.012f, 16);
        WeaponParts.TriggerGuard(steel, 0.005f, 0.052f, -0.016f, -0.042f);
        // The selector lever along the right side.
        WeaponParts.Block(steel, new Vector3(0.022f, 0.01f, -0.09f), new Vector3(0.025f, 0.02f, 0.0f), 0.0008f);

        var bolt = w.Moving(WeaponPartNames.Bolt, SurfaceFinish.Metal, Colour.Hex(0x55595E), new Vector3(0.03f, 0.036f, 0.06f));
        WeaponParts.Block(bolt, new Vector3(0.021f, 0.032f, 0.02f), new Vector3(0.026f, 0.042f, 0.08f), 0.001f);
        bolt.AddCylinderBetween(new Vector3(0.024f, 0.037f, 0.06f), new Vector3(0.038f, 0.037f, 0.06f), 0.0045f, 0.005f, 10);

        var magazine = w.Moving(WeaponPartNames.Magazine, SurfaceFinish.Metal, Colour.Hex(0x34383C), new Vector3(0f, -0.016f, 0.075f));
        WeaponParts.CurvedMagazine(magazine, 0.055f, 0.095f, -0.016f, 0.19f, 0.08f, 0.028f);
        w.Anchor(AnchorNames.Sight, new Vector3(0f, SightLine, 0.126f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(-0.01f, -0.02f, 0.25f));
        w.Anchor(AnchorNames.Ejection, new Vector3(0.023f, 0.04f, 0.04f));
        WeaponParts.Bore(w, 0.026f, 0.54f, 0.005f);
        return w.Build(name, new Vector3(0, 0.026f, 0.5408f));
    }
}
