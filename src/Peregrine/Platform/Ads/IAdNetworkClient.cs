namespace Peregrine.Platform.Ads;

/// <summary>One network's full-screen ads, all on its default placement.</summary>
public interface IAdNetworkClient
{
    AdNetwork Network { get; }

    /// <summary>Starts loading an interstitial; the network delivers it in its own time, or not at all.</summary>
    void LoadInterstitial();

    bool IsInterstitialReady();

    /// <summary>Shows the loaded interstitial and uses it up; with none loaded nothing is shown.</summary>
    void ShowInterstitial();

    void LoadRewardedVideo();

    bool IsRewardedVideoReady();

    void ShowRewardedVideo();
}
