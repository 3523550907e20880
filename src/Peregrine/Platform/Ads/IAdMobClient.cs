namespace Peregrine.Platform.Ads;

/// <summary>AdMob's client: full-screen ads and the one banner.</summary>
public interface IAdMobClient : IAdNetworkClient
{
    /// <summary>Shows the banner at <paramref name="position"/>, moving it there when it is up elsewhere.</summary>
    void ShowBanner(BannerPosition position, BannerSize size);

    void HideBanner();
}
