using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>A pump-action shotgun, 1.05 m: wooden stock and pump, magazine tube under the barrel.</summary>
public static class ShotgunModel
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Wood };
        b.AddExtrusion([new(-0.40f, 0.035f), new(-0.40f, -0.125f), new(-0.36f, -0.13f), new(-0.09f, -0.035f), new(-0.05f, -0.025f), new(-0.05f, 0.025f), new(-0.10f, 0.04f)], 0.042f);
        b.Colour = ModelColours.Blued;
        b.AddBoxBetween(new Vector3(-0.023f, -0.025f, -0.05f), new Vector3(0.023f, 0.048f, 0.17f));
        WeaponParts.Tube(b, 0.032f, 0.17f, 0.66f, 0.012f, 0.011f);
        WeaponParts.Tube(b, 0.0f, 0.17f, 0.6f, 0.012f, 0.012f);
        b.Colour = ModelColours.Wood;
        WeaponParts.Tube(b, 0.004f, 0.25f, 0.45f, 0.024f, 0.024f, 10);
        b.Colour = ModelColours.Steel;
        b.AddSphere(new Vector3(0, 0.047f, 0.65f), 0.004f, 8, 6);
        b.Colour = ModelColours.Blued;
        WeaponParts.TriggerGuard(b, -0.005f, 0.06f, -0.025f, -0.055f);
        return WeaponParts.Finish(name, b, new Vector3(0, 0.032f, 0.66f));
    }
}
