using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The "Dragunove" semi-automatic sniper rifle, 1.22 m: a wooden skeleton stock with a thumbhole,
/// ribbed wooden handguard, slim barrel with a slotted flash hider and a short scope offset to the left.
/// </summary>
public static class DragunoveModel
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Wood };
        // The skeleton stock: comb, butt, lower bar and the grip that closes the thumbhole.
        b.AddExtrusion([new(-0.47f, 0.03f), new(-0.17f, 0.03f), new(-0.17f, 0.055f), new(-0.45f, 0.06f)], 0.038f);
        b.AddExtrusion([new(-0.5f, 0.065f), new(-0.45f, 0.065f), new(-0.45f, -0.13f), new(-0.5f, -0.135f)], 0.042f);
        b.AddExtrusion([new(-0.45f, -0.1f), new(-0.2f, -0.03f), new(-0.19f, -0.005f), new(-0.45f, -0.075f)], 0.036f);
        b.AddExtrusion([new(-0.19f, 0.03f), new(-0.21f, -0.06f), new(-0.18f, -0.065f), new(-0.15f, 0.03f)], 0.032f);
        b.AddBoxBetween(new Vector3(-0.02f, 0.055f, -0.4f), new Vector3(0.02f, 0.075f, -0.25f));
        b.Colour = ModelColours.Blued;
        b.AddBoxBetween(new Vector3(-0.02f, 0.0f, -0.17f), new Vector3(0.02f, 0.05f, 0.1f));
        WeaponParts.TriggerGuard(b, -0.14f, -0.09f, 0.0f, -0.03f);
        WeaponParts.CurvedMagazine(b, -0.04f, 0.01f, 0.0f, 0.11f, 0.02f, 0.024f);
        WeaponParts.Tube(b, 0.028f, 0.1f, 0.66f, 0.01f, 0.008f);
        WeaponParts.Tube(b, 0.05f, 0.1f, 0.34f, 0.008f, 0.008f, 8);
        b.AddBoxBetween(new Vector3(-0.01f, 0.028f, 0.52f), new Vector3(0.01f, 0.07f, 0.54f));
        for (int i = 0; i < 3; i++)
        {
            // The flash hider is a ring of bars, which reads as slots.
            float z = 0.66f + i * 0.02f;
            WeaponParts.Tube(b, 0.028f, z, z + 0.012f, 0.012f, 0.012f, 8);
        }
        b.Colour = ModelColours.Wood;
        WeaponParts.Tube(b, 0.032f, 0.1f, 0.34f, 0.026f, 0.024f, 8);
        for (int i = 0; i < 5; i++)
        {
            float z = 0.13f + i * 0.04f;
            WeaponParts.Tube(b, 0.032f, z, z + 0.012f, 0.028f, 0.028f, 8);
        }
        b.Colour = ModelColours.GunMetal;
        b.AddBoxBetween(new Vector3(-0.045f, 0.03f, -0.1f), new Vector3(-0.02f, 0.045f, 0.05f));
        WeaponParts.Scope(b, -0.04f, 0.085f, -0.12f, 0.06f, 0.016f, 0.02f, 0.045f);
        WeaponParts.Tube(b, 0.085f, 0.06f, 0.11f, 0.021f, 0.021f, 12, x: -0.04f);
        return WeaponParts.Finish(name, b, new Vector3(0, 0.028f, 0.712f));
    }
}
