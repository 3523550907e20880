/*
 * Builds a street piece by piece: ground, houses, lamps and cars, people, effects and sun. Scenes
 * call the Build methods they want, and the pieces fit because they share one set of coordinates,
 * with the road centred on x = 0 and its surface at y = 0. Nothing checks that fit, so moving the
 * ground, a lamp or a car means adjusting what stands on or beside it. SampleGeometry makes the
 * boxes and characters.
 */
using System.Numerics;
using Peregrine.Content.Lighting;
using Peregrine.Content.Models.Characters;
using Peregrine.Content.Particles;
using Peregrine.Engine.Core;
using Peregrine.Engine.Rendering;

namespace Peregrine.Scenes.Samples;

/// <summary>
/// A short city street along +z: road, pavements, houses of varied heights, parked cars, people
/// walking, gangsters, a hostage, police, smoke and sparks, under a sun with fog.
/// </summary>
internal static class StreetLayout
{
    /// <summary>
    /// The stretch that is furnished. Road and pavements run 20 further at both ends, from z = −20
    /// to 200, so their ends lie beyond it.
    /// </summary>
    public const float Length = 180f;

    public static void BuildGround(Scene scene)
    {
        var g = scene.World.Graphics;
        var asphalt = g.CreateLitMaterial(Vector4.One, SampleTextures.Asphalt());
        var paving = g.CreateLitMaterial(Vector4.One, SampleTextures.Paving());
        var grass = g.CreateLitMaterial(new Vector4(0.33f, 0.5f, 0.22f, 1f), SampleTextures.Checker(32, 4, (150, 170, 120), (140, 160, 112)));
        // Covers x = −5 to 5 with its top at y = 0. The tiling of 220 / 10 = 22 keeps a texture
        // tile as long as the road is wide.
        SampleGeometry.Box(scene, "Road", new Vector3(0f, -0.05f, Length / 2), new Vector3(10f, 0.1f, Length + 40f), asphalt, tiling: new Vector2(1f, (Length + 40f) / 10f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Spans 5 to 9 on either side with its top at 0.15, which is the height people on the
            // pavement are placed at.
            SampleGeometry.Box(scene, "Pavement", new Vector3(side * 7f, 0.05f, Length / 2), new Vector3(4f, 0.2f, Length + 40f), paving, tiling: new Vector2(1f, (Length + 40f) / 4f));
        }
        // Its top is at −0.07, below the road surface, so the two don't flicker through each
        // other.
        SampleGeometry.Box(scene, "Field", new Vector3(0f, -0.12f, Length / 2), new Vector3(400f, 0.1f, Length + 400f), grass, tiling: new Vector2(60f, 80f));
    }

    /// <summary>
    /// The same seed gives the same houses. The random calls are drawn in a fixed order, so adding
    /// or moving one changes all houses after it.
    /// </summary>
    public static void BuildHouses(Scene scene, int seed)
    {
        var g = scene.World.Graphics;
        var random = new Random(seed);
        (byte, byte, byte)[] bricks = [(150, 72, 52), (120, 96, 80), (176, 150, 112), (110, 60, 48), (150, 140, 128)];
        var facades = new Material[bricks.Length];
        for (int i = 0; i < bricks.Length; i++)
        {
            facades[i] = g.CreateLitMaterial(Vector4.One, SampleTextures.Facade(bricks[i]));
        }
        var roof = g.CreateLitMaterial(new Vector4(0.3f, 0.28f, 0.27f, 1f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // No step in the header: the body moves z on by the width it has just drawn. The last
            // house may reach past the end.
            for (float z = -10f; z < Length + 10f;)
            {
                // Widths are 8, 10 or 12. The upper bound of Next is exclusive, so storeys run
                // from 2 to 6 and heights from 6.4 to 19.2.
                float width = 8f + random.Next(0, 3) * 2f;
                int storeys = random.Next(2, 7);
                float height = storeys * 3.2f;
                float depth = 10f;
                // Puts the front at x = ±9, flush with the outer edge of the pavement, and the
                // base on y = 0.
                var center = new Vector3(side * (9f + depth / 2), height / 2, z + width / 2);
                // One facade tile per storey upwards and per 4 units along the street, so a house
                // 8 wide shows two windows on each floor.
                SampleGeometry.Box(scene, "House", center, new Vector3(depth, height, width), facades[random.Next(facades.Length)], tiling: new Vector2(width / 4f, storeys));
                // Half its thickness above the wall top, so it rests on the house, with an
                // overhang of 0.2 at front and back and 0.1 at the sides.
                SampleGeometry.Box(scene, "Roof", center + new Vector3(0f, height / 2 + 0.2f, 0f), new Vector3(depth + 0.4f, 0.4f, width + 0.2f), roof);
                // The gap of 0.3 leaves 0.1 between neighbouring roofs after their overhangs.
                z += width + 0.3f;
            }
        }
    }

    /// <summary>Lamp posts down both pavements (lit when <paramref name="lampsOn"/>) and parked cars.</summary>
    public static void BuildStreetFurniture(Scene scene, bool lampsOn = false)
    {
        var g = scene.World.Graphics;
        var pole = g.CreateLitMaterial(new Vector4(0.2f, 0.22f, 0.24f, 1f));
        var lamp = g.CreateLitMaterial(new Vector4(1f, 0.95f, 0.75f, 1f));
        var glowing = g.CreateLitMaterial(new Vector4(1f, 0.9f, 0.7f, 1f));
        glowing.Glow = 1f;
        // Pairs stand at z = 8, 32 and so on up to 176, eight on each side.
        for (float z = 8f; z < Length; z += 24f)
        {
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                SampleGeometry.Shape(scene, "Lamp post", PrimitiveKind.Cylinder, new Vector3(side * 5.6f, 2.5f, z), new Vector3(0.15f, 2.5f, 0.15f), pole);
                // The lamp glows by its material alone; the light it throws on the street comes
                // from the point light added below.
                var head = SampleGeometry.Shape(scene, "Lamp", PrimitiveKind.Sphere, new Vector3(side * 5.6f, 5.1f, z), new Vector3(0.45f), lampsOn ? glowing : lamp);
                if (lampsOn)
                {
                    var light = head.AddComponent<PointLight>();
                    light.Color = new Vector4(1f, 0.82f, 0.55f, 1f);
                    light.Intensity = 1.4f;
                    light.Range = 13f;
                    light.HaloSize = 1.8f;
                }
            }
        }
        (float X, float Z, Vector4 Colour)[] cars =
        [
            (3.2f, 22f, new Vector4(0.7f, 0.1f, 0.1f, 1f)), (-3.2f, 35f, new Vector4(0.15f, 0.3f, 0.65f, 1f)),
            (3.2f, 52f, new Vector4(0.85f, 0.85f, 0.8f, 1f)), (-3.2f, 70f, new Vector4(0.1f, 0.1f, 0.12f, 1f)),
        ];
        // The last car, at (−3.2, 70), is the one BuildEffects puts its smoke over, so the two
        // positions belong together.
        foreach (var (x, z, colour) in cars)
        {
            Car(scene, new Vector3(x, 0f, z), g.CreateLitMaterial(colour));
        }
    }

    public static void BuildPeople(Scene scene)
    {
        // Two points are enough for a walker: after the second it turns back to the first.
        Vector3[] LoopAlong(float x, float z0, float z1) => [new(x, 0.15f, z0), new(x, 0.15f, z1)];
        // The numbers after the yaw are pose and variant. This one starts at z = 14, walks to 40
        // and then goes between 12 and 40.
        SampleGeometry.Character(scene, "Civilian", CharacterRole.Civilian, new Vector3(-6.5f, 0.15f, 14f), 0f, 5, 0, LoopAlong(-6.5f, 40f, 12f));
        SampleGeometry.Character(scene, "Civilian", CharacterRole.Civilian, new Vector3(6.8f, 0.15f, 30f), 180f, 5, 1, LoopAlong(6.8f, 12f, 44f), 1.2f);
        SampleGeometry.Character(scene, "Civilian", CharacterRole.Civilian, new Vector3(-7.4f, 0.15f, 44f), 0f, 2, 2, LoopAlong(-7.4f, 70f, 30f), 3.6f);
        SampleGeometry.Character(scene, "Civilian", CharacterRole.Civilian, new Vector3(7.5f, 0.15f, 16f), -90f, 1, 3);
        SampleGeometry.Character(scene, "Gangster", CharacterRole.Gangster, new Vector3(1.5f, 0f, 28f), 200f, 9, 0);
        SampleGeometry.Character(scene, "Gangster", CharacterRole.Gangster, new Vector3(-1.8f, 0f, 40f), 160f, 2, 1);
        SampleGeometry.Character(scene, "Gangster", CharacterRole.Gangster, new Vector3(0.5f, 0f, 58f), 180f, 3, 2, LoopAlong(0.5f, 62f, 48f), 1.3f);
        SampleGeometry.Character(scene, "Gangster", CharacterRole.Gangster, new Vector3(-4f, 0f, 24f), 150f, 11, 3);
        SampleGeometry.Character(scene, "Hostage", CharacterRole.Hostage, new Vector3(-1f, 0f, 41f), 170f, 3, 0);
        SampleGeometry.Character(scene, "Police", CharacterRole.Police, new Vector3(4.2f, 0f, 12f), 20f, 3, 0);
        SampleGeometry.Character(scene, "Police", CharacterRole.Police, new Vector3(-2.5f, 0f, 10f), -15f, 2, 1);
        SampleGeometry.Character(scene, "Civilian", CharacterRole.Civilian, new Vector3(6.2f, 0.15f, 62f), 0f, 4, 4);
        // The first gangster is firing.
        var flash = scene.CreateObject("Muzzle flash");
        // About 0.63 in front of the gangster at (1.5, 28), along his yaw of 200. The flash is an
        // object of its own, so it has to be moved and turned by hand whenever he is.
        flash.Transform.Position = new Vector3(1.3f, 1.35f, 27.4f);
        flash.Transform.EulerAngles = new Vector3(0f, 200f, 0f);
        var muzzle = flash.AddComponent<ParticleEmitter>();
        ParticlePresets.Apply(muzzle, ParticlePreset.MuzzleFlash);
        muzzle.EmissionRate = 40f;
    }

    public static void BuildEffects(Scene scene)
    {
        var smoke = scene.CreateObject("Burning car smoke");
        smoke.Transform.Position = new Vector3(-3.2f, 1.2f, 70f);
        smoke.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        ParticlePresets.Apply(smoke.AddComponent<ParticleEmitter>(), ParticlePreset.Smoke);
        var sparks = scene.CreateObject("Sparks");
        // Beside the right-hand lamp at z = 32, whose head is at (5.6, 5.1, 32).
        sparks.Transform.Position = new Vector3(5.6f, 5f, 32f);
        sparks.Transform.EulerAngles = new Vector3(60f, -90f, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        ParticlePresets.Apply(emitter, ParticlePreset.Sparks);
        emitter.EmissionRate = 30f;
    }

    /// <summary>The sun (or moon) and the sky of <paramref name="look"/>, the sun along <paramref name="angles"/> when given.</summary>
    public static Light BuildSun(Scene scene, TimeOfDayLook look, Vector3? angles = null)
    {
        var sun = scene.CreateObject("Sun");
        var light = sun.AddComponent<Light>();
        var lighting = sun.AddComponent<SceneLighting>();
        lighting.Look = look;
        lighting.Clouds = SampleTextures.Clouds;
        if (angles is { } aim)
        {
            // Turned off so that the lighting leaves the sun at the given angles. Without angles
            // the component keeps its own setting.
            lighting.AimsSun = false;
            sun.Transform.EulerAngles = aim;
        }
        return light;
    }

    /// <summary>
    /// The pieces are separate objects in world space, not children of the car object, so the
    /// position is added to each one and moving the car object later would leave them behind.
    /// </summary>
    private static void Car(Scene scene, Vector3 position, Material paint)
    {
        var g = scene.World.Graphics;
        var glass = g.CreateLitMaterial(new Vector4(0.15f, 0.2f, 0.26f, 1f));
        var tyre = g.CreateLitMaterial(new Vector4(0.06f, 0.06f, 0.06f, 1f));
        var car = scene.CreateObject("Car");
        car.Transform.Position = position;
        var body = SampleGeometry.Box(scene, "Body", position + new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 0.8f, 4.4f), paint);
        body.GetComponent<MeshRenderer>()!.CastsContactShadow = true;
        // Starts at 1.05, just under the body's top at 1.1, so no gap shows between them.
        SampleGeometry.Box(scene, "Cabin", position + new Vector3(0f, 1.35f, -0.2f), new Vector3(1.7f, 0.6f, 2.3f), glass);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.9f, 1.4f), (0.9f, 1.4f), (-0.9f, -1.4f), (0.9f, -1.4f)])
        {
            var wheel = SampleGeometry.Shape(scene, "Wheel", PrimitiveKind.Cylinder, position + new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.12f, 0.7f), tyre);
            // Lays the upright cylinder on its side, so its axis runs across the car like an axle.
            wheel.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        }
    }
}
