/*
 * Maps texture names to generators and hands out the results. The static table pairs each name
 * with a function, and the constructor wraps each pair in a Lazy, so building a library paints
 * nothing. Get runs the generator through that Lazy on the calling thread, while WhenMade passes
 * the same Lazy on to be completed as a task. The tiling surfaces go through Tile, which makes a
 * canvas, lets a painter fill it and converts it to a texture; pictures, icons and decals have
 * creators of their own.
 */
using Peregrine.Content.Textures.Drawing;
using Peregrine.Content.Textures.Pictures;
using Peregrine.Content.Textures.Surfaces;
using Peregrine.Engine.Rendering;

namespace Peregrine.Content.Textures;

/// <summary>
/// Every generated texture by name. Each is made on first request and kept; generation touches
/// only the CPU, so a loader may call <see cref="Get"/> from a worker thread.
/// </summary>
public sealed class TextureLibrary
{
    /// <summary>
    /// In pixels. Brick needs a multiple of 32 to wrap, and other surfaces divide the size by 2, 4
    /// or 16, so keep to powers of two. Bricks have a fixed pixel size: 256 holds 8 across, and a
    /// 512 facade holds 16 rather than finer ones.
    /// </summary>
    private const int TileSize = 256;
    private const int FacadeSize = 512;

    /// <summary>
    /// Must stay declared above Shared: static initialisers run in textual order, and Shared's
    /// constructor reads this table. A name may appear only once, or that constructor throws. The
    /// number given to Tile is the seed, so changing it changes the picture; both asphalt entries
    /// use 103 to start from the same seed. A new repeating surface also has to be added to
    /// TilingNames, which is kept by hand.
    /// </summary>
    private static readonly (string Name, Func<string, Texture> Generate)[] Generators =
    [
        (TextureNames.Brick, name => Tile(name, TileSize, 101, BrickSurface.Paint)),
        (TextureNames.Concrete, name => Tile(name, TileSize, 102, ConcreteSurface.Paint)),
        (TextureNames.Asphalt, name => Tile(name, TileSize, 103, AsphaltSurface.PaintPlain)),
        (TextureNames.AsphaltLanes, name => Tile(name, TileSize, 103, AsphaltSurface.PaintWithLanes)),
        (TextureNames.Pavement, name => Tile(name, TileSize, 104, PavementSurface.Paint)),
        (TextureNames.GlassFacade, name => Tile(name, FacadeSize, 105, GlassFacadeSurface.Paint, marksWindows: true)),
        (TextureNames.BrickFacade, name => Tile(name, FacadeSize, 106, (c, s) => WindowedFacadeSurface.Paint(c, s, BrickSurface.Sample), marksWindows: true)),
        (TextureNames.ConcreteFacade, name => Tile(name, FacadeSize, 107, (c, s) => WindowedFacadeSurface.Paint(c, s, ConcreteSurface.Sample), marksWindows: true)),
        (TextureNames.Roof, name => Tile(name, TileSize, 108, RoofSurface.Paint)),
        (TextureNames.Grass, name => Tile(name, TileSize, 109, GrassSurface.Paint)),
        (TextureNames.Metal, name => Tile(name, TileSize, 110, MetalSurface.Paint)),
        (TextureNames.WoodCrate, name => Tile(name, TileSize, 111, WoodCrateSurface.Paint)),
        (TextureNames.Sand, name => Tile(name, TileSize, 112, GroundSurface.PaintSand)),
        (TextureNames.Dirt, name => Tile(name, TileSize, 113, GroundSurface.PaintDirt)),
        (TextureNames.Camouflage, name => Tile(name, TileSize, 114, CamouflageSurface.Paint)),
        (TextureNames.Clouds, name => Tile(name, TileSize, 115, CloudSurface.Paint)),
        (TextureNames.FinishMetal, name => Tile(name, TileSize, 116, FinishSurface.PaintMetal)),
        (TextureNames.FinishPolymer, name => Tile(name, TileSize, 117, FinishSurface.PaintPolymer)),
        (TextureNames.FinishWood, name => Tile(name, TileSize, 118, FinishSurface.PaintWood)),
        (TextureNames.FinishLeather, name => Tile(name, TileSize, 119, FinishSurface.PaintLeather)),
        (TextureNames.FinishCloth, name => Tile(name, TileSize, 120, FinishSurface.PaintCloth)),
        (TextureNames.CityMap, name => CityMapPicture.Create(name, 201)),
        (TextureNames.PromotionTurboBadger, name => PromotionPictures.TurboBadger(name)),
        (TextureNames.PromotionKoiPond, name => PromotionPictures.KoiPond(name)),
        (TextureNames.PromotionRocketGoat, name => PromotionPictures.RocketGoat(name)),
        (TextureNames.PromotionDesertFort, name => PromotionPictures.DesertFort(name)),
        (TextureNames.CoinIcon, CurrencyIcons.Coin),
        (TextureNames.CashIcon, CurrencyIcons.Cash),
        (TextureNames.DiamondIcon, CurrencyIcons.Diamond),
        (TextureNames.LockIcon, MenuIcons.Lock),
        (TextureNames.StarIcon, MenuIcons.Star),
        (TextureNames.Crosshair, HudIcons.Crosshair),
        (TextureNames.Hitmarker, HudIcons.Hitmarker),
        (TextureNames.HeadshotBadge, HudIcons.HeadshotBadge),
        (TextureNames.ObjectiveMarker, HudIcons.ObjectiveMarker),
        (TextureNames.StoneHole, ImpactDecals.StoneHole),
        (TextureNames.MetalHole, ImpactDecals.MetalHole),
        (TextureNames.WoodHole, ImpactDecals.WoodHole),
        (TextureNames.GlassCrack, ImpactDecals.GlassCrack),
        (TextureNames.BloodSpatter, ImpactDecals.BloodSpatter),
        (TextureNames.Scorch, ImpactDecals.Scorch),
        (TextureNames.PickUpReticle, HudIcons.PickUp),
        (TextureNames.SwapReticle, HudIcons.Swap),
        (TextureNames.NoPickUpReticle, HudIcons.NoPickUp),
        (TextureNames.PainWound, PainPictures.Wound),
        (TextureNames.PainShieldHit, PainPictures.ShieldHit),
        (TextureNames.GangsterMarker, RoleMarkerIcons.Gangster),
        (TextureNames.HostageMarker, RoleMarkerIcons.Hostage),
        (TextureNames.CivilianMarker, RoleMarkerIcons.Civilian),
        (TextureNames.PoliceMarker, RoleMarkerIcons.Police),
    ];

    /// <summary>The surfaces that repeat across models (the rest are pictures for the interface).</summary>
    public static readonly IReadOnlyList<string> TilingNames =
    [
        TextureNames.Brick, TextureNames.Concrete, TextureNames.Asphalt, TextureNames.AsphaltLanes, TextureNames.Pavement,
        TextureNames.GlassFacade, TextureNames.BrickFacade, TextureNames.ConcreteFacade, TextureNames.Roof, TextureNames.Grass,
        TextureNames.Metal, TextureNames.WoodCrate, TextureNames.Sand, TextureNames.Dirt, TextureNames.Camouflage, TextureNames.Clouds,
        TextureNames.FinishMetal, TextureNames.FinishPolymer, TextureNames.FinishWood, TextureNames.FinishLeather, TextureNames.FinishCloth,
    ];

    /// <summary>
    /// Filled in the constructor and only read afterwards, which is what lets several threads look
    /// names up without a lock. Names are compared ordinally, so case matters.
    /// </summary>
    private readonly Dictionary<string, Lazy<Texture>> textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Is given the Lazy that Get reads, not a generator of its own, so both routes lead to one
    /// texture.
    /// </summary>
    private readonly MadeLater<Texture> whenMade = new();

    /// <summary>
    /// The process's own library: the game's content and the house ads draw from it, so a picture
    /// both show is made and uploaded once.
    /// </summary>
    public static TextureLibrary Shared { get; } = new();

    public TextureLibrary()
    {
        foreach (var (name, generate) in Generators)
        {
            // With this mode one thread generates while others asking for the same name wait for
            // it; different names can be generated side by side. An exception from a generator is
            // kept too: later requests for that name throw it again instead of retrying. The loop
            // variables are new in each round, so each closure keeps its own name and generator.
            textures.Add(name, new Lazy<Texture>(() => generate(name), LazyThreadSafetyMode.ExecutionAndPublication));
        }
    }

    /// <summary>
    /// Reads the static table, so it needs no library and generates nothing; the order is the
    /// table's.
    /// </summary>
    public static IEnumerable<string> Names => Generators.Select(g => g.Name);

    /// <summary>
    /// Looks only at the keys, so asking doesn't cause the texture to be made.
    /// </summary>
    public bool Contains(string name) => textures.ContainsKey(name);

    /// <exception cref="KeyNotFoundException">No texture has that name.</exception>
    public Texture Get(string name) => textures.TryGetValue(name, out var texture)
        ? texture.Value
        : throw new KeyNotFoundException($"No generated texture is called '{name}'.");

    /// <summary>
    /// The texture as a task that a worker thread completes (at once when it is made already), for
    /// a screen that shows it a few frames late rather than wait for it.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No texture has that name.</exception>
    public Task<Texture> WhenMade(string name) => textures.TryGetValue(name, out var texture)
        ? whenMade.For(name, texture)
        : throw new KeyNotFoundException($"No generated texture is called '{name}'.");

    /// <summary>
    /// The canvas is square because the painters take its width as the size in both directions.
    /// Pass marksWindows for surfaces that draw GlassPane, as the three facades do: their glass
    /// carries a mask in its alpha, and the flag tells ToTexture about it.
    /// </summary>
    private static Texture Tile(string name, int size, int seed, Action<Canvas, int> paint, bool marksWindows = false)
    {
        // Wrapping lets strokes and circles that cross an edge, such as grass blades and rivets,
        // continue on the opposite side, so the tile has no visible border.
        var canvas = new Canvas(size, size, wraps: true);
        paint(canvas, seed);
        return canvas.ToTexture(name, marksWindows);
    }
}
