using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>The M4 carbine, 0.84 m: flat-top upper with a rail, collapsible stock, round handguard, A-frame front sight.</summary>
public static class M4Model
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Polymer };
        WeaponParts.Tube(b, 0.035f, -0.26f, -0.12f, 0.015f, 0.015f, 10);
        b.AddExtrusion([new(-0.35f, 0.065f), new(-0.35f, -0.07f), new(-0.31f, -0.07f), new(-0.22f, 0.0f), new(-0.22f, 0.065f)], 0.04f);
        b.AddBoxBetween(new Vector3(-0.018f, -0.005f, -0.12f), new Vector3(0.018f, 0.032f, 0.12f));
        b.AddBoxBetween(new Vector3(-0.017f, 0.032f, -0.12f), new Vector3(0.017f, 0.066f, 0.12f));
        b.AddBoxBetween(new Vector3(-0.011f, 0.066f, -0.11f), new Vector3(0.011f, 0.072f, 0.11f));
        for (int i = 0; i < 11; i++)
        {
            b.AddBoxBetween(new Vector3(-0.011f, 0.072f, -0.105f + i * 0.02f), new Vector3(0.011f, 0.077f, -0.095f + i * 0.02f));
        }
        WeaponParts.PistolGrip(b, new Vector2(-0.05f, 0.0f), new Vector2(-0.02f, 0.0f), new Vector2(-0.036f, -0.09f), new Vector2(-0.07f, -0.085f), 0.03f);
        WeaponParts.TriggerGuard(b, -0.018f, 0.03f, -0.005f, -0.03f);
        WeaponParts.CurvedMagazine(b, 0.04f, 0.07f, -0.005f, 0.15f, 0.03f, 0.025f);
        WeaponParts.Tube(b, 0.045f, 0.12f, 0.3f, 0.029f, 0.029f, 8);
        b.AddExtrusion([new(0.3f, 0.035f), new(0.34f, 0.035f), new(0.325f, 0.12f), new(0.315f, 0.12f)], 0.018f);
        WeaponParts.Tube(b, 0.045f, 0.3f, 0.45f, 0.009f, 0.009f);
        WeaponParts.Tube(b, 0.045f, 0.44f, 0.49f, 0.012f, 0.011f, 8);
        return WeaponParts.Finish(name, b, new Vector3(0, 0.045f, 0.49f));
    }
}
