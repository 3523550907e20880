using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>The M1911 pistol: 0.22 m slide over a steel frame, wooden grip panels, exposed hammer.</summary>
public static class M1911Model
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Blued };
        b.AddBoxBetween(new Vector3(-0.012f, 0.014f, -0.05f), new Vector3(0.012f, 0.046f, 0.165f));
        b.Colour = ModelColours.GunMetal;
        b.AddBoxBetween(new Vector3(-0.011f, -0.004f, -0.045f), new Vector3(0.011f, 0.014f, 0.15f));
        for (int i = 0; i < 6; i++)
        {
            // Slide serrations at the rear.
            b.AddBoxBetween(new Vector3(-0.0125f, 0.018f, -0.044f + i * 0.005f), new Vector3(0.0125f, 0.042f, -0.042f + i * 0.005f));
        }
        b.AddBoxBetween(new Vector3(-0.003f, 0.046f, 0.15f), new Vector3(0.003f, 0.052f, 0.158f));
        b.AddBoxBetween(new Vector3(-0.008f, 0.046f, -0.046f), new Vector3(0.008f, 0.052f, -0.038f));
        b.AddBeam(new Vector3(0, 0.03f, -0.05f), new Vector3(0, 0.05f, -0.062f), 0.008f, 0.006f);
        WeaponParts.Tube(b, 0.03f, 0.165f, 0.17f, 0.009f, 0.009f);
        WeaponParts.PistolGrip(b, new Vector2(-0.052f, 0.0f), new Vector2(-0.008f, 0.0f), new Vector2(-0.03f, -0.092f), new Vector2(-0.075f, -0.086f), 0.026f);
        b.Colour = ModelColours.Wood;
        WeaponParts.PistolGrip(b, new Vector2(-0.048f, -0.012f), new Vector2(-0.014f, -0.012f), new Vector2(-0.031f, -0.08f), new Vector2(-0.068f, -0.076f), 0.032f);
        WeaponParts.TriggerGuard(b, -0.004f, 0.045f, -0.004f, -0.03f);
        return WeaponParts.Finish(name, b, new Vector3(0, 0.03f, 0.17f));
    }
}
