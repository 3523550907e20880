namespace Peregrine.Platform.Ads;

/// <summary>One network of the house client: loads take their configured real time, then an ad waits to be shown once.</summary>
internal class HouseAdNetwork : IAdNetworkClient
{
    private readonly AdSlot interstitial = new();
    private readonly AdSlot rewardedVideo = new();

    public HouseAdNetwork(HouseAdClient client, AdNetwork network)
    {
        Client = client;
        Network = network;
    }

    public AdNetwork Network { get; }

    protected HouseAdClient Client { get; }

    private AdNetworkSettings Settings => Client.Settings.For(Network);

    public void LoadInterstitial() => interstitial.Load(Settings);

    public bool IsInterstitialReady() => interstitial.IsReady;

    public void ShowInterstitial() => Show(interstitial, AdFormat.Interstitial);

    public void LoadRewardedVideo() => rewardedVideo.Load(Settings);

    public bool IsRewardedVideoReady() => rewardedVideo.IsReady;

    public void ShowRewardedVideo() => Show(rewardedVideo, AdFormat.RewardedVideo);

    internal void Advance(float realSeconds)
    {
        var settings = Settings;
        interstitial.Advance(realSeconds, settings);
        rewardedVideo.Advance(realSeconds, settings);
    }

    // Unready, switched off, or another full-screen ad already up: nothing happens and the loaded ad keeps.
    private void Show(AdSlot slot, AdFormat format)
    {
        if (Client.Settings.AreAdsEnabled && !Client.Screen.IsFullScreenAdShown && slot.TryTake())
        {
            Client.OpenFullScreen(format, Network);
        }
    }
}
