using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>The store's generic bolt-action sniper rifle, 1.2 m: one-piece olive stock, long barrel, scope.</summary>
public static class SniperRifleModel
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Olive };
        b.AddExtrusion([new(-0.48f, 0.035f), new(-0.48f, -0.11f), new(-0.43f, -0.115f), new(-0.2f, -0.045f), new(-0.08f, -0.085f), new(-0.045f, -0.02f), new(0.36f, -0.01f), new(0.38f, 0.022f)], 0.045f);
        b.Colour = ModelColours.Steel;
        WeaponParts.Tube(b, 0.036f, -0.1f, 0.12f, 0.017f, 0.017f, 12);
        b.AddCylinderBetween(new Vector3(0, 0.04f, -0.06f), new Vector3(0.05f, 0.025f, -0.07f), 0.004f, 0.004f, 6);
        b.AddSphere(new Vector3(0.05f, 0.025f, -0.07f), 0.009f, 8, 6);
        WeaponParts.Tube(b, 0.036f, 0.12f, 0.72f, 0.012f, 0.009f);
        WeaponParts.Tube(b, 0.036f, 0.7f, 0.74f, 0.013f, 0.013f, 10);
        WeaponParts.TriggerGuard(b, -0.03f, 0.02f, -0.015f, -0.04f);
        b.Colour = ModelColours.GunMetal;
        b.AddBoxBetween(new Vector3(-0.015f, -0.05f, 0.0f), new Vector3(0.015f, -0.01f, 0.07f));
        WeaponParts.Scope(b, 0, 0.09f, -0.12f, 0.22f, 0.015f, 0.026f, 0.05f);
        return WeaponParts.Finish(name, b, new Vector3(0, 0.036f, 0.74f));
    }
}
