using Peregrine.Engine.Core;

namespace Peregrine.Platform.Ads;

/// <summary>
/// The game's own advertising client. There is no ad network to reach: both networks serve the
/// maker's games as house ads, drawn by an overlay canvas above every scene. Loads take a
/// configurable real time and can be set to fail; all timing is real time, so an ad closes while
/// the game is paused.
/// </summary>
public sealed class HouseAdClient : IAdClient
{
    private readonly World world;
    private readonly HouseAdMob adMob;
    private readonly HouseAdNetwork nimbus;
    private int nextCreative;

    public HouseAdClient(World world, AdSettings settings)
    {
        this.world = world;
        Settings = settings;
        Screen = new AdScreen(world.Ui);
        adMob = new HouseAdMob(this);
        nimbus = new HouseAdNetwork(this, AdNetwork.Nimbus);
    }

    public AdSettings Settings { get; }

    public AdScreen Screen { get; }

    public bool IsInitialized { get; private set; }

    public IAdMobClient AdMob => adMob;

    public IAdNetworkClient Nimbus => nimbus;

    /// <summary>Lets the creatives' store pages be opened and puts the overlay into the live scene and every scene loaded after it.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        foreach (var creative in Settings.Creatives)
        {
            world.Platform.Urls.AllowHost(HttpsAddress.HostOf(creative.Address));
        }
        world.Scenes.SceneLoaded += AddOverlay;
        AddOverlay(world.ActiveScene);
    }

    /// <summary>The overlay's frame: loads and the close count-down run on real time.</summary>
    internal void Advance(float realSeconds)
    {
        adMob.Advance(realSeconds);
        nimbus.Advance(realSeconds);
        Screen.Advance(realSeconds);
    }

    internal void OpenFullScreen(AdFormat format, AdNetwork network) =>
        Screen.OpenFullScreen(format, network, NextCreative(Screen.IsBannerShown ? Screen.BannerCreative : null), Settings.CountdownFor(format));

    internal void ShowBanner(BannerPosition position, BannerSize size)
    {
        var creative = Screen.IsBannerShown ? Screen.BannerCreative : NextCreative(Screen.FullScreenCreative);
        Screen.ShowBanner(position, size, creative);
    }

    /// <summary>
    /// Turns a banner that shows <paramref name="shownElsewhere"/> on to another creative: the
    /// game's own promotion calls it with the game its button in view shows, so the two never
    /// show the same game while there is another to show.
    /// </summary>
    public void PassBannerOver(HouseCreative shownElsewhere)
    {
        if (Screen.IsBannerShown && Screen.BannerCreative == shownElsewhere)
        {
            Screen.ShowBanner(Screen.BannerPosition, Screen.BannerSize, NextCreative(shownElsewhere, Screen.FullScreenCreative));
        }
    }

    /// <summary>The creatives in turn, passing over those already on screen, so the banner and a full-screen ad never show the same game.</summary>
    private HouseCreative? NextCreative(HouseCreative? onScreen, HouseCreative? alsoOnScreen = null)
    {
        var creatives = Settings.Creatives;
        if (creatives.Count == 0)
        {
            return null;
        }
        var creative = TakeTurn(creatives);
        for (int tries = 1; tries < creatives.Count && (creative == onScreen || creative == alsoOnScreen); tries++)
        {
            creative = TakeTurn(creatives);
        }
        return creative;
    }

    private HouseCreative TakeTurn(IReadOnlyList<HouseCreative> creatives)
    {
        var creative = creatives[nextCreative % creatives.Count];
        nextCreative = (nextCreative + 1) % creatives.Count;
        return creative;
    }

    private void AddOverlay(Scene scene) => AdOverlayBuilder.Build(scene, this);
}
