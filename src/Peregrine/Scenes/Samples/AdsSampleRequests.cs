using Peregrine.Ads;
using Peregrine.Engine.Core;

namespace Peregrine.Scenes.Samples;

/// <summary>Asks for the top banner and then an interstitial, as the menu's flow would.</summary>
public sealed class AdsSampleRequests : Behaviour
{
    public AdsManager Ads = null!;

    public void ShowBanner() => Ads.ShowAdmobBannerTop();

    public void ShowInterstitial() => Ads.ShowAdmobInterstitialORNimbusInterstitial();

    protected override void Start()
    {
        Invoke(nameof(ShowBanner), 1f);
        Invoke(nameof(ShowInterstitial), 3f);
    }
}
