/*
 * Maps model names to the code that builds them and keeps each result for the life of the library.
 * The static table pairs every name with a builder, and the constructor wraps each pair in a Lazy
 * without running it. Get forces the Lazy and returns its model, while WhenMade hands the same
 * Lazy to whenMade and returns a task, so both routes end at one shared model. An unknown name
 * throws KeyNotFoundException from either call. Separate library instances share the table but not
 * the models.
 */
using Peregrine.Content.Models.Characters;
using Peregrine.Content.Models.City;
using Peregrine.Content.Models.Vehicles;
using Peregrine.Content.Models.Weapons;
using Peregrine.Content.Textures;
using Peregrine.Content.Textures.Drawing;

namespace Peregrine.Content.Models;

/// <summary>
/// Every generated model by name, built on first request and kept. Building touches only the
/// CPU, so a loader may call <see cref="Get"/> from a worker thread.
/// </summary>
public sealed class ModelLibrary
{
    /// <summary>
    /// Adding a model takes a constant in ModelNames and a row here. The key is also passed to the
    /// builder, which names the model and its meshes from it, so one builder can serve several
    /// rows: BuildingModel.Build makes four buildings that differ in floors, footprint and facade.
    /// Rows that need extra arguments use a lambda to fix them; builders that take just the name
    /// are listed directly. Names must be unique, as a repeated one makes the constructor throw.
    /// </summary>
    private static readonly (string Name, Func<string, Model> Build)[] Builders =
    [
        (ModelNames.OfficeTower, name => BuildingModel.Build(name, floors: 12, width: 18, depth: 15, TextureNames.GlassFacade)),
        (ModelNames.Apartments, name => BuildingModel.Build(name, floors: 5, width: 15, depth: 12, TextureNames.BrickFacade)),
        (ModelNames.Warehouse, name => BuildingModel.Build(name, floors: 2, width: 24, depth: 18, TextureNames.ConcreteFacade)),
        (ModelNames.Shop, name => BuildingModel.Build(name, floors: 1, width: 9, depth: 8, TextureNames.BrickFacade)),
        (ModelNames.Road, StreetModels.Road),
        (ModelNames.Crossing, StreetModels.Crossing),
        (ModelNames.Sidewalk, StreetModels.Sidewalk),
        (ModelNames.StreetLamp, StreetFurnitureModels.StreetLamp),
        (ModelNames.TrafficLight, StreetFurnitureModels.TrafficLight),
        (ModelNames.Bench, StreetFurnitureModels.Bench),
        (ModelNames.Tree, PropModels.Tree),
        (ModelNames.Pine, PropModels.Pine),
        (ModelNames.Crate, PropModels.Crate),
        (ModelNames.ExplosiveBarrel, PropModels.ExplosiveBarrel),
        (ModelNames.SedanCar, name => CarModel.Build(name, CarBody.Sedan, Colour.Hex(0xB22A2A))),
        (ModelNames.HatchbackCar, name => CarModel.Build(name, CarBody.Hatchback, Colour.Hex(0x2F6DB5))),
        (ModelNames.Van, name => CarModel.Build(name, CarBody.Van, Colour.Hex(0xE8E8E4))),
        (ModelNames.PoliceCar, CarModel.BuildPolice),
        (ModelNames.Helicopter, name => HelicopterModel.Build(name, ModelColours.Olive)),
        (ModelNames.FighterJet, FighterJetModel.Build),
        (ModelNames.Missile, MissileModel.Missile),
        (ModelNames.Rocket, MissileModel.Rocket),
        (ModelNames.M1911, M1911Model.Build),
        (ModelNames.Shotgun, ShotgunModel.Build),
        (ModelNames.Mp5, Mp5Model.Build),
        (ModelNames.Ak47, Ak47Model.Build),
        (ModelNames.M4, M4Model.Build),
        (ModelNames.Sniper, SniperRifleModel.Build),
        (ModelNames.Dragunove, DragunoveModel.Build),
        (ModelNames.Dmr, DmrModel.Build),
        (ModelNames.Ksr29, Ksr29Model.Build),
        (ModelNames.Knife, KnifeModel.Build),
        (ModelNames.Bow, BowModel.Build),
        (ModelNames.FragGrenade, FragGrenadeModel.Build),
        (ModelNames.CharacterHead, CharacterPartModels.Head),
        (ModelNames.CharacterTorso, CharacterPartModels.Torso),
        (ModelNames.CharacterUpperArm, CharacterPartModels.UpperArm),
        (ModelNames.CharacterLowerArm, CharacterPartModels.LowerArm),
        (ModelNames.CharacterHand, CharacterPartModels.Hand),
        (ModelNames.CharacterUpperLeg, CharacterPartModels.UpperLeg),
        (ModelNames.CharacterLowerLeg, CharacterPartModels.LowerLeg),
        (ModelNames.CharacterBoot, CharacterPartModels.Boot),
        (ModelNames.CharacterHelmet, CharacterPartModels.Helmet),
        (ModelNames.CharacterCap, CharacterPartModels.Cap),
        (ModelNames.RightHandGrip, name => HandModels.Hand(name, HandPose.PistolGrip, left: false)),
        (ModelNames.RightHandFist, name => HandModels.Hand(name, HandPose.Fist, left: false)),
        (ModelNames.RightHandHook, name => HandModels.Hand(name, HandPose.Hook, left: false)),
        (ModelNames.RightHandBall, name => HandModels.Hand(name, HandPose.Ball, left: false)),
        (ModelNames.LeftHandCradle, name => HandModels.Hand(name, HandPose.Cradle, left: true)),
        (ModelNames.LeftHandFist, name => HandModels.Hand(name, HandPose.Fist, left: true)),
        (ModelNames.Forearm, HandModels.Forearm),
    ];

    /// <summary>
    /// The store's weapons by the identifiers the game uses for them (display object names and
    /// saved keys), the three sniper rifles by their mission identifiers.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> WeaponsByIdentifier = new Dictionary<string, string>
    {
        ["M1911"] = ModelNames.M1911,
        ["Shotgun"] = ModelNames.Shotgun,
        ["MP5"] = ModelNames.Mp5,
        ["AK47"] = ModelNames.Ak47,
        ["M4"] = ModelNames.M4,
        ["Sniper"] = ModelNames.Sniper,
        ["Frag Grenade"] = ModelNames.FragGrenade,
        ["Sniper_1"] = ModelNames.Dragunove,
        ["Sniper_2"] = ModelNames.Dmr,
        ["Sniper_3"] = ModelNames.Ksr29,
    };

    /// <summary>
    /// Filled in the constructor and only read afterwards, which is why several threads can look
    /// names up without a lock. Ordinal comparison makes names case-sensitive: "weapon/m4" does not
    /// find "Weapon/M4".
    /// </summary>
    private readonly Dictionary<string, Lazy<Model>> models = new(StringComparer.Ordinal);
    /// <summary>
    /// Receives the same Lazy that Get reads, so asking for a model both ways still builds it once.
    /// </summary>
    private readonly MadeLater<Model> whenMade = new();

    /// <summary>
    /// Cheap, since no model is built here; the cost of a build falls on the first request for that
    /// name.
    /// </summary>
    public ModelLibrary()
    {
        foreach (var (name, build) in Builders)
        {
            // ExecutionAndPublication lets one thread run the builder while others asking for the
            // same model block until it finishes; different models can build at the same time. A
            // builder that throws has its exception kept and thrown again on each later request,
            // so a failed model is not retried. The loop variables are new on each pass, so each
            // lambda keeps its own name and builder.
            models.Add(name, new Lazy<Model>(() => build(name), LazyThreadSafetyMode.ExecutionAndPublication));
        }
    }

    /// <summary>
    /// Read from the static table in its order, so it needs no library instance and builds nothing.
    /// The query runs again each time it is enumerated.
    /// </summary>
    public static IEnumerable<string> Names => Builders.Select(b => b.Name);

    /// <summary>
    /// Looks at the key alone and does not start a build, so true does not mean the model is ready.
    /// </summary>
    public bool Contains(string name) => models.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">No model has that name.</exception>
    public Model Get(string name) => models.TryGetValue(name, out var model)
        ? model.Value
        : throw new KeyNotFoundException($"No generated model is called '{name}'.");

    /// <summary>The model as a task that a worker thread completes (at once when it is built already).</summary>
    /// <exception cref="KeyNotFoundException">No model has that name.</exception>
    public Task<Model> WhenMade(string name) => models.TryGetValue(name, out var model)
        ? whenMade.For(name, model)
        : throw new KeyNotFoundException($"No generated model is called '{name}'.");
}
