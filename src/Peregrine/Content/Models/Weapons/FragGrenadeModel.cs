using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Weapons;

/// <summary>A fragmentation grenade, about 0.1 m tall: olive body, fuse head, spoon and pull ring; centred on its body.</summary>
public static class FragGrenadeModel
{
    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Olive };
        using (b.Push(Matrix4x4.CreateScale(1f, 1.15f, 1f)))
        {
            b.AddSphere(Vector3.Zero, 0.032f, 16, 10);
        }
        b.Colour = ModelColours.Steel;
        b.AddCylinder(new Vector3(0, 0.03f, 0), 0.011f, 0.022f, 12);
        b.AddBeam(new Vector3(0.008f, 0.05f, 0), new Vector3(0.03f, 0.045f, 0), 0.014f, 0.003f);
        b.AddBeam(new Vector3(0.03f, 0.045f, 0), new Vector3(0.036f, -0.005f, 0), 0.014f, 0.003f);
        const int RingSegments = 10;
        var ringCentre = new Vector3(-0.022f, 0.045f, 0);
        for (int i = 0; i < RingSegments; i++)
        {
            float a0 = MathF.Tau * i / RingSegments, a1 = MathF.Tau * (i + 1) / RingSegments;
            var p0 = ringCentre + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0) * 0.012f;
            var p1 = ringCentre + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0) * 0.012f;
            b.AddCylinderBetween(p0, p1, 0.0014f, 0.0014f, 5);
        }
        return new Model(name, [new ModelPart("Body", b.ToMesh(name))]);
    }
}
