using Peregrine.Engine.Core;

namespace Peregrine.Ads;

/// <summary>
/// The one door from the game to the advertising client: interstitials and rewarded videos from
/// two networks with fallback, and banners at six positions. Present in both scenes.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public void ShowNimbusInterstitialORAdmobInterstitial()
    {
    }

    public void ShowAdmobInterstitialORNimbusInterstitial()
    {
    }

    public void ShowNimbusRewardedORAdmobRewarded()
    {
    }

    public void ShowAdmobRewardedORNimbusRewarded()
    {
    }

    public void ShowNimbusInterstitial()
    {
    }

    public void ShowAdmobInterstitial()
    {
    }

    public void ShowNimbusRewarded()
    {
    }

    public void ShowAdmobRewarded()
    {
    }

    public void ShowAdmobBannerTop()
    {
    }

    public void ShowAdmobBannerBottom()
    {
    }

    public void ShowAdmobBannerTopLeft()
    {
    }

    public void ShowAdmobBannerTopRight()
    {
    }

    public void ShowAdmobBannerBottomLeft()
    {
    }

    public void ShowAdmobBannerBottomRight()
    {
    }

    public void HideAdmobBanner()
    {
    }
}
