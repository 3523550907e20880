using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// The M1911 pistol, 0.22 m: a blued slide with rear serrations, ejection port and sights over a
/// steel frame, exposed hammer and grip safety, walnut grip panels, the magazine in the grip.
/// </summary>
public static class M1911Model
{
    private const float SlideRear = -0.05f, SlideFront = 0.165f, SlideBottom = 0.013f, SlideTop = 0.046f, SlideHalf = 0.0115f, SightLine = SlideTop + 0.006f;

    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        Slide(w);
        Frame(w);
        var wood = w.Body(SurfaceFinish.Wood, WeaponParts.Walnut);
        // Chequered walnut panels each side of the grip frame.
        WeaponParts.PistolGrip(wood, new Vector2(-0.05f, -0.008f), new Vector2(-0.016f, -0.008f), new Vector2(-0.032f, -0.082f), new Vector2(-0.067f, -0.077f), 0.031f);
        var magazine = w.Moving(WeaponPartNames.Magazine, SurfaceFinish.Metal, WeaponParts.Blued, new Vector3(-0.048f, -0.09f, 0f));
        // Only the base plate shows below the grip while it is in.
        magazine.AddBevelledExtrusion([new(-0.044f, -0.0f), new(-0.02f, -0.0f), new(-0.034f, -0.088f), new(-0.058f, -0.086f)], 0.022f, 0.0015f);
        WeaponParts.Block(magazine, new Vector3(-0.012f, -0.095f, -0.066f), new Vector3(0.012f, -0.087f, -0.03f), 0.002f);
        w.Anchor(AnchorNames.Sight, new Vector3(0f, SightLine, SlideRear + 0.008f));
        w.Anchor(AnchorNames.SupportGrip, new Vector3(-0.018f, -0.05f, -0.02f));
        w.Anchor(AnchorNames.Ejection, new Vector3(SlideHalf, 0.038f, 0.05f));
        WeaponParts.Bore(w, 0.029f, SlideFront + 0.004f, 0.0045f);
        return w.Build(name, new Vector3(0, 0.029f, SlideFront + 0.005f));
    }

    private static void Slide(WeaponBuilder w)
    {
        var s = w.Moving(WeaponPartNames.Slide, SurfaceFinish.Metal, WeaponParts.Blued, new Vector3(0f, 0.03f, 0f));
        // The slide narrows over its top third, as the real one is rounded there.
        s.AddBevelledExtrusion([new(SlideRear, SlideBottom), new(SlideFront, SlideBottom), new(SlideFront, SlideTop - 0.004f), new(SlideFront - 0.006f, SlideTop), new(SlideRear + 0.004f, SlideTop), new(SlideRear, SlideTop - 0.006f)], SlideHalf * 2, 0.0018f);
        s.Colour = Colour.Hex(0x202326);
        for (int i = 0; i < 8; i++)
        {
            // Serrations: fine grooves cut across the rear of the slide.
            float z = SlideRear + 0.006f + i * 0.0042f;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                WeaponParts.Block(s, new Vector3(side * SlideHalf - 0.0006f, SlideBottom + 0.004f, z), new Vector3(side * SlideHalf + 0.0006f, SlideTop - 0.006f, z + 0.0018f), 0.0003f);
            }
        }
        // Ejection port on the right, the barrel's hood showing inside it.
        WeaponParts.Block(s, new Vector3(SlideHalf - 0.0008f, 0.026f, 0.035f), new Vector3(SlideHalf + 0.0004f, 0.043f, 0.072f), 0.0008f);
        s.Colour = Colour.Hex(0x777A7E);
        WeaponParts.Block(s, new Vector3(SlideHalf - 0.0012f, 0.029f, 0.038f), new Vector3(SlideHalf - 0.0002f, 0.04f, 0.062f), 0.0006f);
        s.Colour = WeaponParts.Blued;
        // Sights: a dovetailed blade up front and a notched rear sight.
        // The blade's tip and the notch's shoulders are level, and the notch shows light each side of the blade.
        WeaponParts.Block(s, new Vector3(-0.0015f, SlideTop - 0.001f, 0.148f), new Vector3(0.0015f, SightLine, 0.156f), 0.0005f);
        WeaponParts.RearNotch(s, SightLine, SlideRear + 0.008f, 0.0058f, 0.0045f, 0.017f, 0.007f);
        // Barrel bushing at the muzzle.
        s.Colour = Colour.Hex(0x3A3E43);
        WeaponParts.Tube(s, 0.029f, SlideFront - 0.002f, SlideFront + 0.004f, 0.0085f, 0.0085f, 16);
    }

    private static void Frame(WeaponBuilder w)
    {
        var f = w.Body(SurfaceFinish.Metal, Colour.Hex(0x3A3F45));
        // Dust cover and receiver under the slide.
        f.AddBevelledExtrusion([new(-0.046f, -0.004f), new(0.148f, -0.004f), new(0.15f, SlideBottom), new(-0.046f, SlideBottom)], 0.0212f, 0.0015f);
        // Grip frame, front strap and mainspring housing.
        f.AddBevelledExtrusion([new(-0.054f, 0.0f), new(-0.008f, 0.0f), new(-0.03f, -0.088f), new(-0.072f, -0.083f)], 0.026f, 0.002f);
        WeaponParts.TriggerGuard(f, -0.004f, 0.046f, -0.004f, -0.031f);
        // Hammer, cocked back, and the grip safety's tang below it.
        f.AddBeam(new Vector3(0, 0.028f, -0.05f), new Vector3(0, 0.047f, -0.064f), 0.0075f, 0.006f);
        f.AddBeam(new Vector3(0, 0.012f, -0.054f), new Vector3(0, 0.006f, -0.072f), 0.016f, 0.005f);
        // Slide stop and thumb safety on the left.
        WeaponParts.Block(f, new Vector3(-0.0135f, 0.006f, 0.0f), new Vector3(-0.0105f, 0.012f, 0.03f), 0.0008f);
        WeaponParts.Block(f, new Vector3(-0.0135f, 0.009f, -0.046f), new Vector3(-0.0105f, 0.016f, -0.028f), 0.0008f);
    }
}
