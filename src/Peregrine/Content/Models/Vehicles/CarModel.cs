/*
 * Builds cars from the proportions in CarShape. Build and BuildPolice both go through Assemble,
 * which draws the body shell, cabin, lights and any livery into one MeshBuilder, then adds four
 * wheel parts. The builder's Colour applies to geometry added after it is set, so each step sets
 * its own before drawing.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.Vehicles;

/// <summary>
/// Cars standing on y = 0, nose along +z. The body is one part; each wheel is its own part,
/// spinning about x, so the renderer can roll them.
/// </summary>
public static class CarModel
{
    public const string BodyPart = "Body";
    /// <summary>
    /// Shared by the wheel mesh and the wheel offsets, so the two stay in step.
    /// </summary>
    private const float WheelWidth = 0.22f;

    /// <summary>
    /// Side is the sign of x (-1 left) and End the sign of z (1 front).
    /// </summary>
    private static readonly (string Name, float Side, float End)[] Wheels =
    [
        ("WheelFrontLeft", -1, 1), ("WheelFrontRight", 1, 1), ("WheelRearLeft", -1, -1), ("WheelRearRight", 1, -1),
    ];

    public static Model Build(string name, CarBody body, Vector4 paint) => Assemble(name, CarShape.For(body), paint, livery: null);

    /// <summary>A sedan in police livery: black with white doors and a light bar.</summary>
    public static Model BuildPolice(string name)
    {
        var shape = CarShape.For(CarBody.Sedan);
        return Assemble(name, shape, ModelColours.Polymer, b =>
        {
            b.Colour = ModelColours.White;
            // A centimetre wider than the body, so the white doors stand 5 mm out on each side
            // instead of lying in the same plane as the paint.
            b.AddBox(new Vector3(0, 0.68f, -0.25f), new Vector3(shape.Width + 0.01f, 0.46f, 2.1f));
            b.AddBox(new Vector3(0, 1.455f, -0.35f), new Vector3(1.0f, 0.03f, 0.9f));
            b.Colour = ModelColours.PoliceBlue;
            // The two halves of the light bar run from x = -0.49 to -0.01 and from 0.01 to 0.49,
            // leaving a 2 cm gap. Their undersides are at y = 1.47, the top of the sedan's roof
            // panel.
            b.AddBox(new Vector3(-0.25f, 1.52f, -0.35f), new Vector3(0.48f, 0.1f, 0.24f));
            b.Colour = ModelColours.SignalRed;
            b.AddBox(new Vector3(0.25f, 1.52f, -0.35f), new Vector3(0.48f, 0.1f, 0.24f));
            b.Colour = ModelColours.PoliceBlue;
            // Two centimetres wider than the body, so the stripe stands 5 mm proud of the white
            // doors and shows over them.
            b.AddBox(new Vector3(0, 0.72f, -0.25f), new Vector3(shape.Width + 0.02f, 0.06f, 2.1f));
        });
    }

    private static Model Assemble(string name, CarShape shape, Vector4 paint, Action<MeshBuilder>? livery)
    {
        var b = new MeshBuilder { Colour = paint };
        b.AddExtrusion(shape.Body, shape.Width);
        AddCabin(b, shape, paint);
        AddLightsAndBumpers(b, shape);
        // Has to run before ToMesh below, as the livery is baked into the body mesh and is not a
        // part of its own.
        livery?.Invoke(b);
        var parts = new List<ModelPart> { new(BodyPart, b.ToMesh(name + "/" + BodyPart)) };
        // All four wheel parts share this one mesh, so a change to it shows on every wheel.
        var wheel = WheelMesh(name + "/Wheel", shape.WheelRadius);
        foreach (var (wheelName, side, end) in Wheels)
        {
            // For the sedan x is 0.9 - 0.11 + 0.02 = 0.81, which puts the tyre's outer face at
            // 0.92, 2 cm outside the body. The height equals the radius, so the tyre touches y =
            // 0.
            var offset = new Vector3(side * (shape.Width / 2 - WheelWidth / 2 + 0.02f), shape.WheelRadius, end * shape.WheelBase / 2);
            parts.Add(new ModelPart(wheelName, wheel, null, offset, Vector3.UnitX));
        }
        return new Model(name, parts);
    }

    private static void AddCabin(MeshBuilder b, CarShape shape, Vector4 paint)
    {
        var c = shape.Cabin;
        // The pillars are centred 1.2 cm outside the glass: for the sedan, glass to x = 0.78 and
        // pillars at 0.792.
        float glassWidth = shape.Width - 0.24f, frame = glassWidth / 2 + 0.012f;
        b.Colour = ModelColours.Glass;
        b.AddExtrusion(c, glassWidth);
        b.Colour = paint;
        // Roof panel, then the pillars either side framing the windows.
        b.AddExtrusion([c[1], c[2], c[2] + new Vector2(0, 0.05f), c[1] + new Vector2(0, 0.05f)], glassWidth + 0.04f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // An outline point holds forward in X and height in Y, so X becomes z here.
            Vector3 At(Vector2 p) => new(side * frame, p.Y, p.X);
            b.AddBeam(At(c[0]), At(c[1]), 0.03f, 0.08f);
            b.AddBeam(At(c[3]), At(c[2]), 0.03f, 0.1f);
            var middleTop = (c[1] + c[2]) / 2;
            // The middle pillar stands upright below the centre of the roof edge, its foot at the
            // mean height of the two cabin feet: for the sedan, from y = 0.935 to 1.42 at z =
            // -0.35.
            b.AddBeam(At(new Vector2(middleTop.X, (c[0].Y + c[3].Y) / 2)), At(middleTop), 0.03f, 0.09f);
        }
    }

    private static void AddLightsAndBumpers(MeshBuilder b, CarShape shape)
    {
        // Relies on the order of the outline: the third point must be the foremost and the last
        // the rearmost, as in all three shapes (2.33 and -2.35 for the sedan). A new body type has
        // to keep to this or its bumpers and lights will be misplaced.
        float front = shape.Body[2].X, rear = shape.Body[^1].X, half = shape.Width / 2;
        b.Colour = ModelColours.Polymer;
        b.AddBox(new Vector3(0, 0.38f, front + 0.02f), new Vector3(shape.Width + 0.04f, 0.16f, 0.12f));
        b.AddBox(new Vector3(0, 0.38f, rear - 0.02f), new Vector3(shape.Width + 0.04f, 0.16f, 0.12f));
        b.AddBox(new Vector3(0, 0.56f, front + 0.01f), new Vector3(shape.Width * 0.36f, 0.1f, 0.04f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Colour = ModelColours.LampLight;
            b.AddBox(new Vector3(side * (half - 0.22f), 0.6f, front + 0.005f), new Vector3(0.3f, 0.1f, 0.04f));
            b.Colour = ModelColours.SignalRed;
            b.AddBox(new Vector3(side * (half - 0.2f), 0.7f, rear - 0.005f), new Vector3(0.28f, 0.1f, 0.04f));
        }
    }

    /// <summary>
    /// The axle lies along x through the mesh's origin, matching the parts' spin axis. Both faces
    /// get a hub cap, so the same mesh suits either side of the car.
    /// </summary>
    private static Engine.Rendering.Mesh WheelMesh(string name, float radius)
    {
        var b = new MeshBuilder { Colour = ModelColours.Rubber };
        var across = new Vector3(WheelWidth / 2, 0, 0);
        b.AddCylinderBetween(-across, across, radius, radius, 18);
        b.Colour = ModelColours.Chrome;
        b.AddCylinderBetween(across, across + new Vector3(0.01f, 0, 0), radius * 0.6f, radius * 0.55f, 12);
        b.AddCylinderBetween(-across, -across - new Vector3(0.01f, 0, 0), radius * 0.6f, radius * 0.55f, 12);
        return b.ToMesh(name);
    }
}
