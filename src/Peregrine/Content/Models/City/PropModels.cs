/*
 * Builds roadside props from primitive shapes, with dimensions fixed in code, so the name is the
 * only input. Each method fills its own MeshBuilder and passes it to StreetFurnitureModels.Single,
 * which turns it into a one-part model. The builder's Colour applies to shapes added after it is
 * set, so the order of assignments and Add calls decides what gets which colour.
 */
using System.Numerics;
using Peregrine.Content.Models.Geometry;
using Peregrine.Content.Textures;

namespace Peregrine.Content.Models.City;

/// <summary>Trees, the wooden crate and the explosive barrel, standing on y = 0.</summary>
public static class PropModels
{
    public static Model Tree(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Bark };
        b.AddFrustum(Vector3.Zero, 0.2f, 0.12f, 3f, 10);
        (Vector3 Centre, Vector3 Scale, float Shade)[] crowns =
        [
            (new(0, 3.6f, 0), new(1.9f, 1.6f, 1.9f), 1f),
            (new(0.8f, 3.1f, 0.4f), new(1.2f, 1.1f, 1.2f), 0.85f),
            (new(-0.6f, 4.4f, -0.3f), new(1.2f, 1.1f, 1.2f), 1.15f),
        ];
        foreach (var (centre, scale, shade) in crowns)
        {
            b.Colour = new Vector4(ModelColours.Foliage.X * shade, ModelColours.Foliage.Y * shade, ModelColours.Foliage.Z * shade, 1);
            // Scale comes before translation, so each unit sphere is stretched about its own
            // centre and then moved; reversed, the offset would be scaled too.
            using (b.Push(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(centre)))
            {
                b.AddSphere(Vector3.Zero, 1f, 12, 8);
            }
        }
        return StreetFurnitureModels.Single(name, b);
    }

    public static Model Pine(string name)
    {
        var b = new MeshBuilder { Colour = ModelColours.Bark };
        b.AddFrustum(Vector3.Zero, 0.18f, 0.1f, 1.6f, 8);
        for (int i = 0; i < 3; i++)
        {
            b.Colour = new Vector4(0.16f, 0.36f + i * 0.04f, 0.2f, 1);
            // Each tier starts below the tip of the one beneath: the first spans 1.2 to 3.8 m and
            // the second starts at 2.7 m, so no trunk shows between them.
            b.AddCone(new Vector3(0, 1.2f + i * 1.5f, 0), 1.7f - i * 0.4f, 2.6f - i * 0.3f, 12);
        }
        return StreetFurnitureModels.Single(name, b);
    }

    public static Model Crate(string name)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.5f, 0), Vector3.One, TextureTiling.MetresPerTile(TextureNames.WoodCrate));
        return StreetFurnitureModels.Single(name, b, TextureNames.WoodCrate);
    }

    /// <summary>A red steel drum, 0.88 m tall: rolling hoops, a hazard band and a bung on the lid.</summary>
    public static Model ExplosiveBarrel(string name)
    {
        const float Radius = 0.29f, Height = 0.88f;
        var b = new MeshBuilder { Colour = ModelColours.BarrelRed };
        b.AddCylinder(new Vector3(0, 0.01f, 0), Radius, Height - 0.02f, 20);
        foreach (float y in (ReadOnlySpan<float>)[0f, 0.29f, 0.57f, Height - 0.03f])
        {
            // The last hoop starts at 0.85 and is 0.03 high, so it ends exactly at Height.
            b.AddCylinder(new Vector3(0, y, 0), Radius + 0.012f, 0.03f, 20);
        }
        b.Colour = ModelColours.HazardYellow;
        // The band stands 4 mm proud of the drum, so their surfaces don't coincide, yet stays
        // inside the hoops' 12 mm.
        b.AddCylinder(new Vector3(0, 0.38f, 0), Radius + 0.004f, 0.12f, 20);
        b.Colour = ModelColours.GunMetal;
        b.AddCylinder(new Vector3(0.15f, Height - 0.01f, 0), 0.035f, 0.02f, 10);
        return StreetFurnitureModels.Single(name, b);
    }
}
