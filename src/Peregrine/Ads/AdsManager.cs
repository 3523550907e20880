using Peregrine.Engine.Core;
using Peregrine.Platform.Ads;

namespace Peregrine.Ads;

/// <summary>
/// The one door from the game to the advertising client: interstitials and rewarded videos from
/// two networks with fallback, and banners at six positions. Present in both scenes. A fallback
/// request asks each network once, in its order, and shows at most one ad; after any show the next
/// ad of that kind is requested at once, not when the ad closes.
/// </summary>
public sealed class AdsManager : Behaviour
{
    private IAdClient Client => AdClients.For(World);

    public void ShowNimbusInterstitialORAdmobInterstitial()
    {
        var client = Client;
        if (!TryShowInterstitial(client.Nimbus))
        {
            TryShowInterstitial(client.AdMob);
        }
    }

    public void ShowAdmobInterstitialORNimbusInterstitial()
    {
        var client = Client;
        if (!TryShowInterstitial(client.AdMob))
        {
            TryShowInterstitial(client.Nimbus);
        }
    }

    public void ShowNimbusRewardedORAdmobRewarded()
    {
        var client = Client;
        if (!TryShowRewarded(client.Nimbus))
        {
            TryShowRewarded(client.AdMob);
        }
    }

    public void ShowAdmobRewardedORNimbusRewarded()
    {
        var client = Client;
        if (!TryShowRewarded(client.AdMob))
        {
            TryShowRewarded(client.Nimbus);
        }
    }

    public void ShowNimbusInterstitial() => ShowInterstitial(Client.Nimbus);

    public void ShowAdmobInterstitial() => ShowInterstitial(Client.AdMob);

    public void ShowNimbusRewarded() => ShowRewarded(Client.Nimbus);

    public void ShowAdmobRewarded() => ShowRewarded(Client.AdMob);

    public void ShowAdmobBannerTop() => ShowBanner(BannerPosition.Top);

    public void ShowAdmobBannerBottom() => ShowBanner(BannerPosition.Bottom);

    public void ShowAdmobBannerTopLeft() => ShowBanner(BannerPosition.TopLeft);

    public void ShowAdmobBannerTopRight() => ShowBanner(BannerPosition.TopRight);

    public void ShowAdmobBannerBottomLeft() => ShowBanner(BannerPosition.BottomLeft);

    public void ShowAdmobBannerBottomRight() => ShowBanner(BannerPosition.BottomRight);

    public void HideAdmobBanner() => Client.AdMob.HideBanner();

    /// <summary>Every scene start loads again; the client itself is initialised only once per run.</summary>
    protected override void Start()
    {
        var client = Client;
        if (!client.IsInitialized)
        {
            client.Initialize();
        }
        client.AdMob.LoadRewardedVideo();
        client.AdMob.LoadInterstitial();
        client.Nimbus.LoadRewardedVideo();
        client.Nimbus.LoadInterstitial();
    }

    private static bool TryShowInterstitial(IAdNetworkClient network)
    {
        if (!network.IsInterstitialReady())
        {
            return false;
        }
        ShowInterstitial(network);
        return true;
    }

    private static bool TryShowRewarded(IAdNetworkClient network)
    {
        if (!network.IsRewardedVideoReady())
        {
            return false;
        }
        ShowRewarded(network);
        return true;
    }

    private static void ShowInterstitial(IAdNetworkClient network)
    {
        network.ShowInterstitial();
        network.LoadInterstitial();
    }

    private static void ShowRewarded(IAdNetworkClient network)
    {
        network.ShowRewardedVideo();
        network.LoadRewardedVideo();
    }

    private void ShowBanner(BannerPosition position) => Client.AdMob.ShowBanner(position, BannerSize.Standard);
}
