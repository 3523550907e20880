using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The "KSR-29" heavy bolt-action rifle, 1.4 m: a skeletal metal chassis with a monopod, a thick
/// fluted barrel ending in a large box muzzle brake, a big-objective scope and orange controls.
/// </summary>
public static class Ksr29Model
{
    private static readonly Vector4 Accent = new(0.92f, 0.45f, 0.1f, 1f);

    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.GunMetal };
        b.AddExtrusion([new(-0.55f, 0.07f), new(-0.52f, 0.07f), new(-0.52f, -0.12f), new(-0.55f, -0.12f)], 0.05f);
        b.AddBeam(new Vector3(0, 0.045f, -0.52f), new Vector3(0, 0.045f, -0.12f), 0.03f, 0.025f);
        b.AddBeam(new Vector3(0, -0.1f, -0.52f), new Vector3(0, -0.02f, -0.12f), 0.03f, 0.025f);
        b.AddBoxBetween(new Vector3(-0.02f, 0.06f, -0.42f), new Vector3(0.02f, 0.08f, -0.26f));
        b.AddCylinderBetween(new Vector3(0, -0.1f, -0.45f), new Vector3(0, -0.19f, -0.45f), 0.008f, 0.008f, 8);
        b.AddBoxBetween(new Vector3(-0.028f, -0.02f, -0.12f), new Vector3(0.028f, 0.05f, 0.5f));
        WeaponParts.PistolGrip(b, new Vector2(-0.08f, -0.02f), new Vector2(-0.045f, -0.02f), new Vector2(-0.06f, -0.11f), new Vector2(-0.095f, -0.105f), 0.032f);
        WeaponParts.TriggerGuard(b, -0.04f, 0.01f, -0.02f, -0.045f);
        b.AddBoxBetween(new Vector3(-0.02f, -0.1f, 0.02f), new Vector3(0.02f, -0.02f, 0.1f));
        b.Colour = ModelColours.Polymer;
        WeaponParts.Tube(b, 0.035f, 0.5f, 0.8f, 0.016f, 0.014f, 10);
        b.AddBoxBetween(new Vector3(-0.03f, 0.012f, 0.8f), new Vector3(0.03f, 0.058f, 0.87f));
        foreach (float z in (ReadOnlySpan<float>)[0.815f, 0.84f])
        {
            b.AddBoxBetween(new Vector3(-0.031f, 0.022f, z), new Vector3(0.031f, 0.048f, z + 0.012f));
        }
        b.Colour = Accent;
        b.AddCylinderBetween(new Vector3(0.028f, 0.04f, -0.06f), new Vector3(0.07f, 0.03f, -0.07f), 0.005f, 0.005f, 6);
        b.AddSphere(new Vector3(0.07f, 0.03f, -0.07f), 0.011f, 8, 6);
        WeaponParts.Tube(b, 0.035f, 0.79f, 0.8f, 0.02f, 0.02f, 12);
        b.Colour = ModelColours.Polymer;
        WeaponParts.Scope(b, 0, 0.11f, -0.16f, 0.26f, 0.02f, 0.036f, 0.05f);
        return WeaponParts.Finish(name, b, new Vector3(0, 0.035f, 0.87f));
    }
}
