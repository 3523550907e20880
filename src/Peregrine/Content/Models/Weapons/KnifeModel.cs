using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>A combat knife, 0.31 m: clip-point steel blade, cross guard, ribbed rubber handle; the grip at the origin.</summary>
public static class KnifeModel
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Chrome };
        using (b.PushTranslation(0, 0, 0.06f))
        {
            b.AddExtrusion([new(0.0f, 0.012f), new(0.13f, 0.012f), new(0.19f, 0.002f), new(0.17f, -0.01f), new(0.12f, -0.018f), new(0.0f, -0.016f)], 0.004f);
            b.Colour = ModelColours.GunMetal;
            b.AddBoxBetween(new Vector3(-0.01f, -0.03f, -0.006f), new Vector3(0.01f, 0.028f, 0.0f));
            b.Colour = ModelColours.Rubber;
            b.AddExtrusion([new(-0.006f, 0.013f), new(-0.11f, 0.014f), new(-0.12f, 0.0f), new(-0.11f, -0.017f), new(-0.006f, -0.016f)], 0.024f);
            for (int i = 0; i < 4; i++)
            {
                b.AddBoxBetween(new Vector3(-0.013f, -0.017f, -0.03f - i * 0.02f), new Vector3(0.013f, 0.014f, -0.024f - i * 0.02f));
            }
            b.Colour = ModelColours.GunMetal;
            b.AddBoxBetween(new Vector3(-0.011f, -0.014f, -0.128f), new Vector3(0.011f, 0.012f, -0.118f));
        }
        return WeaponParts.Finish(name, b, new Vector3(0, 0, 0.25f));
    }
}
