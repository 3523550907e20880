using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>The MP5 submachine gun, 0.69 m: round receiver with the cocking tube above, curved magazine, retractable stock.</summary>
public static class Mp5Model
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Blued };
        WeaponParts.Tube(b, 0.04f, -0.12f, 0.2f, 0.026f, 0.026f, 14);
        WeaponParts.Tube(b, 0.074f, -0.02f, 0.3f, 0.008f, 0.008f, 8);
        b.AddCylinderBetween(new Vector3(-0.014f, 0.078f, -0.1f), new Vector3(0.014f, 0.078f, -0.1f), 0.013f, 0.013f, 12);
        b.AddBoxBetween(new Vector3(-0.004f, 0.06f, -0.105f), new Vector3(0.004f, 0.078f, -0.095f));
        WeaponParts.Tube(b, 0.08f, 0.215f, 0.235f, 0.014f, 0.014f, 12);
        b.AddBoxBetween(new Vector3(-0.004f, 0.06f, 0.215f), new Vector3(0.004f, 0.08f, 0.235f));
        WeaponParts.Tube(b, 0.04f, 0.2f, 0.38f, 0.009f, 0.009f);
        WeaponParts.Tube(b, 0.04f, 0.36f, 0.39f, 0.012f, 0.012f);
        WeaponParts.CurvedMagazine(b, 0.052f, 0.086f, 0.02f, 0.17f, 0.05f, 0.024f);
        b.Colour = ModelColours.Polymer;
        b.AddExtrusion([new(0.16f, 0.005f), new(0.32f, 0.012f), new(0.32f, 0.055f), new(0.16f, 0.062f)], 0.052f);
        b.AddExtrusion([new(-0.09f, 0.02f), new(0.04f, 0.02f), new(0.03f, -0.004f), new(-0.08f, -0.004f)], 0.034f);
        WeaponParts.PistolGrip(b, new Vector2(-0.032f, 0.0f), new Vector2(0.0f, 0.0f), new Vector2(-0.018f, -0.1f), new Vector2(-0.052f, -0.095f), 0.032f);
        WeaponParts.TriggerGuard(b, 0.003f, 0.045f, -0.004f, -0.03f);
        b.Colour = ModelColours.Blued;
        foreach (float x in (ReadOnlySpan<float>)[-0.019f, 0.019f])
        {
            b.AddBeam(new Vector3(x, 0.05f, -0.12f), new Vector3(x, 0.05f, -0.29f), 0.006f, 0.008f);
            b.AddBeam(new Vector3(x, 0.02f, -0.12f), new Vector3(x, 0.0f, -0.29f), 0.006f, 0.008f);
        }
        b.Colour = ModelColours.Polymer;
        b.AddBoxBetween(new Vector3(-0.026f, -0.04f, -0.305f), new Vector3(0.026f, 0.07f, -0.285f));
        return WeaponParts.Finish(name, b, new Vector3(0, 0.04f, 0.39f));
    }
}
