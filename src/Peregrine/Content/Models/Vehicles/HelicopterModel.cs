/*
 * Builds a helicopter from three meshes: a body in model coordinates and two rotors modelled about
 * their own origins. Build places each rotor with a hub offset and gives it a spin axis, so
 * turning the part about its origin turns the rotor about its hub. Hub positions, body geometry
 * and missile rail anchors are separate numbers that have to agree, so a change to one needs a
 * check of the others.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Vehicles;

/// <summary>
/// A light attack helicopter on its skids at y = 0, nose along +z, about 12 m long. The main
/// rotor (about y) and the tail rotor (about x) are parts of their own so they can spin.
/// </summary>
public static class HelicopterModel
{
    /// <summary>
    /// Part names also end the mesh names, as in "Vehicle/Helicopter/MainRotor".
    /// </summary>
    public const string BodyPart = "Body";
    public const string MainRotorPart = "MainRotor";
    public const string TailRotorPart = "TailRotor";

    private const float MainRotorRadius = 5.3f;
    private const float TailRotorRadius = 0.95f;
    /// <summary>
    /// Set at the top of the mast drawn in Body: foot at 2.7 plus height 0.55 gives 3.25, at the
    /// same z of 0.3.
    /// </summary>
    private static readonly Vector3 MainRotorHub = new(0, 3.25f, 0.3f);
    /// <summary>
    /// Moved 0.32 to the side so that the rotor turns clear of the tail boom and the fin, which are
    /// centred on x = 0.
    /// </summary>
    private static readonly Vector3 TailRotorHub = new(0.32f, 2.55f, -6.6f);

    public static Model Build(string name, Vector4 paint)
    {
        var anchors = new Dictionary<string, Vector3>
        {
            [AnchorNames.LeftMissileRail] = new(-1.55f, 1.15f, 0.9f),
            [AnchorNames.RightMissileRail] = new(1.55f, 1.15f, 0.9f),
        };
        // The body has no offset or spin axis, so its Spins is false; the rotors' axes are y and
        // x, matching the way their blades are laid out.
        return new Model(name,
        [
            new ModelPart(BodyPart, Body(name + "/" + BodyPart, paint), null),
            new ModelPart(MainRotorPart, MainRotor(name + "/" + MainRotorPart), null, MainRotorHub, Vector3.UnitY),
            new ModelPart(TailRotorPart, TailRotor(name + "/" + TailRotorPart), null, TailRotorHub, Vector3.UnitX),
        ], anchors);
    }

    private static Engine.Rendering.Mesh Body(string name, Vector4 paint)
    {
        var b = new MeshBuilder { Colour = paint };
        // The unit sphere is scaled first and then moved, giving a hull from y = 0.7 to 2.4 and z
        // = -1.7 to 2.7. The reverse order would scale the move as well.
        using (b.Push(Matrix4x4.CreateScale(0.95f, 0.85f, 2.2f) * Matrix4x4.CreateTranslation(0, 1.55f, 0.5f)))
        {
            b.AddSphere(Vector3.Zero, 1f, 18, 12);
        }
        // Starts at z = -1.4, inside the hull, so no gap shows where the boom joins.
        b.AddCylinderBetween(new Vector3(0, 1.8f, -1.4f), new Vector3(0, 2.3f, -6.7f), 0.42f, 0.16f, 12);
        b.AddBox(new Vector3(0, 2.5f, 0.1f), new Vector3(0.9f, 0.45f, 2.0f));
        b.AddExtrusion([new(-6.1f, 2.2f), new(-6.85f, 2.2f), new(-7.2f, 3.3f), new(-6.8f, 3.35f)], 0.1f);
        b.AddBox(new Vector3(0, 2.15f, -5.6f), new Vector3(2.0f, 0.06f, 0.5f));
        b.AddBox(new Vector3(0, 1.25f, 0.9f), new Vector3(3.0f, 0.1f, 0.6f));
        b.Colour = ModelColours.Glass;
        // The glass overlaps the hull and shows where it comes through, reaching z = 2.85 against
        // the hull's 2.7.
        using (b.Push(Matrix4x4.CreateScale(0.82f, 0.72f, 1.1f) * Matrix4x4.CreateTranslation(0, 1.8f, 1.75f)))
        {
            b.AddSphere(Vector3.Zero, 1f, 16, 10);
        }
        b.Colour = ModelColours.GunMetal;
        b.AddCylinder(new Vector3(0, 2.7f, 0.3f), 0.12f, 0.55f, 10);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The pods hang at the ends of the cross beam above, at the x = 1.55 used by the
            // missile rail anchors.
            b.AddCylinderBetween(new Vector3(side * 1.55f, 1.05f, 0.3f), new Vector3(side * 1.55f, 1.05f, 1.6f), 0.16f, 0.12f, 10);
            // The centre height equals the tube's radius, 0.05, so the skids rest on y = 0. The
            // next tube carries the front end up to y = 0.3.
            b.AddCylinderBetween(new Vector3(side * 1.1f, 0.05f, -1.4f), new Vector3(side * 1.1f, 0.05f, 1.9f), 0.05f, 0.05f, 8);
            b.AddCylinderBetween(new Vector3(side * 1.1f, 0.05f, 1.9f), new Vector3(side * 1.1f, 0.3f, 2.3f), 0.05f, 0.05f, 8);
            b.AddBeam(new Vector3(side * 1.1f, 0.05f, -0.8f), new Vector3(side * 0.6f, 1.0f, -0.6f), 0.06f, 0.06f);
            b.AddBeam(new Vector3(side * 1.1f, 0.05f, 1.1f), new Vector3(side * 0.6f, 1.0f, 1.1f), 0.06f, 0.06f);
        }
        return b.ToMesh(name);
    }

    private static Engine.Rendering.Mesh MainRotor(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.GunMetal };
        b.AddCylinder(new Vector3(0, -0.1f, 0), 0.22f, 0.2f, 12);
        for (int i = 0; i < 4; i++)
        {
            // Four blades a quarter turn apart; the using block ends each turn before the next
            // blade's is pushed.
            using (b.Push(Matrix4x4.CreateRotationY(MathF.PI / 2 * i)))
            {
                // The box runs from 0.2 to 5.3 from the axis: centre 2.75, length 5.1. Its inner
                // end lies just within the hub's radius of 0.22, so blade and hub join.
                b.AddBox(new Vector3(0, 0, MainRotorRadius / 2 + 0.1f), new Vector3(0.32f, 0.04f, MainRotorRadius - 0.2f));
            }
        }
        return b.ToMesh(name);
    }

    private static Engine.Rendering.Mesh TailRotor(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.GunMetal };
        b.AddCylinderBetween(new Vector3(-0.05f, 0, 0), new Vector3(0.05f, 0, 0), 0.1f, 0.1f, 10);
        for (int i = 0; i < 2; i++)
        {
            // Two blades half a turn apart, each reaching from the axis to TailRotorRadius in the
            // plane across x.
            using (b.Push(Matrix4x4.CreateRotationX(MathF.PI * i)))
            {
                b.AddBox(new Vector3(0.02f, TailRotorRadius / 2, 0), new Vector3(0.03f, TailRotorRadius, 0.16f));
            }
        }
        return b.ToMesh(name);
    }
}
