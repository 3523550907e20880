/*
 * Builds the missile and the rocket with one routine whose sizes along z are mostly multiples of
 * the radius, so both keep the same look at different scales. Build stacks nozzle, body and a
 * two-step nose from tail to tip, then calls AddFins for the tail and, for the missile, a smaller
 * forward set. The result is one part with an exhaust anchor at the tail.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Vehicles;

/// <summary>Rockets and missiles centred on the origin, nose along +z: cylinder body, ogive nose, tail fins.</summary>
public static class MissileModel
{
    /// <summary>The air-strike missile, 2.9 m long.</summary>
    public static Model Missile(string name) => Build(name, length: 2.9f, radius: 0.1f, ModelColours.Chrome, canards: true);

    /// <summary>The helicopter's unguided rocket, 0.9 m long.</summary>
    public static Model Rocket(string name) => Build(name, length: 0.9f, radius: 0.04f, ModelColours.Olive, canards: false);

    private static Model Build(string name, float length, float radius, Vector4 paint, bool canards)
    {
        var b = new MeshBuilder { Colour = paint };
        // For the missile, length 2.9 and radius 0.1, the tail is at -1.45 and the nose starts at
        // 1.45 - 0.35 = 1.1.
        float tail = -length / 2, noseStart = length / 2 - radius * 3.5f;
        b.AddCylinderBetween(new Vector3(0, 0, tail + radius), new Vector3(0, 0, noseStart), radius, radius, 14);
        // Needs no caps: the body and the tip cone meet its ends at the same radii.
        b.AddCylinderBetween(new Vector3(0, 0, noseStart), new Vector3(0, 0, noseStart + radius * 2.2f), radius, radius * 0.6f, 14, caps: false);
        b.AddCylinderBetween(new Vector3(0, 0, noseStart + radius * 2.2f), new Vector3(0, 0, length / 2), radius * 0.6f, 0f, 14);
        b.Colour = ModelColours.GunMetal;
        b.AddCylinderBetween(new Vector3(0, 0, tail), new Vector3(0, 0, tail + radius), radius * 0.7f, radius * 0.9f, 12);
        AddFins(b, tail + radius * 0.5f, radius * 3.5f, radius * 2.2f, radius);
        if (canards)
        {
            AddFins(b, length * 0.15f, radius * 2f, radius * 1.2f, radius);
        }
        b.Colour = ModelColours.SignalRed;
        // One percent wider than the body, so the red band shows over the paint instead of sharing
        // its surface.
        b.AddCylinderBetween(new Vector3(0, 0, noseStart - radius * 1.5f), new Vector3(0, 0, noseStart - radius), radius * 1.01f, radius * 1.01f, 14);
        return new Model(name, [new ModelPart("Body", b.ToMesh(name))], new Dictionary<string, Vector3>
        {
            [AnchorNames.Exhaust] = new(0, 0, tail),
        });
    }

    /// <summary>
    /// Leaves the builder's Colour at GunMetal, so a caller must set its own before drawing more.
    /// </summary>
    private static void AddFins(MeshBuilder b, float rearZ, float chord, float span, float radius)
    {
        b.Colour = ModelColours.GunMetal;
        for (int i = 0; i < 4; i++)
        {
            // Starting at 45 degrees sets the four fins in an X rather than a cross.
            using (b.Push(Matrix4x4.CreateRotationZ(MathF.PI / 4 + MathF.PI / 2 * i)))
            {
                // The root begins at 0.8 of the radius, sunk into the round body so that no gap
                // shows. The rear edge is straight and the front edge sweeps back to 40 percent of
                // the chord at the tip: 0.35 down to 0.14 for the missile's tail fins.
                b.AddExtrusion([new(rearZ, radius * 0.8f), new(rearZ + chord, radius * 0.8f), new(rearZ + chord * 0.4f, radius + span), new(rearZ, radius + span)], radius * 0.12f);
            }
        }
    }
}
