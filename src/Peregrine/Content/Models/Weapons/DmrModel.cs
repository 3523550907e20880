using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The "DMR" marksman rifle, 1.0 m: a tan rifle of the carbine family with a long free-floating
/// handguard, a fixed stock with a cheek riser, a long scope and a deployed bipod.
/// </summary>
public static class DmrModel
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Tan };
        b.AddExtrusion([new(-0.4f, 0.07f), new(-0.4f, -0.08f), new(-0.36f, -0.08f), new(-0.25f, -0.01f), new(-0.12f, -0.0f), new(-0.12f, 0.06f), new(-0.2f, 0.085f), new(-0.36f, 0.09f)], 0.042f);
        b.AddBoxBetween(new Vector3(-0.018f, -0.005f, -0.12f), new Vector3(0.018f, 0.032f, 0.12f));
        b.AddBoxBetween(new Vector3(-0.017f, 0.032f, -0.12f), new Vector3(0.017f, 0.066f, 0.12f));
        WeaponParts.Tube(b, 0.045f, 0.12f, 0.44f, 0.031f, 0.031f, 8);
        b.Colour = ModelColours.Polymer;
        WeaponParts.PistolGrip(b, new Vector2(-0.05f, 0.0f), new Vector2(-0.02f, 0.0f), new Vector2(-0.036f, -0.09f), new Vector2(-0.07f, -0.085f), 0.03f);
        WeaponParts.TriggerGuard(b, -0.018f, 0.03f, -0.005f, -0.03f);
        b.AddBoxBetween(new Vector3(-0.013f, -0.1f, 0.035f), new Vector3(0.013f, -0.005f, 0.075f));
        WeaponParts.Tube(b, 0.045f, 0.44f, 0.58f, 0.011f, 0.01f);
        WeaponParts.Tube(b, 0.045f, 0.57f, 0.62f, 0.015f, 0.015f, 8);
        b.AddBoxBetween(new Vector3(-0.02f, 0.0f, 0.37f), new Vector3(0.02f, 0.016f, 0.4f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.AddCylinderBetween(new Vector3(side * 0.012f, 0.008f, 0.385f), new Vector3(side * 0.085f, -0.2f, 0.44f), 0.006f, 0.005f, 8);
            b.AddSphere(new Vector3(side * 0.085f, -0.2f, 0.44f), 0.008f, 8, 6);
        }
        WeaponParts.Scope(b, 0, 0.1f, -0.12f, 0.24f, 0.016f, 0.028f, 0.066f);
        return WeaponParts.Finish(name, b, new Vector3(0, 0.045f, 0.62f));
    }
}
