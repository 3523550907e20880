/*
 * Adds banner calls to the full-screen ad handling inherited from HouseAdNetwork, forwarding them
 * to the shared client and its screen.
 */
namespace Peregrine.Platform.Ads;

/// <summary>The house client's AdMob: a network with the banner.</summary>
internal sealed class HouseAdMob : HouseAdNetwork, IAdMobClient
{
    public HouseAdMob(HouseAdClient client)
        : base(client, AdNetwork.AdMob)
    {
    }

    public void ShowBanner(BannerPosition position, BannerSize size)
    {
        // With ads off the request is dropped, not kept for later.
        if (Client.Settings.AreAdsEnabled)
        {
            Client.ShowBanner(position, size);
        }
    }

    public void HideBanner() => Client.Screen.HideBanner();
}
