using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>The AK-47, 0.9 m: wooden stock, grip and handguards, gas tube over the barrel, steeply curved magazine.</summary>
public static class Ak47Model
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Wood };
        b.AddExtrusion([new(-0.40f, 0.042f), new(-0.40f, -0.09f), new(-0.37f, -0.096f), new(-0.15f, -0.012f), new(-0.15f, 0.042f)], 0.04f);
        WeaponParts.PistolGrip(b, new Vector2(-0.024f, -0.012f), new Vector2(0.008f, -0.012f), new Vector2(-0.008f, -0.1f), new Vector2(-0.042f, -0.095f), 0.03f);
        b.AddExtrusion([new(0.17f, -0.01f), new(0.33f, -0.004f), new(0.33f, 0.036f), new(0.17f, 0.04f)], 0.05f);
        WeaponParts.Tube(b, 0.05f, 0.17f, 0.3f, 0.017f, 0.016f, 10);
        b.Colour = ModelColours.Blued;
        b.AddBoxBetween(new Vector3(-0.022f, -0.016f, -0.15f), new Vector3(0.022f, 0.045f, 0.17f));
        b.AddBoxBetween(new Vector3(-0.018f, 0.045f, -0.13f), new Vector3(0.018f, 0.053f, 0.1f));
        b.AddBoxBetween(new Vector3(-0.012f, 0.045f, 0.13f), new Vector3(0.012f, 0.062f, 0.17f));
        WeaponParts.Tube(b, 0.05f, 0.3f, 0.38f, 0.011f, 0.011f, 10);
        WeaponParts.Tube(b, 0.026f, 0.17f, 0.5f, 0.01f, 0.009f);
        b.AddBoxBetween(new Vector3(-0.012f, 0.01f, 0.43f), new Vector3(0.012f, 0.045f, 0.45f));
        b.AddBoxBetween(new Vector3(-0.003f, 0.045f, 0.435f), new Vector3(0.003f, 0.075f, 0.445f));
        WeaponParts.Tube(b, 0.026f, 0.5f, 0.54f, 0.013f, 0.012f);
        WeaponParts.TriggerGuard(b, 0.005f, 0.05f, -0.016f, -0.04f);
        WeaponParts.CurvedMagazine(b, 0.055f, 0.095f, -0.016f, 0.19f, 0.08f, 0.028f);
        return WeaponParts.Finish(name, b, new Vector3(0, 0.026f, 0.54f));
    }
}
