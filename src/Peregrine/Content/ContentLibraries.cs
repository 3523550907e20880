using Peregrine.Content.Audio;
using Peregrine.Content.Missions;
using Peregrine.Content.Models;
using Peregrine.Content.Textures;

namespace Peregrine.Content;

/// <summary>
/// The generated pictures, models and sounds of one run, kept across scene loads so each is made
/// once. Every entry is made on first use and whoever asks first waits for it, so making the
/// menu's heavy pieces on worker threads while the window opens is safe.
/// </summary>
public sealed class ContentLibraries
{
    // What the menu shows and plays on its first frame; the music loop is the single biggest piece.
    private static readonly string[] MenuSounds = [SoundNames.MenuMusic, SoundNames.ButtonClick, SoundNames.PromotionClick];

    // In the order the menu's build asks for them: the main panel's first, the settings page's markers last.
    private static readonly string[] MenuTextures =
    [
        TextureNames.CityMap, TextureNames.PromotionTurboBadger, TextureNames.PromotionKoiPond, TextureNames.PromotionRocketGoat,
        TextureNames.CoinIcon, TextureNames.CashIcon, TextureNames.DiamondIcon, TextureNames.StarIcon, TextureNames.LockIcon, TextureNames.Metal,
        TextureNames.GangsterMarker, TextureNames.HostageMarker, TextureNames.CivilianMarker, TextureNames.PoliceMarker,
    ];

    /// <summary>The process's shared pictures, which the house ads show too.</summary>
    public TextureLibrary Textures { get; } = TextureLibrary.Shared;

    public ModelLibrary Models { get; } = new();

    public SoundBank Sounds { get; } = new();

    /// <summary>The campaign's mission files, read once for the menu's objectives and the missions alike.</summary>
    public MissionCatalog Missions => MissionCatalog.BuiltIn;

    /// <summary>Starts making the menu's content on the thread pool and returns at once.</summary>
    public void PrewarmMenu()
    {
        foreach (var name in MenuSounds)
        {
            ThreadPool.QueueUserWorkItem(static state => state.Bank.Get(state.Name), (Bank: Sounds, Name: name), preferLocal: false);
        }
        // The map's objectives come from the mission files, which the menu reads before its pictures.
        for (int mission = 1; mission <= MissionCatalog.Count; mission++)
        {
            ThreadPool.QueueUserWorkItem(static state => state.Catalog.Get(state.Mission), (Catalog: Missions, Mission: mission), preferLocal: false);
        }
        foreach (var name in MenuTextures)
        {
            ThreadPool.QueueUserWorkItem(static state => state.Library.Get(state.Name), (Library: Textures, Name: name), preferLocal: false);
        }
        // The store's turntables, after the pictures the first frame shows.
        foreach (var name in ModelLibrary.WeaponsByIdentifier.Values)
        {
            ThreadPool.QueueUserWorkItem(static state => state.Library.Get(state.Name), (Library: Models, Name: name), preferLocal: false);
        }
    }
}
