using System.Globalization;
using System.Numerics;
using Peregrine.Content.Lighting;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;
using Peregrine.Engine.Navigation;
using Peregrine.Platform.Kit.Weapons;

namespace Peregrine.Content.Missions;

/// <summary>The words a mission file may use, and what each one stands for.</summary>
public static class MissionVocabulary
{
    public const string PlayerTarget = "player";

    /// <summary>A block or area painted in its colour alone.</summary>
    public const string PlainSurface = "Plain";

    public static readonly string[] Places = ["streets", "rooftops", "port", "yard", "courtyard", "interior"];

    public static readonly IReadOnlyDictionary<string, TimeOfDay> TimesOfDay = new Dictionary<string, TimeOfDay>(StringComparer.Ordinal)
    {
        ["day"] = TimeOfDay.Day,
        ["dusk"] = TimeOfDay.Dusk,
        ["night"] = TimeOfDay.Night,
    };

    public static readonly IReadOnlyDictionary<string, string> Facades = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["brick"] = TextureNames.BrickFacade,
        ["concrete"] = TextureNames.ConcreteFacade,
        ["glass"] = TextureNames.GlassFacade,
    };

    public static readonly IReadOnlyDictionary<string, WaypointLoopMode> LoopModes = new Dictionary<string, WaypointLoopMode>(StringComparer.Ordinal)
    {
        ["once"] = WaypointLoopMode.Once,
        ["loop"] = WaypointLoopMode.Loop,
        ["pingpong"] = WaypointLoopMode.PingPong,
        ["random"] = WaypointLoopMode.Random,
    };

    public static readonly string[] CivilianStates = ["walk", "run", "idle", "hostage"];

    public static readonly string[] PolicePoses = ["standBy", "standingFire", "crouchFire", "crouchPointing"];

    public static readonly string[] HelicopterRoles = ["escape", "gunship"];

    public static readonly string[] PickupKinds = ["health", "ammo"];

    /// <summary>The weapons an ammunition pickup can be for, by identifier.</summary>
    public static readonly string[] AmmunitionWeapons = WeaponCatalog.Slots
        .Where(w => w is { Kind: WeaponKind.Gun or WeaponKind.Bow })
        .Select(w => w!.Identifier)
        .ToArray();

    /// <summary>A soldier's first command, by the name of its command flag.</summary>
    public static readonly string[] SoldierCommands = Level.SoldierCommands.Names.ToArray();

    /// <summary>Missions whose helicopters are in the air from the start, and whose soldiers stay with what carries them.</summary>
    public static readonly int[] AirborneMissions = [11, 13, 20];

    /// <summary>The mission whose civilian hands a briefcase over at the end of her walk.</summary>
    public const int BriefcaseMission = 6;

    public static bool IsSurface(string name) => name == PlainSurface || TextureLibrary.TilingNames.Contains(name);

    /// <summary>Models that may stand in a level as props: vehicles, street furniture and props, not weapons or body parts.</summary>
    public static bool IsPropModel(string name) =>
        ModelLibrary.Names.Contains(name) && (name.StartsWith("Vehicle/", StringComparison.Ordinal) || name.StartsWith("Prop/", StringComparison.Ordinal)
            || name is ModelNames.StreetLamp or ModelNames.TrafficLight or ModelNames.Bench);

    /// <summary>"#RRGGBB" as a colour; null when it is not one.</summary>
    public static Vector4? Colour(string text)
    {
        if (text.Length != 7 || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb))
        {
            return null;
        }
        return Textures.Drawing.Colour.Hex(rgb);
    }

    public static string List(IEnumerable<string> words) => string.Join(", ", words);
}
