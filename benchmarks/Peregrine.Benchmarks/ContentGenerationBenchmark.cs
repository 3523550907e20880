/*
 * Times content generation in three groups: what the menu needs, all textures and all models. Each
 * sample constructs its own libraries and asks them for content by name, so no library instance is
 * reused between samples. Few samples are taken because one run is long, with a single warm-up run
 * before each group.
 */
using Peregrine.Content.Models;
using Peregrine.Content.Textures;

namespace Peregrine.Benchmarks;

/// <summary>Generating the procedural textures and models from scratch, as a fresh start does.</summary>
internal sealed class ContentGenerationBenchmark : IBenchmark
{
    // What the menu scene shows: the map, the promotion pictures, the icons and the store's weapons.
    private static readonly string[] MenuTextures =
    [
        TextureNames.CityMap, TextureNames.PromotionTurboBadger, TextureNames.PromotionKoiPond, TextureNames.PromotionRocketGoat,
        TextureNames.PromotionDesertFort, TextureNames.CoinIcon, TextureNames.CashIcon, TextureNames.DiamondIcon,
        TextureNames.LockIcon, TextureNames.StarIcon,
    ];

    public string Name => "Content generation";

    public void Run(Report report)
    {
        report.Timings("menu content (map, promotions, icons, store weapons)", Report.Time(GenerateMenuContent, samples: 7, warmup: 1), "well under 1000 ms");
        report.Timings("all textures", Report.Time(() => GenerateAll(new TextureLibrary(), TextureLibrary.Names, (l, n) => l.Get(n)), samples: 5, warmup: 1), "under 2000 ms");
        report.Timings("all models", Report.Time(() => GenerateAll(new ModelLibrary(), ModelLibrary.Names, (l, n) => l.Get(n)), samples: 7, warmup: 1), "under 200 ms");
    }

    /// <summary>
    /// Must follow what the menu really shows for its figure to mean anything: the textures come
    /// from the hand-kept list above, the weapon models from the library's own table.
    /// </summary>
    private static void GenerateMenuContent()
    {
        var textures = new TextureLibrary();
        foreach (string name in MenuTextures)
        {
            textures.Get(name);
        }
        var models = new ModelLibrary();
        foreach (string name in ModelLibrary.WeaponsByIdentifier.Values)
        {
            models.Get(name);
        }
    }

    /// <summary>
    /// The getter is passed in because the type parameter has no constraint through which Get could
    /// be called.
    /// </summary>
    private static void GenerateAll<TLibrary>(TLibrary library, IEnumerable<string> names, Action<TLibrary, string> get)
    {
        foreach (string name in names)
        {
            get(library, name);
        }
    }
}
