/*
 * Builds the heavy rifle from a metal chassis, a barrel group, a scope and two moving parts, then
 * sets anchors and returns the Model. The chassis block, from z = -0.12 to 0.5, ties it together:
 * the stock's beams end at its back, the barrel starts at its front, the rail lies on its top and
 * the magazine hangs from its underside. Barrel, bore and muzzle point share the axis y = 0.035.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The "KSR-29" heavy bolt-action rifle, 1.4 m: a skeletal metal chassis with a monopod, a thick
/// fluted barrel ending in a large box muzzle brake, a big-objective scope and orange controls.
/// </summary>
public static class Ksr29Model
{
    /// <summary>
    /// Red, green, blue and alpha from 0 to 1, shared by the barrel collar and the bolt's knob so
    /// that they match.
    /// </summary>
    private static readonly Vector4 Accent = new(0.92f, 0.45f, 0.1f, 1f);

    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var chassis = w.Body(SurfaceFinish.Metal, Colour.Hex(0x34373B));
        chassis.AddBevelledExtrusion([new(-0.55f, 0.07f), new(-0.52f, 0.07f), new(-0.52f, -0.12f), new(-0.55f, -0.12f)], 0.05f, 0.003f);
        // Two beams bridge the butt plate at z = -0.52 and the chassis at -0.12; the lower one
        // climbs from y = -0.1 to -0.02, leaving the stock open between them.
        chassis.AddBeam(new Vector3(0, 0.045f, -0.52f), new Vector3(0, 0.045f, -0.12f), 0.03f, 0.025f);
        chassis.AddBeam(new Vector3(0, -0.1f, -0.52f), new Vector3(0, -0.02f, -0.12f), 0.03f, 0.025f);
        WeaponParts.Block(chassis, new Vector3(-0.02f, 0.06f, -0.42f), new Vector3(0.02f, 0.08f, -0.26f), 0.003f);
        chassis.AddCylinderBetween(new Vector3(0, -0.1f, -0.45f), new Vector3(0, -0.19f, -0.45f), 0.008f, 0.008f, 10);
        chassis.AddBevelledExtrusion([new(-0.12f, -0.02f), new(0.5f, -0.02f), new(0.5f, 0.05f), new(-0.12f, 0.05f)], 0.056f, 0.0025f);
        WeaponParts.Rail(chassis, 0, 0.05f, -0.12f, 0.3f, 0.022f);
        WeaponParts.PistolGrip(w.Body(SurfaceFinish.Polymer, WeaponParts.BlackPolymer), new Vector2(-0.08f, -0.02f), new Vector2(-0.045f, -0.02f), new Vector2(-0.06f, -0.11f), new Vector2(-0.095f, -0.105f), 0.032f);
        WeaponParts.TriggerGuard(chassis, -0.04f, 0.01f, -0.02f, -0.045f);

        var barrel = w.Body(SurfaceFinish.Metal, Colour.Hex(0x1E2023));
        WeaponParts.Tube(barrel, 0.035f, 0.5f, 0.8f, 0.016f, 0.014f, 12);
        WeaponParts.Block(barrel, new Vector3(-0.03f, 0.012f, 0.8f), new Vector3(0.03f, 0.058f, 0.87f), 0.003f);
        barrel.Colour = Colour.Hex(0x0D0E0F);
        foreach (float z in (ReadOnlySpan<float>)[0.815f, 0.84f])
        {
            // The brake's ports are dark blocks, not holes: they reach x = 0.031 where the brake
            // stops at 0.03, so they show 1 mm proud on both sides.
            WeaponParts.Block(barrel, new Vector3(-0.031f, 0.022f, z), new Vector3(0.031f, 0.048f, z + 0.012f), 0.0008f);
        }
        var accent = w.Body(SurfaceFinish.Polymer, Accent);
        WeaponParts.Tube(accent, 0.035f, 0.79f, 0.8f, 0.02f, 0.02f, 14);
        WeaponParts.Scope(w, 0, 0.11f, -0.16f, 0.26f, 0.02f, 0.036f, 0.056f);

        var bolt = w.Moving(WeaponPartNames.Bolt, SurfaceFinish.Metal, Colour.Hex(0x8C9299), new Vector3(0f, 0.03f, -0.06f));
        // The handle starts on the chassis's right face, x = 0.028 being half its 0.056 width, and
        // ends at the knob's centre.
        bolt.AddCylinderBetween(new Vector3(0.028f, 0.04f, -0.06f), new Vector3(0.07f, 0.03f, -0.07f), 0.005f, 0.005f, 8);
        bolt.Colour = Accent;
        bolt.AddSphere(new Vector3(0.07f, 0.03f, -0.07f), 0.011f, 10, 8);

        // The point given here is the centre of the block below: y halfway from -0.1 to -0.02, z
        // halfway from 0.02 to 0.1.
        var magazine = w.Moving(WeaponPartNames.Magazine, SurfaceFinish.Metal, WeaponParts.Parkerised, new Vector3(0f, -0.06f, 0.06f));
        WeaponParts.Block(magazine, new Vector3(-0.02f, -0.1f, 0.02f), new Vector3(0.02f, -0.02f, 0.1f), 0.002f);
        w.Anchor(AnchorNames.Sight, new Vector3(0f, 0.11f, -0.16f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(-0.012f, -0.03f, 0.3f));
        w.Anchor(AnchorNames.Ejection, new Vector3(0.028f, 0.04f, 0.0f));
        // The bore ends level with the brake's front at z = 0.87, and the muzzle point lies 0.8 mm
        // beyond; a longer brake needs both moved.
        WeaponParts.Bore(w, 0.035f, 0.87f, 0.007f);
        return w.Build(name, new Vector3(0, 0.035f, 0.8708f));
    }
}
