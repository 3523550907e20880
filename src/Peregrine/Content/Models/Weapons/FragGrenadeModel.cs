/*
 * Builds the grenade round the origin with y up: a stretched sphere for the body, steel for the
 * fuse and spoon, and a separate moving part for the pull ring. Having no barrel, it passes Build
 * a point at the fuse, y = 0.05, where the guns pass their muzzle.
 */
using System.Numerics;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models.Weapons;

/// <summary>
/// A fragmentation grenade, about 0.1 m tall: an olive body with a painted band, the fuse head,
/// the spoon down its side and the pull ring; centred on its body.
/// </summary>
public static class FragGrenadeModel
{
    public static Model Build(string name)
    {
        var w = new WeaponBuilder();
        var body = w.Body(SurfaceFinish.Polymer, ModelColours.Olive);
        // The stretch covers just the sphere, making it 0.032 × 1.15 = 0.0368 from centre to top;
        // the band and steel are added after it ends and keep their true sizes.
        using (body.Push(Matrix4x4.CreateScale(1f, 1.15f, 1f)))
        {
            body.AddSphere(Vector3.Zero, 0.032f, 18, 12);
        }
        body.Colour = Colour.Hex(0xC9A83A);
        body.AddCylinder(new Vector3(0, 0.006f, 0), 0.0322f, 0.005f, 18, caps: false);
        var steel = w.Body(SurfaceFinish.Metal, Colour.Hex(0x8C9299));
        steel.AddCylinder(new Vector3(0, 0.03f, 0), 0.011f, 0.022f, 14);
        steel.AddBeam(new Vector3(0.008f, 0.05f, 0), new Vector3(0.03f, 0.045f, 0), 0.014f, 0.003f);
        steel.AddBeam(new Vector3(0.03f, 0.045f, 0), new Vector3(0.036f, -0.005f, 0), 0.014f, 0.003f);
        var ringCentre = new Vector3(-0.022f, 0.045f, 0);
        var ring = w.Moving(WeaponPartNames.Pin, SurfaceFinish.Metal, Colour.Hex(0xA8AEB4), ringCentre);
        const int RingSegments = 12;
        for (int i = 0; i < RingSegments; i++)
        {
            // Twelve straight pieces of 30 degrees approximate the ring; the last ends at a full
            // turn, back at the first one's start.
            float a0 = MathF.Tau * i / RingSegments, a1 = MathF.Tau * (i + 1) / RingSegments;
            var p0 = ringCentre + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0) * 0.012f;
            var p1 = ringCentre + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0) * 0.012f;
            ring.AddCylinderBetween(p0, p1, 0.0014f, 0.0014f, 6);
        }
        w.Anchor(AnchorNames.SupportGrip, ringCentre);
        return w.Build(name, new Vector3(0, 0.05f, 0));
    }
}
