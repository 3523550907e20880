/*
 * Builds the marksman rifle from fixed numbers: Build opens a WeaponBuilder, fills still bodies
 * and named moving parts, sets anchors and returns the finished Model. Lengths are metres, with x
 * to the right, y up and z towards the muzzle, and extrusion outlines are (z, y) pairs given a
 * width across x. The parts meet only because their numbers agree, so moving one means moving its
 * neighbours. The barrel, bore and muzzle point share the axis y = 0.045.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The "DMR" marksman rifle, 1.0 m: a tan rifle of the carbine family with a long free-floating
/// handguard on a rail, a fixed stock with a cheek riser, a long scope and a deployed bipod.
/// </summary>
public static class DmrModel
{
    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var tan = w.Body(SurfaceFinish.Polymer, ModelColours.Tan);
        tan.AddBevelledExtrusion([new(-0.4f, 0.07f), new(-0.4f, -0.08f), new(-0.36f, -0.08f), new(-0.25f, -0.01f), new(-0.12f, -0.0f), new(-0.12f, 0.06f), new(-0.2f, 0.085f), new(-0.36f, 0.09f)], 0.042f, 0.004f);
        tan.AddBevelledExtrusion([new(-0.12f, -0.005f), new(0.12f, -0.005f), new(0.12f, 0.066f), new(-0.12f, 0.066f)], 0.034f, 0.002f);
        WeaponParts.Tube(tan, 0.045f, 0.12f, 0.44f, 0.031f, 0.031f, 8);
        // The colour holds for what is added to this body from here on, so the butt pad must come
        // after the tan shapes. The pad runs from z = -0.412 to -0.398, sinking 2 mm into the
        // stock's end at -0.4.
        tan.Colour = Colour.Hex(0x1C1C1C);
        WeaponParts.Block(tan, new Vector3(-0.022f, -0.085f, -0.412f), new Vector3(0.022f, 0.075f, -0.398f), 0.003f);

        var polymer = w.Body(SurfaceFinish.Polymer, WeaponParts.BlackPolymer);
        WeaponParts.PistolGrip(polymer, new Vector2(-0.05f, 0.0f), new Vector2(-0.02f, 0.0f), new Vector2(-0.036f, -0.09f), new Vector2(-0.07f, -0.085f), 0.03f);

        var steel = w.Body(SurfaceFinish.Metal, WeaponParts.Parkerised);
        WeaponParts.TriggerGuard(steel, -0.018f, 0.03f, -0.005f, -0.03f);
        WeaponParts.Rail(steel, 0, 0.066f, -0.11f, 0.43f, 0.021f);
        WeaponParts.Tube(steel, 0.045f, 0.44f, 0.58f, 0.011f, 0.01f);
        WeaponParts.Tube(steel, 0.045f, 0.565f, 0.62f, 0.015f, 0.015f, 8);
        WeaponParts.Block(steel, new Vector3(-0.02f, 0.0f, 0.37f), new Vector3(0.02f, 0.016f, 0.4f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The legs start inside the mounting block and splay from x = 0.012 to 0.085 a side,
            // and the foot sphere reuses the leg's end point, so change both together.
            steel.AddCylinderBetween(new Vector3(side * 0.012f, 0.008f, 0.385f), new Vector3(side * 0.085f, -0.2f, 0.44f), 0.006f, 0.005f, 8);
            steel.AddSphere(new Vector3(side * 0.085f, -0.2f, 0.44f), 0.008f, 8, 6);
        }
        WeaponParts.Scope(w, 0, 0.1f, -0.12f, 0.24f, 0.016f, 0.028f, 0.076f);

        var bolt = w.Moving(WeaponPartNames.Bolt, SurfaceFinish.Metal, Colour.Hex(0x3A3E43), new Vector3(0f, 0.058f, -0.12f));
        WeaponParts.Block(bolt, new Vector3(-0.022f, 0.055f, -0.132f), new Vector3(0.022f, 0.063f, -0.125f), 0.001f);

        var magazine = w.Moving(WeaponPartNames.Magazine, SurfaceFinish.Metal, WeaponParts.BlackPolymer, new Vector3(0f, -0.05f, 0.055f));
        WeaponParts.Block(magazine, new Vector3(-0.013f, -0.1f, 0.035f), new Vector3(0.013f, -0.005f, 0.075f), 0.002f);
        // This repeats the x, height and rear z given to the scope above, so a moved scope needs
        // its anchor moved too.
        w.Anchor(AnchorNames.Sight, new Vector3(0f, 0.1f, -0.12f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(-0.01f, 0.02f, 0.28f));
        w.Anchor(AnchorNames.Ejection, new Vector3(0.017f, 0.05f, -0.01f));
        WeaponParts.Bore(w, 0.045f, 0.62f, 0.006f);
        return w.Build(name, new Vector3(0, 0.045f, 0.6208f));
    }
}
