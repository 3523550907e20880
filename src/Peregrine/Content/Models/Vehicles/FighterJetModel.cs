/*
 * Builds the jet as a single part from simple solids, mirrored left and right by a loop over side.
 * Pushed matrices apply in the order they are multiplied, so shapes are turned or scaled about
 * their own origin before being moved into place. The model also carries anchors for the exhaust
 * and two missile rails, whose positions repeat numbers used in the geometry and must be moved
 * with it.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Vehicles;

/// <summary>A twin-fin fighter, 15 m long and 10 m across the wings, its belly at y = 0, nose along +z.</summary>
public static class FighterJetModel
{
    // Turns an outline drawn in (z, x) into a flat shape lying in the horizontal plane.
    private static readonly Matrix4x4 Planform = new(0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1);

    public static Model Build(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.MilitaryGrey };
        // Height of the fuselage's centre line; it equals the largest fuselage radius, which puts
        // the belly at y = 0.
        const float Axis = 0.8f;
        b.AddCylinderBetween(new Vector3(0, Axis, -6.5f), new Vector3(0, Axis, 3.8f), 0.72f, 0.8f, 16);
        b.AddCylinderBetween(new Vector3(0, Axis, 3.8f), new Vector3(0, Axis - 0.1f, 7.5f), 0.8f, 0f, 16);
        b.Colour = ModelColours.GunMetal;
        b.AddCylinderBetween(new Vector3(0, Axis, -7.3f), new Vector3(0, Axis, -6.5f), 0.55f, 0.68f, 14);
        b.Colour = ModelColours.MilitaryGrey;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Planform swaps x and y, so the outline's second number becomes distance from the
            // centre line and the extrusion's thickness becomes height. Scaling x by side then
            // mirrors the wing, and the move sets it at y = 0.7. The wing tip at 5.0 gives the 10
            // m span.
            using (b.Push(Planform * Matrix4x4.CreateScale(side, 1, 1) * Matrix4x4.CreateTranslation(0, Axis - 0.1f, 0)))
            {
                b.AddExtrusion([new(2.2f, 0.5f), new(-3.8f, 0.5f), new(-4.4f, 5.0f), new(-3.2f, 5.0f)], 0.14f);
                b.AddExtrusion([new(-5.0f, 0.5f), new(-6.9f, 0.5f), new(-7.1f, 2.6f), new(-6.3f, 2.6f)], 0.1f);
            }
            // Turning by -side * 0.35 radians, about 20 degrees, leans each fin's top outward. The
            // turn comes before the move, so the fin pivots at its root.
            using (b.Push(Matrix4x4.CreateRotationZ(-side * 0.35f) * Matrix4x4.CreateTranslation(side * 0.55f, Axis + 0.5f, 0)))
            {
                b.AddExtrusion([new(-4.6f, 0f), new(-6.6f, 0f), new(-7.0f, 2.3f), new(-6.1f, 2.3f)], 0.1f);
            }
            b.AddBox(new Vector3(side * 0.85f, Axis - 0.2f, 1.4f), new Vector3(0.5f, 0.7f, 2.6f));
            b.Colour = ModelColours.Steel;
            b.AddCylinderBetween(new Vector3(side * 3.2f, Axis - 0.35f, -3.2f), new Vector3(side * 3.2f, Axis - 0.35f, -1.0f), 0.1f, 0.1f, 8);
            // Restores the paint for the next pass, whose wing and fin would otherwise come out in
            // Steel.
            b.Colour = ModelColours.MilitaryGrey;
        }
        b.Colour = ModelColours.Glass;
        // Stretches a unit sphere into a canopy from z = 1.6 to 5.0; its lower part is hidden
        // inside the fuselage.
        using (b.Push(Matrix4x4.CreateScale(0.48f, 0.45f, 1.7f) * Matrix4x4.CreateTranslation(0, Axis + 0.62f, 3.3f)))
        {
            b.AddSphere(Vector3.Zero, 1f, 14, 8);
        }
        // The exhaust sits at the nozzle's rear end. The rails share x = 3.2 and the mid-length z
        // = -2.1 of the steel tubes under the wings, 5 cm below them.
        return new Model(name, [new ModelPart("Body", b.ToMesh(name))], new Dictionary<string, Vector3>
        {
            [AnchorNames.Exhaust] = new(0, Axis, -7.3f),
            [AnchorNames.LeftMissileRail] = new(-3.2f, Axis - 0.5f, -2.1f),
            [AnchorNames.RightMissileRail] = new(3.2f, Axis - 0.5f, -2.1f),
        });
    }
}
