/*
 * Builds the sniper rifle in one pass through a WeaponBuilder: the wooden furniture, the steel,
 * the scope, then the moving bolt and magazine, the anchors and the muzzle point. Coordinates are
 * metres in the rifle's own space, z towards the muzzle and x to the right. The barrel line is y =
 * 0.028, while the scope has its own line at x = -0.04, y = 0.085, which its front tube and the
 * sight anchor repeat.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The "Dragunove" semi-automatic sniper rifle, 1.22 m: a walnut skeleton stock with a thumbhole,
/// ribbed handguard, slim barrel with a slotted flash hider, a short scope offset to the left,
/// the charging handle on the right and a short curved magazine.
/// </summary>
public static class DragunoveModel
{
    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var wood = w.Body(SurfaceFinish.Wood, WeaponParts.Walnut);
        // The skeleton stock: comb, butt, lower bar and the grip that closes the thumbhole.
        wood.AddBevelledExtrusion([new(-0.47f, 0.03f), new(-0.17f, 0.03f), new(-0.17f, 0.055f), new(-0.45f, 0.06f)], 0.038f, 0.003f);
        // The butt's front face at z = -0.45 is where the lower bar starts, and the comb runs 20
        // mm into it, which keeps the frame joined round its opening.
        wood.AddBevelledExtrusion([new(-0.5f, 0.065f), new(-0.45f, 0.065f), new(-0.45f, -0.13f), new(-0.5f, -0.135f)], 0.042f, 0.003f);
        wood.AddBevelledExtrusion([new(-0.45f, -0.1f), new(-0.2f, -0.03f), new(-0.19f, -0.005f), new(-0.45f, -0.075f)], 0.036f, 0.003f);
        wood.AddBevelledExtrusion([new(-0.19f, 0.03f), new(-0.21f, -0.06f), new(-0.18f, -0.065f), new(-0.15f, 0.03f)], 0.032f, 0.003f);
        // The cheek piece starts at y = 0.055, below the comb's sloping top (about 0.056 to 0.059
        // here), so no gap shows under it.
        WeaponParts.Block(wood, new Vector3(-0.02f, 0.055f, -0.4f), new Vector3(0.02f, 0.075f, -0.25f), 0.004f);
        WeaponParts.Tube(wood, 0.032f, 0.1f, 0.34f, 0.026f, 0.024f, 12);
        wood.Colour = WeaponParts.DarkWalnut;
        for (int i = 0; i < 5; i++)
        {
            // The ribs start 40 mm apart, from z = 0.13 to 0.29, and the last ends at 0.302,
            // inside the handguard's 0.1 to 0.34. Their radius of 0.0275 exceeds the handguard's
            // widest 0.026, so they stand out from it.
            float z = 0.13f + i * 0.04f;
            WeaponParts.Tube(wood, 0.032f, z, z + 0.012f, 0.0275f, 0.0275f, 12);
        }

        var steel = w.Body(SurfaceFinish.Metal, WeaponParts.Blued);
        WeaponParts.Block(steel, new Vector3(-0.02f, 0.0f, -0.17f), new Vector3(0.02f, 0.05f, 0.1f), 0.002f);
        WeaponParts.TriggerGuard(steel, -0.14f, -0.09f, 0.0f, -0.03f);
        WeaponParts.Tube(steel, 0.028f, 0.1f, 0.66f, 0.0095f, 0.008f);
        WeaponParts.Tube(steel, 0.05f, 0.1f, 0.34f, 0.008f, 0.008f, 10);
        WeaponParts.Block(steel, new Vector3(-0.01f, 0.028f, 0.52f), new Vector3(0.01f, 0.07f, 0.54f));
        WeaponParts.FlashHider(steel, 0.028f, 0.655f, 0.712f, 0.012f);
        steel.Colour = WeaponParts.Parkerised;
        // The side mount reaches from the receiver's left wall at x = -0.02 out to -0.045, passing
        // under the scope's centre line.
        WeaponParts.Block(steel, new Vector3(-0.045f, 0.03f, -0.1f), new Vector3(-0.02f, 0.045f, 0.05f), 0.0015f);
        WeaponParts.Scope(w, -0.04f, 0.085f, -0.12f, 0.06f, 0.016f, 0.02f, 0.045f);
        WeaponParts.Tube(w.Body(SurfaceFinish.Metal, Colour.Hex(0x1E2023)), 0.085f, 0.06f, 0.11f, 0.021f, 0.021f, 16, x: -0.04f);

        var bolt = w.Moving(WeaponPartNames.Bolt, SurfaceFinish.Metal, Colour.Hex(0x55595E), new Vector3(0.024f, 0.03f, 0.02f));
        WeaponParts.Block(bolt, new Vector3(0.02f, 0.024f, -0.01f), new Vector3(0.025f, 0.036f, 0.05f), 0.001f);
        bolt.AddCylinderBetween(new Vector3(0.023f, 0.03f, 0.03f), new Vector3(0.036f, 0.03f, 0.03f), 0.004f, 0.0045f, 10);

        // The magazine's point has z = -0.015, midway between the -0.04 and 0.01 passed for its
        // shape.
        var magazine = w.Moving(WeaponPartNames.Magazine, SurfaceFinish.Metal, Colour.Hex(0x34383C), new Vector3(0f, 0.0f, -0.015f));
        WeaponParts.CurvedMagazine(magazine, -0.04f, 0.01f, 0.0f, 0.11f, 0.02f, 0.024f);
        w.Anchor(AnchorNames.Sight, new Vector3(-0.04f, 0.085f, -0.12f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(-0.01f, 0.0f, 0.24f));
        w.Anchor(AnchorNames.Ejection, new Vector3(0.021f, 0.04f, 0.0f));
        WeaponParts.Bore(w, 0.028f, 0.712f, 0.0045f);
        return w.Build(name, new Vector3(0, 0.028f, 0.7128f));
    }
}
