/*
 * Checks the models that ModelLibrary builds: sound meshes, real sizes, anchors and spinning parts
 * in the right place, and the same result on each build. Most tests read from one shared library,
 * while those about building make their own. The checks rest on shared conventions: lengths are in
 * metres, Y is up with the ground at 0, and the front of a model points towards larger Z.
 */
using System.Numerics;
using Peregrine.Content.Models;
using Peregrine.Content.Models.Characters;
using Peregrine.Content.Models.City;
using Peregrine.Content.Textures;

namespace Peregrine.Tests.Content;

public class ModelLibraryTests
{
    private static readonly ModelLibrary Library = new();

    /// <summary>
    /// Taken from the library's own list, so a new model is covered by the general checks without a
    /// change here.
    /// </summary>
    public static TheoryData<string> AllModels => new(ModelLibrary.Names);

    public static TheoryData<string> Firearms => new(
        ModelNames.M1911, ModelNames.Shotgun, ModelNames.Mp5, ModelNames.Ak47, ModelNames.M4,
        ModelNames.Sniper, ModelNames.Dragunove, ModelNames.Dmr, ModelNames.Ksr29);

    /// <summary>
    /// Kept by hand, so a new model that should stand on the ground has to be added here to be
    /// checked.
    /// </summary>
    public static TheoryData<string> StandingOnTheGround => new(
        ModelNames.OfficeTower, ModelNames.Apartments, ModelNames.Warehouse, ModelNames.Shop, ModelNames.StreetLamp,
        ModelNames.TrafficLight, ModelNames.Bench, ModelNames.Tree, ModelNames.Pine, ModelNames.Crate, ModelNames.ExplosiveBarrel,
        ModelNames.SedanCar, ModelNames.HatchbackCar, ModelNames.Van, ModelNames.PoliceCar, ModelNames.Helicopter, ModelNames.FighterJet);

    [Theory]
    [MemberData(nameof(AllModels))]
    public void Every_part_is_a_valid_mesh_facing_outwards(string name)
    {
        var model = Library.Get(name);
        var (min, max) = model.Bounds();

        Assert.Equal(name, model.Name);
        Assert.All(model.Parts, part =>
        {
            Assert.Empty(MeshChecks.Problems(part.Mesh));
            // The centre of the whole model's bounds is the reference point, and the part's offset
            // is passed along because its mesh is in its own space. A result of zero or less
            // counts as inside out.
            Assert.True(MeshChecks.OutwardVolume(part.Mesh, part.Offset, (min + max) / 2) > 0, $"part {part.Name} is inside out");
            Assert.True(part.TextureName is null || new TextureLibrary().Contains(part.TextureName), $"part {part.Name} names an unknown texture");
        });
    }

    // Longest extent along one axis (x = 0, y = 1, z = 2), in metres.
    [Theory]
    [InlineData(ModelNames.M1911, 2, 0.19f, 0.26f)]
    [InlineData(ModelNames.Shotgun, 2, 0.9f, 1.15f)]
    [InlineData(ModelNames.Mp5, 2, 0.55f, 0.75f)]
    [InlineData(ModelNames.Ak47, 2, 0.82f, 0.98f)]
    [InlineData(ModelNames.M4, 2, 0.75f, 0.9f)]
    [InlineData(ModelNames.Sniper, 2, 1.0f, 1.3f)]
    [InlineData(ModelNames.Dragunove, 2, 1.15f, 1.3f)]
    [InlineData(ModelNames.Dmr, 2, 0.9f, 1.1f)]
    [InlineData(ModelNames.Ksr29, 2, 1.25f, 1.5f)]
    [InlineData(ModelNames.Knife, 2, 0.25f, 0.35f)]
    [InlineData(ModelNames.Bow, 1, 1.3f, 1.7f)]
    [InlineData(ModelNames.FragGrenade, 1, 0.08f, 0.14f)]
    [InlineData(ModelNames.SedanCar, 2, 4.2f, 5f)]
    [InlineData(ModelNames.HatchbackCar, 2, 3.6f, 4.4f)]
    [InlineData(ModelNames.Van, 1, 1.9f, 2.3f)]
    [InlineData(ModelNames.PoliceCar, 1, 1.4f, 1.7f)]
    [InlineData(ModelNames.Helicopter, 2, 10f, 14f)]
    [InlineData(ModelNames.FighterJet, 2, 13f, 18f)]
    [InlineData(ModelNames.FighterJet, 0, 8f, 12f)]
    [InlineData(ModelNames.Missile, 2, 2.5f, 3.2f)]
    [InlineData(ModelNames.Rocket, 2, 0.7f, 1.1f)]
    [InlineData(ModelNames.StreetLamp, 1, 5.5f, 7f)]
    [InlineData(ModelNames.TrafficLight, 1, 3.5f, 4.5f)]
    [InlineData(ModelNames.Bench, 0, 1.5f, 2f)]
    [InlineData(ModelNames.Tree, 1, 4f, 7f)]
    [InlineData(ModelNames.Crate, 1, 0.99f, 1.01f)]
    [InlineData(ModelNames.ExplosiveBarrel, 1, 0.85f, 0.95f)]
    [InlineData(ModelNames.Road, 2, 7.99f, 8.01f)]
    [InlineData(ModelNames.OfficeTower, 1, 36f, 40f)]
    [InlineData(ModelNames.Shop, 1, 3f, 4f)]
    public void Sizes_are_true_to_life(string name, int axis, float min, float max)
    {
        var size = Library.Get(name).Size;

        Assert.InRange(axis switch { 0 => size.X, 1 => size.Y, _ => size.Z }, min, max);
    }

    [Theory]
    [MemberData(nameof(StandingOnTheGround))]
    public void Standing_models_rest_on_the_ground(string name)
    {
        // Both values are rounded to two decimals, so a gap of a few millimetres passes and one of
        // 2 cm fails.
        Assert.Equal(0f, Library.Get(name).Bounds().Min.Y, 2);
    }

    [Theory]
    [MemberData(nameof(Firearms))]
    public void The_muzzle_is_at_the_front_of_the_barrel(string name)
    {
        var model = Library.Get(name);
        var muzzle = model.Anchors[AnchorNames.Muzzle];
        var (min, max) = model.Bounds();

        // The muzzle must lie at the foremost point of the whole model, so a part added beyond the
        // barrel's end breaks this until the anchor moves with it.
        Assert.Equal(max.Z, muzzle.Z, 2);
        Assert.InRange(muzzle.Y, min.Y, max.Y);
        // The grip is the model's origin, so a firearm placed at a point has its grip there.
        Assert.Equal(Vector3.Zero, model.Anchors[AnchorNames.Grip]);
    }

    [Fact]
    public void Rotors_and_wheels_are_parts_that_spin_about_their_hub()
    {
        var helicopter = Library.Get(ModelNames.Helicopter);
        var rotor = helicopter.Part("MainRotor");
        var tail = helicopter.Part("TailRotor");
        Assert.Equal(Vector3.UnitY, rotor.SpinAxis);
        Assert.Equal(Vector3.UnitX, tail.SpinAxis);
        // This is a radius, so the main rotor measures 9 to 12 metres across.
        Assert.InRange(Radius(rotor, spinAxis: 1), 4.5f, 6f);
        // The tail is at the smallest Z, and the rotor's hub must be less than a metre forward of
        // the body's end.
        Assert.True(tail.Offset.Z < helicopter.Part("Body").Mesh.Bounds().Min.Z + 1f, "the tail rotor is not at the tail");

        var car = Library.Get(ModelNames.SedanCar);
        // The wheels are recognised by their spin, not by name, so any other spinning part on the
        // sedan would break the count of four.
        var wheels = car.Parts.Where(p => p.Spins).ToList();
        Assert.Equal(4, wheels.Count);
        Assert.All(wheels, wheel =>
        {
            Assert.Equal(Vector3.UnitX, wheel.SpinAxis);
            // A wheel's hub is one radius above the road.
            Assert.Equal(wheel.Offset.Y, Radius(wheel, spinAxis: 0), 2);
        });
    }

    [Theory]
    [InlineData("M1911")]
    [InlineData("Shotgun")]
    [InlineData("MP5")]
    [InlineData("AK47")]
    [InlineData("M4")]
    [InlineData("Sniper")]
    [InlineData("Frag Grenade")]
    [InlineData("Sniper_1")]
    [InlineData("Sniper_2")]
    [InlineData("Sniper_3")]
    public void Every_weapon_the_game_sells_has_a_model(string identifier)
    {
        // Covers two links at once: the identifier must lead to a model name, and the library must
        // know that name.
        Assert.True(Library.Contains(ModelLibrary.WeaponsByIdentifier[identifier]));
    }

    [Fact]
    public void Limbs_reach_the_length_of_their_bone()
    {
        Assert.All(new[] { CharacterParts.UpperArm, CharacterParts.LowerArm, CharacterParts.UpperLeg, CharacterParts.LowerLeg }, part =>
        {
            var (min, _) = Library.Get(part.ModelName).Bounds();
            // A limb hangs down from its joint at the origin, so a bone 0.3 long needs its lowest
            // point at -0.3. A shorter mesh would leave a gap at the next joint.
            Assert.Equal(-part.Length, min.Y, 2);
        });
        Assert.All(CharacterParts.All, part => Assert.True(Library.Contains(part.ModelName), part.ModelName));
    }

    [Fact]
    public void Facades_fit_whole_bays_so_no_window_is_cut_at_a_corner()
    {
        // The odd sizes are the point of the test: 13.7 by 7.1 is unlikely to divide into bays
        // evenly, so the builder has to fit the bays to the wall.
        var walls = BuildingModel.Build("test", floors: 4, width: 13.7f, depth: 7.1f, TextureNames.BrickFacade).Part(BuildingModel.WallsPart).Mesh;

        Assert.All(walls.Uv, uv =>
        {
            // One texture repeat covers whole bays, so each wall corner needs whole coordinates. A
            // value of 2.5 would be compared with 2 and fail.
            Assert.Equal(MathF.Round(uv.X), uv.X, 3);
            Assert.Equal(MathF.Round(uv.Y), uv.Y, 3);
        });
    }

    [Theory]
    [MemberData(nameof(AllModels))]
    public void Models_are_the_same_every_time(string name)
    {
        var first = Library.Get(name);
        // A second library is needed to get a second build, because the shared one would hand back
        // the same object and compare it with itself.
        var second = new ModelLibrary().Get(name);

        Assert.Equal(first.Parts.Count, second.Parts.Count);
        for (int i = 0; i < first.Parts.Count; i++)
        {
            // Vertices and triangles are compared in order and without tolerance, so a builder
            // that uses unseeded random numbers fails here.
            Assert.Equal(first.Parts[i].Mesh.Vertices, second.Parts[i].Mesh.Vertices);
            Assert.Equal(first.Parts[i].Mesh.Triangles, second.Parts[i].Mesh.Triangles);
            Assert.Equal(first.Parts[i].Offset, second.Parts[i].Offset);
        }
    }

    [Fact]
    public void A_model_is_built_once_and_shared()
    {
        // A new library makes sure the model hasn't been built by another test before the parallel
        // calls race for it.
        var library = new ModelLibrary();
        var seen = new Model[16];
        Parallel.For(0, seen.Length, i => seen[i] = library.Get(ModelNames.Ak47));

        // All 16 callers must hold the very same object. Equal copies aren't enough, as they would
        // mean it was built more than once.
        Assert.All(seen, model => Assert.Same(seen[0], model));
        Assert.Throws<KeyNotFoundException>(() => library.Get("Weapon/Slingshot"));
    }

    // Furthest reach of a part from its spin axis.
    private static float Radius(ModelPart part, int spinAxis) => part.Mesh.Vertices.Max(v =>
    {
        // Vector3 is a value type, so this is a copy and the mesh keeps its vertices.
        var flat = v;
        // Dropping the part along the axis leaves the distance from it: about Y, the point (3, 7,
        // 4) becomes (3, 0, 4), which is 5 away. Only 0 for X and 1 for Y are meant, since any
        // other number is treated as Y.
        if (spinAxis == 0) { flat.X = 0; } else { flat.Y = 0; }
        return flat.Length();
    });
}
