/*
 * Assembles street furniture from boxes, cylinders and frustums, each piece positioned by hand so
 * that it meets its neighbours; changing one size usually means moving the pieces that touch it.
 * The methods are independent and share only Single, which wraps a finished builder as a model
 * with one part and also serves PropModels. StreetLamp makes its model directly because it adds an
 * anchor.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;

namespace Peregrine.Content.Models.City;

/// <summary>Lamp posts, traffic lights and benches, standing on y = 0 and facing +z.</summary>
public static class StreetFurnitureModels
{
    public static Model StreetLamp(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.MilitaryGrey };
        b.AddFrustum(Vector3.Zero, 0.16f, 0.1f, 0.5f, 12);
        b.AddFrustum(new Vector3(0, 0.5f, 0), 0.08f, 0.06f, 5.6f, 10);
        b.AddBox(new Vector3(0, 6.05f, 0.6f), new Vector3(0.1f, 0.1f, 1.3f));
        b.AddBox(new Vector3(0, 6.0f, 1.25f), new Vector3(0.34f, 0.16f, 0.6f));
        b.Colour = ModelColours.LampLight;
        // One vector places both the glowing panel and the lamp anchor, so they move together. The
        // panel's top, at 5.925, sinks 5 mm into the head, whose underside is at 5.92.
        var light = new Vector3(0, 5.91f, 1.25f);
        b.AddBox(light, new Vector3(0.28f, 0.03f, 0.5f));
        return new Model(name, [new ModelPart("Body", b.ToMesh(name))], new Dictionary<string, Vector3> { [AnchorNames.Lamp] = light });
    }

    public static Model TrafficLight(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Polymer };
        b.AddCylinder(Vector3.Zero, 0.07f, 3.2f, 10);
        b.AddBox(new Vector3(0, 3.55f, 0), new Vector3(0.32f, 0.95f, 0.26f));
        (float Height, Vector4 Colour)[] lamps = [(3.85f, ModelColours.SignalRed), (3.55f, ModelColours.SignalAmber), (3.25f, ModelColours.SignalGreen)];
        foreach (var (height, colour) in lamps)
        {
            // The quarter turn lays the upright cylinder along +z, and the move then puts its base
            // on the housing's front face, at 0.26 / 2 = 0.13.
            using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, height, 0.13f)))
            {
                b.Colour = colour;
                b.AddCylinder(Vector3.Zero, 0.1f, 0.02f, 14);
            }
            b.Colour = ModelColours.Polymer;
            // Added outside the pushed transform, the hood needs no turning; its underside, 0.1
            // above the lamp's centre, just touches the lens rim.
            b.AddBox(new Vector3(0, height + 0.11f, 0.22f), new Vector3(0.26f, 0.02f, 0.18f));
        }
        return Single(name, b);
    }

    public static Model Bench(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Wood };
        for (int i = 0; i < 3; i++)
        {
            b.AddBox(new Vector3(0, 0.45f, -0.16f + i * 0.15f), new Vector3(1.8f, 0.04f, 0.12f));
        }
        for (int i = 0; i < 2; i++)
        {
            b.AddBox(new Vector3(0, 0.62f + i * 0.16f, -0.27f - i * 0.03f), new Vector3(1.8f, 0.12f, 0.04f));
        }
        b.Colour = ModelColours.GunMetal;
        foreach (float x in (ReadOnlySpan<float>)[-0.75f, 0.75f])
        {
            // The front leg is 0.43 tall, ending at the underside of the seat slats (0.45 - 0.02);
            // the rear post runs on to 0.9 to carry the backrest.
            b.AddBox(new Vector3(x, 0.215f, 0.1f), new Vector3(0.06f, 0.43f, 0.06f));
            b.AddBox(new Vector3(x, 0.45f, -0.26f), new Vector3(0.06f, 0.9f, 0.06f));
            b.AddBox(new Vector3(x, 0.41f, -0.04f), new Vector3(0.06f, 0.04f, 0.46f));
        }
        return Single(name, b);
    }

    internal static Model Single(string name, MeshBuilder builder, string? texture = null) =>
        new(name, [new ModelPart("Body", builder.ToMesh(name), texture)]);
}
