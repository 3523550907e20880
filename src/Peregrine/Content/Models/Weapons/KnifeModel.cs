/*
 * Builds the knife along z, with the blade pointing to positive z and the hand near the origin.
 * Blade and handle outlines are written relative to the guard's front face and shifted by 0.06,
 * while the guard, pommel and anchor use model coordinates directly. Changing that shift therefore
 * means moving the guard, pommel and tip point as well.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// A combat knife, 0.31 m: a clip-point steel blade with a fuller and a bright ground edge, a
/// cross guard, a ribbed rubber handle and a pommel; the grip at the origin.
/// </summary>
public static class KnifeModel
{
    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var blade = w.Body(SurfaceFinish.Metal, Colour.Hex(0xB8BEC4));
        using (blade.PushTranslation(0, 0, 0.06f))
        {
            // The outline's tip at z = 0.19 lands at 0.25 after the shift, the z passed to Build
            // at the end.
            blade.AddBevelledExtrusion([new(0.0f, 0.012f), new(0.13f, 0.012f), new(0.19f, 0.002f), new(0.17f, -0.01f), new(0.12f, -0.018f), new(0.0f, -0.016f)], 0.0045f, 0.0012f);
            blade.Colour = Colour.Hex(0xE6EAEE);
            // The edge strip is 0.005 thick against the blade's 0.0045, so it stands 0.25 mm proud
            // a side and its brighter colour is not buried.
            blade.AddBevelledExtrusion([new(0.01f, -0.011f), new(0.12f, -0.013f), new(0.165f, -0.008f), new(0.17f, -0.0105f), new(0.12f, -0.0175f), new(0.01f, -0.0155f)], 0.005f, 0.0008f);
            blade.Colour = Colour.Hex(0x6B7076);
            WeaponParts.Block(blade, new Vector3(-0.0025f, 0.002f, 0.015f), new Vector3(0.0025f, 0.005f, 0.11f), 0.0006f);
        }
        var guard = w.Body(SurfaceFinish.Metal, WeaponParts.Blued);
        WeaponParts.Block(guard, new Vector3(-0.01f, -0.03f, 0.054f), new Vector3(0.01f, 0.028f, 0.06f), 0.0015f);
        WeaponParts.Block(guard, new Vector3(-0.011f, -0.014f, -0.068f), new Vector3(0.011f, 0.012f, -0.058f), 0.002f);
        var handle = w.Body(SurfaceFinish.Polymer, ModelColours.Rubber);
        using (handle.PushTranslation(0, 0, 0.06f))
        {
            handle.AddBevelledExtrusion([new(-0.006f, 0.013f), new(-0.11f, 0.014f), new(-0.12f, 0.0f), new(-0.11f, -0.017f), new(-0.006f, -0.016f)], 0.024f, 0.004f);
            for (int i = 0; i < 4; i++)
            {
                // Ribs step back 20 mm at a time; the fourth spans -0.09 to -0.084 here, or -0.03
                // to -0.024 in the model. They stand 1 mm out from the handle's sides.
                WeaponParts.Block(handle, new Vector3(-0.013f, -0.017f, -0.03f - i * 0.02f), new Vector3(0.013f, 0.014f, -0.024f - i * 0.02f), 0.0015f);
            }
        }
        w.Anchor(AnchorNames.SupportGrip, new Vector3(0f, 0f, -0.02f));
        return w.Build(name, new Vector3(0, 0, 0.25f));
    }
}
